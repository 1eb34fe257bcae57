/*
 * Checks how an Elite run scores its shots, decides a round and places its boards. The scoring
 * tests fill a bare EliteState, while the others take a started run from EliteStepsFixture, land
 * arrows by raising OnArrowHit and call the EliteControl steps in the order a run needs them. A
 * raised hit records the shot but leaves the round where it is; NextShot, called directly or
 * through the fixture's Shot, moves on. The fixture seeds the random draws, so board places repeat
 * between test runs.
 */
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Elite;

public class EliteRunTests
{
    [Fact]
    public void Quick_releases_and_a_streak_of_good_shots_multiply_the_points()
    {
        var run = new EliteState();
        run.AddShot(new ArcheryScore(9.2f, 0.8f, G.good));
        run.AddShot(new ArcheryScore(9.8f, 1.5f, G.perfect));
        run.AddShot(new ArcheryScore(8.1f, 2.5f, G.normal));
        run.AddShot(new ArcheryScore(9.4f, 4f, G.good));
        Assert.Equal([1, 2, 0, 1], run.comboCount);
        // Points are the rounded-up score times a draw time factor times the streak: 10 x 10 x 1 =
        // 100, then 11 x 4 x 2 = 88 with the extra point for a perfect, 9 x 2 = 18 with no streak,
        // and 10 x 1 x 1 = 10.
        Assert.Equal([100, 88, 18, 10], Enumerable.Range(0, 4).Select(run.GetScore));
        Assert.Equal(216, run.GetScore());
    }

    [Fact]
    public void A_streak_multiplies_by_its_length_from_its_second_shot_up_to_five_and_a_normal_shot_ends_it()
    {
        var run = new EliteState();
        // A 5 second draw has factor 1, which leaves the streak as the sole multiplier of each 10.
        for (int i = 0; i < 7; i++) run.AddShot(new ArcheryScore(10, 5f, G.good));
        run.AddShot(new ArcheryScore(10, 5f, G.normal));
        run.AddShot(new ArcheryScore(10, 5f, G.good));
        Assert.Equal([10, 20, 30, 40, 50, 50, 50, 10, 10], Enumerable.Range(0, 9).Select(run.GetScore));
        // An index past the last shot gives 0 instead of throwing.
        Assert.Equal(0, run.GetScore(9));
    }

    [Theory]
    // last shot's score, clear score -> decision: the score is rounded up, no perfect bonus, no factors
    [InlineData(7.2f, G.normal, 8, "CONTINUE")]
    [InlineData(7.0f, G.perfect, 8, "GAME_OVER")]
    [InlineData(0f, G.noHit, 6, "GAME_OVER")]
    [InlineData(10f, G.perfect, 10, "CONTINUE")]
    public void A_round_is_passed_by_the_whole_score_of_its_shot(float score, int grade, int clear, string expected)
    {
        using var f = new EliteStepsFixture();
        f.Run.currentRound = new EliteRound { clearScore = clear };
        // The 0.5 second draw would earn ten times the points, so the 7.0 row fails its round only
        // because the decision ignores that factor and the perfect point that would lift 7 to 8.
        f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(score, 0.5f, grade), null);
        Assert.Equal(expected, EliteControl.DecideRound());
    }

    [Fact]
    public void Past_the_last_round_row_the_last_one_repeats()
    {
        using var f = new EliteStepsFixture();
        var rows = EliteSeason.list[0].roundInfo;
        Assert.Same(rows[0], EliteState.GetRound(0, 0));
        Assert.Same(rows[^1], EliteState.GetRound(0, rows.Length - 1));
        Assert.Same(rows[^1], EliteState.GetRound(0, rows.Length + 40));
    }

    [Theory]
    [InlineData(3, new[] { 0, 3, 6 })]
    [InlineData(1, new[] { 0, 1, 2, 3, 4, 5, 6 })]
    [InlineData(0, new[] { 0 })]
    public void The_board_is_replaced_every_few_rounds_and_moved_to_a_new_distance_between(int perReplace, int[] replaced)
    {
        using var f = new EliteStepsFixture();
        f.Pref.eliteRoundNumPerReplaceTarget = perReplace;
        var season = EliteSeason.list[0];
        // A spread on every row, so each round draws its own distance.
        foreach (var row in season.roundInfo) row.targetDistanceSpread = 4;
        var boards = new List<Target>();
        var places = new List<System.Numerics.Vector3>();
        for (int round = 0; round <= 6; round++)
        {
            EliteControl.ShotReset();
            Assert.Single(Target.list);
            boards.Add(Target.list[0]);
            // The position is a struct, so each entry keeps that round's place even when the same
            // board is moved afterwards.
            places.Add(Target.list[0].Node.Position);
            f.Game.Host.Frame();
            EliteControl.NextShot();
        }
        // Round 0 counts as a new board; a later round does when its board is another object than
        // the round before. With 3 rounds per board that gives 0, 3 and 6, and with 0 the first
        // board stays.
        var newBoards = Enumerable.Range(0, 7).Where(i => i == 0 || !ReferenceEquals(boards[i], boards[i - 1])).ToArray();
        Assert.Equal(replaced, newBoards);
        Assert.Equal(7, places.Distinct().Count());
    }

    [Fact]
    public void A_retry_starts_the_shot_count_and_the_lists_anew_so_its_first_hit_is_shot_0_of_round_0()
    {
        using var f = new EliteStepsFixture();
        f.Shot(10, 0.5f, G.good);
        f.Shot(10, 0.5f, G.good);
        f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(3, 0.5f, G.normal), null);
        EliteControl.GameOver();

        EliteControl.RollbackStage();
        EliteControl.StateReset();
        EliteControl.ShotReset();
        f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(9, 0.5f, G.normal), null);

        Assert.Equal(0, f.Seat.shotCount);
        Assert.Equal(0, f.Run.roundNum.Value);
        Assert.Single(f.Run.scoreboard);
        // 9 points times 10 for the quick draw; points left over from the first run would show
        // here.
        Assert.Equal(90, f.Run.GetScore());
    }

    [Fact]
    public void A_miss_counts_nothing_but_keeps_how_long_the_draw_was_held()
    {
        using var f = new EliteStepsFixture();
        // The miss is raised as ArcheryScore.Zero, so the 2.4 seconds recorded below come from the
        // seat.
        f.Seat.lastShotAimTime = 2.4f;
        f.Seat.OnArrowHit.Raise(f.NewArrow(), ArcheryScore.Zero, null);
        Assert.Equal((2.4f, 0), (f.Run.scoreboard[0].aimTime, f.Run.GetScore()));
        var list = new System.Text.StringBuilder();
        EliteTexts.ScoreList(f.Run, list);
        Assert.Contains("<color=blue>2.4sec</color>", list.ToString());
    }
}
