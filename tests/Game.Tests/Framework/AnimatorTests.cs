/*
 * Runs the motion components on a headless host and checks the positions, rotations, colours and
 * lifetimes they produce. Time moves when a test calls host.Frame or host.Seconds, in steps of
 * 0.05 s unless the test changes the step. xUnit builds a new instance for each case, so each gets
 * a new host and a reset UpdatableManager, and Dispose puts the shared random source back.
 * Components are mostly built through Make, which fills in their fields before they become active.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Some expected values are worked out from this step, such as the phase 0.75 of the random
    /// start and the last frames of the timed destroy, so changing it means working them out again.
    /// </summary>
    const float FrameSeconds = 0.05f;
    const float Tolerance = 1e-3f;
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when
    /// UpdatableManager is reset.
    /// </summary>
    readonly HeadlessHost host = new(FrameSeconds);

    public AnimatorTests() => UpdatableManager.ResetForNewWorld();

    /// <summary>
    /// The random source is static, so a FixedRandom left in it would reach later tests.
    /// </summary>
    public void Dispose() => AnimUpdatable.Random = Draws.Shared;

    /// <summary>Always draws the same value, so a random phase or spread is known.</summary>
    sealed class FixedRandom(float value) : Random
    {
        public override float NextSingle() => value;
    }

    /// <summary>
    /// Switches the node off before adding the component, so setup runs before the component is
    /// enabled and its first enable sees the finished fields. Without a node it makes one named
    /// after the type; a node passed in ends up active whatever its state was.
    /// </summary>
    static T Make<T>(Action<T> setup, Node? node = null) where T : Component, new()
    {
        node ??= new Node(typeof(T).Name);
        node.SetActive(false);
        var c = node.AddComponent<T>();
        setup(c);
        node.SetActive(true);
        return c;
    }

    /// <summary>0 at time 0 to 1 at time 1, then holding 1.</summary>
    static Curve Ramp() => Curve.Linear(0, 0, 1, 1);

    /// <summary>
    /// Rises from 0 to 2 as the curve goes from 0 to 1. At the default time scale of 2 that takes
    /// 0.5 s.
    /// </summary>
    static LocalPosUpdatable Lift(bool realTime, float timeScale = 2) => Make<LocalPosUpdatable>(a =>
    {
        a.animCurve = Ramp();
        a.position1 = new Vector3(0, 2, 0);
        a.timeScale = timeScale;
        a.isRealtime = realTime;
    });

    [Theory]
    [InlineData(false, 1f, 2f)]
    [InlineData(true, 1f, 2f)]
    [InlineData(false, 0f, 0f)]   // game time stands still
    [InlineData(true, 0f, 2f)]    // real time runs on
    public void A_curve_move_reaches_its_end_in_half_a_second_at_double_speed_and_stays(bool realTime, float gameScale, float y)
    {
        var a = Lift(realTime);
        Time.TimeScale = gameScale;
        host.Seconds(0.5f);
        Assert.Equal(y, a.Node.LocalPosition.Y, Tolerance);
        // By now 1.5 s have passed, which is 3 on the curve's own time, and the height must still
        // be the value at its last key.
        host.Seconds(1f);
        Assert.Equal(y, a.Node.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void A_pause_through_the_dispatcher_leaves_out_the_paused_span()
    {
        var a = Lift(false, timeScale: 1);
        host.Seconds(0.2f);
        a.Pause();
        host.Seconds(1f);
        a.Resume();
        host.Seconds(0.2f);
        // The two runs of 0.2 s make 0.4 of the curve, and 0.4 × 2 = 0.8. Had the paused second
        // counted, the move would have reached its end at 2.
        Assert.Equal(0.8f, a.Node.LocalPosition.Y, 0.01f);
    }

    [Fact]
    public void Enabling_again_restarts_the_time_base()
    {
        var a = Lift(false, timeScale: 1);
        host.Seconds(0.5f);
        a.Enabled = false;
        a.Enabled = true;
        host.Frame();
        // The 2 is the height of the move, not a number of frames: one frame gives 0.05 × 2 = 0.1.
        // Without the restart it would be 0.55 × 2 = 1.1.
        Assert.Equal(2 * FrameSeconds, a.Node.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void A_random_start_begins_inside_the_loop()
    {
        AnimUpdatable.Random = new FixedRandom(0.3f);
        var curve = Ramp();
        curve.PostWrap = WrapMode.Loop;
        var a = Make<LocalPosUpdatable>(p =>
        {
            p.animCurve = curve;
            p.position1 = Vector3.UnitY;
            p.isRandomStart = true;
        });
        host.Frame();
        // elapsed -0.3 + one frame is the phase 0.75 of the loop, not the held first key
        Assert.Equal(0.75f, a.Node.LocalPosition.Y, Tolerance);
    }

    [Fact]
    public void A_colour_at_half_speed_goes_through_the_gradient_every_two_seconds()
    {
        var image = new Node("image").AddComponent<Image>();
        var a = Make<ImageColorUpdatable>(c =>
        {
            c.colorGradient = Gradient.FromColors(Color.Black, Color.White);
            c.timeScale = 0.5f;
        }, image.Node);
        host.Seconds(1f);
        Assert.Equal(0.5f, image.Color.R, Tolerance);
        // In total 2.5 s at half speed is 1.25 passes, so the gradient has started again and
        // stands at 0.25.
        host.Seconds(1.5f);
        Assert.Equal(0.25f, image.Color.R, Tolerance);
        // The test never sets target; the component took the Image from its own node.
        Assert.Same(image, a.target);
    }

    /// <summary>
    /// The angle of the turn between two rotations, from 0 to 180 degrees. Abs is needed because q
    /// and -q are the same rotation, and Clamp because rounding can push the dot product past 1,
    /// where Acos gives NaN.
    /// </summary>
    static float AngleDegrees(Quaternion a, Quaternion b) =>
        MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0, 1)) * 2 * 180 / MathF.PI;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_spin_of_one_turn_a_second_turns_about_its_own_axis(bool realTime)
    {
        // Tilting the node makes its own up axis differ from the world's, so a spin about the
        // world vertical would move node.Up and fail the check below.
        var node = new Node("spinner") { LocalEulerAngles = new Vector3(90, 0, 0) };
        var start = node.Rotation;
        var up = node.Up;
        Make<SpinUpdatable>(s =>
        {
            s.speed = new Vector3(0, 1, 0);
            s.isRealtime = realTime;
        }, node);
        host.Seconds(0.25f);
        Assert.Equal(90f, AngleDegrees(start, node.Rotation), 0.1f);
        Assert.True(Vector3.Distance(up, node.Up) < Tolerance);
        // Completes one second and so one whole turn, which brings the angle back to 0.
        host.Seconds(0.75f);
        Assert.Equal(0f, AngleDegrees(start, node.Rotation), 0.1f);
    }

    [Fact]
    public void A_real_time_spin_enabled_late_turns_only_from_then_on()
    {
        host.Seconds(5f);
        var spin = Make<SpinUpdatable>(s =>
        {
            s.speed = new Vector3(0, 1, 0);
            s.isRealtime = true;
        });
        host.Frame();
        // One turn a second for one frame is 360 × 0.05 = 18 degrees.
        Assert.Equal(360f * FrameSeconds, AngleDegrees(Quaternion.Identity, spin.Node.Rotation), 0.1f);
        host.Seconds(2f);
        spin.Enabled = false;
        // If real time were counted while disabled, this half second would add half a turn to the
        // 18 degrees expected after the next frame.
        host.Seconds(0.5f);
        var before = spin.Node.Rotation;
        spin.Enabled = true;
        host.Frame();
        Assert.Equal(360f * FrameSeconds, AngleDegrees(before, spin.Node.Rotation), 0.1f);
    }

    [Fact]
    public void The_spread_is_drawn_once_at_the_start()
    {
        AnimUpdatable.Random = new FixedRandom(0.75f);
        var spin = Make<SpinUpdatable>(s =>
        {
            s.speed = new Vector3(0, 1, 0);
            s.random = new Vector3(0, 2, 0);
        });
        host.Frame();
        // The spread of 2 reaches to both sides of the speed: a draw of 0.75 lands at +1 in the
        // range -2 to 2, and 1 + 1 = 2. The other axes have no spread and stay 0.
        Assert.Equal(new Vector3(0, 2, 0), spin.realRotationPerSecond);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timed_destroy_happens_in_the_first_frame_after_its_time(bool realTime)
    {
        var d = Make<TimeToDestroyUpdatable>(t =>
        {
            t.destroyTime = 3;
            t.isRealTime = realTime;
        });
        // With game time stopped, just the real clock can bring the destroy about.
        if (realTime) Time.TimeScale = 0;
        host.Frame(); // the clock starts here
        host.Seconds(2.95f);
        // The shorter step lands on either side of the limit: 2.95 + 0.04 = 2.99 is still alive,
        // and 3.03 is past 3.
        host.FrameSeconds = 0.04f;
        host.Frame();
        Assert.True(d.Node.IsAlive);
        host.Frame();
        Assert.False(d.Node.IsAlive);
    }

    /// <summary>
    /// The parent has four children, the three made here and the node itself. Counted from the end,
    /// index 1 is the last place, so the place is 4 - index: 1 gives 3 and 2 gives 2.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, true, 3)]
    [InlineData(2, true, 2)]
    public void A_sibling_keeps_its_place(int index, bool fromLast, int place)
    {
        var parent = new Node("parent");
        for (int i = 0; i < 3; i++) new Node("child" + i, parent);
        var s = Make<SiblingUpdatable>(c =>
        {
            c.index = index;
            c.fromLast = fromLast;
        }, new Node("me", parent));
        host.Frame();
        parent.GetChild(place).SetAsFirstSibling();
        s.Node.SetAsLastSibling();
        host.Frame();
        Assert.Equal(place, s.Node.SiblingIndex);
    }

    [Fact]
    public void A_fixed_scale_undoes_other_changes()
    {
        var node = new Node("fixed") { LocalScale = new Vector3(2) };
        // Setup is empty because the scale to hold comes from the node, which therefore needs its
        // scale before this call.
        Make<LocalScaleFixUpdatable>(_ => { }, node);
        host.Frame();
        node.LocalScale = Vector3.One;
        host.Frame();
        Assert.Equal(new Vector3(2), node.LocalScale);
    }

    [Fact]
    public void Facing_the_camera_turns_seen_children_about_the_vertical_only()
    {
        var camera = new Node("camera") { Position = new Vector3(0, 5, -10) };
        camera.AddComponent<Camera>();
        var anchor = new Node("anchor");
        var seen = new Node("seen", anchor) { Position = new Vector3(3, 0, 0) };
        // The renderer is the difference between the two children: without one, "hidden" must keep
        // its rotation.
        MeshRenderer.Add(seen, MeshKit.Box(Vector3.One), new Material(Color.White));
        var hidden = new Node("hidden", anchor) { Position = new Vector3(-3, 0, 0) };
        var face = Make<FaceToCam>(_ => { }, anchor);
        face.SetCamAnchor(camera);
        host.Frame();
        Assert.Equal(Quaternion.Identity, hidden.Rotation);
        // Camera minus child is (-3, 5, -10); the height is dropped because the child may turn
        // about the vertical only.
        var toCamera = Vector3.Normalize(new Vector3(-3, 0, -10));
        Assert.True(Vector3.Distance(toCamera, seen.Forward) < Tolerance);
    }

    /// <summary>
    /// The waypoints are offsets from the position the node has when it is enabled, so the start is
    /// set within setup. The whole path is 2 units long and takes 1 s at normal speed.
    /// </summary>
    static PathMove Path(Vector3 start) => Make<PathMove>(p =>
    {
        p.Node.LocalPosition = start;
        p.waypoint = [Vector3.Zero, new Vector3(1, 0, 0), new Vector3(2, 0, 0)];
    });

    [Fact]
    public void A_path_restarts_from_its_first_point_after_a_disable()
    {
        var p = Path(new Vector3(5, 0, 0));
        host.Seconds(0.5f);
        Assert.Equal(6f, p.Node.LocalPosition.X, 0.05f);
        p.Enabled = false;
        p.Enabled = true;
        // The jump back happens on enabling itself, before another frame runs.
        Assert.Equal(5f, p.Node.LocalPosition.X, Tolerance);
        host.Seconds(0.25f);
        Assert.Equal(5.5f, p.Node.LocalPosition.X, 0.05f);
    }

    [Fact]
    public void A_speed_change_halves_the_loop_and_restarts_it()
    {
        var p = Path(Vector3.Zero);
        host.Seconds(0.3f);
        p.ChangeSpeedMultiplier(2);
        // The change puts the node back at the start at once. The loop then lasts 0.5 s, so 0.25 s
        // brings it to the middle of the path at x = 1.
        Assert.Equal(0f, p.Node.LocalPosition.X, Tolerance);
        host.Seconds(0.25f);
        Assert.Equal(1f, p.Node.LocalPosition.X, 0.05f);
        Assert.Equal(0.5f, p.Tween!.Duration, Tolerance);
    }

    [Fact]
    public void A_speed_of_zero_holds_the_path_until_a_positive_one()
    {
        var p = Path(Vector3.Zero);
        host.Seconds(0.25f);
        // Zero stops the path where it is rather than sending it back; the return to the start
        // comes with the next positive multiplier.
        p.ChangeSpeedMultiplier(0);
        var held = p.Node.LocalPosition;
        host.Seconds(1f);
        Assert.Equal(held, p.Node.LocalPosition);
        Assert.False(p.IsPlaying);
        p.ChangeSpeedMultiplier(1);
        Assert.Equal(0f, p.Node.LocalPosition.X, Tolerance);
        host.Seconds(0.5f);
        Assert.Equal(1f, p.Node.LocalPosition.X, 0.05f);
    }

    /// <summary>
    /// The shortest hover is start, out, the opposite side, start, so a request for 3 points still
    /// gives 4.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(3, 4)]   // at least four points
    public void A_hover_leaves_and_returns_along_one_direction(int pointNum, int count)
    {
        var s = new Vector3(1, 2, 3);
        var hover = Make<HoverMove>(h =>
        {
            h.Node.LocalPosition = s;
            h.hoverRange = new Vector3(1, 0.5f, 0);
            h.pointNum = pointNum;
        });
        var points = hover.Waypoints;
        Assert.Equal(count, points.Count);
        Assert.Equal(s, points[0]);
        Assert.Equal(s, points[^1]);
        var h = points[1] - s;
        Assert.True(h.Length() > 0);
        // The last point before the return mirrors the first one out, so the node passes through
        // its start in a straight line when the loop begins again.
        Assert.True(Vector3.Distance(s - h, points[^2]) < Tolerance);
        // The offsets are not fixed, so they are checked against the range on each axis. The z
        // range is 0, so z must match exactly.
        Assert.All(points, p => Assert.True(MathF.Abs(p.X - s.X) <= 1 && MathF.Abs(p.Y - s.Y) <= 0.5f && p.Z == s.Z));
    }

    [Fact]
    public void A_hover_pauses_with_its_node_and_goes_on_from_there()
    {
        var hover = Make<HoverMove>(h => h.hoverRange = Vector3.One);
        host.Seconds(0.3f);
        hover.Node.SetActive(false);
        // Read after the node is switched off, so it is the time at which the tween was held.
        // Unlike PathMove, a hover goes on from there instead of starting again.
        var elapsed = hover.Tween!.Elapsed;
        host.Seconds(1f);
        Assert.Equal(elapsed, hover.Tween.Elapsed);
        hover.Node.SetActive(true);
        host.Frame();
        Assert.Equal(elapsed + FrameSeconds, hover.Tween.Elapsed, Tolerance);
    }
}
