/*
 * Covers the rules of a match's state: prize, reset, totals, checkpoint lookup and best score.
 * Plain arithmetic runs on a bare MatchState or MatchRecord; tests that need rows or player data
 * start a TestGame, since those are reached through static lists and singletons. Custom rows are
 * registered before StartUp.Run and then found by id, because InitInfo and GetField take an index
 * into MatchSeason.list.
 */
using Engine.Assets;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Online;

public class MatchStateTests
{
    /// <summary>
    /// Starts a game with one extra level and the field it names. Boot is held back so that both
    /// rows are registered before StartUp.Run. The caller owns the game and must dispose it.
    /// </summary>
    static TestGame GameWithLevel(Cost fee)
    {
        var game = new TestGame(boot: false);
        Resources.Register("Model/Test/Field", () => new Field { id = "test-field" });
        Resources.Register("Model/Test/Level", () => new MatchSeason { id = "level", fieldID = "test-field", gameFee = fee, targetDistance = 25 });
        StartUp.Run();
        return game;
    }

    [Theory]
    [InlineData(CostType.Point, 500, 1000)]
    [InlineData(CostType.CashPoint, 20, 40)]
    [InlineData(CostType.Free, 0, 0)]
    public void The_prize_is_the_fee_doubled_in_the_same_currency(CostType type, long fee, long prize)
    {
        using var game = GameWithLevel(new Cost(type, fee));
        var level = MatchSeason.list.FindIndex(r => r.id == "level");
        var state = GameState.Instance!.matchState;
        // A count left at 2 gives InitInfo something to clear; the last assertion expects 0.
        state.enteredPlayerCount = 2;

        state.InitInfo(level);

        Assert.Equal(new Cost(type, prize), state.gameReward);
        Assert.Equal("test-field", state.currentField!.id);
        Assert.Equal(0, state.PlayerCountInRoom);
    }

    [Fact]
    public void Resetting_a_used_match_empties_its_lists_and_keeps_them()
    {
        using var game = GameWithLevel(new Cost(CostType.Point, 100));
        var play = GameState.Instance!;
        var state = play.matchState;
        state.InitInfo(MatchSeason.list.FindIndex(r => r.id == "level"));
        // Holding the list object lets Assert.Same tell clearing from replacing; code that keeps a
        // reference to the board would miss a new list.
        var local = state.localScoreboard;
        local.Add(ArcheryScore.Pass);
        state.remoteScoreboard.Add(ArcheryScore.Pass);
        state.recentGameWin = true;
        play.lastCompleteMission.Add("m_01");
        int shootOffNotices = 0;
        play.isShootOff.Value = true;
        play.isShootOff.Listener += _ => shootOffNotices++;

        state.InitState();

        Assert.Same(local, state.localScoreboard);
        Assert.Empty(state.localScoreboard);
        Assert.Empty(state.remoteScoreboard);
        Assert.False(state.recentGameWin);
        Assert.Empty(play.lastCompleteMission);
        Assert.False(play.isShootOff.Value);
        Assert.Equal(2, shootOffNotices);
        // The distance is the one in the level's row, set in GameWithLevel.
        Assert.Equal(25f, play.targetDistance);
    }

    [Fact]
    public void A_level_on_a_missing_field_is_a_clear_error()
    {
        using var game = new TestGame(boot: false);
        // No field is registered under this id, and the error must name it so that the bad row can
        // be found.
        Resources.Register("Model/Test/Level", () => new MatchSeason { id = "level", fieldID = "nowhere" });
        StartUp.Run();
        var e = Assert.Throws<InvalidOperationException>(() => MatchState.GetField(MatchSeason.list.FindIndex(r => r.id == "level")));
        Assert.Contains("nowhere", e.Message);
    }

    [Fact]
    public void Totals_count_each_shot_whole_with_its_perfect_bonus()
    {
        var state = new MatchState();
        // 9.6 counts as 10 and a perfect adds 1, so the shots give 11, 10 and 0, together 21.
        state.localScoreboard.AddRange([new(9.6f, 1, ArcheryGrade.perfect), new(9.6f, 1, ArcheryGrade.good), new(0, 0, ArcheryGrade.noHit)]);
        Assert.Equal(21, state.GetLocalTotalScore());
        Assert.Equal(0, state.GetRemoteTotalScore());
    }

    /// <summary>
    /// The limits hold for the sum with its bonus: 3e9 gives 11 even at grade 0, and negative
    /// infinity stays 0 despite a perfect. NaN counts as 0 before the bonus, so a perfect NaN gives
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(3e9f, 0, 11)]
    [InlineData(float.PositiveInfinity, 0, 11)]
    [InlineData(float.MaxValue, ArcheryGrade.perfect, 11)]
    [InlineData(-3e9f, 0, 0)]
    [InlineData(float.NegativeInfinity, ArcheryGrade.perfect, 0)]
    [InlineData(float.NaN, ArcheryGrade.perfect, 1)]
    public void A_peers_shot_counts_0_to_11_whatever_it_carries(float score, int grade, int counted)
    {
        var state = new MatchState();
        state.remoteScoreboard.Add(new ArcheryScore(score, 0, grade));
        Assert.Equal(counted, state.GetRemoteTotalScore());
    }

    [Fact]
    public void Huge_peer_scores_never_wrap_the_total()
    {
        var state = new MatchState();
        // Each shot is bounded before it is added: 11 + 11 + 5 = 27. Bounding only the total would
        // come too late, since two raw scores of 2e9 already exceed an int.
        state.remoteScoreboard.AddRange([new(2e9f, 0, ArcheryGrade.perfect), new(2e9f, 0, ArcheryGrade.perfect), new(5, 0, ArcheryGrade.normal)]);
        Assert.Equal(27, state.GetRemoteTotalScore());
    }

    /// <summary>
    /// With five stages to a checkpoint, stage / 5 picks the record: 4 gives index 0, 9 gives index
    /// 1, and 10 gives index 2, past the two recorded, so the start is -1. A negative stage needs
    /// its own check, because -1 / 5 is 0 in integer division.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 5)]
    [InlineData(9, 5)]
    [InlineData(10, -1)]
    [InlineData(-1, -1)]
    public void A_stage_answers_the_recorded_checkpoint_that_holds_it(int stageNum, int startOfCheckPoint)
    {
        using var game = new TestGame();
        UserData.Instance!.classicRecord.checkPoints = [ClassicCheckPoint.Create(0, 15), ClassicCheckPoint.Create(5, 12)];
        // The rows above hold only for this size, so a changed setting fails here first.
        Assert.Equal(5, PrefGame.Instance!.classicStageNumPerCheckPoint);
        Assert.Equal(startOfCheckPoint, MatchState.GetCheckPoint(stageNum).stageStartNum);
    }

    [Fact]
    public void Without_a_checkpoint_size_every_stage_is_in_the_first_checkpoint()
    {
        using var game = new TestGame();
        UserData.Instance!.classicRecord.checkPoints = [ClassicCheckPoint.Create(0, 15), ClassicCheckPoint.Create(5, 12)];
        // Nothing can be divided by a size of 0, so even stage 37 falls to the first record. With
        // no records the lookup still returns a checkpoint, one without a best score.
        PrefGame.Instance!.classicStageNumPerCheckPoint = 0;
        Assert.Equal(0, MatchState.GetCheckPoint(37).stageStartNum);
        UserData.Instance.classicRecord.checkPoints = [];
        Assert.Null(MatchState.GetCheckPoint(0).bestScore);
    }

    [Fact]
    public void The_first_match_total_is_stored_without_counting_as_a_new_best()
    {
        // The result means that an earlier best was beaten, not that the total was stored: the
        // first 37 is kept but gives false, as do a second 37 and 20, while 38 gives true.
        var record = new MatchRecord();
        Assert.False(record.CheckAndAssignBestScore(37));
        Assert.Equal(37, record.bestScore);
        Assert.False(record.CheckAndAssignBestScore(37));
        Assert.False(record.CheckAndAssignBestScore(20));
        Assert.True(record.CheckAndAssignBestScore(38));
        Assert.Equal(38, record.bestScore);
    }

    [Fact]
    public void Every_shipped_level_names_a_fee_and_a_prize_of_one_currency()
    {
        using var game = new TestGame();
        Assert.NotEmpty(MatchSeason.list);
        Assert.All(MatchSeason.list, row =>
        {
            Assert.Contains(row.gameFee._type, new[] { CostType.Point, CostType.CashPoint });
            Assert.True(row.gameFee._cost > 0);
            Assert.False(string.IsNullOrEmpty(row.fieldID));
        });
        // Comparing with a sorted copy demands locks that never fall down the list; equal
        // neighbours pass.
        Assert.Equal(MatchSeason.list.Select(r => r.classicStageLock).Order(), MatchSeason.list.Select(r => r.classicStageLock));
    }
}
