namespace ZelPackage;

/// <summary>A menu moved by tweened parts: what the template check and the gallery read.</summary>
public interface ITweenedMenu
{
    TweenTarget[] MenuTargets { get; }

    /// <summary>Brings every running part to its end at once.</summary>
    void CompleteTweens();
}
