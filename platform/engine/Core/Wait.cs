namespace Engine.Core;

/// <summary>
/// What a timed routine may yield. Waits are descriptions and may be shared and reused:
/// the routine keeps its own deadline. Yielding null waits one frame; yielding an
/// <see cref="IEnumerator{T}"/> runs it nested; yielding a <see cref="Routine"/> or an
/// <see cref="IWaitable"/> waits until it is done.
/// </summary>
public abstract class Wait
{
    public static readonly WaitEndOfFrame EndOfFrame = new();
    public static readonly WaitFixedStep FixedStep = new();

    public static WaitSeconds Seconds(float seconds) => new(seconds);
    public static WaitRealSeconds RealSeconds(float seconds) => new(seconds);
    public static WaitUntil Until(Func<bool> condition) => new(condition);
    public static WaitWhile While(Func<bool> condition) => new(condition);
}

/// <summary>Waits game seconds (stops while the time scale is 0).</summary>
public sealed class WaitSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

/// <summary>Waits real seconds (runs also while the game is paused).</summary>
public sealed class WaitRealSeconds(float seconds) : Wait
{
    public float Duration { get; } = seconds;
}

public sealed class WaitEndOfFrame : Wait;

public sealed class WaitFixedStep : Wait;

public sealed class WaitUntil(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

public sealed class WaitWhile(Func<bool> condition) : Wait
{
    public Func<bool> Condition { get; } = condition;
}

/// <summary>Anything a routine can wait on until it is done (scene loads, bundle loads).</summary>
public interface IWaitable
{
    bool IsDone { get; }
}
