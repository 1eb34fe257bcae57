namespace Engine.Motion;

/// <summary>A named state of an animator layer: a clip played at a speed, and its transitions.</summary>
public sealed class AnimatorState
{
    internal readonly List<AnimatorTransition> transitions = new();

    internal AnimatorState(string name, AnimationClip clip)
    {
        Name = name;
        Clip = clip;
    }

    public string Name { get; }
    public AnimationClip Clip { get; }
    public float Speed { get; set; } = 1f;
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Adds a transition to the named state; the duration is a fraction of this state's clip.</summary>
    public AnimatorState AddTransition(string to, string? trigger = null, float? exitTime = null, float duration = AnimatorLayer.DefaultFade)
    {
        transitions.Add(new AnimatorTransition(to, trigger, exitTime, duration));
        return this;
    }
}
