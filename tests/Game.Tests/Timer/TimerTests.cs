/*
 * Pins how the timer service starts, completes, stacks, skips, removes and replays the timers in
 * its static timerEntities array. Each test first creates a Rig, which boots a game through
 * SaveFixture, makes a frame last ten seconds and logs start and completion events in order. The
 * test then inserts timers, steps frames and compares the log, since completions are found only by
 * the check that runs in a frame. Replay is tested across two rigs, the second standing for the
 * restarted game.
 */
using Game.Tests.Files;
using ZelPackage;
using Timers = ZelPackage.Timer;

namespace Game.Tests.Timer;

public class TimerTests
{
    /// <summary>A booted game whose frames are ten real seconds apart, with the timer service installed and its events logged.</summary>
    sealed class Rig : IDisposable
    {
        public readonly SaveFixture Save = new();
        public readonly List<string> Log = new();

        public Rig()
        {
            Save.Game.Host.FrameSeconds = 10;
            Timers.InstallTimer();
            Timers.OnNewStartTimer.Listener += e => Log.Add($"start {e.id}");
            Timers.OnCompleteTimer.Listener += e => Log.Add($"done {e.id}");
        }

        public void Frame() => Save.Game.Host.Frame();
        public void Dispose() => Save.Dispose();
    }

    /// <summary>
    /// Leaves startTime and realEndTime unset, because InsertTimer fills them in from the wall
    /// clock and the real-time clock.
    /// </summary>
    static TimerEntity New(int id, float duration) => new() { isValidate = true, id = id, duration = duration };

    [Fact]
    public void A_timer_completes_once_in_the_first_check_after_its_end()
    {
        using var rig = new Rig();
        // Starting at 100 shows that the end is real time plus duration, 100 + 60 = 160, and not
        // the duration alone.
        rig.Save.Game.Host.Clock.Advance(100);
        Timers.InsertTimer(New(5, 60), false);
        Assert.Equal(["start 5"], rig.Log);
        Assert.Equal(160f, Timers.GetTimerEntity(5).realEndTime);
        Assert.Equal(SaveFixture.Start.ToOADate(), Timers.GetTimerEntity(5).startTime);

        for (int i = 0; i < 6; i++) rig.Frame(); // real time 110 .. 160: not yet past the end
        Assert.Equal(["start 5"], rig.Log);
        // Real time 170 is the first check past 160; the second frame shows that the completion is
        // not reported again.
        rig.Frame();
        rig.Frame();
        Assert.Equal(["start 5", "done 5"], rig.Log);
        // Looking up an id that is gone gives a blank entity, with isValidate false and id 0, so
        // callers must test isValidate.
        Assert.False(Timers.GetTimerEntity(5).isValidate);
        Assert.Equal(0, Timers.GetTimerEntity(5).id);
    }

    [Fact]
    public void Inserting_a_running_id_changes_nothing_and_announces_nothing()
    {
        using var rig = new Rig();
        Timers.InsertTimer(New(5, 60), false);
        var before = Timers.timerEntities;
        Timers.InsertTimer(New(5, 999), false);
        Assert.Same(before, Timers.timerEntities);
        Assert.Equal(["start 5"], rig.Log);

        // Stacking raises the loop count of the running timer and ignores the new duration of 999.
        // The result goes into a new array, so an array fetched earlier keeps its old values.
        Timers.InsertTimer(New(5, 999), stackUp: true);
        Assert.NotSame(before, Timers.timerEntities);
        Assert.Equal(0, before![0].loopCount);
        Assert.Equal(1, Timers.GetTimerEntity(5).loopCount);
        Assert.Equal(60f, Timers.GetTimerEntity(5).duration);
    }

    [Theory]
    [InlineData(30, true, false)]   // closed for 30 s: 30 s left, announced, still running after the first check
    [InlineData(120, false, true)]  // closed past the end: not announced, completes at the first check
    public void Saved_timers_replay_after_a_restart_on_the_wall_clock(int secondsClosed, bool announced, bool doneAtFirstCheck)
    {
        TimerEntity[] saved;
        using (var first = new Rig())
        {
            Timers.InsertTimer(New(8, 60), false);
            // Going through the file shows that what replay needs survives being written and read
            // back.
            FileManager.WriteFileBodyToInternalPath("userData", Timers.timerEntities, true);
            saved = FileManager.ReadFileBodyFromPath<TimerEntity[]>(first.Save.File("userData"))!;
        }

        using var second = new Rig();
        second.Save.Now = SaveFixture.Start.AddSeconds(secondsClosed);
        Timers.timerEntities = saved;
        Timers.ReplayTimerEntity();
        Assert.Equal(announced, second.Log.Contains("start 8"));
        // The new world's real time starts at zero, so the end is the time left: 60 - 30 = 30, or
        // 60 - 120 = -60, which is already past.
        Assert.Equal(60f - secondsClosed, Timers.GetTimerEntity(8).realEndTime, 0.01f);

        second.Frame();
        Assert.Equal(doneAtFirstCheck, second.Log.Contains("done 8"));
        // Five frames reach real time 50, past both ends, so each row must have exactly one
        // completion by now.
        for (int i = 0; i < 4; i++) second.Frame();
        Assert.Single(second.Log, "done 8");
    }

    /// <summary>
    /// The first four rows have a start that is no date, the last two a valid start with an
    /// unusable duration. Comparisons with NaN are false, so an end left as NaN would never be
    /// reached and the id would stay taken.
    /// </summary>
    [Theory]
    [InlineData(double.NaN, 60f)]
    [InlineData(double.PositiveInfinity, 60f)]
    [InlineData(double.NegativeInfinity, 60f)]
    [InlineData(double.MaxValue, 60f)]
    [InlineData(45000.5, float.NaN)]
    [InlineData(45000.5, float.PositiveInfinity)]
    public void A_loaded_timer_placed_off_the_clock_is_due_and_frees_its_id(double startTime, float duration)
    {
        using var rig = new Rig();
        Timers.timerEntities = [new TimerEntity { isValidate = true, id = 7, startTime = startTime, duration = duration }];
        Timers.ReplayTimerEntity();
        Assert.Empty(rig.Log);
        rig.Frame();
        Assert.Equal(["done 7"], rig.Log);
        Timers.InsertTimer(New(7, 60), false);
        Assert.Equal(["done 7", "start 7"], rig.Log);
    }

    [Fact]
    public void Two_due_timers_complete_in_one_frame_the_later_inserted_first()
    {
        using var rig = new Rig();
        Timers.InsertTimer(New(1, 5), false);
        Timers.InsertTimer(New(2, 8), false);
        rig.Log.Clear();
        // One ten-second frame passes both ends. Timer 2 ends later, at 8 against 5, yet reports
        // first, so the order follows insertion and not the end time.
        rig.Frame();
        Assert.Equal(["done 2", "done 1"], rig.Log);
        Assert.Empty(Timers.timerEntities!);
    }

    [Fact]
    public void A_skipped_timer_completes_at_the_next_check()
    {
        using var rig = new Rig();
        Timers.InsertTimer(New(1, 1000), false);
        Timers.InsertTimer(New(2, 1000), false);
        rig.Frame();
        Timers.SkipTimer(1);
        // An id that is not running is ignored: no event, and no effect on the others.
        Timers.SkipTimer(42);
        rig.Frame();
        Assert.Equal(["start 1", "start 2", "done 1"], rig.Log);
        Assert.True(Timers.GetTimerEntity(2).isValidate);
    }

    [Fact]
    public void A_completion_handler_may_start_and_remove_timers_while_the_check_runs()
    {
        using var rig = new Rig();
        Timers.InsertTimer(New(1, 5), false);
        Timers.InsertTimer(New(2, 500), false);
        Timers.InsertTimer(New(3, 5), false);
        // Timer 3 reports first, being the last inserted, and its handler changes the list under
        // the running check. Timer 2 goes without a completion, timer 4 ends at 10 + 5 = 15 and so
        // outlasts this frame, and timer 1 must still be reached.
        Timers.OnCompleteTimer.Listener += e =>
        {
            if (e.id != 3) return;
            Timers.RemoveTimer(2);
            Timers.InsertTimer(New(4, 5), false);
        };
        rig.Log.Clear();
        rig.Frame();
        Assert.Equal(["done 3", "start 4", "done 1"], rig.Log);
        Assert.Equal([4], Timers.timerEntities!.Select(t => t.id));
    }

    [Fact]
    public void The_service_lives_on_one_kept_object_and_a_loop_timer_only_reports()
    {
        using var rig = new Rig();
        var installed = Timers.Instance;
        Timers.InstallTimer();
        Assert.Same(installed, Timers.Instance);
        Assert.Equal(Timers.ObjectName, installed!.Node.Name);

        var looping = New(9, 1);
        looping.SetLoopCount(2);
        Timers.InsertTimer(looping, false);
        int reports = 0;
        // Each ten-second frame passes the one-second duration, so two frames give two reports,
        // and the timer stays in the list.
        Timers.OnInterCompleteTimer.Listener += _ => reports++;
        rig.Frame();
        rig.Frame();
        Assert.Equal(2, reports);
        Assert.True(Timers.GetTimerEntity(9).isValidate);
    }
}
