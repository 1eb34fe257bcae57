using System.Globalization;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

/// <summary>
/// The result screens over the real design table (2 coins a point, 10 a bull's-eye, passes 3/5/10 by
/// try, 50 for an all-bull's-eye stage; bull's-eye gem 3 bucks then 50 coins, perfect gem 10 bucks).
/// </summary>
public sealed class ClassicResultScreenTests : IDisposable
{
    /// <summary>Long enough for every step of the longest clear to run out.</summary>
    const float ToTheEnd = 20f;

    readonly MenuWorld w = new();

    public ClassicResultScreenTests()
    {
        GameState.Instance!.enableBoost = true;
        RewardAds.IsReadyHook = () => false;
    }

    public void Dispose()
    {
        RewardAds.IsReadyHook = null;
        w.Dispose();
    }

    static ClassicState Run => GameState.Instance!.classicState;
    static UserData User => UserData.Instance!;
    static long Coins => User.coin.Value;
    static long Bucks => User.bucks.Value;

    /// <summary>Shots as "score grade" pairs: n normal, g good, p perfect, m miss; "+k" adds k passes to the shot.</summary>
    static void Stage(int stageNum, string shots, int passes, byte tries)
    {
        Run.InitInfo(stageNum);
        Run.currentStage = Run.currentStage with { targetScore = 5, arrowLimits = 0 };
        Run.scoreboard.Clear();
        foreach (var shot in shots.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            int grade = shot[^1] switch { 'p' => ArcheryGrade.perfect, 'g' => ArcheryGrade.good, 'm' => ArcheryGrade.miss, _ => ArcheryGrade.normal };
            Run.scoreboard.Add(new ArcheryScore(float.Parse(shot[..^1], CultureInfo.InvariantCulture), 1f, grade));
        }
        Run.passCount = passes;
        Run.currentTryCount = tries;
        Run.currentPerfectTryCount = 0;
    }

    /// <summary>The stage clear itself pays; a multiplier above 1 comes from a running reward boost.</summary>
    static void PayClear(float multiplier)
    {
        if (multiplier > 1f) User.flag!.SetFlag(SharedControl.BoostFlag(MenuClassicResult.BoostId), BoostItem.dict[MenuClassicResult.BoostId].useCount);
        ClassicControl.StageClear();
        Assert.Equal(multiplier, Run.recentRewardMultiply);
    }

    MenuClassicResult Clear(string shots, int passes = 0, byte tries = 0, float multiplier = 1f, int stageNum = 2)
    {
        Stage(stageNum, shots, passes, tries);
        var menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        w.Frames(1);
        return menu;
    }

    [Theory]
    // Total 7: 14 coins, nothing more.
    [InlineData("3.2n 2.5n", 0, 0, 1f, 14, 0, "ResultEnd")]
    // Two bull's-eyes of 11: 44 + perfect 50 + 20; gems 3 + 10 bucks.
    [InlineData("9.6p 9.6p", 0, 0, 1f, 114, 13, "PerfectStart BullseyeStart ResultEnd")]
    // Six bull's-eyes and a miss: 132 + 60; gem 3 bucks.
    [InlineData("9.6p 9.6p 9.6p 9.6p 9.6p 9.6p 0m", 0, 0, 1f, 192, 3, "BullseyeStart ResultEnd")]
    // Total 11 with two passes: 22 + 2 x 3 at the first try, 2 x 5 at the second.
    [InlineData("10.2n", 2, 0, 1f, 28, 0, "PassCountStart ResultEnd")]
    [InlineData("10.2n", 2, 1, 1f, 32, 0, "PassCountStart ResultEnd")]
    // A bull's-eye at the second try: its gem is 50 coins, counted with the coins, never multiplied.
    [InlineData("9.6p 3.2n", 0, 1, 2f, 130, 0, "BullseyeStart CoinDoubleStart ResultEnd")]
    // One bull's-eye: its step hands over before its count ends, and the count still lands.
    [InlineData("9.6p 3.2n", 0, 0, 1f, 40, 3, "BullseyeStart ResultEnd")]
    // Multiplier 2 from a running reward boost: 28.
    [InlineData("3.2n 2.5n", 0, 0, 2f, 28, 0, "CoinDoubleStart ResultEnd")]
    public void The_counted_totals_end_at_what_the_clear_paid(string shots, int passes, byte tries, float multiplier, int coins, int bucks, string bonusSteps)
    {
        long coinsBefore = Coins, bucksBefore = Bucks;
        Stage(2, shots, passes, tries);
        PayClear(multiplier);
        var menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        w.Seconds(ToTheEnd);

        Assert.Equal(coins, Coins - coinsBefore);
        Assert.Equal(bucks, Bucks - bucksBefore);
        Assert.Equal(coins, menu.ShownCoins);
        Assert.Equal(bucks, menu.ShownBucks);
        Assert.Equal(["ScoreMove", "ScoreToCoinStart", .. bonusSteps.Split(' '), "ResultEndAnim"], menu.steps);
        Assert.Equal(multiplier == 1f, menu.coinBoostBtnMark!.ActiveSelf);
        Assert.Equal(multiplier > 1f, menu.coinDoubleMark!.ActiveSelf);
        Assert.Equal(MenuClassicResult.EndState, menu.anim!.CurrentStateName());
    }

    [Fact]
    public void Six_bullseyes_fly_twenty_coins_and_bring_up_one_icon_a_step()
    {
        Stage(2, "9.6p 9.6p 9.6p 9.6p 9.6p 9.6p 0m", 0, 0);
        PayClear(1f);
        var menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        for (int frame = 0; frame < 600 && !menu.steps.Contains("BullseyeStart"); frame++) w.Frames(1);
        // Over the result, on the top panel, so a dialog opened meanwhile does not hide them.
        Assert.Equal(20, w.Manager.TopMenuPanel!.Node.Children.Count(c => c.Name == "coinPopFx"));
        int Icons() => menu.bullseyeLayoutAnchor!.Children.Count;
        Assert.Equal(1, Icons());
        w.Seconds(menu.bullsCountingLength * 1.5f);
        Assert.Equal(2, Icons());
        w.Seconds(menu.bullsCountingLength * 4);
        Assert.Equal(6, Icons());
    }

    [Fact]
    public void The_first_boost_is_free_and_pays_at_once_and_later_ones_cost_a_finished_video()
    {
        Stage(2, "3.2n 2.5n", 0, 0);
        PayClear(1f);
        var menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        w.Seconds(ToTheEnd);
        Assert.Equal(MenuClassicResult.FreeCostState, menu.coinDoubleCostState.currentTabNum);
        menu.OnButtonRewardBoost();
        var dialog = w.Manager.FindMenuFromActived<ModalMenu>()!;
        Assert.Equal(Localization.Get(MenuClassicResult.FreeKey), dialog.yesText!.Content);

        long before = Coins;
        dialog.yesButton!.Clicked.Invoke();
        w.Seconds(ToTheEnd);
        Assert.Equal(14, Coins - before);
        Assert.Equal(28, menu.ShownCoins);
        Assert.Equal(2f, Run.recentRewardMultiply);
        Assert.True(MenuClassicResult.FreeBoostTaken);
        // Three games, one of them this stage.
        Assert.Equal(2, User.flag!.GetFlag(SharedControl.BoostFlagPrefix + MenuClassicResult.BoostId));
        Assert.False(menu.coinBoostBtnMark!.ActiveSelf);

        // The next clear asks for a video; none is ready, so nothing is paid.
        User.flag.SetFlag(SharedControl.BoostFlagPrefix + MenuClassicResult.BoostId, 0);
        w.Manager.CloseMenu<MenuClassicResult>();
        w.Seconds(1f);
        Stage(2, "3.2n 2.5n", 0, 0);
        PayClear(1f);
        menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        w.Seconds(ToTheEnd);
        Assert.Equal(MenuClassicResult.VideoCostState, menu.coinDoubleCostState.currentTabNum);
        before = Coins;
        menu.OnRewardBoostConfirm();
        w.Seconds(ToTheEnd);
        Assert.Equal(before, Coins);

        // Watched to the end (ads removed answer at once): paid.
        User.flag.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        menu.OnRewardBoostConfirm();
        w.Seconds(ToTheEnd);
        Assert.Equal(14, Coins - before);
    }

    [Fact]
    public void A_second_confirmation_within_two_seconds_is_ignored()
    {
        User.flag!.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        Stage(2, "3.2n 2.5n", 0, 0);
        PayClear(1f);
        var menu = w.Manager.OpenMenu<MenuClassicResult>()!;
        w.Seconds(ToTheEnd);
        long before = Coins;
        menu.OnRewardBoostConfirm();
        w.Seconds(MenuClassicResult.ConfirmGuardSeconds * 0.5f);
        menu.OnRewardBoostConfirm();
        w.Seconds(ToTheEnd);
        Assert.Equal(14, Coins - before);
        Assert.Equal(28, menu.ShownCoins);
        Assert.False(menu.IsConfirmGuarded);
    }

    [Theory]
    // Stage 3 sits in checkpoint 0; the next checkpoint recorded or the target made opens the way on.
    [InlineData(3, 1, "2n", false)]
    [InlineData(3, 2, "2n", true)]
    [InlineData(3, 1, "4.5n", true)]
    [InlineData(7, 2, "2n", false)]
    [InlineData(7, 3, "2n", true)]
    public void The_failed_screen_offers_the_way_on_by_the_checkpoints_or_the_target(int stageNum, int recorded, string shots, bool shown)
    {
        Stage(stageNum, shots, 0, 0);
        User.classicRecord.checkPoints = Enumerable.Range(0, recorded).Select(i => ClassicCheckPoint.Create(i * 5, 10)).ToArray();
        var failed = w.Manager.OpenMenu<MenuClassicResultFailed>()!;
        w.Frames(1);
        Assert.Equal(shown, failed.continueBtnObject!.ActiveSelf);
    }

    [Theory]
    [InlineData("9.6p 2n", 0, true)]
    [InlineData("9.6p 2n", 1, true)]
    [InlineData("2n 2n", 0, false)]
    public void The_failed_screen_shows_the_gem_a_bullseye_earned(string shots, byte tries, bool shown)
    {
        Stage(3, shots, 0, tries);
        var failed = w.Manager.OpenMenu<MenuClassicResultFailed>()!;
        w.Frames(1);
        Assert.Equal(shown, failed.rewardMark!.ActiveSelf);
        if (shown) Assert.Contains(tries == 0 ? "+3" : "+50", failed.rewardText!.Content);
    }

    [Theory]
    [InlineData("clear", 2, 0, MenuClassicResultMessage.NextStageDetail)]
    [InlineData("perfect", 4, 1, MenuClassicResultMessage.BonusStageDetail)]
    [InlineData("gameOver", 4, 2, MenuClassicResultMessage.GameOverDetail)]
    [InlineData("unknown", 4, 0, MenuClassicResultMessage.BonusStageDetail)]
    public void The_banner_picks_its_message_and_what_comes_next(string state, int stageNum, int message, int detail)
    {
        Run.stageNum = stageNum;
        var banner = w.Manager.OpenMenu<MenuClassicResultMessage>()!;
        banner.StateChange("clear");
        banner.StateChange(state);
        Assert.Equal(message, banner.msgTab.currentTabNum);
        Assert.Equal(detail, banner.msgDetailTab.currentTabNum);
    }
}
