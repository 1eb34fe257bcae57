using System.Collections.Concurrent;
using Engine.Core;

namespace Services.Realtime;

/// <summary>Runs posted work one item at a time on the thread pool, in posting order. A failing item is logged and the next runs.</summary>
public sealed class SerialWork
{
    readonly ConcurrentQueue<Func<Task>> queue = new();
    int running;

    public void Post(Func<Task> work)
    {
        queue.Enqueue(work);
        if (Interlocked.CompareExchange(ref running, 1, 0) == 0) _ = Task.Run(Drain);
    }

    public void Post(Action work) => Post(() =>
    {
        work();
        return Task.CompletedTask;
    });

    async Task Drain()
    {
        while (true)
        {
            while (queue.TryDequeue(out var work))
            {
                try
                {
                    await work().ConfigureAwait(false);
                }
                catch (Exception e)
                {
                    Log.Warning($"A realtime-service callback failed: {e.GetType().Name}: {e.Message}");
                }
            }
            Volatile.Write(ref running, 0);
            if (queue.IsEmpty || Interlocked.CompareExchange(ref running, 1, 0) != 0) return;
        }
    }
}
