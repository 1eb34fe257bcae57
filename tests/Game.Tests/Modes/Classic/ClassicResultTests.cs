/*
 * Tests what ClassicControl pays, records and logs when a stage is cleared, failed or leads to a
 * checkpoint, by calling those steps directly with no screens or flow graph involved. A typical
 * test places the run on a stage with At, adds shots, notes the purse, calls one step and compares
 * the difference. Expected sums are worked out from the fixture's Pref table, so they follow
 * changes to the design values. At comes before the shots and counters, which describe the attempt
 * on that stage.
 */
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Classic;

public class ClassicResultTests
{
    /// <summary>Switches the reward boost on with an ExtraReward of this size.</summary>
    static void RewardBoost(ClassicStepsFixture f, float magnitude)
    {
        // This writes to the shared entry in BoostItem.dict, not to the fixture, so a test that
        // depends on the size has to set it itself.
        BoostItem.dict[ClassicControl.RewardBoostId].option.magnitude = magnitude;
        // The flag holds the uses left. Starting from 2 lets a test tell one use spent (1) from
        // none spent (2).
        f.User.flag!.SetFlag(SharedControl.BoostFlagPrefix + ClassicControl.RewardBoostId, 2);
    }

    /// <summary>
    /// An ExtraReward of 0.9 still pays single and 1.5 pays double: the multiplier is a whole
    /// number.
    /// </summary>
    [Theory]
    // ExtraReward, bullseye-gem counter of the slot, perfect counter -> multiplier
    [InlineData(0.9f, 0, 0, 1)]
    [InlineData(1.5f, 1, 1, 2)]
    [InlineData(1.5f, 99, 99, 2)]   // counters past the arrays take their last entries
    public void A_clear_pays_multiplied_coins_and_unmultiplied_gems(float extra, byte tries, byte perfects, long multiplier)
    {
        using var f = new ClassicStepsFixture();
        RewardBoost(f, extra);
        f.At(0);
        f.Run.currentTryCount = tries;
        f.Run.currentPerfectTryCount = perfects;
        f.Shot(10, G.perfect);
        f.Shot(10, G.perfect);
        f.Run.passCount = 1;
        long coins = f.User.coin.Value, bucks = f.User.bucks.Value;

        ClassicControl.StageClear();

        var pref = f.Pref;
        // A perfect shot counts 11, not the 10 it was given, so two make 22.
        int total = 22;
        // Points, bull's-eyes, one pass and the all-bull's-eye bonus, before multiplying. At 2
        // coins a point, 10 a bull's-eye, 3 for the pass and 50 for the perfect stage, that is 44
        // + 20 + 3 + 50 = 117.
        long b = pref.classicCoinPerScoreReward * total + 2 * pref.classicCoinPerBullseyeReward
            + pref.classicCoinPerPassReward[Math.Min(tries, pref.classicCoinPerPassReward.Length - 1)] + pref.classicCoinOfPerfectReward;
        var gems = new[] { pref.bullseyeReward[Math.Min(tries, pref.bullseyeReward.Length - 1)], pref.perfectReward[Math.Min(perfects, pref.perfectReward.Length - 1)] };
        // A gem may be paid in coins or in bucks depending on its table entry, so the two
        // currencies are summed separately.
        long gemCoins = gems.Where(g => g._type == CostType.Point).Sum(g => g._cost);
        long gemBucks = gems.Where(g => g._type == CostType.CashPoint).Sum(g => g._cost);
        Assert.Equal(multiplier * b + gemCoins, f.User.coin.Value - coins);
        Assert.Equal(gemBucks, f.User.bucks.Value - bucks);
        var game = GameState.Instance!;
        // The remembered reward is the sum before multiplying; the multiplier is kept beside it.
        Assert.Equal(b, game.lastRewardCoin);
        Assert.Equal(multiplier, game.lastScoreMultiply);
        Assert.Equal(gems[1]._cost, game.lastPerfectGemReward);
        // The clear spends one use of the boost, even in the row where the multiplier comes to 1.
        Assert.Equal(1, f.User.flag!.GetFlag(SharedControl.BoostFlagPrefix + ClassicControl.RewardBoostId));
    }

    [Fact]
    public void A_clear_writes_the_live_record()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        f.Shot(8, G.normal);
        f.Shot(7, G.normal);
        int before = f.User.classicRecord.cumulativeScore;
        ClassicControl.StageClear();
        // 8 + 7 = 15 is added to the running total and, as the first clear, also becomes the
        // stage's best score.
        Assert.Equal(before + 15, f.User.classicRecord.cumulativeScore);
        Assert.Equal(15, f.User.classicRecord.checkPoints[0].bestScore[0]);
        Assert.True(f.Run.recentGameWin);
    }

    [Fact]
    public void A_failed_stage_pays_its_bullseye_gem_and_keeps_the_reward_boost()
    {
        using var f = new ClassicStepsFixture();
        RewardBoost(f, 1f);
        // A second boost shows the difference: the failure spends a use of this one, but none of
        // the reward boost, which had nothing to multiply.
        f.User.flag!.SetFlag(SharedControl.BoostFlagPrefix + "stable", 2);
        f.At(0);
        f.Shot(10, G.perfect);
        // The second shot hits nothing, so only the bull's-eye gem can be due and not the perfect
        // one.
        f.Shot(0, G.noHit);
        long coins = f.User.coin.Value, bucks = f.User.bucks.Value;

        ClassicControl.StageNoClear();

        var gem = f.Pref.bullseyeReward[0];
        // The currency that the gem is not paid in must stay unchanged, hence the 0.
        Assert.Equal(gem._type == CostType.CashPoint ? gem._cost : 0, f.User.bucks.Value - bucks);
        Assert.Equal(gem._type == CostType.Point ? gem._cost : 0, f.User.coin.Value - coins);
        Assert.Equal(2, f.User.flag.GetFlag(SharedControl.BoostFlagPrefix + ClassicControl.RewardBoostId));
        Assert.Equal(1, f.User.flag.GetFlag(SharedControl.BoostFlagPrefix + "stable"));
        Assert.False(f.Run.recentGameWin);
        // The bullseye try counts, so the next attempt's gem is the next entry.
        f.Run.InitState();
        Assert.Equal(1, f.Run.currentTryCount);
    }

    [Fact]
    public void Reaching_a_checkpoint_keeps_the_most_arrows_it_was_reached_with()
    {
        using var f = new ClassicStepsFixture();
        int last = f.Pref.classicStageNumPerCheckPoint - 1;
        var answers = new List<bool?>();
        // 7 creates the checkpoint (true), 5 is fewer and changes nothing (false), and 9 beats 7
        // (true). Null is kept for stages that lead to no checkpoint.
        foreach (int arrows in new[] { 7, 5, 9 })
        {
            f.At(last, arrows);
            answers.Add(ClassicControl.RecordCheckPoint());
        }
        Assert.Equal([true, false, true], answers);
        Assert.Equal(9, f.User.classicRecord.checkPoints[1].remainedArrow);
        Assert.Equal(f.Pref.classicStageNumPerCheckPoint, f.User.classicRecord.checkPoints[1].stageStartNum);

        // The ladder's last stage leads to no checkpoint, nor does a stage inside a checkpoint.
        f.Run.stageNum = f.Pref.classicMaxStage - 1;
        Assert.Null(ClassicControl.RecordCheckPoint());
        f.Run.stageNum = last - 1;
        Assert.Null(ClassicControl.RecordCheckPoint());
        // The two null answers must not have added an entry.
        Assert.Equal(2, f.User.classicRecord.checkPoints.Length);
    }

    [Fact]
    public void A_failure_that_scored_does_not_keep_the_later_clear_from_logging_its_first_clear()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        f.Shot(6, G.normal);
        ClassicControl.StageNoClear();
        // A failed stage logs nothing, even though it scored 6.
        Assert.Empty(f.Logged);

        f.At(0);
        f.Shot(10, G.good);
        ClassicControl.StageClear();
        // The logged name counts from 1, so stage 0 is classic_stage_1.
        Assert.Equal(["classic_stage_1"], f.Logged);

        // Cleared once, the stage logs nothing more.
        f.At(0);
        f.Shot(10, G.good);
        ClassicControl.StageClear();
        Assert.Single(f.Logged);
    }

    /// <summary>
    /// Up to 30 each number is logged, then only multiples of ten as far as 200: 31 and 205 fall
    /// between, and 210 is past the end.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(29, true)]
    [InlineData(30, true)]
    [InlineData(31, false)]
    [InlineData(190, true)]
    [InlineData(200, true)]
    [InlineData(205, false)]
    [InlineData(210, false)]
    public void Analytics_cover_every_early_stage_and_each_tenth_to_200(int stage, bool logged) =>
        Assert.Equal(logged, ClassicControl.IsLoggedStage(stage));
}
