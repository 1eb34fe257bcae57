/*
 * Calls the day-change handlers directly with a chosen number of passed days and reads the outcome
 * from the record's flags. A video step goes from 0 to 1 while it waits, 2 when ready and 3 once
 * claimed; an attendance row goes from 0 to 1 when open and 2 once claimed. Creating the TestGame
 * already starts the first video step and its timer, so tests of later steps remove that timer and
 * set the flags by hand.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;
using Timers = ZelPackage.Timer;

namespace Game.Tests.Progress;

/// <summary>The day-change handlers and the video chain that the record's load runs, on the shipped design rows.</summary>
public class DayHandlerTests
{
    static UserData Record => UserData.Instance!;
    static Flag Flags => Record.flag!;
    static PrefGame Pref => PrefGame.Instance!;

    /// <summary>
    /// Lists the step flags in row order: "3,1,0,0" means the first step is claimed, the second is
    /// waiting and the others are untouched.
    /// </summary>
    static string VideoFlags() => string.Join(",", Pref.videoAdReward.Select(s => Flags.GetFlag(s.id)));

    [Fact]
    public void A_new_record_starts_the_first_video_step_at_load()
    {
        using var game = new TestGame();
        Assert.Equal("1,0,0,0", VideoFlags());
        Assert.Equal(0, SharedControl.GetRewardAdTimerIndex());
        // The second entry of a step's param is the id of its timer. Single also proves that no
        // other timer is running.
        Assert.Equal(Pref.videoAdReward[0].param[1], Timers.timerEntities!.Single().id);
    }

    [Fact]
    public void A_finished_wait_makes_the_step_ready_and_a_reload_starts_nothing_more()
    {
        using var game = new TestGame();
        game.Host.Frames(2); // the first step waits no time
        Assert.Equal("2,0,0,0", VideoFlags());
        Assert.Equal(0, SharedControl.GetRewardAdGetFlagIndex());
        // A step that is ready but unclaimed holds the chain, so running the load's setup again
        // must not start the second step.
        SharedControl.InitRewardAdSetting();
        Assert.Equal("2,0,0,0", VideoFlags());
    }

    [Fact]
    public void After_a_claimed_step_the_load_starts_the_next_and_a_finished_chain_starts_nothing()
    {
        using var game = new TestGame();
        // The load's timer for the first step goes first, so that the state matches a step whose
        // wait is over and whose reward was taken.
        Timers.RemoveTimer(Pref.videoAdReward[0].param[1]);
        Flags.SetFlag("vad_1", 3);
        SharedControl.InitRewardAdSetting();
        Assert.Equal("3,1,0,0", VideoFlags());
        Assert.Equal(1, SharedControl.GetRewardAdTimerIndex());

        Timers.RemoveTimer(Pref.videoAdReward[1].param[1]);
        // With the four steps claimed no timer index is left, hence -1, and the last cleared step
        // is index 3.
        foreach (var s in Pref.videoAdReward) Flags.SetFlag(s.id, 3);
        SharedControl.InitRewardAdSetting();
        Assert.Equal(-1, SharedControl.GetRewardAdTimerIndex());
        Assert.Equal(3, SharedControl.GetRewardAdClearFlagIndex());
    }

    [Fact]
    public void A_day_change_while_a_step_waits_removes_its_timer_and_restarts_the_chain()
    {
        using var game = new TestGame();
        Timers.RemoveTimer(Pref.videoAdReward[0].param[1]);
        Flags.SetFlag("vad_1", 3);
        // Puts the second step into its wait, so the day change has a running timer to remove.
        // Afterwards only the first step's timer may remain.
        SharedControl.StartRewardAds(1);
        SharedControl.DayPassOfVideoRewardAds(1);
        Assert.Equal("1,0,0,0", VideoFlags());
        Assert.Equal([Pref.videoAdReward[0].param[1]], Timers.timerEntities!.Select(t => t.id));
    }

    [Fact]
    public void The_first_day_change_of_a_new_record_opens_day_one_of_both_attendance_cycles()
    {
        using var game = new TestGame();
        // A huge count is what a record without an earlier date yields. It must open a single day
        // and not thousands, so both counters end at 1.
        SharedControl.DayPassOfAttendanceReward(45000);
        Assert.Equal(1, Record.chainedAttCount);
        Assert.Equal(1, Record.attCount);
        Assert.Equal([1, 0, 0, 0, 0, 0, 0], Pref.attendanceReward.Select(r => Flags.GetFlag(r.id)));
        Assert.Equal([0, 0, 0], Pref.chainedAttReward.Select(r => Flags.GetFlag(r.id)));
    }

    [Fact]
    public void Consecutive_days_open_their_rows_and_passing_the_last_restarts_the_chain()
    {
        using var game = new TestGame();
        SharedControl.DayPassOfAttendanceReward(2);
        // One passed day means a consecutive visit and raises the chain. The first call, with 2
        // days, begins it at 1, and six more calls bring it to 7, where the first chained row
        // opens.
        for (int d = 2; d <= 7; d++) SharedControl.DayPassOfAttendanceReward(1);
        Assert.Equal(7, Record.chainedAttCount);
        Assert.Equal(1, Flags.GetFlag("catt_7"));
        Flags.SetFlag("catt_7", 2); // claimed
        for (int d = 8; d <= 28; d++) SharedControl.DayPassOfAttendanceReward(1);
        Assert.Equal([2, 1, 1], Pref.chainedAttReward.Select(r => Flags.GetFlag(r.id)));
        SharedControl.DayPassOfAttendanceReward(1); // day 29 passes the last row
        Assert.Equal(1, Record.chainedAttCount);
        // The restart clears only the claimed row, 2 to 0. The two rows that are open but
        // unclaimed keep their 1 and can still be collected.
        Assert.Equal([0, 1, 1], Pref.chainedAttReward.Select(r => Flags.GetFlag(r.id)));
    }

    [Fact]
    public void The_eighth_day_restarts_the_daily_cycle_keeping_unclaimed_rows_claimable()
    {
        using var game = new TestGame();
        for (int d = 1; d <= 7; d++) SharedControl.DayPassOfAttendanceReward(d == 1 ? 9 : 1);
        // All rows but att_4 are marked claimed, so the restart has exactly one unclaimed reward
        // to preserve.
        foreach (var row in Pref.attendanceReward.Where(r => r.id != "att_4")) Flags.SetFlag(row.id, 2);
        SharedControl.DayPassOfAttendanceReward(3); // a gap: the chain resets, the cycle moves on
        Assert.Equal(1, Record.attCount);
        Assert.Equal(1, Record.chainedAttCount);
        // Row one is 1 because the new cycle opens it, row four because it was never claimed; the
        // claimed rows fall back to 0.
        Assert.Equal([1, 0, 0, 1, 0, 0, 0], Pref.attendanceReward.Select(r => Flags.GetFlag(r.id)));
    }

    [Fact]
    public void Daily_missions_age_while_unclaimed_and_open_again_once_claimed()
    {
        using var game = new TestGame();
        Mission.IncreaseStep("m_05", 1); // daily, completed
        Mission.IncreaseStep("m_02", 5); // daily, completed and claimed
        Flags.SetFlag(MissionEntity.dict["m_02"].reward.id, 1);
        Mission.IncreaseStep("m_10", 30); // once
        Flags.SetFlag(MissionEntity.dict["m_10"].reward.id, 1);

        SharedControl.DayPassMissionReset(1);

        // The completed but unclaimed daily mission moves on to 2 and keeps its reward. The
        // claimed one loses its flag, its reward mark and its steps, so it can be played again,
        // while the one-time mission stays completed.
        Assert.Equal(2, Flags.GetFlag("m_05"));
        Assert.Equal(0, Flags.GetFlag("m_02"));
        Assert.Equal(0, Flags.GetFlag(MissionEntity.dict["m_02"].reward.id));
        Assert.Equal(0, Mission.GetCurrentStep("m_02"));
        Assert.True(Mission.IsCompleted("m_10"));
        // A mission that was never completed does not age.
        Assert.Equal(0, Flags.GetFlag("m_01"));
        // With 0 passed days nothing may age, so the flag stays at 2.
        SharedControl.DayPassMissionReset(0);
        Assert.Equal(2, Flags.GetFlag("m_05"));
    }
}
