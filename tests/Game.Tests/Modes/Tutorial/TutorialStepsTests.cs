/*
 * Tests the tutorial's rules one at a time, without playing the graph: the tests call the static
 * TutorialControl methods or raise the seat's arrow events, then look at the run, the user, the
 * effects shown and the sounds played. An arrow's events merge into one scoreboard entry until
 * NextShot, DecideState compares the total with the target, and StageClear pays the reward.
 * MenuTutorialMessage.tutorialStep is static; it decides which hint comes next and when
 * BowTutorial aims by itself.
 */
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;
using G = ZelPackage.Archery.ArcheryGrade;

namespace Game.Tests.Modes.Tutorial;

public class TutorialStepsTests
{
    /// <summary>
    /// Running totals are 10, 21 and then 30 or 36: a total equal to the target already clears.
    /// </summary>
    [Theory]
    // shots' scores against the target 30 -> the answer after the last of them
    [InlineData(new[] { 10f }, "CONTINUE")]
    [InlineData(new[] { 10f, 11f }, "CONTINUE")]
    [InlineData(new[] { 10f, 11f, 9f }, "CLEAR")]
    [InlineData(new[] { 10f, 11f, 15f }, "CLEAR")]
    public void The_decision_continues_below_the_target_score_and_clears_at_it(float[] scores, string expected)
    {
        using var t = new TutorialWorld(targetScore: 30);
        foreach (var s in scores)
        {
            TutorialControl.MergeScore(new ArcheryScore(s, 1f, G.normal));
            // Ends the shot, so the next score makes a new entry; the decision below is taken
            // after the last shot has ended.
            TutorialControl.NextShot();
        }
        Assert.Equal(expected, TutorialControl.DecideState());
    }

    [Fact]
    public void A_balloon_and_a_perfect_9_6_make_12_points_a_popup_of_11_and_12_flights_along_the_gauge()
    {
        using var t = new TutorialWorld();
        var gauge = t.Manager.OpenMenu<MenuTutorialScore>()!;
        var arrow = t.NewArrow();
        // The pass comes before the hit, as the arrow flies through the balloon on its way. It is
        // worth 1 point here and is merged into the same entry: 1 + 9.6 = 10.6.
        t.Seat.OnArrowPass.Raise(arrow, ArcheryScore.Pass, new Node("balloon-red"));
        t.Seat.OnArrowHit.Raise(arrow, new ArcheryScore(9.6f, 1.2f, G.perfect), null);

        var entry = Assert.Single(t.Run.scoreboard);
        Assert.Equal(10.6f, entry.score, 3);
        Assert.Equal(G.perfect, entry.shotGrade);
        // 10.6 counts as 11, the number in the popup; the total with the perfect shot is one more,
        // 12.
        Assert.Equal(12, t.Run.GetTotalScore());
        var pop = Assert.Single(t.OnMain<TutorialScorePop>());
        Assert.Equal("11", pop.scoreText[0]!.Content);
        Assert.True(pop.scoreState.objList[TutorialScorePop.PerfectState]!.ActiveSelf);
        Assert.True(pop.effectObjects[0]!.ActiveSelf);

        TutorialControl.PopScoreGatherEffect();
        var points = t.OnMain<ClassicPointFx>();
        Assert.Equal(12, points.Length);
        Assert.Equal(["crack", "clap", "bullseye", "explo"], t.Sounds);
        // The points run along the gauge from the old total (0) to the new one (12 of 30).
        Assert.Equal(gauge.GetScorePos(0).X, gauge.gaugePos[0].X);
        Assert.True(gauge.GetScorePos(12).X > gauge.GetScorePos(0).X);
    }

    [Fact]
    public void A_miss_pops_a_bare_0_and_nothing_flies()
    {
        using var t = new TutorialWorld();
        t.Manager.OpenMenu<MenuTutorialScore>();
        // A miss still leaves a scoreboard entry, with score 0 and grade noHit, and a popup; only
        // the flying points are left out, there being none to give.
        t.Seat.OnArrowHit.Raise(t.NewArrow(), ArcheryScore.Zero, null);
        var entry = Assert.Single(t.Run.scoreboard);
        Assert.Equal((0f, G.noHit), (entry.score, entry.shotGrade));
        var pop = Assert.Single(t.OnMain<TutorialScorePop>());
        Assert.Equal("0", pop.scoreText[0]!.Content);
        Assert.False(pop.effectObjects[0]!.ActiveSelf);
        TutorialControl.PopScoreGatherEffect();
        Assert.Empty(t.OnMain<ClassicPointFx>());
        Assert.Equal(["noHit"], t.Sounds);
    }

    [Fact]
    public void Without_the_score_gauge_the_points_do_not_fly_and_the_step_goes_on()
    {
        using var t = new TutorialWorld();
        // No gauge was opened, so the points have no place to fly to; the gather step must log
        // that and return without throwing, or the flow would stop here.
        t.Seat.OnArrowHit.Raise(t.NewArrow(), new ArcheryScore(8.2f, 1f, G.good), null);
        TutorialControl.PopScoreGatherEffect();
        Assert.Empty(t.OnMain<ClassicPointFx>());
        Assert.Contains(t.Logged, l => l.Contains("no score gauge", StringComparison.Ordinal));
    }

    /// <summary>The graph's hint calls of the first shots, in their order, each with the hint then shown (or none) and the step after it.</summary>
    static readonly (string call, string? shown, int step)[] HintRoad =
    [
        ("wait", "start", 0), ("close", null, 0), ("aim", "shoot", 1), ("close", null, 1),
        ("wait", null, 1), ("aim", "cancel", 2), ("close", null, 2),
        ("wait", "10score", 3), ("close", null, 3), ("aim", null, 3),
        ("wait", "scoreing", 4), ("close", "scoreing", 4), ("aim", "scoreing", 4), ("wait", "scoreing", 4),
    ];

    [Fact]
    public void The_hints_come_in_order_over_the_first_shots_the_fourth_stays_and_the_bow_aims_itself_only_at_the_gold_hint()
    {
        using var t = new TutorialWorld();
        // The step is static and outlives a test; the list of calls holds only when the walk
        // starts at -1.
        Assert.Equal(-1, MenuTutorialMessage.tutorialStep);
        var bow = new Node("bow").AddComponent<BowTutorial>();
        bow.messageStep = () => MenuTutorialMessage.tutorialStep;
        int index = 0;
        // The step rises as a hint opens and not on a close. Aiming at step 3 opens none and
        // leaves 3; from step 4 on the scoreing hint stays through close and aim.
        foreach (var (call, shown, step) in HintRoad)
        {
            switch (call)
            {
                case "wait": TutorialControl.OpenTutoInWaitForAim(); break;
                case "aim": TutorialControl.OpenTutoInAim(); break;
                default: TutorialControl.CloseTuto(); break;
            }
            var open = t.Manager.FindMenuFromActived<MenuTutorialMessage>();
            string? showing = open == null ? null : MenuTutorialMessage.Hints.FirstOrDefault(h => open.Node.Find(h)!.ActiveSelf);
            Assert.True((shown, step) == (showing, MenuTutorialMessage.tutorialStep), $"call {index} ({call}): {showing} at step {MenuTutorialMessage.tutorialStep}");
            if (call == "aim")
            {
                bow.StartAiming();
                // The aim calls come at steps 1 to 4, and the bow must steer itself at AutoAimStep
                // and at no other.
                Assert.Equal(step == BowTutorial.AutoAimStep, bow.isAutoAimMode);
                bow.StopAiming();
            }
            index++;
        }
    }

    [Theory]
    [InlineData("start", 0)]
    [InlineData("scoreing", 4)]
    [InlineData("fireworks", 2)]
    public void A_hint_name_sets_its_step_and_another_name_shows_none_and_keeps_the_step(string name, int step)
    {
        using var t = new TutorialWorld();
        // Begins at 2, a step that neither known name sets, so a name left without effect is told
        // from one that works.
        MenuTutorialMessage.tutorialStep = 2;
        var hints = t.Manager.OpenMenu<MenuTutorialMessage>()!;
        hints.StateChange(name);
        Assert.Equal(step, MenuTutorialMessage.tutorialStep);
        Assert.Equal(MenuTutorialMessage.Hints.Count(h => hints.Node.Find(h)!.ActiveSelf), name == "fireworks" ? 0 : 1);
        // IndexOf gives -1 for a name that isn't in Hints, so fireworks leaves _menuState at -1
        // while the step stays 2.
        Assert.Equal(Array.IndexOf(MenuTutorialMessage.Hints, name), hints._menuState);
    }

    [Fact]
    public void The_first_clear_pays_the_reward_once_and_later_clears_only_celebrate()
    {
        using var t = new TutorialWorld();
        long coins = t.User.coin.Value;
        long reward = TutorialWorld.Pref.tutorialReward._cost;
        Assert.NotEqual(string.Empty, TutorialTexts.RewardText());
        TutorialControl.StageClear();
        Assert.True(t.Run.getRewardFlag);
        Assert.Equal(coins + reward, t.User.coin.Value);
        Assert.Equal(1, t.User.flag!.GetFlag(SharedControl.TutorialFlag));
        Assert.Equal(string.Empty, TutorialTexts.RewardText());

        TutorialControl.StageClear();
        // getRewardFlag speaks of the latest clear alone; the lasting record that the reward was
        // taken is the user's TutorialFlag.
        Assert.False(t.Run.getRewardFlag);
        Assert.Equal(coins + reward, t.User.coin.Value);
        Assert.Equal(["clear", "clear"], t.Sounds);
        Assert.Equal(2, t.OnMain<CongratulationFx>().Length);
    }

    [Fact]
    public void The_players_own_arrow_is_what_a_mid_game_save_writes_and_what_the_end_gives_back()
    {
        using var world = new Framework.MenuWorld();
        var user = UserData.Instance!;
        // The last arrow in the list, so that it differs from arrow 0, which the tutorial equips.
        byte own = (byte)(Item.listArrow.Count - 1);
        user.SetEquipItem(Item.listArrow[own]);
        TutorialControl.SelectTutorialStart();
        TutorialControl.OnStartGame();
        Assert.Equal(0, user.equippedItem.arrow);

        Assert.True(GameCoreState.Instance!.SaveUserData());
        var saved = FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!;
        // The file gets the player's own arrow while the equipped one stays 0, so a quit in
        // mid-tutorial does not cost the player that choice.
        Assert.Equal(own, saved.equippedItem.arrow);
        Assert.Equal(0, user.equippedItem.arrow);

        TutorialControl.OnEndGame();
        Assert.Equal(own, user.equippedItem.arrow);
        Assert.False(GameState.Instance!.isTutorialPlaying);
        // Once the game is over a save writes what is equipped.
        user.SetEquipItem(Item.listArrow[1]);
        GameCoreState.Instance.SaveUserData();
        Assert.Equal(1, FileManager.ReadFileBodyFromInternalPath<UserData>(GameCoreState.UserDataPath, false)!.equippedItem.arrow);
    }

    [Fact]
    public void A_tutorial_after_a_windy_game_shoots_without_wind_on_the_first_field_at_its_distance()
    {
        using var t = new TutorialWorld();
        // The backdrop's own face goes at the frame's end.
        t.World.Frames(1);
        // The wind of the last game is left in two places, and ShotReset must clear both.
        GameState.Instance!.wind = 3f;
        ArcheryEnv.Instance!.windDirection = new System.Numerics.Vector3(3, 0, 0);
        TutorialControl.ShotReset();
        Assert.Equal(0f, GameState.Instance.wind);
        Assert.Equal(System.Numerics.Vector3.Zero, ArcheryEnv.Instance.windDirection);
        Assert.Same(Field.list[0], t.Run.currentField);
        // Single needs the backdrop's target gone, hence the frame run above.
        var target = Assert.Single(Target.list);
        float d = target.Node.Position.Length();
        Assert.InRange(d, TutorialWorld.Pref.tutorialTargetDistance - TutorialControl.TargetSpread / 2, TutorialWorld.Pref.tutorialTargetDistance + TutorialControl.TargetSpread / 2);
        Assert.True(t.Seat.infiniyArrowMode);
    }
}
