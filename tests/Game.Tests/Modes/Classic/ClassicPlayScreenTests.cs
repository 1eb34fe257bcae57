/*
 * Tests the Classic score gauge and hit popup by opening the menus directly, without playing a
 * stage. A gauge test first writes the target, arrow limit and earlier scores into the shared run
 * state with Stage, then opens the gauge, which takes its starting picture from there. Later shots
 * are imitated by changing the scoreboard and arrow counts and then raising DoScoreChange or
 * DoEngagueArrow by hand, in that order, so that the handlers find the new values. Time moves only
 * through the MenuWorld's Frames and Seconds, which lets a test stop in the middle of an
 * animation.
 */
using Engine.Ui;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

/// <summary>The score gauge, its arrow cells and the hit popup, opened from their layouts over the real run state.</summary>
public sealed class ClassicPlayScreenTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each case gets its own
    /// world, and Dispose tears it down afterwards.
    /// </summary>
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    static ClassicState Run => GameState.Instance!.classicState;
    static ArcheryState Seat => GameState.Instance!.playerState!;

    /// <summary>
    /// Call this before the gauge is opened: it raises no DoScoreChange. An arrowLimits of 0 means
    /// a stage without arrow cells, and the remaining arrows start at the full limit, as if none
    /// had been shot, even when scores are given.
    /// </summary>
    static void Stage(byte target, byte arrowLimits, params float[] scores)
    {
        Run.currentStage = Run.currentStage with { targetScore = target, arrowLimits = arrowLimits };
        Run.scoreboard.Clear();
        foreach (var s in scores) Run.scoreboard.Add(new ArcheryScore(s, 1f, ArcheryGrade.normal));
        Run.remainLimitArrow.Value = arrowLimits;
    }

    MenuClassicScore OpenGauge()
    {
        var gauge = w.Manager.OpenMenu<MenuClassicScore>()!;
        w.Frames(1);
        return gauge;
    }

    /// <summary>The tip on blank cells pauses the game; the player reads it away.</summary>
    void ReadTipAway()
    {
        // Closing one tip may bring up another, so a frame passes before looking again; the limit
        // of three keeps a tip that will not close from hanging the test.
        for (int i = 0; i < 3 && w.Manager.FindMenuFromActived<MenuTip>() is { } tip; i++)
        {
            tip.OnButtonNextTip();
            w.Frames(1);
        }
    }

    static float X(Engine.Core.Node? node) => PanelPoint.Get(RectTransform.Of(node!)).X;

    /// <summary>
    /// Against a target of 10, a score of 5 sits halfway. Below zero the mark stays at the start,
    /// and 14 stays at the end instead of running to 1.4 of the length.
    /// </summary>
    [Theory]
    [InlineData(-5, 0f)]
    [InlineData(0, 0f)]
    [InlineData(5, 0.5f)]
    [InlineData(10, 1f)]
    [InlineData(14, 1f)]
    public void A_score_sits_on_the_gauge_by_its_share_of_the_target_and_never_past_its_end(int score, float share)
    {
        Stage(10, 0);
        var gauge = OpenGauge();
        float start = gauge.gaugePos[0].X, end = gauge.gaugePos[1].X;
        Assert.Equal(start + (end - start) * share, gauge.GetScorePos(score), 3);
        Assert.Equal(end, X(gauge.targetScore), 3);
    }

    [Fact]
    public void A_hit_from_8_to_14_against_10_fills_the_gauge_as_the_number_passes_10_and_counts_on_to_14()
    {
        // 8 of 10 is already on the board at opening, so the gauge starts at 0.8 without counting
        // up.
        Stage(10, 0, 8f);
        var gauge = OpenGauge();
        var fill = gauge.scoreGauge!;
        Assert.Equal(0.8f, fill.FillAmount, 3);
        Run.scoreboard.Add(new ArcheryScore(6f, 1f, ArcheryGrade.normal));
        Run.DoScoreChange.Raise();

        // Just short of the pause's end, neither the number nor the fill may have moved yet.
        w.Seconds(MenuClassicScore.CountPauseSeconds - 0.05f);
        Assert.Equal("8", gauge.currentScoreText!.Content);
        Assert.Equal(0.8f, fill.FillAmount, 3);

        // Going one frame at a time catches the number shown in the very frame the gauge becomes
        // full. If it never fills within 120 frames the value stays null and the comparison with
        // 10 fails.
        int? numberWhenFull = null;
        for (int frame = 0; frame < 120 && numberWhenFull == null; frame++)
        {
            w.Frames(1);
            if (fill.FillAmount >= 1f) numberWhenFull = int.Parse(gauge.currentScoreText.Content, System.Globalization.CultureInfo.InvariantCulture);
        }
        Assert.Equal(10, numberWhenFull);
        Assert.False(gauge.targetScore!.ActiveSelf);
        Assert.Equal(gauge.gaugePos[1].X, X(gauge.currentScore), 3);

        // The number still has to go from 10 to 14 while the fill stays full.
        w.Seconds(MenuClassicScore.CountSeconds);
        Assert.Equal("14", gauge.currentScoreText.Content);
        Assert.Equal(14, gauge.AnimatedScore);
        Assert.Equal(X(gauge.currentScore), X(gauge.currentScoreShadow), 3);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(4)]
    public void A_limited_stage_shows_one_cell_per_arrow_80_apart_centred_with_cell_0_rightmost(int n)
    {
        Stage(20, (byte)n);
        var gauge = OpenGauge();
        w.Seconds(1f);
        Assert.Equal(n, gauge.scoreSlots.Length);
        Assert.Equal(n, gauge.scoreSlotAnchor!.Children.Count);
        Assert.Equal(n > 0, gauge.scoreSlotAnchor.ActiveSelf);
        Assert.Equal(n > 0, w.Manager.FindMenuFromActived<MenuTip>() != null);
        for (int i = 0; i < n; i++)
        {
            // Cells are centred on 0 and run from right to left: for n = 4 they sit at 120, 40,
            // -40 and -120, and a single cell sits at 0.
            Assert.Equal((n - 1) * 40f - 80f * i, X(gauge.scoreSlots[i].Node), 3);
            Assert.True(gauge.scoreSlots[i].Node.ActiveSelf);
        }
    }

    [Fact]
    public void A_gauge_kept_from_a_4_arrow_stage_shows_only_3_cells_on_a_3_arrow_stage()
    {
        Stage(20, 4);
        var gauge = OpenGauge();
        w.Seconds(1f);
        w.Manager.CloseMenu<MenuClassicScore>();
        w.Seconds(1f);
        Stage(20, 3);
        // The closed gauge is reused, not built anew, so the fourth cell of the earlier stage has
        // to be removed from both the node tree and the array.
        Assert.Same(gauge, OpenGauge());
        w.Seconds(1f);
        Assert.Equal(3, gauge.scoreSlotAnchor!.Children.Count);
        Assert.Equal(3, gauge.scoreSlots.Length);
    }

    [Fact]
    public void Scores_fill_the_cells_from_the_left_the_next_cell_stands_out_and_a_continue_blanks_them()
    {
        Stage(30, 3);
        var gauge = OpenGauge();
        w.Seconds(1f);
        ReadTipAway();
        // Listed by index, and index 0 is the rightmost cell, so the first shot, on the far left,
        // appears last in these arrays.
        string[] Cells() => gauge.scoreSlots.Select(s => s.scoreText!.Content).ToArray();

        Seat.shotCount = 0;
        Run.remainLimitArrow.Value = 2;
        Run.scoreboard.Add(new ArcheryScore(7.2f, 1f, ArcheryGrade.normal));
        Run.DoScoreChange.Raise();
        // The score goes into the cell whose index equals the arrows left, here 2, and 7.2 is
        // rounded up to 8.
        Assert.Equal(["", "", "8"], Cells());

        Seat.shotCount = 1;
        Run.remainLimitArrow.Value = 1;
        Run.scoreboard.Add(new ArcheryScore(9.6f, 1f, ArcheryGrade.perfect));
        Run.DoScoreChange.Raise();
        // A perfect hit shows as 11 whatever its raw score, here 9.6.
        Assert.Equal(["", "11", "8"], Cells());

        Seat.DoEngagueArrow.Raise();
        w.Seconds(MenuClassicScore.CellResizeSeconds + 0.1f);
        // With one arrow left the next cell is index 0; the cell just filled stays at, or returns
        // to, the normal size.
        Assert.Equal(MenuClassicScore.NextCellSide, gauge.scoreSlotsRect[0].SizeDelta.X, 2);
        Assert.Equal(MenuClassicScore.CellSide, gauge.scoreSlotsRect[1].SizeDelta.X, 2);

        Seat.shotCount = 2;
        // The count going back up to the limit stands for a continue. The cells go blank at once,
        // without a DoScoreChange, although the scoreboard still holds both scores.
        Run.remainLimitArrow.Value = 3;
        Assert.Equal(["", "", ""], Cells());
        Seat.DoEngagueArrow.Raise();
        w.Seconds(MenuClassicScore.CellResizeSeconds + 0.1f);
        Assert.Equal(MenuClassicScore.NextCellSide, gauge.scoreSlotsRect[2].SizeDelta.X, 2);
    }

    /// <summary>
    /// A perfect hit is shown as 11 even from 13. Pass points are kept apart: the last row shows
    /// "0" with "+2" beside it, and still has its effects, which a miss does not.
    /// </summary>
    [Theory]
    [InlineData(13f, ArcheryGrade.perfect, 3, true, "11", true, MenuClassicScorePop.PerfectState)]
    [InlineData(0f, ArcheryGrade.miss, 0, false, "0", false, MenuClassicScorePop.NormalState)]
    [InlineData(2f, ArcheryGrade.pass, 2, false, "0", true, MenuClassicScorePop.NormalState)]
    public void The_popup_shows_the_hit_apart_from_its_pass_points(float score, int grade, int passCount, bool gem, string shown, bool effects, int state)
    {
        var pop = w.Manager.OpenMenu<MenuClassicScorePop>()!;
        pop.Init(new ArcheryScore(score, 1f, grade), passCount, gem);
        Assert.All(pop.scoreText, t => Assert.Equal(shown, t!.Content));
        Assert.Equal(passCount > 0, pop.passCountObj!.ActiveSelf);
        if (passCount > 0) Assert.Equal("+" + passCount, pop.passCountText!.Content);
        Assert.All(pop.effectObjects, e => Assert.Equal(effects, e!.ActiveSelf));
        Assert.Equal(state, pop.scoreState.currentTabNum);
        Assert.Equal(gem, pop.bullsRewardMark!.ActiveSelf);
    }

    [Fact]
    public void The_popup_closes_itself_after_its_time_and_a_new_hit_restarts_it()
    {
        var pop = w.Manager.OpenMenu<MenuClassicScorePop>()!;
        pop.Init(new ArcheryScore(9f, 1f, ArcheryGrade.normal), 0, false);
        w.Seconds(pop.exitTime * 0.7f);
        // Opening the popup while it is still up returns the same instance, so Init has to restart
        // the closing time itself.
        Assert.Same(pop, w.Manager.OpenMenu<MenuClassicScorePop>());
        pop.Init(new ArcheryScore(5f, 1f, ArcheryGrade.normal), 0, false);
        w.Seconds(pop.exitTime * 0.7f);
        // 1.4 exit times have passed since the first hit but only 0.7 since the second, so the
        // popup is open only if the second Init restarted the clock.
        Assert.Contains(pop, w.Manager._menuActived);
        w.Seconds(pop.exitTime);
        Assert.DoesNotContain(pop, w.Manager._menuActived);
    }
}
