/*
 * Tests routines, which are iterators that pause at each yield, and method calls delayed by name.
 * A small component supplies the iterators and a counter, and Setup puts it in a world with frames
 * of 0.1 s, so waits can be counted in frames. The tests then step the host and check which log
 * entries or calls have appeared, changing the time scale or stopping routines in between.
 */
using System.Collections;
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Core;

public class RoutineTests
{
    sealed class Host : Component
    {
        public readonly List<string> Log = new();
        public int Calls;
        /// <summary>
        /// Private and called by its name, through Invoke and InvokeRepeating.
        /// </summary>
        void Tick() => Calls++;

        public IEnumerator Waits(object wait, string tag)
        {
            Log.Add(tag + ":begin");
            yield return wait;
            Log.Add(tag + ":end");
        }

        public IEnumerator Nested()
        {
            Log.Add("outer");
            // Yielding another iterator runs it as part of this routine, which goes on only when
            // the inner one has ended.
            yield return Inner();
            Log.Add("after-inner");
        }

        IEnumerator Inner()
        {
            yield return null;
            Log.Add("inner");
        }
    }

    static (HeadlessHost, Host) Setup()
    {
        // Frames of 0.1 s make 12 frames 1.2 s, so a one-second wait passes with room for
        // rounding.
        var host = new HeadlessHost(0.1f);
        var c = new Node("h").AddComponent<Host>();
        return (host, c);
    }

    [Theory]
    [InlineData(1f, false, 1f, true)]   // game-time wait at scale 1 finishes
    [InlineData(0f, false, 1f, false)]  // game-time wait at scale 0 never finishes
    [InlineData(0f, true, 1f, true)]    // real-time wait at scale 0 still finishes
    [InlineData(0.5f, false, 1f, false)] // at half speed, 1 real second gives 0.5 game seconds
    public void Waits_follow_their_clock(float timeScale, bool real, float waitSeconds, bool finishedAfterOneAndABitSecond)
    {
        var (host, c) = Setup();
        Time.TimeScale = timeScale;
        c.StartRoutine(c.Waits(real ? Wait.RealSeconds(waitSeconds) : Wait.Seconds(waitSeconds), "w"));
        // StartRoutine runs the body up to its first yield at once, before any frame.
        Assert.Equal(["w:begin"], c.Log);
        // 1.2 real seconds pass. At scale 0.5 that is only 0.6 game seconds, so a game-time wait
        // of 1 is still pending.
        host.Frames(12);
        Assert.Equal(finishedAfterOneAndABitSecond, c.Log.Contains("w:end"));
    }

    [Fact]
    public void Null_waits_one_frame_and_nested_routines_run_inside()
    {
        var (host, c) = Setup();
        c.StartRoutine(c.Nested());
        Assert.Equal(["outer"], c.Log);
        host.Frame();
        // When the inner routine ends, the outer one resumes in the same frame and does not lose
        // another.
        Assert.Equal(["outer", "inner", "after-inner"], c.Log);
    }

    [Fact]
    public void Until_end_of_frame_and_fixed_step_waits_resume()
    {
        var (host, c) = Setup();
        bool go = false;
        c.StartRoutine(c.Waits(Wait.Until(() => go), "u"));
        c.StartRoutine(c.Waits(Wait.EndOfFrame, "e"));
        c.StartRoutine(c.Waits(Wait.FixedStep, "f"));
        // One frame is enough for the end-of-frame and fixed-step waits, while Until keeps polling
        // until its condition holds.
        host.Frame();
        Assert.Contains("e:end", c.Log);
        Assert.Contains("f:end", c.Log);
        Assert.DoesNotContain("u:end", c.Log);
        go = true;
        host.Frame();
        Assert.Contains("u:end", c.Log);
    }

    [Fact]
    public void Stop_one_stop_all_and_disable_end_routines()
    {
        var (host, c) = Setup();
        var a = c.StartRoutine(c.Waits(null!, "a"));
        c.StartRoutine(c.Waits(null!, "b"));
        c.StopRoutine(a);
        host.Frame();
        Assert.DoesNotContain("a:end", c.Log);
        Assert.Contains("b:end", c.Log);

        c.StartRoutine(c.Waits(null!, "c"));
        c.StopAllRoutines();
        c.StartRoutine(c.Waits(null!, "d"));
        // Disabling the component ends routine d; c was already ended by StopAllRoutines, which
        // did not prevent d from starting.
        c.Enabled = false;
        host.Frame();
        Assert.DoesNotContain("c:end", c.Log);
        Assert.DoesNotContain("d:end", c.Log);
        // A disabled component refuses new routines with an exception instead of dropping them
        // silently.
        Assert.Throws<InvalidOperationException>(() => c.StartRoutine(c.Waits(null!, "x")));
    }

    [Theory]
    [InlineData(1f, 11, 1)]
    [InlineData(0f, 30, 0)]
    public void Delayed_calls_run_on_game_time_and_cancel_by_name(float scale, int frames, int expected)
    {
        var (host, c) = Setup();
        Time.TimeScale = scale;
        c.Invoke("Tick", 1f);
        c.Invoke("Tick", 5f);
        Assert.True(c.IsInvoking("Tick"));
        host.Frames(frames);
        Assert.Equal(expected, c.Calls);
        c.CancelInvoke("Tick");
        Assert.False(c.IsInvoking("Tick"));
        Time.TimeScale = 1;
        // Six more game seconds would reach the 5 s call, so an unchanged count proves that it was
        // cancelled.
        host.Frames(60);
        Assert.Equal(expected, c.Calls);
    }

    [Theory]
    [InlineData(0.9f, 0)]
    [InlineData(1.1f, 1)]
    [InlineData(2.9f, 1)]
    [InlineData(3.1f, 2)]
    [InlineData(5.1f, 3)]
    public void A_repeating_call_comes_first_after_its_delay_then_every_interval(float seconds, int expected)
    {
        var (host, c) = Setup();
        // Calls fall at 1, 3 and 5 seconds, and the cases step to just before or after those
        // times.
        c.InvokeRepeating("Tick", 1f, 2f);
        host.Seconds(seconds);
        Assert.Equal(expected, c.Calls);
    }

    [Fact]
    public void Repeating_calls_repeat_and_unknown_names_fail_loudly()
    {
        var (host, c) = Setup();
        c.InvokeRepeating("Tick", 0.5f, 0.5f);
        // Calls fall at 0.5, 1, 1.5 and 2 s; the 21st frame leaves a margin at the last one.
        host.Frames(21);
        Assert.Equal(4, c.Calls);
        // The name is looked up when Invoke is called, so a misspelling fails here rather than
        // after the delay.
        Assert.Throws<MissingMethodException>(() => c.Invoke("NoSuchMethod", 1));
    }
}
