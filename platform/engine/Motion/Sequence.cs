namespace Engine.Motion;

/// <summary>
/// Tweens and callbacks placed on one timeline: appended one after another, joined to start
/// with the previous append, or inserted at a time. The sequence's delay, ease, loops and clock
/// apply to the whole timeline; the tweens inside keep their own eases and loops. A tween inside
/// starts (reads its start value) when the timeline first reaches it. Callbacks fire when the
/// timeline passes their time moving forward.
/// </summary>
public sealed class Sequence : Tween
{
    readonly record struct Entry(float Start, Tween? Tween, Action? Callback)
    {
        public float End => Tween == null ? Start : Start + Tween.FullDuration;
    }

    readonly List<Entry> entries = new();
    float lastAppendStart;
    float lastTime = -1f;
    int lastLoop;
    bool locked;

    internal Sequence() : base(0) => Tweens.Register(this);

    public int Count => entries.Count;

    public Sequence Append(Tween tween)
    {
        Adopt(tween);
        lastAppendStart = Duration;
        Add(new Entry(Duration, tween, null));
        return this;
    }

    /// <summary>Starts the tween together with the last appended one.</summary>
    public Sequence Join(Tween tween)
    {
        Adopt(tween);
        Add(new Entry(lastAppendStart, tween, null));
        return this;
    }

    public Sequence Insert(float time, Tween tween)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time));
        Adopt(tween);
        Add(new Entry(time, tween, null));
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        ThrowIfLocked();
        lastAppendStart = Duration;
        Duration += seconds;
        return this;
    }

    /// <summary>Moves everything placed so far later by the seconds.</summary>
    public Sequence PrependInterval(float seconds)
    {
        if (seconds < 0 || float.IsNaN(seconds)) throw new ArgumentOutOfRangeException(nameof(seconds));
        ThrowIfLocked();
        for (int i = 0; i < entries.Count; i++) entries[i] = entries[i] with { Start = entries[i].Start + seconds };
        lastAppendStart += seconds;
        Duration += seconds;
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        ThrowIfLocked();
        Add(new Entry(Duration, null, callback));
        return this;
    }

    public Sequence InsertCallback(float time, Action callback)
    {
        if (time < 0 || float.IsNaN(time)) throw new ArgumentOutOfRangeException(nameof(time));
        ThrowIfLocked();
        Add(new Entry(time, null, callback));
        return this;
    }

    void Adopt(Tween tween)
    {
        ThrowIfLocked();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself.");
        if (tween.IsInSequence) throw new InvalidOperationException("The tween is already in a sequence.");
        if (!tween.IsActive) throw new InvalidOperationException("A killed tween cannot join a sequence.");
        if (tween.Loops < 0) throw new InvalidOperationException("A tween that loops endlessly cannot join a sequence.");
        tween.parent = this;
    }

    void Add(Entry entry)
    {
        entries.Add(entry);
        if (entry.End > Duration) Duration = entry.End;
    }

    void ThrowIfLocked()
    {
        if (locked) throw new InvalidOperationException("A sequence cannot change once it has started.");
    }

    private protected override void Startup() => locked = true;

    private protected override void Render(float eased, int loop)
    {
        float time = Math.Clamp(eased, 0f, 1f) * Duration;
        if (loop != lastLoop)
        {
            // Finish the pass that ended, then stand at the start of the new one.
            bool wasBackward = LoopType == LoopType.Yoyo && (lastLoop & 1) == 1;
            MoveTo(wasBackward ? 0 : Duration);
            if (LoopType == LoopType.Restart) MoveTo(0);
            lastLoop = loop;
            bool backward = LoopType == LoopType.Yoyo && (loop & 1) == 1;
            lastTime = backward ? Duration : -1f;
        }
        MoveTo(time);
    }

    void MoveTo(float time)
    {
        if (time >= lastTime)
        {
            for (int i = 0; i < entries.Count && IsActive; i++)
            {
                var e = entries[i];
                if (time < e.Start) continue;
                if (e.Callback != null)
                {
                    if (lastTime < e.Start) e.Callback();
                    continue;
                }
                if (lastTime < e.End || lastTime < 0) e.Tween!.SeekInSequence(time - e.Start);
            }
        }
        else
        {
            for (int i = entries.Count - 1; i >= 0 && IsActive; i--)
            {
                var e = entries[i];
                if (e.Tween == null) continue;
                if (lastTime > e.Start && time < e.End) e.Tween.SeekInSequence(time - e.Start);
            }
        }
        lastTime = time;
    }
}
