using System.Collections.Concurrent;

namespace Engine.Core;

/// <summary>
/// The main-thread dispatch queue: any thread posts work, the frame loop runs it once per frame
/// in the order it was posted. Service callbacks arrive on other threads and come back here.
/// </summary>
public static class MainThread
{
    static readonly ConcurrentQueue<Action> queue = new();

    /// <summary>Queues an action for the next drain on the main thread; safe from any thread.</summary>
    public static void Post(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        queue.Enqueue(action);
    }

    /// <summary>Actions waiting for the next drain.</summary>
    public static int Pending => queue.Count;

    /// <summary>
    /// Runs what was posted before this call, in order. Work posted while draining waits for the
    /// next frame, so a callback that posts again cannot hold the frame forever.
    /// </summary>
    public static void RunPending()
    {
        int count = queue.Count;
        for (int i = 0; i < count && queue.TryDequeue(out var action); i++) action();
    }

    internal static void Reset() => queue.Clear();
}
