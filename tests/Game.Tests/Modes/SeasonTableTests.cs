/*
 * Checks how the season table is built from registered resources, and that the shipped seasons and
 * PrefGame numbers fit together: stage counts, beginner difficulty, aiming times and prices. The
 * first test fills the resources itself before start-up; the others that need data boot a TestGame
 * and read ClassicSeason.list and PrefGame.Instance. The aiming and price tests assert ranges, so
 * those numbers may be tuned within them.
 */
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes;

public class SeasonTableTests
{
    [Fact]
    public void Spare_season_copies_stay_out_of_the_table_and_seasons_are_ordered_by_id()
    {
        // Start-up is held back so that StartUp.Run below builds the table from the three
        // resources registered after Reset.
        using var game = new TestGame(boot: false);
        Resources.Reset();
        Resources.Register("Model/Seasons/b", () => new ClassicSeason { id = "season-01", seasonNum = 1 });
        Resources.Register("Model/Seasons/a", () => new ClassicSeason { id = "season-00", seasonNum = 0 });
        Resources.Register("Model/Seasons/spare", () => new ClassicSeason { id = "season-00", isBackupData = true });
        StartUp.Run();

        // The later season was registered first, so the order 0, 1 comes from the ids.
        Assert.Equal([0, 1], ClassicSeason.list.Select(s => s.seasonNum));
        // Keys are the last part of the resource path and not the season's id.
        Assert.Equal(["a", "b"], ClassicSeason.dict.Keys.Order(StringComparer.Ordinal));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(10, 1)]
    [InlineData(11, 2)]
    public void The_limit_score_is_a_tenth_rounded_up(int score, int expected) =>
        Assert.Equal(expected, ClassicSeason.GetLimitScore(score));

    [Fact]
    public void The_shipped_ladder_has_every_stage_the_design_table_promises()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        int s = pref.classicStageNumPerSeason, k = pref.classicStageNumPerCheckPoint;
        Assert.Equal(ClassicCheckPoint.SlotCount, k);
        Assert.Equal(0, s % k);
        Assert.True(ClassicSeason.list.Count * s >= pref.classicMaxStage);
        Assert.All(ClassicSeason.list, season =>
        {
            Assert.Equal(s, season.stageInfo.Length);
            Assert.Equal(s / k, season.fieldID.Length);
            Assert.Equal(s / k, season.bonusStageInfo.Length);
        });
        Assert.Equal(Enumerable.Range(0, ClassicSeason.list.Count), ClassicSeason.list.Select(x => x.seasonNum));
    }

    [Fact]
    public void A_new_player_can_clear_the_first_checkpoint_with_one_quiver()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        var first = ClassicSeason.list[0].stageInfo.Take(pref.classicStageNumPerCheckPoint).ToList();
        // A beginner lands about six points an arrow at these distances; one arrow is earned per clear.
        const float BeginnerPointsPerArrow = 6f;
        // Rounded up per stage, as arrows are whole: a target of 13 takes 3 arrows, not 2.17.
        var arrowsNeeded = first.Sum(st => MathF.Ceiling(st.targetScore / BeginnerPointsPerArrow));
        // The arrow earned by the last clear comes too late to help, hence Count - 1.
        Assert.True(arrowsNeeded <= pref.stdArrowNum + first.Count - 1, $"needs {arrowsNeeded} arrows");
        Assert.All(first, st =>
        {
            Assert.InRange(st.targetDistance, 5f, 15f);
            // A limit of 0 means none; a limit of 3 allows 18 points, so the target may be 18 at
            // most.
            Assert.True(st.arrowLimits == 0 || st.arrowLimits * BeginnerPointsPerArrow >= st.targetScore);
        });
        Assert.Equal(0f, first[0].windAppearRatio);
    }

    [Fact]
    public void The_aiming_limits_leave_a_person_time_to_aim()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        Assert.InRange(pref.aimMinimumTime, 0.1f, 1f);
        Assert.InRange(pref.stdAimingTimeLength, 5f, 30f);
        Assert.InRange(pref.stdAimingWarnTime, 1f, pref.stdAimingTimeLength / 2);
        Assert.True(pref.stdMatchAimingTimeLengthBonus >= 0);
    }

    [Fact]
    public void A_continue_costs_what_a_few_stages_pay()
    {
        using var game = new TestGame();
        var pref = PrefGame.Instance!;
        var stage = ClassicSeason.list[0].stageInfo[0];
        long stagePay = stage.targetScore * pref.classicCoinPerScoreReward;
        Assert.Equal(ZelPackage.CostType.Point, pref.continueGameCost._type);
        // With a first stage paying 50 coins, the price must lie from 100 to 500.
        Assert.InRange(pref.continueGameCost._cost, 2 * stagePay, 10 * stagePay);
        Assert.InRange(pref.inGameBuyArrowCost._cost, 2 * stagePay, 10 * stagePay);
    }
}
