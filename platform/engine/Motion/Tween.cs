using Engine.Core;

namespace Engine.Motion;

/// <summary>
/// Something that changes over time: a start delay, a duration, an ease, loops, game or real
/// time, and callbacks. Tweens start playing when made and advance from the frame loop from
/// the next frame on; a finished or killed tween is dropped. A tween linked to a node or
/// component (its target) stops quietly, without completing, once that object is destroyed.
/// Routines can wait on a tween: it is done once it has finished or been killed.
/// </summary>
public abstract class Tween : IWaitable
{
    const float PassTolerance = 1e-5f;
    float delay;
    float delayElapsed;
    float elapsed;
    int loops = 1;
    int completedLoops;
    bool started;
    bool playing = true;
    bool killed;
    bool completed;
    internal Sequence? parent;
    internal int createdFrame;
    EngineObject? link;
    Curve? easeCurve;

    protected Tween(float duration)
    {
        if (duration < 0 || float.IsNaN(duration)) throw new ArgumentOutOfRangeException(nameof(duration));
        Duration = duration;
        Ease = Tweens.DefaultEase;
        RealTime = Tweens.DefaultRealTime;
    }

    /// <summary>Seconds of one pass, without the delay.</summary>
    public float Duration { get; private protected set; }
    public float Delay => delay;
    public int Loops => loops;
    public LoopType LoopType { get; private set; }
    public Ease Ease { get; private set; }
    /// <summary>True when the tween runs on real time, unaffected by the time scale.</summary>
    public bool RealTime { get; private set; }
    /// <summary>The object this tween works on, for <see cref="Tweens.Kill(object, bool)"/>; a destroyed engine object stops the tween.</summary>
    public object? Target { get; private set; }
    public object? Id { get; set; }

    public bool IsActive => !killed;
    public bool IsPlaying => playing && !killed;
    public bool IsComplete => completed;
    public bool IsDone => killed;
    /// <summary>Seconds played after the delay, over all loops.</summary>
    public float Elapsed => elapsed;
    public int CompletedLoops => completedLoops;
    public bool IsInSequence => parent != null;

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public float FullDuration => loops < 0 ? float.PositiveInfinity : delay + Duration * loops;

    public event Action? Started;
    public event Action? Updated;
    /// <summary>Raised at the end of every pass, the last one included.</summary>
    public event Action? StepCompleted;
    public event Action? Completed;
    public event Action? Killed;

    // ---- settings (fluent forms are in TweenExtensions) ----

    internal void SetDelayCore(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        ThrowIfNested();
        delay = seconds;
    }

    internal void SetLoopsCore(int count, LoopType type)
    {
        if (count == 0 || count < -1) throw new ArgumentOutOfRangeException(nameof(count), "Loops are a positive count, or -1 for endless.");
        if (count < 0 && parent != null) throw new InvalidOperationException("A tween inside a sequence cannot loop endlessly.");
        loops = count;
        LoopType = type;
    }

    internal void SetEaseCore(Ease ease, Curve? curve)
    {
        Ease = ease;
        easeCurve = curve;
    }

    internal void SetRealTimeCore(bool realTime)
    {
        ThrowIfNested();
        RealTime = realTime;
    }

    internal void SetTargetCore(object? target)
    {
        Target = target;
        link = target as EngineObject;
    }

    /// <summary>Stops the tween once this object is destroyed, without changing what it reports as its target.</summary>
    internal void SetLinkCore(EngineObject? obj) => link = obj;

    void ThrowIfNested()
    {
        if (parent != null) throw new InvalidOperationException("A tween inside a sequence takes its timing from the sequence.");
    }

    // ---- control ----

    public void Play()
    {
        if (!killed) playing = true;
    }

    public void Pause() => playing = false;

    /// <summary>Stops the tween; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete) { Complete(); return; }
        KillCore();
    }

    /// <summary>Jumps to the end (the end of the current pass for endless loops), completes and stops.</summary>
    public void Complete()
    {
        if (killed || parent != null) return;
        delayElapsed = delay;
        float end = loops < 0 ? (completedLoops + 1) * Duration : loops * Duration;
        Seek(end, true);
        if (killed) return;
        if (!completed) MarkCompleted();
        if (!killed) KillCore();
    }

    /// <summary>Back to the start of the first pass (before the delay) and playing.</summary>
    public void Restart()
    {
        if (killed || parent != null) return;
        delayElapsed = 0;
        completedLoops = 0;
        completed = false;
        playing = true;
        if (started) Render(Eased(0), 0);
        elapsed = 0;
    }

    internal void KillCore()
    {
        if (killed) return;
        killed = true;
        playing = false;
        Killed?.Invoke();
    }

    // ---- time ----

    /// <summary>Advances by a frame's seconds; false once the tween is dead and can be dropped.</summary>
    internal bool Advance(float dt)
    {
        if (killed) return false;
        if (link != null && !link.IsAlive) { KillCore(); return false; }
        if (!playing) return true;
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return true;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        Seek(elapsed + dt, true);
        return !killed;
    }

    /// <summary>Puts a tween of a sequence at a time since its place in the sequence began (its delay included).</summary>
    internal void SeekInSequence(float time)
    {
        if (killed) return;
        if (link != null && !link.IsAlive) { KillCore(); return; }
        float after = time - delay;
        if (after < 0)
        {
            if (!started) return;
            after = 0;
        }
        Seek(Math.Min(after, loops * Duration), true);
    }

    /// <summary>Puts the tween at seconds after its delay, running callbacks; completes past the last pass.</summary>
    void Seek(float time, bool callbacks)
    {
        if (!started)
        {
            started = true;
            Startup();
            if (callbacks) Started?.Invoke();
            if (killed) return;
        }
        elapsed = time;
        bool finished;
        int loop;
        float local;
        if (Duration <= 0)
        {
            finished = loops >= 0;
            loop = finished ? loops - 1 : 0;
            local = 0;
        }
        else
        {
            // A pass that ends within float rounding of a frame boundary counts as ended.
            loop = (int)(time / Duration + PassTolerance);
            finished = loops >= 0 && loop >= loops;
            if (finished) loop = loops - 1;
            local = finished ? Duration : Math.Max(0, time - loop * Duration);
        }

        bool backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        float p = Duration <= 0 ? 1f : local / Duration;
        if (backwards) p = 1f - p;
        Render(Eased(p), loop);
        if (killed) return;
        if (callbacks) Updated?.Invoke();

        int passed = finished ? loops : loop;
        while (completedLoops < passed && !killed)
        {
            completedLoops++;
            if (callbacks) StepCompleted?.Invoke();
        }
        if (completedLoops > passed) completedLoops = passed;

        if (finished && !completed && !killed) MarkCompleted();
        else if (!finished) completed = false;
    }

    void MarkCompleted()
    {
        completed = true;
        Completed?.Invoke();
        if (parent == null && !killed) KillCore();
    }

    float Eased(float p)
    {
        if (easeCurve != null) return easeCurve.Evaluate(p);
        return Eases.Evaluate(Ease, p);
    }

    /// <summary>Called once, when the tween first moves after its delay: capture start values here.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the tween at an eased progress (0 start, 1 end; may overshoot) of the given pass.</summary>
    private protected abstract void Render(float eased, int loop);
}
