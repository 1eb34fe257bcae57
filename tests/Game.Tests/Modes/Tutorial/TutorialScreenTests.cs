/*
 * Covers the score gauge, the result and the reward offer of the tutorial on a TutorialWorld,
 * where the test itself runs the game time it needs. Scores and clears go in through
 * TutorialControl's static methods; the screens are then given time to animate before texts,
 * objects and sounds are read. Whether the reward was taken is kept in the user's TutorialFlag,
 * which some cases set by hand to play a later clear.
 */
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Tutorial;

public class TutorialScreenTests
{
    /// <summary>
    /// The time is the share of the count before the target: from 21 to 36 the target 30 is passed
    /// after 9 of 15 points, 0.6. A count ending short of the target takes the full second, one
    /// starting on it takes none.
    /// </summary>
    [Theory]
    // counted from, new total, target -> seconds the gauge and the marker take
    [InlineData(21, 36, 30, 0.6f)]
    [InlineData(0, 12, 30, 1f)]
    [InlineData(21, 29, 30, 1f)]
    [InlineData(30, 40, 30, 0f)]
    public void The_gauge_reaches_its_end_as_the_count_passes_the_target(int from, int total, int target, float seconds) =>
        Assert.Equal(seconds, MenuTutorialScore.MoveSeconds(from, total, target), 4);

    [Fact]
    public void The_count_runs_to_the_new_total_and_the_target_mark_goes_once_the_marker_passes_it()
    {
        using var t = new TutorialWorld(targetScore: 30);
        var gauge = t.Manager.OpenMenu<MenuTutorialScore>()!;
        t.World.Seconds(0.5f);
        // 20.2 counts as 21, below the target 30; the later 14.5 counts as 15 and takes the total
        // to 36.
        TutorialControl.MergeScore(new ArcheryScore(20.2f, 1, G.normal));
        t.Run.DoScoreChange.Raise();
        t.World.Seconds(MenuTutorialScore.CountPauseSeconds + MenuTutorialScore.CountSeconds + 0.1f);
        Assert.Equal(("21", true), (gauge.currentScoreText!.Content, gauge.targetScore!.ActiveSelf));
        // Moves on to a new shot, so the next score is not merged into the first.
        TutorialControl.NextShot();
        TutorialControl.MergeScore(new ArcheryScore(14.5f, 1, G.normal));
        t.Run.DoScoreChange.Raise();
        t.World.Seconds(MenuTutorialScore.CountPauseSeconds + MenuTutorialScore.CountSeconds + 0.1f);
        Assert.Equal(("36", false), (gauge.currentScoreText.Content, gauge.targetScore.ActiveSelf));
        Assert.Equal(1f, gauge.scoreGauge!.FillAmount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_result_counts_the_reward_into_the_cash_box_only_on_the_clear_that_paid_it(bool paid)
    {
        using var t = new TutorialWorld();
        if (!paid) t.User.flag!.SetFlag(SharedControl.TutorialFlag, 1);
        // Comes before the menu opens, as the result shows what this clear paid.
        TutorialControl.StageClear();
        var result = t.Manager.OpenMenu<MenuTutorialResult>()!;
        // Just past the opening: the coins are on their way.
        t.World.Seconds(0.4f);
        Assert.Equal(paid ? MenuTutorialResult.CoinsFlying : 0, t.Manager.TopMenuPanel!.Node.GetComponentsInChildren<CoinPopFx>().Count());
        t.World.Seconds(4);
        string[] counted = [nameof(MenuTutorialResult.ScoreToCoinStart), nameof(MenuTutorialResult.ScoreToCoinEnd), nameof(MenuTutorialResult.ResultEndAnim)];
        Assert.Equal(paid ? counted : [counted[0], counted[2]], result.steps);
        Assert.Equal(paid, result.cashierObj!.ActiveSelf);
        Assert.Equal(paid ? (int)TutorialWorld.Pref.tutorialReward._cost : 0, result.animCoin);
        Assert.Equal(paid, t.Sounds.Contains(MenuClassicResult.CountSound));
    }

    [Fact]
    public void The_offer_shows_the_reward_until_it_was_taken()
    {
        using var t = new TutorialWorld();
        var offer = t.Manager.OpenMenu<MenuTutorialStart>()!;
        Assert.Contains(TutorialWorld.Pref.tutorialReward._cost.ToString(System.Globalization.CultureInfo.InvariantCulture), offer.rewardText!.Content);
        t.Manager.DisableMenu<MenuTutorialStart>();
        t.User.flag!.SetFlag(SharedControl.TutorialFlag, 1);
        // The old reference is read below, so this relies on the manager reopening the same menu
        // object.
        t.Manager.OpenMenu<MenuTutorialStart>();
        Assert.Equal("", offer.rewardText.Content);
        var info = t.Manager.OpenMenu<MenuTutorialInfo>()!;
        Assert.Equal("", info.rewardText!.Content);
        t.World.Seconds(1.5f);
        Assert.Equal($"{TutorialWorld.Pref.tutorialTargetDistance:0.0}m", info.distanceText!.Content);
    }
}
