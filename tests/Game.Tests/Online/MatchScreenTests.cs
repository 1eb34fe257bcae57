/*
 * Checks the match menus, from choosing a cup to the result, by calling their methods and reading
 * back what they show, pay and send. A test with screens builds its own ModeScreenWorld, sets the
 * static player and match state, opens one menu and then steps frames or seconds, because waits
 * and counts run on the game's clock. LastEvent still at Idle shows that a menu sent the graph
 * nothing. Rules that are pure arithmetic (coin tiers, score page, bar ratio) are called directly,
 * without a world.
 */
using System.Collections;
using Engine.Core;
using Engine.Flow;
using Game.Tests.Modes.Menus;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

/// <summary>The match screens in their real layouts, under a graph that records the events they send.</summary>
[Collection(Game.Tests.Services.ServiceCollection.Name)]
public class MatchScreenTests
{
    /// <summary>
    /// Looked up anew at each use, so it is the state of the world the running test built; a cached
    /// reference could outlive that world.
    /// </summary>
    static MatchState Match => GameState.Instance!.matchState;
    static UserData User => UserData.Instance!;

    /// <summary>
    /// The rows fit five stages for each checkpoint after the first: three reached give (3 - 1) * 5
    /// = 10, enough for a lock of 10 but not of 11. One reached gives 0, so a lock of 5 holds.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false)]
    [InlineData(1, 5, true)]
    [InlineData(3, 10, false)]
    [InlineData(3, 11, true)]
    [InlineData(4, 15, false)]
    public void A_row_is_locked_exactly_while_the_checkpoints_reached_hold_fewer_stages_than_it_asks(int checkPoints, int stageLock, bool locked)
    {
        using var s = new ModeScreenWorld();
        // RecordWith is asked for at least one checkpoint; the case of none is made afterwards by
        // emptying the list, and must not lock a row that asks for 0.
        User.classicRecord = ModeScreenWorld.RecordWith(Math.Max(checkPoints, 1), (_, _) => (10, 1, 0));
        if (checkPoints == 0) User.classicRecord.checkPoints = [];
        Assert.Equal(locked, MenuMatchSelect.IsLocked(new MatchSeason { classicStageLock = stageLock }));
    }

    [Fact]
    public void A_locked_row_and_a_fee_not_covered_pay_nothing_and_say_nothing_to_the_graph()
    {
        using var s = new ModeScreenWorld();
        var select = s.Open<MenuMatchSelect>();
        long coins = User.coin.Value;
        // Finding the row by its lock keeps the test valid when rows are added or moved.
        MenuMatchSelect.selectedSeasonNum = MatchSeason.list.FindIndex(r => r.classicStageLock > 0);
        select.OnButtonSelect();
        Assert.Equal(Localization.Get(MatchTexts.NotYetKey), s.Toast());
        Assert.Equal(coins, User.coin.Value);

        // This row gets past the lock, so only the fee can stop it.
        MenuMatchSelect.selectedSeasonNum = 0;
        // One coin short is the closest failing balance: with a fee of 100, the 99 coins must stay
        // 99.
        User.coin.Value = MatchSeason.list[0].gameFee._cost - 1;
        select.OnButtonSelect();
        s.World.Frames(30);
        Assert.NotNull(s.Manager.FindMenuFromActived<ModalNotEnoughCredit>());
        Assert.Equal(MatchSeason.list[0].gameFee._cost - 1, User.coin.Value);
        // Checked once at the end, the event and the season cover both refusals.
        Assert.Equal(ModeScreenWorld.Idle, s.LastEvent);
        Assert.Null(Match.currentSeason);
    }

    [Fact]
    public void Paying_the_fee_keeps_the_row_the_match_state_and_the_save_before_it_says_SELECT()
    {
        using var s = new ModeScreenWorld();
        var select = s.Open<MenuMatchSelect>();
        User.coin.Value = 1000;
        MenuMatchSelect.selectedSeasonNum = 0;
        // The listener runs during the save and copies the last event at that moment. Idle there
        // and SELECT afterwards prove the order, which the end values alone could not show.
        string stateAtSave = "";
        void Saved() => stateAtSave = s.LastEvent;
        GameCoreState.OnUserDataSaveExit.Listener += Saved;
        select.OnButtonSelect();
        // The save event is static, so a listener left on it would also be called by saves in
        // later tests.
        GameCoreState.OnUserDataSaveExit.Listener -= Saved;
        var row = MatchSeason.list[0];
        Assert.Equal(ModeScreenWorld.Idle, stateAtSave);
        Assert.Equal(MenuMatchSelect.SelectEvent, s.LastEvent);
        Assert.Equal(1000 - row.gameFee._cost, User.coin.Value);
        Assert.Equal(0, User.matchRecord.lastSelectedMatchNum);
        Assert.Same(row, Match.currentSeason);
        Assert.Equal(row.gameFee._cost * 2, Match.gameReward._cost);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_info_screen_seats_a_simulated_opponent_only_when_no_answer_came_in_2_s_and_goes_on_either_way(bool answered, bool simulated)
    {
        using var s = new ModeScreenWorld();
        new Node(nameof(NetworkControl)).AddComponent<NetworkControl>();
        FirebaseDBHandler.Instance!.isVSReady = answered;
        s.Open<MenuMatchInfo>();
        // Looking at 1.8 s and again at 2.2 s brackets the 2 s wait: before it nothing is decided,
        // even with the answer already there.
        s.World.Seconds(MenuMatchInfo.ReadyWaitSeconds - 0.2f);
        Assert.Null(NetworkControl.simulation);
        Assert.Equal(ModeScreenWorld.Idle, s.LastEvent);
        s.World.Seconds(0.4f);
        Assert.Equal(simulated, NetworkControl.simulation != null);
        Assert.Equal(MenuMatchInfo.ContinueEvent, s.LastEvent);
    }

    [Fact]
    public void The_connect_screen_shows_the_opponent_that_entered_and_says_JOIN_ALL_PLAYER_half_a_second_later()
    {
        using var s = new ModeScreenWorld();
        Match.InitInfo(0);
        var connect = s.Open<MenuMatchConnect>();
        // Taking the last character keeps a portrait left at index 0 from passing.
        var last = Item.GetItemList(typeof(ItemCharacter))!.Count - 1;
        // The name comes first, then the character's index as text. It must be filled before the
        // raise, because the screen is already open and reads it when the join event arrives.
        FirebaseDBHandler.Instance!.vsPlayer = ["rival", last.ToString(System.Globalization.CultureInfo.InvariantCulture), "0"];
        NetworkControl.onJoinEnter.Raise();
        Assert.Same(MatchTexts.CharacterShowcase(last), connect.remoteProfileImage!.Sprite);
        Assert.Equal("rival", connect.remoteProfileName!.Content);
        s.World.Seconds(MenuMatchConnect.JoinAfterSeconds - 0.1f);
        // Counting in the flow log catches an event sent twice, which LastEvent would hide.
        var heard = () => s.World.Game.Host.FlowLog.Count(e => e.Kind == FlowTraceKind.Event && e.Event == MenuMatchConnect.JoinEvent);
        Assert.Equal(0, heard());
        s.World.Seconds(0.2f);
        Assert.Equal(1, heard());
    }

    /// <summary>
    /// Tiers count from 0, so a cap of 6 is the seventh picture and 7 the eighth. 999 stays in tier
    /// 0 and 1,000 enters tier 1; 2,000,000 reaches 7, which the card's LastTier holds at 6.
    /// </summary>
    [Theory]
    [InlineData(999, 0, 0)]
    [InlineData(1_000, 1, 1)]
    [InlineData(9_999, 2, 2)]
    [InlineData(10_000, 3, 3)]
    [InlineData(159_999, 4, 4)]
    [InlineData(999_999, 5, 5)]
    [InlineData(1_000_000, 6, 6)]
    [InlineData(2_000_000, 6, 7)]
    public void Coin_piles_grow_a_tier_at_each_threshold_the_card_to_its_seventh_and_the_result_to_its_eighth(long coins, int card, int result)
    {
        Assert.Equal(card, MatchTexts.PileTier(coins, UIMSeasonInfo.LastTier));
        Assert.Equal(result, MatchTexts.PileTier(coins, MenuMatchResult.LastTier));
    }

    /// <summary>
    /// The page starts at the last multiple of the slot count below the number of shots: with 3
    /// slots, 7 shots give 6 and 6 shots give 3. A full page stays up until the next shot, so 5
    /// shots in 5 slots still start at 0.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 6)]
    [InlineData(6, 3, 3)]
    [InlineData(0, 5, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 5, 5)]
    public void The_score_list_shows_the_page_of_the_latest_shot(int shots, int slots, int first) =>
        Assert.Equal(first, MenuMatchScoreList.PageStart(shots, slots));

    [Fact]
    public void Seven_shots_in_five_slots_show_the_sixth_and_seventh_and_blank_the_rest()
    {
        using var s = new ModeScreenWorld();
        Match.localScoreboard.Clear();
        // The shots score 3 to 9. The page starts at index 5, so its slots hold 8 and 9, and the
        // perfect grade of the seventh raises 9 to 10.
        for (int i = 0; i < 7; i++) Match.localScoreboard.Add(new ArcheryScore(i + 3, 1, i == 6 ? ArcheryGrade.perfect : ArcheryGrade.normal));
        var list = s.Open<MenuMatchScoreList>();
        Assert.Equal(["8", "10", "-", "-", "-"], list.localScore.Select(t => t!.Content));
        Assert.Equal([true, true, false, false, false], list.localSlot.Select(n => n!.ActiveSelf));
    }

    /// <summary>
    /// The ratio fits 0.5 plus a twentieth for each point of lead, held between 0 and 1: 11 to 2
    /// gives 0.5 + 9/20 = 0.95, 10 ahead fills the bar and 10 behind empties it.
    /// </summary>
    [Theory]
    [InlineData(12, 2, 1f)]
    [InlineData(11, 2, 0.95f)]
    [InlineData(30, 30, 0.5f)]
    [InlineData(2, 12, 0f)]
    public void The_score_bar_leans_to_the_leader_all_the_way_past_a_lead_of_9(int local, int remote, float ratio) =>
        Assert.Equal(ratio, MenuMatchScore.TargetRatio(local, remote), 4);

    [Fact]
    public void The_round_bar_stands_still_without_a_round_and_fires_once_an_enabling()
    {
        using var s = new ModeScreenWorld();
        // A start time of 0 stands for no round, so the gauge must keep the 0.7 it is given below.
        Match.roundStartTime = 0;
        var timer = s.Open<MenuMatchTimer>();
        timer.sendEventWithTimerEnd = MenuMatchSelect.SelectEvent;
        timer.timerGauge!.FillAmount = 0.7f;
        s.World.Seconds(30);
        Assert.Equal(0.7f, timer.timerGauge.FillAmount);
        Assert.Equal(ModeScreenWorld.Idle, s.LastEvent);
        // From here a round runs; the extra 0.2 s carries the clock past its end.
        Match.roundStartTime = Time.GameTime;
        s.World.Seconds(NetworkControl.RoundLength + 0.2f);
        Assert.True(timer.IsEnded);
        Assert.Equal(MenuMatchSelect.SelectEvent, s.LastEvent);
        s.World.Seconds(2);
        Assert.Equal(1, s.World.Game.Host.FlowLog.Count(e => e.Kind == FlowTraceKind.Event && e.Event == MenuMatchSelect.SelectEvent));
    }

    /// <summary>A result of the first row, won or lost, with the room of the gallery's sample.</summary>
    static MenuMatchResult Result(ModeScreenWorld s, bool won)
    {
        // The sample comes first, because the next lines overwrite its outcome and read its prize.
        Content.MatchSample.Match();
        Match.recentGameWin = won;
        GameState.Instance!.lastRewardCoin = won ? Match.gameReward._cost : 0;
        var result = s.Open<MenuMatchResult>();
        // Both calls start counts that need game time; the three seconds let them reach their end
        // values before the boost check and the caller's assertions.
        result.ShowScore();
        result.ShowCoin();
        s.World.Seconds(3);
        result.CheckDoubleBoost();
        return result;
    }

    [Fact]
    public void A_loss_shows_the_fee_lost_the_loss_mark_and_no_prize_and_offers_no_boost()
    {
        using var s = new ModeScreenWorld();
        var result = Result(s, won: false);
        Assert.Equal($"-100 {Localization.Get(MatchTexts.CoinsKey)}", result.totalEarnedCoinText!.Content);
        Assert.True(result.loseMark!.ActiveSelf);
        Assert.False(result.rewardCoinImg!.Node.ActiveSelf);
        Assert.False(result.coinBoostBtnMark!.ActiveSelf);
        Assert.Equal(Localization.Get(MatchTexts.LoseKey), result.localResultText!.Content);
        // The totals count to what was booked.
        Assert.Equal((Match.GetLocalTotalScore(), Match.GetRemoteTotalScore()), (result.animLocalScore, result.animRemoteScore));
    }

    [Fact]
    public void A_won_result_counts_the_prize_and_its_one_boost_counts_the_boost_it_started_and_pays_once()
    {
        using var s = new ModeScreenWorld();
        // Taking the free boost leaves a flag on the player. Clearing it first makes the boost
        // available, and the last assertion finds it at 1 again.
        User.flag!.RemoveFlag(MenuClassicResult.FreeBoostFlag);
        var result = Result(s, won: true);
        Assert.Equal(200, result.animEarnedCoin);
        Assert.True(result.coinBoostBtnMark!.ActiveSelf);
        // Read once the result is up, so the difference measures the boost alone and not the
        // prize.
        long coins = User.coin.Value;

        result.ActionBoost();
        Assert.Equal(2f, result.bonusMultiply);
        Assert.Equal(coins + 200, User.coin.Value);
        Assert.True(result.BoostTaken);
        // ActionBoost has already booked the extra 200, so this call only moves the amount shown
        // from 200 to 400.
        result.ActionDoubleBoost(true);
        s.World.Seconds(3);
        Assert.Equal(coins + 200, User.coin.Value);
        Assert.Equal(400, result.animEarnedCoin);
        result.CheckDoubleBoost();
        Assert.False(result.coinBoostBtnMark.ActiveSelf);
        Assert.Equal(1, User.flag.GetFlag(MenuClassicResult.FreeBoostFlag));
    }
}
