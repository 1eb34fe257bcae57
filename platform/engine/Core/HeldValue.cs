namespace Engine.Core;

/// <summary>
/// A value one thread is still finding out (a window's monitor density, a sound device): while
/// held, a reader on another thread waits until the holder lets go; the holder itself reads on.
/// </summary>
internal sealed class HeldValue
{
    volatile ManualResetEventSlim? pending;
    int holder;

    /// <summary>Holds the value for the calling thread.</summary>
    public void Hold()
    {
        holder = Environment.CurrentManagedThreadId;
        pending ??= new ManualResetEventSlim(false);
    }

    /// <summary>Lets waiting readers go on; harmless when nothing is held.</summary>
    public void Release()
    {
        var p = pending;
        pending = null;
        holder = 0;
        p?.Set();
    }

    /// <summary>Waits while the value is held by another thread.</summary>
    public void WaitUntilKnown()
    {
        var p = pending;
        if (p != null && Environment.CurrentManagedThreadId != holder) p.Wait();
    }
}
