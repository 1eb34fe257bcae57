/*
 * Calls the Break steps directly on a BreakWorld, without playing through the graph. A test
 * usually starts a round with StartAt, sets the fallen blocks with Count, runs one or more
 * BreakControl steps, and then reads the run, the saved record or the events the graph recorder
 * received. Run, User and Seat expose state that the steps share, so the order matters: saved
 * records and reward options are put in place before the step that reads them. Events are read
 * after at least one frame.
 */
using Content;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using static Game.Tests.Modes.Break.BreakWorld;

namespace Game.Tests.Modes.Break;

/// <summary>The Break steps on a run set up at a round with the real pile templates, the graph a recorder.</summary>
public class BreakRulesTests
{
    /// <summary>
    /// The array holds running totals, not the blocks each shot felled: 6 then 10 means six with
    /// the first arrow and four with the second.
    /// </summary>
    [Theory]
    // All ten with the first arrow: a strike triples them.
    [InlineData(new[] { 10 }, 30, 2, "STRIKE")]
    // Six, then the rest: a spare adds the first shot's.
    [InlineData(new[] { 6, 10 }, 16, 1, "SPARE")]
    // Seven of ten against a target of seven: a clear, the blocks as they fell.
    [InlineData(new[] { 3, 7 }, 7, 0, "CLEAR")]
    public void A_round_scores_and_grades_by_how_its_blocks_fell(int[] downAfterEachShot, int score, int grade, string judgement)
    {
        using var w = new BreakWorld();
        w.StartAt(0, PileTemplates.PyramidId);
        // Replaces the pile's own target so that the third row, with seven down, just reaches it.
        Run.targetScore = 7;
        for (int i = 0; i < downAfterEachShot.Length; i++)
        {
            // NextShot belongs between two shots, so the first count goes in without it.
            if (i > 0) BreakControl.NextShot();
            Count(downAfterEachShot[i]);
        }
        Assert.Equal(score, Run.GetScore());
        Assert.Equal(grade, Run.GetScoreGrade());
        w.Go(BreakWorld.States[0]);
        BreakControl.BranchState();
        BreakControl.BranchJudge();
        w.World.Frames(1);
        // Order counts here: BranchState announces the new round before BranchJudge names the
        // judgement.
        Assert.Equal(["NEW_ROUND", judgement], w.Sent());
    }

    /// <summary>
    /// A share of 0.65 of 10 is 6.5 and becomes 7, while exact shares must not gain a block. The
    /// 0.6 row guards that: as a float 0.6 lies slightly above its decimal value, so rounding up a
    /// product taken in double precision would give 7 instead of 6.
    /// </summary>
    [Theory]
    [InlineData(0.65f, 10, 7)]
    [InlineData(0.6f, 10, 6)]
    [InlineData(0.4f, 15, 6)]
    [InlineData(1f, 7, 7)]
    public void The_target_is_the_pile_share_rounded_up(float ratio, int full, int target) =>
        Assert.Equal(target, BreakState.TargetScoreOf(ratio, full));

    /// <summary>
    /// The extra arrow needs both conditions: the forced ratio of 1 adds it to a limited round (3 +
    /// 1 = 4), but in an unlimited round the result stays 0, whatever the pile's limit says.
    /// </summary>
    [Theory]
    // A limited round that needs every block allows one arrow more than the pile's limit.
    [InlineData(true, 1f, 3, 4)]
    [InlineData(true, 0f, 3, 3)]
    [InlineData(false, 1f, 3, 0)]
    public void Limited_rounds_allow_the_pile_arrows(bool limited, float forced, int pileLimit, int arrows) =>
        Assert.Equal(arrows, BreakState.LimitArrowsOf(new BreakRound { isLimitArrow = limited, forcedTargetScoreRatio = forced }, new BlockPileMetaInfo { arrowLimits = pileLimit }));

    [Fact]
    public void Seasons_and_rounds_repeat_past_the_table_and_the_pile_stands_a_metre_further_each_season()
    {
        using var w = new BreakWorld();
        int seasons = BreakSeason.list.Count;
        // Seasons wrap by the table's length: with four of them, index 5 is season 1 again.
        Assert.Same(BreakSeason.list[1], BreakState.GetSeason(seasons + 1));
        Assert.Equal(BreakSeason.list[0].roundInfo[2].targetDistance, BreakState.GetRound(0, P + 2).targetDistance);
        w.StartAt(2 * P, PileTemplates.TowerId);
        // Round 2 * P opens the third season, index 2, so two metres come on top of the distance
        // in the table.
        float distance = Run.currentRound.targetDistance + 2;
        var pile = Target.list.Single();
        // The distance is measured from the world's origin, and the state's own target distance
        // has to agree with where the pile really stands.
        Assert.Equal(distance, pile.Node.Position.Length(), 2);
        Assert.Equal(distance, GameState.Instance!.targetDistance, 3);
    }

    [Theory]
    [InlineData(PileTemplates.PyramidId, 10)]
    [InlineData(PileTemplates.WallId, 15)]
    [InlineData(PileTemplates.TwinTowersId, 6)]
    [InlineData(PileTemplates.TwinPyramidsId, 6)]
    public void A_pile_s_full_score_counts_every_block_of_its_piles(byte id, int blocks)
    {
        using var w = new BreakWorld();
        // Asked before any round starts, so this count comes from the id alone; the two below come
        // from the pile that was set up, and all three must match.
        Assert.Equal(blocks, BreakRound.GetFullScore(id));
        w.StartAt(0, id);
        Assert.Equal(blocks, Run.fullScore);
        Assert.Equal(blocks, BlockPile.totalBlockCount);
    }

    [Fact]
    public void A_new_round_counts_only_its_own_pile_though_the_last_round_s_goes_at_the_frame_s_end()
    {
        using var w = new BreakWorld();
        w.StartAt(0, PileTemplates.PyramidId);
        // No frame runs between the two resets, so the pyramid's node may still be waiting for
        // removal when the tower is built. The total must be the tower's 6, not 10 + 6 = 16, or
        // the round could never be cleared.
        BreakControl.RoundReset();
        Run.currentTarget = PileTemplates.TowerId;
        BreakControl.RoundReset();
        Assert.Equal(6, BlockPile.totalBlockCount);
        Assert.Single(Target.list);
    }

    /// <summary>
    /// The round just ended is compared with the saved continue round, and a tie replaces it:
    /// ending round 12 against a save at 12 stores 13, while ending round 5 leaves 12 alone.
    /// </summary>
    [Theory]
    // Nothing saved: the first round end saves.
    [InlineData(0, 0, true)]
    // A run saved at round 12: a new run below it leaves it, one reaching it replaces it.
    [InlineData(12, 5, false)]
    [InlineData(12, 12, true)]
    [InlineData(12, 13, true)]
    public void A_round_end_saves_the_run_when_it_reaches_the_saved_one(int savedRound, int round, bool replaced)
    {
        using var w = new BreakWorld();
        // The odd values make a partly overwritten save show up when the whole record is compared
        // with the older one.
        var older = new BreakRecord.SavedBreakRound { continueRound = savedRound, recentTotalScore = 99, totalEarnedReward = 500, nextTargetId = 11 };
        User.breakRecord = new BreakRecord { savedBreakRound = older };
        w.StartAt(round, PileTemplates.PyramidId);
        Count(10);
        BreakControl.EndRound();
        var saved = User.breakRecord.savedBreakRound;
        Assert.Equal(replaced, Run.roundEndSavedRun);
        if (replaced)
        {
            Assert.Equal(round + 1, saved.continueRound);
            Assert.Equal(Run.totalReward, saved.totalEarnedReward);
            Assert.Equal(Run.totalScore.Value, saved.recentTotalScore);
            Assert.Equal(Seat.remainArrow, saved.remainArrow);
            // Compared with the run as EndRound leaves it, so resuming meets the same pile the run
            // would have gone on to.
            Assert.Equal(Run.currentTarget, saved.nextTargetId);
        }
        else Assert.Equal(older, saved);
        // The record itself moved on either way: the copy was written back.
        Assert.Equal(30, User.breakRecord.cumulativeScore);
        // The best round is the number of the round just ended, not the one to continue at.
        Assert.Equal(round, User.breakRecord.bestRound);
    }

    [Fact]
    public void A_game_over_at_the_saved_run_keeps_it_until_the_coins_are_taken_and_pays_them_once()
    {
        using var w = new BreakWorld();
        User.breakRecord = new BreakRecord { savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = 3, totalEarnedReward = 120, remainArrow = 7, seasonBonusScore = 2, nextTargetId = 12, nextObstacleId = 255 } };
        long coins = User.coin.Value;
        // Continuing copies the saved round, coins, arrows and target into the run; the save
        // itself stays in place until the reward is collected.
        BreakControl.SelectBreakContinue();
        Assert.Equal(3, Run.roundNum.Value);
        Assert.Equal(120, Run.totalReward);
        Assert.Equal(7, Seat.remainArrow);
        Assert.Equal(12, Run.currentTarget);

        BreakControl.GameOver();
        // Still saved, nothing paid: a quit or a crash here loses nothing.
        Assert.Equal(3, User.breakRecord.savedBreakRound.continueRound);
        // Written out and read back from the file, because what survives a quit is the copy on
        // disk and not the one in memory.
        GameCoreState.Instance!.SaveUserData();
        var onDisk = FileManager.ReadFileBodyFromPath<UserData>(Path.Combine(w.World.Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString))!;
        Assert.Equal(3, onDisk.breakRecord.savedBreakRound.continueRound);
        Assert.Equal(coins, onDisk.coin.Value);

        Assert.True(BreakControl.CollectRunReward());
        // The second call must refuse, or a double press would pay the 120 coins twice.
        Assert.False(BreakControl.CollectRunReward());
        Assert.Equal(coins + 120, User.coin.Value);
        Assert.Equal(0, User.breakRecord.savedBreakRound.continueRound);
        Assert.Equal(0, User.breakRecord.savedBreakRound.totalEarnedReward);
        // No save is asked for here, so collecting has to write the file itself, with the payment
        // and the emptied run together.
        onDisk = FileManager.ReadFileBodyFromPath<UserData>(Path.Combine(w.World.Game.DataDir, GameCoreState.UserDataPath + FileManager.fileExtString))!;
        Assert.Equal(coins + 120, onDisk.coin.Value);
        Assert.Equal(0, onDisk.breakRecord.savedBreakRound.continueRound);
        // Nothing is left to resume: the start screen's button starts afresh.
        BreakControl.SelectBreakContinue();
        // With a continue round of 0 the same button begins at round 0 with no reward carried
        // over.
        Assert.Equal(0, Run.roundNum.Value);
        Assert.Equal(0, Run.totalReward);
    }

    [Theory]
    // The run ended before the round an older run had reached: that run stays, and leaving settles nothing.
    [InlineData(9, 4, 9)]
    [InlineData(4, 4, 0)]
    public void Leaving_the_game_over_screen_drops_only_a_saved_run_the_run_reached(int savedRound, int round, int left)
    {
        using var w = new BreakWorld();
        User.breakRecord = new BreakRecord { savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = savedRound, totalEarnedReward = 80 } };
        w.StartAt(round, PileTemplates.PyramidId);
        BreakControl.GameOver();
        BreakControl.SettleSavedRun();
        // Called twice on purpose: settling again must change nothing.
        BreakControl.SettleSavedRun();
        Assert.Equal(left, User.breakRecord.savedBreakRound.continueRound);
    }

    /// <summary>
    /// In the second row the save already says 4, the very number this run would store after round
    /// 3. The round number therefore can't tell whose save it is; the boost has to go by whether
    /// this round's end wrote it.
    /// </summary>
    [Theory]
    // This round end saved the run: the boost's coins reach the saved run too.
    [InlineData(0, true)]
    // An older run saved one round ahead (continue round = this round + 1) is not this run's.
    [InlineData(4, false)]
    public void The_reward_boost_raises_the_saved_coins_only_of_the_run_this_round_end_saved(int savedRound, bool raised)
    {
        using var w = new BreakWorld();
        User.breakRecord = new BreakRecord { savedBreakRound = new BreakRecord.SavedBreakRound { continueRound = savedRound, totalEarnedReward = 40 } };
        w.StartAt(3, PileTemplates.PyramidId);
        Count(10);
        BreakControl.EndRound();
        // Read after EndRound, so it already holds this round's coins when the run was saved, and
        // the boost's share can be checked alone.
        long before = User.breakRecord.savedBreakRound.totalEarnedReward;
        long run = Run.totalReward;
        long extra = BreakControl.ApplyRewardBoost();
        Assert.Equal(GameState.Instance!.lastRewardCoin, extra);
        Assert.Equal(run + extra, Run.totalReward);
        Assert.Equal(raised ? before + extra : 40, User.breakRecord.savedBreakRound.totalEarnedReward);
    }

    /// <summary>
    /// The option is cut to a whole number and one is added: 0.5 gives 0 + 1 = 1, and 1.5 gives 1 +
    /// 1 = 2. A half therefore pays nothing extra.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 1)]
    [InlineData(1.5f, 2)]
    public void The_round_end_pays_the_truncated_reward_option_plus_one(float extraReward, long multiplier)
    {
        using var w = new BreakWorld();
        // The option has to be in force before EndRound, which works out the multiplier.
        RewardBoost(extraReward);
        w.StartAt(0, PileTemplates.PyramidId);
        Count(10);
        BreakControl.EndRound();
        // Ten blocks in one arrow score triple, 30 points at the coin rate, plus the fixed strike
        // reward.
        long coins = 10 * 3 * Design.breakCoinPerScoreReward + Design.breakCoinOfStrikeReward;
        Assert.Equal(multiplier * coins, Run.totalReward);
        Assert.Equal(multiplier, Run.recentRewardMultiply);
        // This keeps the coins before multiplying, which is also the amount the reward boost adds.
        Assert.Equal(coins, GameState.Instance!.lastRewardCoin);
        // A strike earns two cans for the season's bonus round.
        Assert.Equal(2, Run.seasonBonusScore);
    }

    /// <summary>
    /// Each kind of continue has its own count, and a count of 1 hides its button. With both used
    /// up no offer opens and the run ends at once.
    /// </summary>
    [Theory]
    [InlineData(0, 0, true, true)]
    [InlineData(1, 0, false, true)]
    [InlineData(0, 1, true, false)]
    [InlineData(1, 1, false, false)]
    public void The_continue_offer_gives_one_paid_and_one_video_continue_a_run(int paid, int video, bool paidOffered, bool videoOffered)
    {
        using var w = new BreakWorld();
        w.StartAt(0, PileTemplates.PyramidId);
        Run.retryCreditCount = paid;
        Run.retryRewardAdCount = video;
        BreakControl.CheckAddArrow();
        w.World.Frames(2);
        var offer = w.Manager.FindMenuFromActived<ModalAddArrow>();
        if (!paidOffered && !videoOffered)
        {
            Assert.Null(offer);
            Assert.Equal(["GAME_OVER"], w.Sent());
            return;
        }
        Assert.NotNull(offer);
        Assert.Equal(paidOffered, offer!.yesButton!.Node.ActiveSelf);
        Assert.Equal(videoOffered, offer.subButton!.Node.ActiveSelf);
        // Declining sends the same event as having nothing left to offer, so the graph needs one
        // way out for both.
        offer.noButton!.Clicked.Invoke();
        w.World.Frames(2);
        Assert.Equal(["GAME_OVER"], w.Sent());
    }

    /// <summary>
    /// Three calls give five events: round P - 2 sends NORMAL alone, while P - 1 and 2 * P - 1, the
    /// last rounds of two seasons, each send BONUS followed by NORMAL.
    /// </summary>
    [Fact]
    public void The_round_kind_step_says_bonus_and_then_normal_before_the_season_s_last_round()
    {
        using var w = new BreakWorld();
        w.StartAt(P - 2, PileTemplates.PyramidId);
        BreakControl.BranchGameType();
        Run.roundNum.Value = P - 1;
        BreakControl.BranchGameType();
        Run.roundNum.Value = 2 * P - 1;
        BreakControl.BranchGameType();
        w.World.Frames(1);
        Assert.Equal(["NORMAL", "BONUS", "NORMAL", "BONUS", "NORMAL"], w.Sent());
    }

    [Fact]
    public void The_piles_count_is_heard_only_while_the_graph_waits_for_them_to_rest()
    {
        using var w = new BreakWorld();
        w.StartAt(0, PileTemplates.PyramidId);
        var pile = Target.list.Single().Node.GetComponent<BlockPile>()!;
        // The graph is not in the waiting state yet, so this report must send no event.
        BlockPile.OnAllBlockPileSleeped.Raise(pile, new BreakScore(10, 4));
        w.World.Frames(1);
        Assert.Empty(w.Sent());
        // Emptied so that the single entry expected at the end can come from the second report
        // alone.
        Run.scoreboard.Clear();
        w.Go(BreakControl.WaitForSleepState);
        BlockPile.OnAllBlockPileSleeped.Raise(pile, new BreakScore(10, 4));
        w.World.Frames(1);
        Assert.Equal(["SLEEP_ALL"], w.Sent());
        Assert.Equal(new BreakScore(10, 4), Run.scoreboard.Single());
    }

    [Fact]
    public void The_next_round_takes_the_next_season_s_row_and_changes_field_when_its_field_differs()
    {
        using var w = new BreakWorld();
        // From the last round of season 0, the first step crosses into season 1, whose field
        // differs, and so asks for a field change; the second step stays in season 1 and simply
        // continues.
        w.StartAt(P - 1, PileTemplates.BonusCansId);
        BreakControl.NextRound();
        BreakControl.BranchGameTypeOfEndRound();
        BreakControl.NextRound();
        BreakControl.BranchGameTypeOfEndRound();
        w.World.Frames(1);
        Assert.Equal(["FIELD_CHANGE", "CONTINUE"], w.Sent());
        Assert.Equal(1, Run.seasonNum);
        Assert.Same(BreakSeason.list[1], Run.currentSeason);
        // The state's current field must have followed the season as well, not just the season
        // number.
        Assert.Equal(BreakSeason.list[1].fieldID, GameState.Instance!.currentField!.id);
    }
}
