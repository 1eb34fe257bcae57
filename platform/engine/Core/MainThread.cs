using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>
/// The main-thread dispatch queue: any thread posts work, the frame loop runs it once per frame
/// in the order it was posted. Service callbacks arrive on other threads and come back here.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = new();
    // Actions held for a time, in posting order, with the real-time clock's reading they are due at.
    static readonly List<(float due, Action action)> later = new();

    /// <summary>Queues an action for the next drain on the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>
    /// Queues an action for the first drain once <paramref name="seconds"/> of the real-time clock
    /// (<see cref="Time.RealTimeNow"/>) have passed: wall time on the desktop, the stepped clock of
    /// a --fixed-step run or a test, so a simulated latency lasts the same frames in a replay.
    /// Safe from any thread.
    /// </summary>
    public static void PostAfter(double seconds, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        float due = Time.RealTimeNow + (float)Math.Max(0, seconds);
        lock (later) later.Add((due, action));
    }

    /// <summary>Actions waiting for the next drain, the held ones not counted.</summary>
    public static int Pending => queue.Count;

    /// <summary>
    /// Runs what was posted before this call, in order. Work posted while draining waits for the
    /// next frame, so a callback that posts again cannot hold the frame forever.
    /// </summary>
    public static void RunPending()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++) action();
        RunDue();
    }

    /// <summary>Runs the held actions whose time has come, earliest first (posting order among equals).</summary>
    static void RunDue()
    {
        List<Action>? due = null;
        float now = Time.RealTimeNow;
        lock (later)
        {
            if (later.Count == 0) return;
            var ready = later.Where(l => l.due <= now).OrderBy(l => l.due).ToList();
            if (ready.Count == 0) return;
            later.RemoveAll(l => l.due <= now);
            due = ready.Select(r => r.action).ToList();
        }
        foreach (var action in due) action();
    }

    internal static void Reset()
    {
        queue.Clear();
        lock (later) later.Clear();
    }
}
