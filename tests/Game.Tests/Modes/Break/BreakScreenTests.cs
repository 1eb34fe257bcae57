/*
 * Opens the Break menus in a BreakWorld, drives them by button handlers, state changes or run
 * values, and reads back texts, marks, coins and sent events. The run or the player's record is
 * put in place before the menu opens, because the menu shows what they hold. Run and User are
 * static state, so each test sets up its own BreakWorld and disposes it. Animated values are
 * compared only after simulated time has passed.
 */
using Content;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using static Game.Tests.Modes.Break.BreakWorld;

namespace Game.Tests.Modes.Break;

/// <summary>The Break screens opened from their templates over a run set up by the steps.</summary>
public class BreakScreenTests
{
    /// <summary>
    /// Simulated seconds given to a result screen before its coins are compared; a shorter wait
    /// could read a count that is still climbing.
    /// </summary>
    const float CountSeconds = 8f;

    /// <summary>
    /// Rounds count from 0, and the rows imply six to a season: 11 / 6 = 1 with place 5, the last,
    /// is season 2's bonus round, and 12 opens season 3.
    /// </summary>
    [Theory]
    [InlineData(11, "2-Bonus Round")]
    [InlineData(12, "3-1 Round")]
    [InlineData(0, "1-1 Round")]
    public void The_start_screen_reads_the_best_round_by_season_and_place(int bestRound, string text)
    {
        using var w = new BreakWorld();
        User.breakRecord = new BreakRecord { bestRound = bestRound };
        var menu = w.Manager.OpenMenu<MenuBreakSelect>()!;
        Assert.Equal(text, menu.bestRoundText!.Content);
        Assert.False(menu.newStartBtn!.ActiveSelf);
    }

    /// <summary>
    /// continueRound doubles as the saved-run mark: 0 means none, so 1 is the lowest saved round
    /// and reads 1-2. For 17, 17 / 6 = 2 and 17 % 6 = 5 give season 3's bonus round.
    /// </summary>
    [Theory]
    [InlineData(0, "New start")]
    [InlineData(1, "Continue\nRound 1-2")]
    [InlineData(17, "Continue\nRound 3-Bonus")]
    public void The_start_button_continues_a_saved_run_or_starts_afresh(int continueRound, string text)
    {
        using var w = new BreakWorld();
        User.breakRecord = new BreakRecord { savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = continueRound, nextTargetId = 10 } };
        var menu = w.Manager.OpenMenu<MenuBreakSelect>()!;
        Assert.Equal(text, menu.startText!.Content);
        Assert.Equal("0 pts.", menu.bestScoreText!.Content);
        menu.OnButtonSelect();
        Assert.Equal(continueRound, Run.roundNum.Value);
        Assert.Contains("SELECT", w.Sent());
    }

    /// <summary>
    /// Count puts 3 in roundScore only; the bar adds it to the run's total of 50 once DoScoreChange
    /// is raised.
    /// </summary>
    [Fact]
    public void The_top_bar_shows_the_run_with_this_round_and_stops_listening_once_closed()
    {
        using var w = new BreakWorld();
        w.StartAt(P - 1, PileTemplates.BonusCansId, cans: 4);
        Run.totalScore.Value = 50;
        var top = w.Manager.OpenMenu<MenuBreakTop>()!;
        Assert.Equal("Coin bonus round", top.roundText!.Content);
        Count(3);
        Run.DoScoreChange.Raise();
        Assert.Equal("Score 53pts.", top.totalScoreText!.Content);
        top.Close();
        w.World.Seconds(1f);
        Run.totalScore.Value = 90;
        Assert.Equal("Score 53pts.", top.totalScoreText.Content);
    }

    /// <summary>
    /// Slots stand 80 apart around 0, so slot i of n sits at 80 * ((n - 1) / 2 - i): with n = 4,
    /// slot 0 is at 80 * 1.5 = 120. A limit of 0 makes no slots and hides their anchor.
    /// </summary>
    [Theory]
    [InlineData(4, new[] { 120f, 40f, -40f, -120f })]
    [InlineData(0, new float[0])]
    public void The_gauge_makes_one_slot_per_limited_arrow_centred_slot_0_rightmost(int limit, float[] xs)
    {
        using var w = new BreakWorld();
        w.StartAt(4, PileTemplates.PyramidId);
        Run.currentRoundLimitArrow = limit;
        var gauge = w.Manager.OpenMenu<MenuBreakScore>()!;
        w.World.Seconds(1f);
        Assert.Equal(xs, gauge.scoreSlotsRect.Select(r => PanelPoint.Get(r).X));
        Assert.Equal(limit > 0, gauge.scoreSlotAnchor!.ActiveSelf);
    }

    [Fact]
    public void The_gauge_counts_up_to_the_blocks_down_but_never_past_the_pile()
    {
        using var w = new BreakWorld();
        w.StartAt(0, PileTemplates.PyramidId);
        var gauge = w.Manager.OpenMenu<MenuBreakScore>()!;
        w.World.Seconds(1f);
        Run.roundScore.Value = 3;
        w.World.Frames(2);
        // A second block right after the first joins the running count at once.
        Run.roundScore.Value = 4;
        w.World.Seconds(2f);
        Assert.Equal(4, gauge.AnimatedScore);
        Assert.Equal("4", gauge.currentScoreText!.Content);
        // The pyramid holds 10 blocks, so 12 is out of range; the text stays at 4 and does not
        // climb to 10 either.
        Run.roundScore.Value = 12;
        w.World.Seconds(2f);
        Assert.Equal("4", gauge.currentScoreText.Content);
    }

    /// <summary>
    /// Plays round 1 and returns its result menu. The numbers are running totals, not blocks per
    /// shot: 6 then 10 is six blocks and the other four, a spare. EndRound has to run before the
    /// menu opens, since it pays the reward the menu counts to; a boost must be set before this
    /// call.
    /// </summary>
    static MenuBreakInterResult RoundResult(BreakWorld w, int[] downs)
    {
        w.StartAt(1, PileTemplates.PyramidId);
        for (int i = 0; i < downs.Length; i++)
        {
            // Count writes the scoreboard entry of the seat's current shot, so the next shot
            // starts between two counts.
            if (i > 0) BreakControl.NextShot();
            Count(downs[i]);
        }
        BreakControl.EndRound();
        w.World.Frames(1);
        return w.Manager.OpenMenu<MenuBreakInterResult>()!;
    }

    /// <summary>
    /// The multiplier matches 1 + ExtraReward with the fraction dropped: 0.5 gives 1, and 1 gives
    /// 2. Coins are compared with Run.totalReward, not a fixed sum, so the rows outlive a change of
    /// the reward design.
    /// </summary>
    [Theory]
    // A strike: 30 points, the strike's coins; a spare: 16 points and the spare's; an ExtraReward of 0.5 pays and shows x1.
    [InlineData(new[] { 10 }, 0f, 1)]
    [InlineData(new[] { 6, 10 }, 0f, 1)]
    [InlineData(new[] { 10 }, 0.5f, 1)]
    [InlineData(new[] { 10 }, 1f, 2)]
    public void The_round_result_counts_to_what_the_round_end_paid(int[] downs, float extraReward, int multiplier)
    {
        using var w = new BreakWorld();
        RewardBoost(extraReward);
        var menu = RoundResult(w, downs);
        w.World.Seconds(CountSeconds);
        Assert.Equal(Run.totalReward, menu.ShownCoins);
        Assert.Equal(multiplier, menu.BonusMultiply);
        Assert.Equal(multiplier == 1, menu.coinBoostBtnMark!.ActiveSelf);
        Assert.Equal(multiplier > 1, menu.coinDoubleMark!.ActiveSelf);
    }

    /// <summary>
    /// The first confirmation uses the free boost and pays. The second one and the late
    /// RewardConfirm(true) must add nothing, or the total would pass 2 * paid. The saved run has to
    /// carry the same doubled sum.
    /// </summary>
    [Fact]
    public void The_first_boost_is_free_and_two_confirmations_pay_once()
    {
        using var w = new BreakWorld();
        var menu = RoundResult(w, [10]);
        w.World.Seconds(CountSeconds);
        long paid = Run.totalReward;
        menu.OnRewardBoostConfirm();
        menu.OnRewardBoostConfirm();
        menu.RewardConfirm(true);
        w.World.Seconds(3f);
        Assert.Equal(2 * paid, Run.totalReward);
        Assert.Equal(2 * paid, User.breakRecord.savedBreakRound.totalEarnedReward);
        Assert.Equal(Run.totalReward, menu.ShownCoins);
        Assert.Equal(1, User.flag!.GetFlag(MenuBreakInterResult.FreeBoostFlag));
        Assert.False(menu.coinBoostBtnMark!.ActiveSelf);
    }

    /// <summary>
    /// With the flag at 1 the free boost is spent, so confirming needs a video, and the hook says
    /// none is ready. The mark must come back so that the player can try again.
    /// </summary>
    [Fact]
    public void A_later_boost_needs_a_watched_video_and_an_unwatched_one_gives_the_offer_back()
    {
        using var w = new BreakWorld();
        User.flag!.SetFlag(MenuBreakInterResult.FreeBoostFlag, 1);
        RewardAds.IsReadyHook = () => false;
        var menu = RoundResult(w, [10]);
        w.World.Seconds(CountSeconds);
        long paid = Run.totalReward;
        menu.OnRewardBoostConfirm();
        w.World.Seconds(1f);
        Assert.Equal(paid, Run.totalReward);
        Assert.True(menu.coinBoostBtnMark!.ActiveSelf);
    }

    /// <summary>
    /// Seven cans fill places 0 to 6, and knocked can j leaves place 7 - 1 - j, so four empty 6, 5,
    /// 4 and 3. Places 0 to 2 of the ten keep their can.
    /// </summary>
    [Fact]
    public void The_bonus_result_takes_the_knocked_cans_from_the_end_of_the_row()
    {
        using var w = new BreakWorld();
        w.StartAt(P - 1, PileTemplates.BonusCansId, cans: 7);
        Count(4);
        var menu = w.Manager.OpenMenu<MenuBreakResultBonusMessage>()!;
        // The menu is already open when the bonus round ends, and it must go on showing the 7 cans
        // it started with.
        BreakControl.EndBonusRound();
        Assert.Equal(7, menu.SeasonCans);
        Assert.Equal(new[] { 6, 5, 4, 3 }, Enumerable.Range(0, 4).Select(j => MenuBreakResultBonusMessage.PlaceOfKnocked(7, j)));
        w.World.Seconds(CountSeconds);
        var cans = menu.canImage.Select(i => i!.Sprite == menu.bonusCan).ToArray();
        Assert.Equal([true, true, true, false, false, false, false, false, false, false], cans);
        Assert.Equal(menu.effect.Select((e, i) => i is >= 3 and <= 6), menu.effect.Select(e => e!.ActiveSelf));
        // Each emptied place flashed and faded: no disc is left over the row.
        Assert.All(menu.effect.Where(e => e!.ActiveSelf), e => Assert.Equal(0f, e!.GetComponent<Image>()!.Color.A));
        Assert.Equal(4 * Design.breakCoinOfBonusCoin._cost, menu.ShownCoins);
    }

    /// <summary>
    /// The confetti hangs under the main menu panel, so reopening without removing the earlier one
    /// would leave two there.
    /// </summary>
    [Fact]
    public void The_bonus_result_opened_again_leaves_one_confetti()
    {
        using var w = new BreakWorld();
        w.StartAt(P - 1, PileTemplates.BonusCansId, cans: 7);
        var menu = w.Manager.OpenMenu<MenuBreakResultBonusMessage>()!;
        menu.Disable();
        menu.Open();
        w.World.Frames(2);
        Assert.Single(w.Manager.mainMenuPanel!.Node.GetComponentsInChildren<CongratulationFx>());
    }

    /// <summary>
    /// The state alone does not choose the detail: "clear" gives the normal tab in an ordinary
    /// round and the bonus tab in the season's last one.
    /// </summary>
    [Theory]
    [InlineData("clear", false, MenuBreakResultMessage.NormalDetail, true)]
    [InlineData("clear", true, MenuBreakResultMessage.BonusDetail, false)]
    [InlineData("gameOver", false, MenuBreakResultMessage.GameOverDetail, false)]
    public void The_banner_shows_the_bonus_detail_in_the_bonus_round_and_hides_the_cans_at_game_over(string state, bool bonusRound, int detail, bool canRow)
    {
        using var w = new BreakWorld();
        w.StartAt(bonusRound ? P - 1 : 0, bonusRound ? PileTemplates.BonusCansId : PileTemplates.PyramidId);
        var banner = w.Manager.OpenMenu<MenuBreakResultMessage>()!;
        banner.StateChange(state);
        Assert.Equal(detail, banner.msgDetailTab.currentTabNum);
        Assert.Equal(canRow, banner.breakBonusCanAnchor!.ActiveSelf);
    }

    /// <summary>
    /// Count(10) on the first shot also sets firstShotScore to 10. The row begins with the 3 earned
    /// cans, and the strike's 2 have joined them after 1.5 seconds.
    /// </summary>
    [Fact]
    public void A_strike_s_banner_says_the_score_was_tripled_and_its_row_adds_two_cans_after_the_earned_ones()
    {
        using var w = new BreakWorld();
        w.StartAt(1, PileTemplates.PyramidId, cans: 3);
        Count(10);
        var banner = w.Manager.OpenMenu<MenuBreakResultMessage>()!;
        banner.StateChange("strike");
        Assert.Equal("Strike Bonus: <color=yellow>Score x 3</color>", banner.scoreBonusText!.Content);
        w.World.Seconds(1.5f);
        var stack = banner.breakBonusCanAnchor!.GetComponent<UIBreakBonusCanStack>()!;
        Assert.Equal(5, stack.canImage.Count(i => i!.Sprite == stack.bonusCan));
    }

    /// <summary>
    /// Ends a run holding the given coins and opens its game-over menu. The coins enter through the
    /// saved run, which SelectBreakContinue loads, so the record must be set first; continueRound 2
    /// marks it as saved.
    /// </summary>
    static MenuBreakResult GameOverScreen(BreakWorld w, long coins)
    {
        User.breakRecord = new BreakRecord { savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = 2, totalEarnedReward = coins } };
        BreakControl.SelectBreakContinue();
        BreakControl.GameOver();
        return w.Manager.OpenMenu<MenuBreakResult>()!;
    }

    /// <summary>
    /// False pays nothing and leaves the offer open; the first true pays the 90, and the repeated
    /// answer and button press add nothing. Collecting also sets the saved round to 0, so the run
    /// cannot be continued.
    /// </summary>
    [Fact]
    public void A_watched_video_pays_the_run_s_coins_once_and_a_second_answer_pays_nothing()
    {
        using var w = new BreakWorld();
        long coins = User.coin.Value;
        var menu = GameOverScreen(w, 90);
        Assert.Equal(MenuBreakResult.ToCollect, menu.stateTab.currentTabNum);
        menu.GetReward(false);
        Assert.Equal(coins, User.coin.Value);
        menu.GetReward(true);
        menu.GetReward(true);
        menu.OnButtonGetReward();
        w.World.Seconds(7f);
        Assert.Equal(coins + 90, User.coin.Value);
        Assert.Equal(MenuBreakResult.Collected, menu.stateTab.currentTabNum);
        Assert.Equal(0, User.breakRecord.savedBreakRound.continueRound);
        // Collected: leaving goes at once.
        menu.OnButtonExit();
        w.World.Frames(1);
        Assert.Equal(["EXIT_GAME"], w.Sent());
    }

    /// <summary>
    /// IsTransaction holds from the leaving press until the modal is answered, and that first press
    /// decides which event a "no" sends.
    /// </summary>
    [Theory]
    [InlineData(false, "RETRY_GAME")]
    [InlineData(true, "EXIT_GAME")]
    public void Leaving_with_coins_asks_first_and_declining_leaves_without_them(bool exit, string sent)
    {
        using var w = new BreakWorld();
        long coins = User.coin.Value;
        var menu = GameOverScreen(w, 90);
        if (exit) menu.OnButtonExit();
        else menu.OnButtonRetry();
        w.World.Frames(2);
        Assert.True(menu.IsTransaction);
        var ask = w.Manager.FindMenuFromActived<ModalMenuBreakReward>()!;
        Assert.Contains("90", ask.rewardText!.Content);
        // The buttons wait for the answer.
        menu.OnButtonRetry();
        menu.OnButtonGetReward();
        ask.noButton!.Clicked.Invoke();
        w.World.Frames(2);
        // The whole list is compared: had the retry pressed behind the modal got through, a second
        // event would stand here.
        Assert.Equal([sent], w.Sent());
        Assert.Equal(coins, User.coin.Value);
        Assert.False(menu.IsTransaction);
    }

    /// <summary>
    /// An accepted video that cannot play is neither a payment nor a refusal: no event is sent, and
    /// the saved run keeps round 2.
    /// </summary>
    [Fact]
    public void An_unavailable_video_pays_nothing_and_gives_the_buttons_back()
    {
        using var w = new BreakWorld();
        RewardAds.IsReadyHook = () => false;
        long coins = User.coin.Value;
        var menu = GameOverScreen(w, 90);
        menu.OnButtonExit();
        w.World.Frames(2);
        w.Manager.FindMenuFromActived<ModalMenuBreakReward>()!.yesButton!.Clicked.Invoke();
        w.World.Seconds(2f);
        Assert.Equal(coins, User.coin.Value);
        Assert.False(menu.IsTransaction);
        Assert.Empty(w.Sent());
        Assert.Equal(2, User.breakRecord.savedBreakRound.continueRound);
    }

    /// <summary>
    /// Without coins there is nothing to collect or lose, so no tab is shown and the retry event
    /// goes out without the modal.
    /// </summary>
    [Fact]
    public void With_no_coins_the_game_over_screen_selects_no_state_and_leaves_at_once()
    {
        using var w = new BreakWorld();
        var menu = GameOverScreen(w, 0);
        Assert.DoesNotContain(menu.stateTab.objList, o => o!.ActiveSelf);
        menu.OnButtonRetry();
        w.World.Frames(1);
        Assert.Equal(["RETRY_GAME"], w.Sent());
    }
}
