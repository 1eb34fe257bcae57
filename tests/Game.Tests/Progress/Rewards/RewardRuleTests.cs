/*
 * Checks the reward rules in SharedControl: mission claims, flow branches, the chain of video
 * steps and the coin flights. The record, flags and preferences are reached through static
 * instances, so a test creates its TestGame before touching them. Claim tests write flags directly
 * to get the state they want, make the claim, then compare flags and balances. Branch tests run a
 * small graph instead and read the state where it stopped.
 */
using System.Numerics;
using Engine.Flow;
using ZelPackage;
using ZelPackage.Archery.Yol;
using Timers = ZelPackage.Timer;

namespace Game.Tests.Progress.Rewards;

/// <summary>Mission claims, the flow branches, video step claims and score coins on the shipped rows.</summary>
public class RewardRuleTests
{
    static UserData Record => UserData.Instance!;
    static Flag Flags => Record.flag!;
    static PrefGame Pref => PrefGame.Instance!;
    static MissionEntity M(string id) => MissionEntity.dict[id];

    /// <summary>
    /// Joins the step flags in chain order, so "3,1,0,0" reads as first step claimed, second
    /// waiting and the rest idle.
    /// </summary>
    static string VideoFlags() => string.Join(",", Pref.videoAdReward.Select(s => Flags.GetFlag(s.id)));

    public enum Claim { NotDone, DoneToday, DoneYesterday, AlreadyClaimed }

    // m_01 is daily and pays 200 coins; m_10 is once.
    [Theory]
    [InlineData("m_01", Claim.NotDone, false, 0, 0, 0)]
    [InlineData("m_01", Claim.DoneToday, true, 200, 1, 1)]
    [InlineData("m_01", Claim.DoneYesterday, true, 200, 0, 0)]
    [InlineData("m_01", Claim.AlreadyClaimed, false, 0, 1, 1)]
    [InlineData("m_10", Claim.DoneYesterday, true, -1, 2, 1)]
    public void A_mission_pays_once_when_completed_and_a_daily_one_left_over_a_day_opens_again(
        string id, Claim claim, bool pays, int coins, int ownAfter, int rewardAfter)
    {
        using var game = new TestGame();
        var mission = M(id);
        // A flag of 2 stands for a mission completed on an earlier day. DoneToday and
        // AlreadyClaimed share the value 1 and differ only in the reward flag set next.
        Flags.SetFlag(mission.id, claim switch { Claim.NotDone => 0, Claim.DoneYesterday => 2, _ => 1 });
        if (claim == Claim.AlreadyClaimed) Flags.SetFlag(mission.reward.id, 1);
        long before = Record.coin.Value;

        Assert.Equal(pays, SharedControl.GetMissionReward(mission));

        // A negative amount in the row skips this check, as the m_10 row does with -1.
        if (coins >= 0) Assert.Equal(before + coins, Record.coin.Value);
        // After a claim on a flag of 2, the daily m_01 has both flags back at 0 and can be
        // completed again, while m_10 keeps its 2 and gains a reward flag of 1.
        Assert.Equal(ownAfter, Flags.GetFlag(mission.id));
        Assert.Equal(rewardAfter, Flags.GetFlag(mission.reward.id));
        // A second claim never pays again.
        long after = Record.coin.Value;
        SharedControl.GetMissionReward(mission);
        Assert.Equal(after, Record.coin.Value);
    }

    /// <summary>Runs a graph whose start calls the operation, and answers the state the branch led to.</summary>
    static string Branch(string operation)
    {
        // The graph names its action by text, so the operations of SharedControl are registered
        // before the graph starts.
        FlowRegistry.RegisterOperations(typeof(SharedControl));
        var json = $$"""
            {
              "name": "branch",
              "start": "ask",
              "states": {
                "ask": { "actions": [ { "type": "CallStatic", "operation": "SharedControl.{{operation}}" } ],
                         "transitions": { "MISSION_COMPLETE": "missions", "TUTORIAL": "tutorial", "SKIP": "skip" } },
                "missions": {}, "tutorial": {}, "skip": {}
              }
            }
            """;
        var graph = new FlowGraph(FlowGraphDefinition.Parse(json, "branch.json"));
        // Must come before Start: the action of the first state runs inside that call, and the
        // event it sends has to find this graph as the current one. The state is read straight
        // afterwards, with no frame in between.
        FsmEntity.currentFsm = graph;
        graph.Start();
        return graph.ActiveStateName!;
    }

    /// <summary>
    /// In the second row m_01 is claimed already, so it is dropped from the list and m_02 alone
    /// leads to "missions". The id "gone" matches no mission; it is dropped too and the branch
    /// skips.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new string[0], "skip", new string[0])]
    [InlineData(new[] { "m_01", "m_02" }, new[] { "m_01" }, "missions", new[] { "m_02" })]
    [InlineData(new[] { "m_01", "m_02" }, new[] { "m_01", "m_02" }, "skip", new string[0])]
    [InlineData(new[] { "gone" }, new string[0], "skip", new string[0])]
    public void Completed_missions_branch_only_while_one_is_unclaimed(string[] done, string[] claimed, string state, string[] left)
    {
        using var game = new TestGame();
        // The spread builds a new collection, so pruning the list cannot alter the row's own
        // array.
        GameState.Instance!.lastCompleteMission = [.. done];
        foreach (var id in claimed) Flags.SetFlag(M(id).reward.id, 1);
        Assert.Equal(state, Branch(nameof(SharedControl.BranchNewCompletedMission)));
        Assert.Equal(left, GameState.Instance.lastCompleteMission);
    }

    [Theory]
    [InlineData(0, "tutorial")]
    [InlineData(1, "skip")]
    public void The_tutorial_branch_follows_its_flag(int flag, string state)
    {
        using var game = new TestGame();
        Flags.SetFlag(SharedControl.TutorialFlag, flag);
        Assert.Equal(state, Branch(nameof(SharedControl.BranchTutorialStart)));
    }

    /// <summary>Makes step i ready, as its finished wait would, with the step started at <paramref name="started"/>.</summary>
    static void Ready(int i, DateTime started)
    {
        // Removes the waits of all steps, so that no timer already running can change the flags
        // set below.
        foreach (var s in Pref.videoAdReward) Timers.RemoveTimer(s.param[1]);
        // Steps before i become claimed (3) and step i ready (2), while later steps keep what the
        // record holds. With i = 1 the flags begin 3,2.
        for (int k = 0; k < i; k++) Flags.SetFlag(Pref.videoAdReward[k].id, 3);
        Flags.SetFlag(Pref.videoAdReward[i].id, 2);
        Record.recentRewardAdDate.Value = started.ToOADate();
    }

    /// <summary>
    /// Claiming step 1 on the same day turns 3,2 into 3,3 and sets step 2 waiting. Claiming step 3,
    /// the last, leaves nothing waiting, so the timer index is -1. A day later the chain starts
    /// over, with step 0 waiting.
    /// </summary>
    [Theory]
    [InlineData(1, 0, "3,3,1,0", 2)]
    [InlineData(1, 1, "1,0,0,0", 0)]
    [InlineData(3, 0, "3,3,3,3", -1)]
    public void A_claimed_step_starts_the_next_the_same_day_and_the_chain_again_a_day_later(int step, int daysLater, string flags, int waiting)
    {
        using var game = new TestGame();
        var start = new DateTime(2026, 12, 29, 23, 0, 0);
        // The clock override is static, so the finally block clears it even when an assertion
        // fails, and later tests do not inherit the moved time.
        try
        {
            // Each unit of daysLater moves the clock by two hours only: 1 goes from 23:00 to
            // 01:00. A new calendar date is therefore enough to restart the chain, without 24
            // hours passing.
            WallClock.Set(() => start.AddHours(daysLater * 2));
            Ready(step, start);
            long coins = Record.coin.Value, bucks = Record.bucks.Value;
            Assert.True(SharedControl.GetRewardAd(step));
            Assert.Equal(flags, VideoFlags());
            Assert.Equal(waiting, SharedControl.GetRewardAdTimerIndex());
            var paid = Pref.videoAdReward[step].goodCost.Single();
            // The reward's type picks the balance to compare: coins for Point, bucks otherwise.
            Assert.Equal(paid._cost, paid._type == CostType.Point ? Record.coin.Value - coins : Record.bucks.Value - bucks);
        }
        finally { WallClock.Set(null); }
    }

    [Theory]
    [InlineData(0)] // idle
    [InlineData(1)] // waiting
    [InlineData(3)] // claimed
    public void A_step_that_is_not_ready_pays_nothing(int flag)
    {
        using var game = new TestGame();
        Ready(1, WallClock.Now);
        // Overwrites the ready flag that step index 1 has just been given; the ids count from one,
        // so that step is vad_2.
        Flags.SetFlag("vad_2", flag);
        string flags = VideoFlags();
        long coins = Record.coin.Value;
        Assert.False(SharedControl.GetRewardAd(1));
        Assert.Equal((coins, flags), (Record.coin.Value, VideoFlags()));
    }

    [Fact]
    public void A_repeated_answer_for_one_video_pays_once()
    {
        using var game = new TestGame();
        Ready(0, WallClock.Now);
        long coins = Record.coin.Value;
        Assert.True(SharedControl.GetRewardAd(0));
        // The first claim moved the flag from 2 to 3, so the second finds the step no longer ready
        // and pays nothing.
        Assert.False(SharedControl.GetRewardAd(0));
        Assert.Equal(coins + 100, Record.coin.Value);
        Assert.Equal("3,1,0,0", VideoFlags());
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-3, 0)]
    [InlineData(4, 4)]
    public void Score_coins_fly_one_per_count_each_longer_than_the_last_and_near_their_ends(int num, int expected)
    {
        var flights = SharedControl.ScoreCoinFlights(new Vector2(100, 200), new Vector2(600, 80), 2f, num, new Random(1));
        Assert.Equal(expected, flights.Length);
        for (int i = 0; i < flights.Length; i++)
        {
            // Flight i lasts 2 / num * i + 0.3 seconds, so four coins take 0.3, 0.8, 1.3 and 1.8.
            // For a num of 0 or less the array is empty and this division is not reached.
            Assert.Equal(2f / num * i + 0.3f, flights[i].Seconds, 5);
            // Each end may stray from its point by -50 to +49: a start X of 100 gives 50 to 149,
            // and an end Y of 80 gives 30 to 129.
            Assert.InRange(flights[i].From.X, 50, 149);
            Assert.InRange(flights[i].To.Y, 30, 129);
        }
    }
}
