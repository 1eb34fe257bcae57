/*
 * Follows a Classic shot from the arrow's pass and hit events to the score entry, the sounds, the
 * bonus arrows and the decision about the stage. Tests either raise the seat's OnArrowPass and
 * OnArrowHit, as a flying arrow would, or call the ClassicControl steps directly, and then read
 * the run and the seat. At(stage, arrows) prepares an attempt; stage limits, targets and arrow
 * counts that differ from it are set after that call. NextShot closes the current entry, so it
 * stands between two shots that are to be counted apart.
 */
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Classic;

public class ClassicShotTests
{
    [Fact]
    public void A_pass_and_the_hit_of_one_shot_make_one_entry_and_the_next_shot_its_own()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        var arrow = f.NewArrow();
        var balloon = new Node("balloon-red");
        f.Seat.OnArrowPass.Raise(arrow, new ArcheryScore(1, 0, G.pass), balloon);
        // The hit joins the entry its pass opened: 1 + 7.4 gives 8.4, and the hit's grade replaces
        // the pass grade.
        f.Seat.OnArrowHit.Raise(arrow, new ArcheryScore(7.4f, 1.5f, G.normal), null);
        Assert.Single(f.Run.scoreboard);
        Assert.Equal(8.4f, f.Run.scoreboard[0].score, 3);
        Assert.Equal(G.normal, f.Run.scoreboard[0].shotGrade);
        Assert.Equal(1, f.Run.passCount);

        ClassicControl.NextShot();
        f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(3, 1, G.normal), null);
        Assert.Equal(2, f.Run.scoreboard.Count);
        // Each shot is rounded up before summing: 8.4 counts as 9, and the second shot adds 3,
        // which makes 12.
        Assert.Equal(9 + 3, f.Run.GetTotalScore());
    }

    [Fact]
    public void Passes_slow_the_physics_once_per_arrow()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        var time = PhysicTimeControl.Instance!;
        var first = f.NewArrow();
        var pane = new Node("pane");
        f.Seat.OnArrowPass.Raise(first, ArcheryScore.Pass, pane);
        Assert.Equal(ClassicControl.PassSlowMotion, time.TimeScale);
        // Normal speed is put back by hand, so a second slowdown caused by the same arrow would
        // show in the next check.
        time._timeScale = 1f;
        f.Seat.OnArrowPass.Raise(first, ArcheryScore.Pass, pane);
        f.Seat.OnArrowPass.Raise(first, ArcheryScore.Pass, pane);
        Assert.Equal(1f, time.TimeScale);
        Assert.Equal(3, f.Run.passCount);

        // A different arrow slows time again, which shows that the memory of a slowdown belongs to
        // the arrow and not to the attempt.
        f.Seat.OnArrowPass.Raise(f.NewArrow(), ArcheryScore.Pass, pane);
        Assert.Equal(ClassicControl.PassSlowMotion, time.TimeScale);
    }

    [Theory]
    // total vs target 10, arrows left, arrow limit, limited arrows left -> event
    [InlineData(10, 0, 0, 0, "CLEAR")]      // the last arrow reaches the target
    [InlineData(12, 0, 3, 0, "CLEAR")]      // and so does the last limited one
    [InlineData(9, 0, 0, 0, "GAME_OVER")]   // no arrows
    [InlineData(9, 4, 3, 0, "GAME_OVER")]   // the limit spent
    [InlineData(9, 4, 0, 0, "CONTINUE")]    // no limit: the count of limited arrows means nothing
    [InlineData(9, 4, 3, 1, "CONTINUE")]
    public void The_stage_decision_tests_the_target_before_the_arrows(int total, int arrows, byte limit, int limitLeft, string expected)
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        f.Run.currentStage.targetScore = 10;
        f.Run.currentStage.arrowLimits = limit;
        f.Run.remainLimitArrow.Value = limitLeft;
        f.Seat.remainArrow = arrows;
        // This single shot is the whole total, so the row's first number is what the target of 10
        // is compared with: 12 clears even with no arrows left.
        f.Shot(total, G.normal);
        Assert.Equal(expected, ClassicControl.DecideStage());
    }

    [Fact]
    public void Shooting_lowers_the_limited_arrows_only_under_a_limit()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        f.Run.currentStage.arrowLimits = 0;
        // InitState runs again after the limit is changed, so that the attempt starts under the
        // new limit.
        f.Run.InitState();
        ClassicControl.ShootArrow();
        Assert.Equal(0, f.Run.remainLimitArrow.Value);
        // At gave 10 arrows; the quiver loses one per shot even when the stage has no limit.
        Assert.Equal(9, f.Seat.remainArrow);

        f.Run.currentStage.arrowLimits = 2;
        f.Run.InitState();
        ClassicControl.ShootArrow();
        ClassicControl.ShootArrow();
        // A third shot under a limit of 2 must leave the counter at 0 and not take it to -1.
        ClassicControl.ShootArrow();
        Assert.Equal(0, f.Run.remainLimitArrow.Value);
    }

    [Theory]
    [InlineData(G.perfect, 10, 12)]
    [InlineData(G.perfect, 14, 15)]   // capped at the quiver
    [InlineData(G.good, 14, 15)]
    [InlineData(G.normal, 10, 10)]
    [InlineData(G.noHit, 10, 10)]
    public void Bonus_arrows_follow_the_grade_and_stop_at_the_quiver(int grade, int before, int after)
    {
        using var f = new ClassicStepsFixture();
        f.At(0, arrows: before);
        // The expected counts in the rows rest on a quiver of 15, so a changed capacity fails here
        // first.
        Assert.Equal(15, f.Seat.quiverArrowCapacity);
        ClassicControl.MergeScore(new ArcheryScore(9, 1, grade));
        // ShotResult takes the grade from the entry merged just before. A perfect shot adds two
        // arrows, 10 to 12, but from 14 it stops at 15.
        ClassicControl.ShotResult();
        Assert.Equal(after, f.Seat.remainArrow);
    }

    [Fact]
    public void One_continue_by_video_an_attempt_and_paid_ones_without_limit()
    {
        using var f = new ClassicStepsFixture();
        f.At(0, arrows: 0);
        f.Run.currentStage.arrowLimits = 3;
        f.Run.remainLimitArrow.Value = 0;
        Assert.True(ClassicControl.VideoContinueOffered);
        ClassicControl.CheckAddArrowRewardAdYes();
        // The video gives a single arrow and refills the stage's limit to 3; without the refill
        // the attempt would still be over.
        Assert.Equal(1, f.Seat.remainArrow);
        Assert.Equal(3, f.Run.remainLimitArrow.Value);
        Assert.False(ClassicControl.VideoContinueOffered);

        for (int i = 0; i < 3; i++) ClassicControl.CheckAddArrowCreditYes();
        // Paid continues fill the quiver and are counted, but they do not bring the video offer
        // back.
        Assert.Equal(f.Seat.quiverArrowCapacity, f.Seat.remainArrow);
        Assert.Equal(3, f.Run.retryCreditCount);
        Assert.False(ClassicControl.VideoContinueOffered);

        // A stage chosen again starts the counters afresh.
        ClassicControl.SelectCheckPoint(0);
        Assert.True(ClassicControl.VideoContinueOffered);
    }

    [Fact]
    public void A_retry_starts_with_the_arrows_held_at_the_stage_reset()
    {
        using var f = new ClassicStepsFixture();
        f.At(0, arrows: 6);
        ClassicControl.ShootArrow();
        ClassicControl.ShootArrow();
        ClassicControl.RollbackStage();
        // Two shots took the count from 6 to 4. The 6 comes back because the fixture sets the
        // arrows before it calls InitState, which holds them for the retry.
        Assert.Equal(6, f.Seat.remainArrow);
    }

    [Theory]
    [InlineData(9f, G.normal, "hit")]
    [InlineData(10f, G.good, "ten")]
    [InlineData(10f, G.perfect, "clap bullseye")]
    [InlineData(0f, G.noHit, "noHit")]
    public void A_hit_sounds_by_its_shown_score_and_grade(float score, int grade, string sounds)
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        var heard = new List<string>();
        var trace = Audio.Trace;
        // Keeps the last word of each trace line, the sound's name. A line without a space is kept
        // whole, since LastIndexOf then gives -1 and the slice starts at 0.
        Audio.Trace = line => heard.Add(line[(line.LastIndexOf(' ') + 1)..]);
        try
        {
            f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(score, 1, grade), null);
        }
        finally
        {
            // The trace hook is static and would go on collecting in later tests if it were not
            // put back, even after a failed raise.
            Audio.Trace = trace;
        }
        // The comparison includes the order: for a perfect ten the clap comes before the bullseye.
        Assert.Equal(sounds.Split(' '), heard);
    }

    [Fact]
    public void The_third_bullseye_of_an_attempt_counts_also_with_misses_between()
    {
        using var f = new ClassicStepsFixture();
        f.At(0);
        foreach (int grade in new[] { G.perfect, G.noHit, G.perfect, G.perfect, G.perfect })
        {
            f.Seat.OnArrowHit.Raise(f.NewArrow(), new ArcheryScore(grade == G.perfect ? 10 : 0, 1, grade), null);
            ClassicControl.NextShot();
        }
        // Four bullseyes give 4 although a miss follows the first; a count that restarted at a
        // miss would end at 3.
        Assert.Equal(4, f.Run.chainedBullseyeCount);
    }
}
