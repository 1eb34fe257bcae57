/*
 * Checks the waiting between threads that lets startup work overlap. The thread that holds the
 * screen density or the sound device may go on reading it, while other threads block until it is
 * set or released. Startup phases are timed per thread. These are all static, so the tests must
 * put them back for whatever runs next.
 */
using Engine.Audio;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>What the desktop host relies on to start the world on another thread while its window opens.</summary>
public sealed class StartupOverlapTests : IDisposable
{
    /// <summary>
    /// Runs after each test, also a failed one, so neither hold outlives it and keeps other threads
    /// waiting.
    /// </summary>
    public void Dispose()
    {
        Screen.SetDotsPerInch(Screen.DefaultDotsPerInch);
        AudioSystem.ReleaseDevice();
    }

    [Fact]
    public void A_held_density_makes_other_threads_wait_for_the_holder_to_set_it()
    {
        Screen.SetDotsPerInch(Screen.DefaultDotsPerInch);
        Screen.HoldDotsPerInch();
        float read = 0;
        var reader = new Thread(() => read = Screen.DotsPerInch);
        reader.Start();
        // The holder itself reads without waiting (it is the one that will set it).
        Assert.Equal(Screen.DefaultDotsPerInch, Screen.DotsPerInch);
        // The join times out, which shows that the reader is blocked on the held density.
        Assert.False(reader.Join(100));
        Screen.SetDotsPerInch(144f);
        Assert.True(reader.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(144f, read);
        // Released: later readers do not wait.
        var later = new Thread(() => read = Screen.DotsPerInch + 1);
        // Adding 1 makes the result differ from the 144 left by the first reader, so 145 proves
        // that this thread did read.
        later.Start();
        Assert.True(later.Join(TimeSpan.FromSeconds(10)));
        Assert.Equal(145f, read);
    }

    [Fact]
    public void A_held_sound_device_makes_other_threads_wait_before_they_play()
    {
        AudioSystem.HoldDevice();
        // Null until the thread has its answer; the final check fails on null as well as on true.
        bool? live = null;
        var player = new Thread(() => live = AudioSystem.IsDeviceReady);
        player.Start();
        // The holding thread gets its answer at once, and it is false because no device was
        // opened.
        Assert.False(AudioSystem.IsDeviceReady);
        Assert.False(player.Join(100));
        AudioSystem.ReleaseDevice();
        Assert.True(player.Join(TimeSpan.FromSeconds(10)));
        Assert.False(live);
    }

    [Fact]
    public void Phases_marked_on_another_thread_say_so_and_count_their_own_processor_time()
    {
        StartupPhases.Clear();
        try
        {
            StartupPhases.Mark("main first");
            var aside = new Thread(() =>
            {
                StartupPhases.Mark("aside one");
                StartupPhases.Mark("aside two");
            });
            aside.Start();
            // Joining before the next mark fixes the order of the four phases.
            aside.Join();
            StartupPhases.Mark("main second");
            var all = StartupPhases.All;
            Assert.Equal(["main first", "aside one", "aside two", "main second"], all.Select(p => p.Name));
            Assert.Equal([false, true, true, false], all.Select(p => p.Aside));
            // Each phase's time runs from its own thread's previous mark (a thread's first, from the latest of any).
            Assert.Equal(all[3].EndMs - all[0].EndMs, all[3].Ms, 3);
            Assert.Equal(all[2].EndMs - all[1].EndMs, all[2].Ms, 3);
            // This is the other thread's first mark, so it counts from "main first", the latest
            // mark of any thread.
            Assert.Equal(all[1].EndMs - all[0].EndMs, all[1].Ms, 3);
            Assert.All(all, p => Assert.True(p.ThreadCpuMs >= 0, $"{p.Name}: {p.ThreadCpuMs}"));
            Assert.Contains("aside", StartupPhases.Summary().Split('\n')[1]);
            // The summary's lines follow the order of the phases, so index 3 is "main second".
            Assert.DoesNotContain("aside", StartupPhases.Summary().Split('\n')[3]);
        }
        finally
        {
            StartupPhases.Clear();
        }
    }
}
