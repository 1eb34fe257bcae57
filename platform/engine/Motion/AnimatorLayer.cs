namespace Engine.Motion;

/// <summary>
/// One layer of an animator: its states (the first added is the default), transitions from any
/// state, a weight over the layers below, and what it is playing now.
/// </summary>
public sealed class AnimatorLayer
{
    public const float DefaultFade = 0.25f;

    readonly Dictionary<string, AnimatorState> states = new(StringComparer.Ordinal);
    internal readonly List<AnimatorTransition> anyState = new();

    internal AnimatorLayer(string name, float weight)
    {
        Name = name;
        Weight = weight;
    }

    public string Name { get; }
    /// <summary>0-1: how much this layer overrides the layers below it.</summary>
    public float Weight { get; set; }
    public AnimatorState? DefaultState { get; private set; }
    public IEnumerable<AnimatorState> States => states.Values;

    // What plays now; during a cross-fade the previous state plays on underneath.
    internal AnimatorState? current;
    internal float currentTime;
    internal float eventCursor;
    internal AnimatorState? previous;
    internal float previousTime;
    internal float fadeElapsed;
    internal float fadeDuration;

    public AnimatorState AddState(string name, AnimationClip clip)
    {
        if (states.ContainsKey(name)) throw new ArgumentException($"The layer {Name} already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, clip);
        states[name] = state;
        DefaultState ??= state;
        return state;
    }

    public AnimatorState? GetState(string name) => states.GetValueOrDefault(name);

    internal AnimatorState State(string name) =>
        states.GetValueOrDefault(name) ?? throw new ArgumentException($"The layer {Name} has no state '{name}'.", nameof(name));

    /// <summary>From whichever state plays, on a trigger (and/or at an exit time of that state).</summary>
    public AnimatorLayer AddAnyStateTransition(string to, string? trigger = null, float? exitTime = null, float duration = DefaultFade)
    {
        anyState.Add(new AnimatorTransition(to, trigger, exitTime, duration));
        return this;
    }

    internal float CurrentNormalizedTime => current == null ? 0 : currentTime / current.Clip.Length;
}
