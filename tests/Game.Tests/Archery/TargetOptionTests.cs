/*
 * Checks the optional parts of a target: movers, the Elite label, the marks for glass and
 * obstacles, and the ready-made moving faces and pile. Movers are driven through the target's own
 * steps, reset, ready and hit-wait, and measured by how far their part has come while the game
 * clock runs. Build and Mover assemble small targets by hand for exact speeds, while other tests
 * create real templates by id. The speed addition is a static on Target, so it is shared by all
 * targets.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>The target options: the movers between ready and hit-wait, the Elite label, the kind marks and the moving faces.</summary>
public class TargetOptionTests
{
    /// <summary>
    /// Seconds of game time over which movement is measured.
    /// </summary>
    const float Measure = 0.5f;

    /// <summary>A root target with its options, built inactive so every part wakes with its fields set.</summary>
    static Target Build(Action<Node, Node> build)
    {
        var root = new Node("Moving");
        root.SetActive(false);
        var target = root.AddComponent<Target>();
        // The callback gets the root and a child "Part" while both are still inactive; activating
        // the root afterwards wakes everything together.
        build(root, new Node("Part", root));
        root.SetActive(true);
        return target;
    }

    /// <summary>A target with one kind of mover and how far its part has come (metres or degrees).</summary>
    static (Target Target, Func<float> Progress) Mover(string kind, bool adjust)
    {
        // Filled in by the Build callback, which has run before the returned closure reads it.
        Node part = null!;
        var target = Build((root, p) =>
        {
            part = p;
            switch (kind)
            {
                case "path":
                    // 10 m in 2 s at speed 1: 5 m/s.
                    var path = p.AddComponent<PathMove>();
                    path.waypoint = [Vector3.Zero, new Vector3(10, 0, 0)];
                    path.duration = 2;
                    // Keeps the path from starting by itself on waking, so that only the target's
                    // ready step sets it going.
                    path.startWithEnable = false;
                    var move = root.AddComponent<TargetOptMove>();
                    move.pathMove = path;
                    move.adjustSpeedMultiplier = adjust;
                    break;
                // The adjust flag is not used for this kind nor for the pile; it only matters for
                // the path and updatable movers.
                case "spin":
                    var spin = root.AddComponent<TargetOptSpin>();
                    spin.spinTarget = p;
                    spin.spinSpeed = new Vector3(0, 90, 0);
                    break;
                case "updatable":
                    var animator = Slide(p);
                    var updatable = root.AddComponent<TargetOptUpdatableMove>();
                    updatable.updatable = [animator];
                    updatable.adjustSpeedMultiplier = adjust;
                    break;
                case "pile":
                    var pile = root.AddComponent<TargetOptBlockPileMove>();
                    pile.moveUpdatable = Slide(p);
                    // Marks the moving base as switched on, since no InitState call is made here
                    // to do so.
                    pile._isEnable = true;
                    break;
            }
        });
        // The spin is read as a yaw in degrees. At 90 degrees a second it covers 45 in a
        // measurement, far from the wrap at a full turn.
        return (target, () => kind == "spin" ? part.LocalEulerAngles.Y : part.LocalPosition.X);
    }

    /// <summary>10 m over 10 s at speed 1: 1 m/s.</summary>
    static LocalPosUpdatable Slide(Node part)
    {
        var slide = part.AddComponent<LocalPosUpdatable>();
        // The curve runs from 0 to 1 in 10 s and scales the way to this position, which gives the
        // 1 m/s.
        slide.position1 = new Vector3(10, 0, 0);
        slide.animCurve = Curve.Linear(0, 0, 10, 1);
        return slide;
    }

    [Theory]
    [InlineData("path", 0.5f, true, 7.5f)]
    [InlineData("path", 0.5f, false, 5f)]
    [InlineData("spin", 0.5f, true, 90f)]
    [InlineData("updatable", 0.5f, true, 1.5f)]
    [InlineData("updatable", 0.5f, false, 1f)]
    [InlineData("pile", 0.5f, true, 1.5f)]
    [InlineData("pile", 0f, true, 1f)]
    public void A_mover_runs_from_ready_at_the_stage_speed_and_stands_still_from_hit_wait(string kind, float speedAdd, bool adjust, float perSecond)
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        // Set before the ready step. An addition of 0.5 makes the speed 1.5 times the base: the
        // path goes from 5 to 7.5 m/s and the slide from 1 to 1.5. The spin stays at 90, and so do
        // movers whose adjust flag is off stay at their base speed.
        Target.speedAddMultiplier = speedAdd;
        var (target, progress) = Mover(kind, adjust);
        // A hit-wait comes before the first ready, so a mover that has never run is told to stop
        // first and must still start properly.
        target.OnReset();
        target.OnHitWaited();
        target.OnReady();

        float from = progress();
        game.Host.Seconds(Measure);
        // Only the difference counts, so the starting place of the part does not matter. For the
        // adjusted path it is 7.5 * 0.5 = 3.75 m.
        Assert.Equal(perSecond * Measure, progress() - from, 2);

        target.OnHitWaited();
        float stopped = progress();
        game.Host.Seconds(Measure);
        Assert.Equal(stopped, progress(), 3);
    }

    /// <summary>A hit-wait or ready step told twice (two arrows, a reset before the ready) must not jump the mover along its loop.</summary>
    [Theory]
    [InlineData("pile", 2, 1)]
    [InlineData("pile", 1, 2)]
    [InlineData("updatable", 2, 1)]
    [InlineData("updatable", 1, 2)]
    public void A_mover_told_a_step_twice_goes_on_from_where_it_stopped(string kind, int hitWaits, int readies)
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        var (target, progress) = Mover(kind, adjust: true);
        target.OnReady();
        game.Host.Seconds(Measure);
        float stopped = 0;
        for (int i = 0; i < hitWaits; i++)
        {
            target.OnHitWaited();
            // Read again after each hit-wait, with half a second of standing still behind it, so
            // that a second stop which upset the mover's timekeeping would show once it goes on.
            stopped = progress();
            game.Host.Seconds(Measure);
        }
        for (int i = 0; i < readies; i++) target.OnReady();
        game.Host.Frame();

        // Only one frame has run since the ready step. The slide covers about a metre a second, so
        // two frame times in metres leave room for rounding, while skipping the half second of
        // waiting would move it some 0.5 m.
        Assert.InRange(progress() - stopped, 0f, 2f * game.Host.FrameSeconds);
    }

    [Fact]
    public void The_updatable_grab_takes_this_object_first_then_depth_first()
    {
        using var game = new TestGame();
        UpdatableMonobehaviour own = null!, child = null!, grandchild = null!, second = null!;
        TargetOptUpdatableMove option = null!;
        Build((root, part) =>
        {
            own = root.AddComponent<SpinUpdatable>();
            child = part.AddComponent<SpinUpdatable>();
            grandchild = new Node("Deep", part).AddComponent<LocalPosUpdatable>();
            var other = new Node("Other", root);
            // An inactive branch, which the search must still enter.
            other.SetActive(false);
            second = other.AddComponent<SpinUpdatable>();
            option = root.AddComponent<TargetOptUpdatableMove>();
        });
        option.GrabTarget();
        // The grandchild comes before the second child because the search finishes one branch
        // before the next. Both kinds of updatable are collected.
        Assert.Equal([own, child, grandchild, second], option.updatable);
    }

    /// <summary>The moving pile of the Break mode: its rails shown and its board sliding only in a round that moves it.</summary>
    [Fact]
    public void A_pile_whose_moving_base_is_switched_off_moves_and_pauses_nothing_until_switched_on()
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        var root = SharedControl.MakeTargetObject(PileTemplates.MovingId, new Vector3(0, 0, 20))!;
        var option = root.GetComponent<TargetOptBlockPileMove>()!;
        var mover = (LocalPosUpdatable)option.moveUpdatable!;
        var board = mover.target!;
        // The switch is set before the reset and ready steps, the order in which a round would
        // apply it.
        option.InitState(false);
        Target.AllReset();
        Target.AllReady();
        // The board's resting place, used for both halves of the test: it must not leave it while
        // the base is off and must have left it once the base is on.
        float still = board.LocalPosition.X;
        game.Host.Seconds(1);

        Assert.False(option.baseMoveObj!.ActiveSelf);
        Assert.Equal(still, board.LocalPosition.X, 4);
        Target.AllHitWait();
        Assert.True(mover.IsPaused);

        // Switched on for a new round, with reset and ready told again so that the mover starts.
        option.InitState(true);
        Target.AllReset();
        Target.AllReady();
        game.Host.Seconds(0.5f);
        Assert.True(option.baseMoveObj.ActiveSelf);
        Assert.NotEqual(still, board.LocalPosition.X, 2);
        Target.AllHitWait();
        float stopped = board.LocalPosition.X;
        game.Host.Seconds(0.5f);
        Assert.Equal(stopped, board.LocalPosition.X, 4);
    }

    [Theory]
    [InlineData(8, "^8")]
    [InlineData(12, "^12")]
    [InlineData(-1, "")]
    public void The_Elite_board_shows_the_clear_score_of_the_current_round_at_ready(int clearScore, string shown)
    {
        using var game = new TestGame();
        // A negative score in the test data means there is no current round at all, and the label
        // must then be empty.
        GameState.Instance!.eliteState.currentRound = clearScore < 0 ? null : new EliteRound { clearScore = clearScore };
        var root = SharedControl.MakeTargetObject(TargetOptionTemplates.EliteId, new Vector3(0, 0, 20))!;
        var label = root.GetComponent<TargetOptElite>()!.clearScoreText!;
        // A leftover text proves that the ready step writes the label, even when it has nothing to
        // show.
        label.Text = "stale";
        root.GetComponent<Target>()!.OnReady();
        Assert.Equal(shown, label.Text);
    }

    [Theory]
    [InlineData(TargetTemplates.ObstacleId, true, false, true)]
    [InlineData(TargetTemplates.GlassId, true, true, false)]
    [InlineData(TargetTemplates.StandardId, false, false, false)]
    [InlineData(TargetOptionTemplates.RailId, false, false, false)]
    public void Obstacle_and_glass_templates_say_what_they_are(byte id, bool hasInfo, bool glass, bool obstacle)
    {
        using var game = new TestGame();
        // Read from the template itself, with no target instantiated.
        var info = ((Template)TargetDict.GetObject(id)!).GetComponent<TargetMetaInfo>();
        Assert.Equal(hasInfo, info != null);
        // A missing info component counts as neither glass nor obstacle; the check above tells
        // that case apart from an info with both flags off.
        Assert.Equal(glass, info?.isGlassTarget ?? false);
        Assert.Equal(obstacle, info?.isObstacleTaget ?? false);
    }

    /// <summary>The rail and wheel faces: each moves while ready, stands still from hit-wait, and its shadow stays on the grass under it.</summary>
    [Theory]
    [InlineData(TargetOptionTemplates.RailId)]
    [InlineData(TargetOptionTemplates.WheelId)]
    public void A_moving_face_moves_while_ready_with_its_shadow_on_the_ground_under_it(byte id)
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        var root = SharedControl.MakeTargetObject(id, new Vector3(4, 0, 20))!;
        var target = root.GetComponent<Target>()!;
        var face = target.centerAnchor!;
        var shadow = root.Find("Shadow")!;
        var link = shadow.GetComponent<TargetPosLink>()!;
        target.OnReset();
        target.OnReady();
        // One frame runs before the start is taken, so the links and movers have been through an
        // update.
        game.Host.Frame();
        var start = face.Position;
        game.Host.Seconds(1);

        Assert.True(Vector3.Distance(start, face.Position) > 0.3f, $"{start} -> {face.Position}");
        // The expected place comes from the link's own part and offset, with the height replaced
        // by the ground height. This holds for the sideways rail and the turning wheel alike.
        var under = link.target!.Position + link.offset;
        Assert.Equal(new Vector3(under.X, TargetPosLink.GroundHeight, under.Z), shadow.Position);

        target.OnHitWaited();
        // The held position is read a frame after the stop, so movement within that frame is not
        // counted against the face.
        game.Host.Frame();
        var held = face.Position;
        game.Host.Seconds(1);
        Assert.Equal(held, face.Position);
    }

    [Fact]
    public void The_moving_faces_and_the_Elite_board_take_ids_of_their_own()
    {
        byte[] standard = [TargetTemplates.StandardId, TargetTemplates.SmallId, TargetTemplates.DetailId, TargetTemplates.GroupId, TargetTemplates.ObstacleId, TargetTemplates.GlassId];
        byte[] piles = [PileTemplates.PyramidId, PileTemplates.WallId, PileTemplates.TowerId, PileTemplates.MovingId];
        byte[] fields = [BirdTemplates.BirdId, BirdTemplates.BombId];
        byte[] options = [TargetOptionTemplates.RailId, TargetOptionTemplates.WheelId, TargetOptionTemplates.EliteId];
        byte[] all = [.. standard, .. piles, .. fields, .. options];
        // Ids are the keys by which targets are made, so a value shared between any two of these
        // groups would make one template hide the other. A duplicate makes the distinct count
        // smaller than the length.
        Assert.Equal(all.Length, all.Distinct().Count());

        using var game = new TestGame();
        // Also ties each id to its template, in the order of the options array.
        Assert.Equal(
            [TargetOptionTemplates.Rail, TargetOptionTemplates.Wheel, TargetOptionTemplates.Elite],
            options.Select(i => ((Template)TargetDict.GetObject(i)!).Path));
    }
}
