/*
 * Pins down the arithmetic of the saved Classic and bonus records: best scores, try counters,
 * checkpoints and the run total. Attempts are built by hand as a ClassicState with a filled
 * scoreboard, then given to the record or asked for their totals. The tests that assign a best
 * score boot a TestGame first; the others work on plain objects.
 */
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes;

public class ClassicRecordTests
{
    /// <summary>
    /// Fills the first slots with the given scores and leaves the rest as Create made them; more
    /// scores than slots would make CopyTo throw.
    /// </summary>
    static ClassicCheckPoint Point(int start, params int[] best)
    {
        var p = ClassicCheckPoint.Create(start, 0);
        best.CopyTo(p.bestScore, 0);
        return p;
    }

    static ClassicState Attempt(int stageNum, params (float score, int grade)[] shots)
    {
        var s = new ClassicState { stageNum = stageNum };
        foreach (var (score, grade) in shots) s.scoreboard.Add(new ArcheryScore(score, 1, grade));
        return s;
    }

    [Fact]
    public void The_highest_stage_counts_the_scored_slots_of_the_last_checkpoint_only()
    {
        Assert.Equal(-1, ClassicRecord.CreateNew(15).CheckHighestStage());
        Assert.Equal(1, new ClassicRecord { checkPoints = [Point(0, 40, 35)] }.CheckHighestStage());
        // The result is the last checkpoint's start plus its scored slots minus one: 5 + 1 - 1 =
        // 5. For the two cases above, 0 + 0 - 1 = -1 and 0 + 2 - 1 = 1.
        Assert.Equal(5, new ClassicRecord { checkPoints = [Point(0, 40, 35, 30, 30, 30), Point(5, 12)] }.CheckHighestStage());
    }

    [Fact]
    public void Only_a_score_above_an_earlier_best_is_a_new_best()
    {
        using var game = new TestGame();
        var record = ClassicRecord.CreateNew(15);
        Assert.Equal(-1, record.CheckHighestStage());

        // A failed first attempt still scores its slot and moves the highest stage on.
        Assert.False(record.CheckAndAssignBestScore(Attempt(0, (9.1f, ArcheryGrade.normal), (1.5f, ArcheryGrade.normal))));
        // Shots are rounded up one by one: 9.1 gives 10 and 1.5 gives 2, so the slot gets 12, not
        // the 11 of a rounded sum.
        Assert.Equal(12, record.checkPoints[0].bestScore[0]);
        Assert.Equal(0, record.CheckHighestStage());

        record.checkPoints[0].bestScore[0] = 40;
        // Four bullseyes at 10 + 1 and a 6 make 50, which beats the earlier 40.
        Assert.True(record.CheckAndAssignBestScore(Attempt(0, (10f, ArcheryGrade.perfect), (10f, ArcheryGrade.perfect), (10f, ArcheryGrade.perfect), (10f, ArcheryGrade.perfect), (6f, ArcheryGrade.normal))));
        Assert.Equal(50, record.checkPoints[0].bestScore[0]);
        // Five shots of 9.5 count 10 each and make 50 again; a score equal to the best is no new
        // best.
        Assert.False(record.CheckAndAssignBestScore(Attempt(0, (9.5f, ArcheryGrade.normal), (9.5f, ArcheryGrade.normal), (9.5f, ArcheryGrade.normal), (9.5f, ArcheryGrade.normal), (9.5f, ArcheryGrade.normal))));
        Assert.Equal(50, record.checkPoints[0].bestScore[0]);
    }

    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(99, 99, 100, 100)]
    [InlineData(100, 100, 100, 100)]
    public void The_gem_counters_count_bullseye_and_all_bullseye_attempts_up_to_the_limit(byte tries, byte perfects, byte expectedTries, byte expectedPerfects)
    {
        using var game = new TestGame();
        var record = ClassicRecord.CreateNew(15);
        var slot = record.checkPoints[0];
        slot.tryCount[3] = tries;
        slot.perfectCount[3] = perfects;

        // One bullseye as the only shot is also an all-bullseye attempt, so both counters move: 0
        // to 1, 99 to 100, while 100 stays. Stage 3 uses slot 3 because its checkpoint starts at
        // 0.
        record.CheckAndAssignBestScore(Attempt(3, (10f, ArcheryGrade.perfect)));

        Assert.Equal(expectedTries, slot.tryCount[3]);
        Assert.Equal(expectedPerfects, slot.perfectCount[3]);
    }

    [Fact]
    public void A_bullseye_among_other_shots_moves_only_the_bullseye_counter()
    {
        using var game = new TestGame();
        var record = ClassicRecord.CreateNew(15);
        record.CheckAndAssignBestScore(Attempt(1, (10f, ArcheryGrade.perfect), (7f, ArcheryGrade.good)));
        // The attempt adds one to tryCount for having a bullseye, while the 7 keeps perfectCount
        // at 0.
        Assert.Equal(1, record.checkPoints[0].tryCount[1]);
        Assert.Equal(0, record.checkPoints[0].perfectCount[1]);
    }

    [Fact]
    public void Checkpoint_data_keeps_the_larger_arrow_count_or_appends_the_next_checkpoint()
    {
        var record = ClassicRecord.CreateNew(15);
        Assert.True(record.AddCheckPointData(5, 7));
        Assert.True(record.AddCheckPointData(5, 9));
        // A smaller count for a known checkpoint is refused, and the 9 stored before it stays.
        Assert.False(record.AddCheckPointData(5, 6));
        Assert.Equal(9, record.checkPoints[1].remainedArrow);

        Assert.True(record.AddCheckPointData(10, 4));
        Assert.Equal([0, 5, 10], record.checkPoints.Select(c => c.stageStartNum));
        // An appended checkpoint needs all its slots at once, since scores and counters are
        // written by slot index.
        Assert.Equal(ClassicCheckPoint.SlotCount, record.checkPoints[2].bestScore.Length);
        Assert.Equal(ClassicCheckPoint.SlotCount, record.checkPoints[2].tryCount.Length);
        Assert.Equal(ClassicCheckPoint.SlotCount, record.checkPoints[2].perfectCount.Length);
    }

    [Fact]
    public void The_empty_checkpoint_has_no_stage_and_no_arrays()
    {
        var empty = ClassicCheckPoint.Null;
        Assert.Equal(-1, empty.stageStartNum);
        Assert.Equal(0, empty.remainedArrow);
        Assert.Null(empty.bestScore);
    }

    [Fact]
    public void A_bonus_record_grows_its_arrays_when_a_stage_is_first_played()
    {
        var record = new ClassicBonusRecord();
        Assert.Equal(0, record.GetScore(2));
        Assert.Equal(0, record.GetScore(-1));

        // Playing stage 2 on a record without arrays creates them with three entries, the unplayed
        // stages 0 and 1 holding zeros.
        Assert.True(record.CheckAndUpdateBestScore(2, 15));
        Assert.Equal([0, 0, 1], record.tryCount!);
        Assert.Equal([0, 0, 15], record.bestScore!);

        Assert.False(record.CheckAndUpdateBestScore(2, 15));
        Assert.True(record.CheckAndUpdateBestScore(0, 1));
        // The repeated 15 was no new best, yet it counted as a try, so stage 2 stands at 2.
        Assert.Equal([1, 0, 2], record.tryCount!);
        Assert.Equal([1, 0, 15], record.bestScore!);
    }

    [Theory]
    [InlineData(100, 100)]
    [InlineData(99, 100)]
    [InlineData(250, 100)]
    public void A_bonus_try_count_stays_within_the_limit(byte stored, byte expected)
    {
        var record = new ClassicBonusRecord();
        record.SetTryCount(1, stored);
        // A score of 0 still counts as a try: 99 goes to 100, 100 stays, and a stored 250 comes
        // out as 100.
        record.CheckAndUpdateBestScore(1, 0);
        Assert.Equal(expected, record.GetTryCount(1));
    }

    [Fact]
    public void Negative_bonus_indices_change_nothing()
    {
        var record = new ClassicBonusRecord();
        record.SetScore(-1, 5);
        record.SetTryCount(-1, 5);
        // The arrays are still null, so a negative index does not even create them.
        Assert.Null(record.bestScore!);
        Assert.Null(record.tryCount!);
    }

    [Fact]
    public void The_run_total_counts_each_shot_whole_with_its_perfect_bonus()
    {
        var run = Attempt(0, (9.6f, ArcheryGrade.perfect), (7.2f, ArcheryGrade.normal), (0f, ArcheryGrade.noHit));
        // 9.6 rounds up to 10 and earns 1 for the bullseye, 7.2 rounds up to 8, and the miss adds
        // nothing.
        Assert.Equal(11 + 8 + 0, run.GetTotalScore());
        Assert.Equal(1, run.GetPerfectCount());
        Assert.False(run.IsAllBullseye());
        // With no shots there is none that fails the test, so an empty attempt counts as all
        // bullseyes.
        Assert.True(Attempt(0).IsAllBullseye());
    }
}
