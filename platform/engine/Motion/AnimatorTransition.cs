namespace Engine.Motion;

/// <summary>
/// A way out of a state: on a trigger, at an exit time (normalised time of the state), or when
/// both hold; it cross-fades over <see cref="Duration"/>, a fraction of the state it leaves.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(string to, string? trigger, float? exitTime, float duration)
    {
        if (trigger == null && exitTime == null) throw new ArgumentException("A transition needs a trigger, an exit time or both.");
        if (duration < 0) throw new ArgumentOutOfRangeException(nameof(duration));
        To = to;
        Trigger = trigger;
        ExitTime = exitTime;
        Duration = duration;
    }

    public string To { get; }
    public string? Trigger { get; }
    public float? ExitTime { get; }
    public float Duration { get; }
}
