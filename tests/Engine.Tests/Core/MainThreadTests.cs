/*
 * Tests the queue that moves work onto the thread stepping the frames. Actions are posted from
 * worker threads or from the test itself, wait until the host runs a frame, and record where and
 * when they ran. Delayed work follows the host's stepped clock rather than real time, so the frame
 * numbers are exact.
 */
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Core;

public class MainThreadTests
{
    [Fact]
    public void Work_posted_from_many_threads_runs_on_the_frame_thread_in_each_threads_order()
    {
        var host = new HeadlessHost();
        int frameThread = Environment.CurrentManagedThreadId;
        // These collections have no lock, and rely on posted actions running on the frame thread
        // alone.
        var seen = new List<(int thread, int n)>();
        var ranOn = new HashSet<int>();
        const int Threads = 4, Each = 200;
        var workers = Enumerable.Range(0, Threads).Select(t => new Thread(() =>
        {
            for (int n = 0; n < Each; n++)
            {
                // The loop variable is shared by all closures of one loop; without the copy, each
                // would read 200 when the queue is drained later.
                int copy = n;
                MainThread.Post(() => { seen.Add((t, copy)); ranOn.Add(Environment.CurrentManagedThreadId); });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        workers.ForEach(w => w.Join());

        Assert.Empty(seen);
        host.Frame();

        Assert.Equal(Threads * Each, seen.Count);
        Assert.Equal([frameThread], ranOn);
        for (int t = 0; t < Threads; t++)
            Assert.Equal(Enumerable.Range(0, Each), seen.Where(s => s.thread == t).Select(s => s.n));
    }

    [Fact]
    public void Work_posted_while_draining_waits_for_the_next_frame()
    {
        var host = new HeadlessHost();
        var log = new List<string>();
        MainThread.Post(() => { log.Add("first"); MainThread.Post(() => log.Add("again")); });
        host.Frame();
        Assert.Equal(["first"], log);
        host.Frame();
        Assert.Equal(["first", "again"], log);
    }

    [Fact]
    public void A_new_world_forgets_work_posted_for_the_old_one()
    {
        _ = new HeadlessHost();
        bool ran = false;
        MainThread.Post(() => ran = true);
        MainThread.PostAfter(0.1, () => ran = true);
        var host = new HeadlessHost();
        // Thirty frames of 1/60 s make 0.5 s, well past the 0.1 s delay, so the delayed action
        // would have run had it survived.
        host.Frames(30);
        Assert.False(ran);
    }

    [Fact]
    public void Work_held_for_a_time_runs_in_the_first_frame_the_stepped_clock_reaches_it_earliest_first()
    {
        var host = new HeadlessHost();
        var log = new List<(string what, int frame)>();
        int frame = 0;
        MainThread.PostAfter(0.5, () => log.Add(("half", frame)));
        var worker = new Thread(() => MainThread.PostAfter(0.25, () => log.Add(("quarter", frame))));
        worker.Start();
        worker.Join();
        // Posted after the worker was joined, so its place behind "quarter" is certain.
        MainThread.PostAfter(0.25, () => log.Add(("quarter again", frame)));
        MainThread.Post(() => log.Add(("now", frame)));
        // The actions captured this same variable, so each logs the number of the frame that runs
        // it: 0.25 s is 15 frames and 0.5 s is 30.
        for (frame = 1; frame <= 40; frame++) host.Frame();
        // 15 and 30 steps of 1/60 s; work due in the same frame runs in posting order.
        Assert.Equal([("now", 1), ("quarter", 15), ("quarter again", 15), ("half", 30)], log);
    }
}
