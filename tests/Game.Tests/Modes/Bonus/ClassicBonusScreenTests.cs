/*
 * Opens the bonus result and score menus over a BonusWorld and reads their texts, marks and
 * counters as frames pass. Played prepares the result: it sets the rate and boost, starts the
 * stage, gives it points, lets StageGameOver pay, and then opens the menu on what was paid. The
 * clock test opens the score menu instead and sets gameDuration by hand. BonusWorld puts the
 * boost's magnitude back on disposal, so each test must dispose its world.
 */
using ZelPackage;
using ZelPackage.Archery.Yol;
using static Game.Tests.Modes.Bonus.BonusWorld;

namespace Game.Tests.Modes.Bonus;

/// <summary>The bonus screens opened from their templates over a played stage: the count into coins, the multiplier, the boost, the clock.</summary>
public class ClassicBonusScreenTests
{
    /// <summary>
    /// Long enough for the coin count to finish, whether it is the first count or the one after a
    /// boost.
    /// </summary>
    const float CountSeconds = 6f;

    /// <summary>A play paid by the stage; <paramref name="extraReward"/> is the ExtraReward magnitude of an active reward boost.</summary>
    static MenuClassicBonusResult Played(BonusWorld w, int points, int rate, float extraReward = 0)
    {
        // With a single rate the expected pay is points times rate, as in 7 × 3 = 21.
        Design.classicBonusCoinPerBirdDown = [rate];
        if (extraReward > 0)
        {
            // Two games are left on the boost, so it is still active when the play takes one.
            User.flag!.SetFlag(SharedControl.BoostFlag(ClassicBonusControl.RewardBoostId), 2);
            BoostItem.dict[ClassicBonusControl.RewardBoostId].option.magnitude = extraReward;
        }
        // The order matters: Start resets the stage, so points come after it, and StageGameOver
        // pays from those points before the menu reads the outcome.
        w.Start();
        State.currentScore.Value = points;
        ClassicBonusControl.StageGameOver();
        return w.Manager.OpenMenu<MenuClassicBonusResult>()!;
    }

    [Theory]
    [InlineData(7, 3, 21, 4)]
    [InlineData(30, 3, 90, 10)]
    [InlineData(0, 3, 0, 0)]
    public void The_points_count_into_coins_with_a_pop_for_every_two_points_up_to_ten(int points, int rate, int coins, int pops)
    {
        using var w = new BonusWorld();
        var menu = Played(w, points, rate);
        w.World.Seconds(0.5f);
        // Half the points, rounded up and held to ten: 7 gives 4, 30 would give 15 but stops at
        // 10, and 0 gives none.
        Assert.Equal(pops, menu.PopCoinNum);
        Assert.Equal(pops, w.Manager.TopMenuPanel!.Node.GetComponentsInChildren<CoinPopFx>().Count());
        w.World.Seconds(CountSeconds);
        Assert.Equal(coins, menu.AnimCoin);
        Assert.Equal($"<sprite=\"point\" name=coin><size=42>+{coins}</size>", menu.addCoinText!.Content);
        // The score runs down to zero as its points turn into coins.
        Assert.Equal("0", menu.scoreText!.Content);
    }

    /// <summary>
    /// An extra of 1 makes the multiplier 2, so 7 × 3 = 21 coins show as 42. The boost offer then
    /// gives way to the double mark; without an extra it stays.
    /// </summary>
    [Theory]
    [InlineData(1f, 42, false)]
    [InlineData(0f, 21, true)]
    public void A_multiplier_doubles_the_coins_and_hides_the_boost(float extraReward, int coins, bool boostShown)
    {
        using var w = new BonusWorld();
        var menu = Played(w, 7, 3, extraReward);
        w.World.Seconds(CountSeconds);
        Assert.Equal(coins, menu.AnimCoin);
        Assert.Equal(boostShown, menu.coinBoostBtnMark!.ActiveSelf);
        Assert.Equal(!boostShown, menu.coinDoubleMark!.ActiveSelf);
    }

    [Fact]
    public void The_first_boost_is_free_and_two_confirmations_pay_once()
    {
        using var w = new BonusWorld();
        var menu = Played(w, 7, 3);
        w.World.Seconds(CountSeconds);
        // Tab 0 marks the free boost; tab 1, in the video test below, marks the one that needs a
        // video.
        Assert.Equal(0, menu.coinDoubleCostState.currentTabNum);
        long before = User.coin.Value;

        // The confirmation arrives three times, through both entry points, before any frame runs.
        // The payment must therefore be guarded at once and not by the animation.
        menu.OnRewardBoostConfirm();
        menu.ActionBoostConfirm(true);
        menu.OnRewardBoostConfirm();
        w.World.Seconds(CountSeconds);

        Assert.Equal(1, User.flag!.GetFlag(MenuClassicBonusResult.BoostFreeFlag));
        // The boost's one-fold extra on this play's 21 coins, once.
        Assert.Equal(21, User.coin.Value - before);
        Assert.Equal(2f, State.recentRewardMultiply);
        Assert.Equal(42, menu.AnimCoin);
        Assert.False(menu.coinBoostBtnMark!.ActiveSelf);
        // Started with its uses, one taken by this play.
        Assert.Equal(BoostItem.dict["reward"].useCount - 1, SharedControl.BoostGamesLeft("reward"));
    }

    [Fact]
    public void A_later_boost_needs_a_video_and_a_failed_one_changes_nothing()
    {
        using var w = new BonusWorld();
        User.flag!.SetFlag(MenuClassicBonusResult.BoostFreeFlag, 1);
        var menu = Played(w, 7, 3);
        w.World.Seconds(CountSeconds);
        Assert.Equal(1, menu.coinDoubleCostState.currentTabNum);
        long before = User.coin.Value;

        // No video is ready, so the confirmation must leave coins, multiplier, boost uses and the
        // button as they were.
        RewardAds.IsReadyHook = () => false;
        menu.OnRewardBoostConfirm();
        w.World.Seconds(1);
        Assert.Equal((0L, 1f, 0, true), (User.coin.Value - before, menu.BonusMultiply, SharedControl.BoostGamesLeft("reward"), menu.coinBoostBtnMark!.ActiveSelf));

        // With ads removed the answer comes at once; a repeated answer pays nothing more.
        RewardAds.IsReadyHook = null;
        User.flag.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        menu.OnRewardBoostConfirm();
        menu.OnRewardBoostConfirm();
        Assert.Equal(21, User.coin.Value - before);
    }

    [Fact]
    public void The_clock_shows_the_full_time_then_drains_to_zero_and_an_empty_gauge()
    {
        using var w = new BonusWorld();
        w.Start();
        var menu = w.Manager.OpenMenu<MenuClassicBonusScore>()!;
        w.World.Frames(2);
        Assert.Equal("30.<size=32>00</size>", menu.timeText!.Content);
        Assert.Equal(1f, menu.timeGauge!.FillAmount);

        ClassicBonusControl.StartTimer();
        // 30 − 10.466 leaves 19.534 s, shown as 19 and 53 hundredths. This test adds no
        // ClassicBonusTimer of its own and sets the duration directly.
        State.gameDuration = 10.466f;
        w.World.Frames(1);
        Assert.Equal("19.<size=32>53</size>", menu.timeText.Content);

        // The duration is 0.4 s past the end, so the remaining time would be −0.4; text and gauge
        // must both stop at zero.
        State.gameDuration = Design.classicBonusGameTime + 0.4f;
        w.World.Frames(1);
        Assert.Equal("0.<size=32>00</size>", menu.timeText.Content);
        Assert.Equal(0f, menu.timeGauge.FillAmount);
    }
}
