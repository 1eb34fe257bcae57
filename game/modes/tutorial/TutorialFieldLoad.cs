namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial scene's initialiser: the first field with one of its skies, then a short settle.</summary>
public sealed class TutorialFieldLoad : InitSceneFromPM
{
    /// <summary>Seconds between the field and the callback; the tutorial's few screens need no warm-up.</summary>
    public const float SettleSeconds = 0.2f;

    Action? _callback;

    public override void InitScene(Action callback)
    {
        SharedControl.LoadFieldScene(TutorialState.FirstField());
        _callback = callback;
        Invoke(nameof(InitEnd), SettleSeconds);
    }

    public void InitEnd()
    {
        var callback = _callback;
        _callback = null;
        callback?.Invoke();
    }
}
