/*
 * Runs an iterator body in slices across frames. World.RunRoutines asks Ready in each phase and,
 * when it holds, calls Step, which runs the body to its next wait and records that wait with its
 * frame, fixed step and deadline for later Ready checks. Once IsDone is set, World drops the
 * routine from its lists.
 */
using System.Collections;

namespace Engine.Core;

/// <summary>A running timed routine, owned by one component.</summary>
public sealed class Routine : IWaitable
{
    internal enum Phase { Frame, FixedStep, EndOfFrame }

    /// <summary>
    /// The innermost iterator is on top; those below it resume when it ends.
    /// </summary>
    readonly Stack<IEnumerator> stack = new();
    object? current;
    double resumeAt;
    bool resumeReal;
    int yieldFrame;
    long yieldFixedStep;

    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;

    internal Phase WaitPhase => current switch
    {
        WaitFixedStep => Phase.FixedStep,
        WaitEndOfFrame => Phase.EndOfFrame,
        _ => Phase.Frame,
    };

    /// <summary>True when the current wait lets the routine go on in this phase.</summary>
    internal bool Ready(Phase phase)
    {
        if (IsDone) return false;
        if (phase != WaitPhase) return false;
        // A wait yielded in frame 10 is first checked in frame 11, even if its condition already
        // holds.
        if (phase == Phase.Frame && Time.FrameCount <= yieldFrame) return false;
        if (phase == Phase.FixedStep && World.FixedStepCount <= yieldFixedStep) return false;
        switch (current)
        {
            case null: return true;
            case WaitSeconds or WaitRealSeconds:
                return (resumeReal ? Time.RealTimeNow : Time.GameTime) >= resumeAt;
            case WaitUntil u: return u.Condition();
            case WaitWhile w: return !w.Condition();
            case IWaitable waitable: return waitable.IsDone;
            default: return true;
        }
    }

    /// <summary>Advances until the next wait or the end.</summary>
    internal void Step()
    {
        while (!IsDone)
        {
            // Checked on each turn, since body code run by the previous MoveNext may have
            // destroyed the owner.
            if (!Owner.IsAlive) { IsDone = true; return; }
            var top = stack.Peek();
            bool more;
            try
            {
                more = top.MoveNext();
            }
            catch
            {
                IsDone = true;
                throw;
            }
            // The body may have stopped its own routine during MoveNext; whatever it yielded is
            // then ignored.
            if (IsDone) return;
            if (!more)
            {
                stack.Pop();
                if (stack.Count == 0) { IsDone = true; return; }
                continue;
            }
            var yielded = top.Current;
            if (yielded is IEnumerator nested)
            {
                // The nested iterator starts within this same Step, so entering or leaving it
                // costs no frame.
                stack.Push(nested);
                continue;
            }
            current = yielded;
            yieldFrame = Time.FrameCount;
            yieldFixedStep = World.FixedStepCount;
            switch (yielded)
            {
                case WaitSeconds s:
                    resumeReal = false;
                    // The deadline lives here, not in the shared wait: at GameTime 4, a Duration
                    // of 1.5 gives 5.5.
                    resumeAt = Time.GameTime + s.Duration;
                    break;
                case WaitRealSeconds r:
                    resumeReal = true;
                    resumeAt = Time.RealTimeNow + r.Duration;
                    break;
            }
            return;
        }
    }
}
