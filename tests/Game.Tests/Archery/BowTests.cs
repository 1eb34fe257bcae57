/*
 * Checks how a bow turns, cancels, nocks and releases, and how pointer gestures on the aiming
 * screen become shots or cancels. One group drives a bare bow on a seat of its own, or the booted
 * game's bow, by setting the seat's aiming input and raising its events. The other presses, moves
 * and releases a pointer on the practice screen and reads the flow log, shot counts and bow
 * angles. Each test boots its own game first, because the bows and screens rely on its shared
 * instances, and then steps the host by frames or seconds.
 */
using System.Numerics;
using Content;
using Engine.Assets;
using Engine.Core;
using Engine.Hosts;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

/// <summary>A bare bow on its own eye and bow nodes, bound to a seat of its own: ±12° yaw, -15°..10° pitch, eye ±25°.</summary>
sealed class BareBow<T> where T : Bow, new()
{
    public readonly ArcheryState Seat = new() { zoomRatio = 1f, arrowStraightFlyDistance = 30f };
    public readonly T Bow;
    public Node Eye => Bow.eyeBody!;
    public Node Body => Bow.bowBody!;

    /// <summary>
    /// The body hangs under the eye, so the bow's angles are relative to the view and the two turns
    /// add up. Bounds and arrow are set before Init binds the bow to the seat.
    /// </summary>
    public BareBow()
    {
        var root = new Node("BareBow");
        var eye = new Node("Eye", root);
        Bow = root.AddComponent<T>();
        Bow.eyeBody = eye;
        Bow.bowBody = new Node("Body", eye);
        Bow.arrowHanger = new Node("Hanger", Bow.bowBody);
        (Bow.leftBoundOfBow, Bow.rightBoundOfBow, Bow.topBoundOfBow, Bow.bottomBoundOfBow) = (-12f, 12f, -15f, 10f);
        (Bow.leftBoundOfEye, Bow.rightBoundOfEye) = (-25f, 25f);
        Seat.equippedArrowPrefab = Resources.Load<Template>(ArrowTemplates.Basic);
        Bow.Init(Seat);
    }

    /// <summary>
    /// Read as a signed angle, so that a raised bow shows as -10 rather than 350 and can be
    /// compared with the bounds. Negative pitch is up.
    /// </summary>
    public float Pitch => Euler.Signed(Body.LocalEulerAngles.X);
    public float Yaw => Euler.Signed(Body.LocalEulerAngles.Y);
    public float EyeYaw => Euler.Signed(Eye.LocalEulerAngles.Y);

    public void SetPitch(float pitch) => Body.LocalEulerAngles = new Vector3(pitch, 0, 0);

    /// <summary>
    /// The input is stored before the event starts the aim, and it stays in force on each later
    /// frame until a test changes it.
    /// </summary>
    public void Draw(Vector2 input)
    {
        Seat.aimingRotateDelta = input;
        Seat.DoStartAiming.Raise();
    }
}

public class BowTests
{
    /// <summary>
    /// The player's setting scales bow and eye alike, so expected angles are multiplied by it. It
    /// needs a running game.
    /// </summary>
    static float Sensitivity => PrefStandard.Instance!.sensitive;

    [Fact]
    public void Pushing_past_a_bound_stops_the_bow_turns_the_eye_and_winds_nothing_up()
    {
        using var game = new TestGame();
        var b = new BareBow<Bow>();
        b.Draw(new Vector2(5f, 5f)); // inside the eye's dead zone: only the bow's excess turns the eye
        // At sensitivity 1 an input of 5 turns the bow 5° a second, so it meets 12° after 2.4 s
        // and 15° after 3 s. The sideways turn left over goes to the eye.
        game.Host.Seconds(6);
        Assert.Equal(12f, b.Yaw, 3);
        Assert.Equal(-15f, b.Pitch, 3);
        Assert.InRange(b.EyeYaw, 10f, 25f);
        b.Seat.aimingRotateDelta = new Vector2(-5f, -5f);
        // One frame of opposite input must already bring the bow off both bounds. Had the
        // overshoot been stored, it would still be held at 12° and -15°.
        game.Host.Frame();
        Assert.InRange(b.Yaw, 11.5f, 11.99f);
        Assert.InRange(b.Pitch, -14.99f, -14.5f);
    }

    [Theory]
    [InlineData(5f, 0f)]
    [InlineData(-5f, 0f)]
    [InlineData(10f, 0.3f)]
    [InlineData(-10f, -0.3f)]
    public void The_eye_turns_only_past_the_dead_zone(float inputX, float eyePerFrame)
    {
        using var game = new TestGame();
        var b = new BareBow<Bow>();
        b.Draw(new Vector2(inputX, 0));
        float before = b.EyeYaw;
        game.Host.Frame();
        Assert.Equal(eyePerFrame * Sensitivity, b.EyeYaw - before, 3);
        // The bow itself follows the input in every case; the dead zone holds back only the eye.
        Assert.NotEqual(0f, b.Yaw);
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_eye_turns_as_far_in_a_second_at_any_frame_rate(int rate)
    {
        using var game = new TestGame();
        game.Host.FrameSeconds = 1f / rate;
        var b = new BareBow<Bow>();
        b.Draw(new Vector2(10f, 0));
        // Half a second is run at each rate, as 15, 30 or 72 frames, so the eye turns 9° and the
        // bow 5°, both short of their bounds.
        game.Host.Frames(rate / 2);
        // 0.3° a frame at 60 frames a second, plus the bow's 10° a second.
        Assert.Equal(9f * Sensitivity, b.EyeYaw, 1);
        Assert.Equal(5f * Sensitivity, b.Yaw, 1);
    }

    [Fact]
    public void A_zoom_of_2_turns_the_bow_two_thirds_as_fast()
    {
        using var game = new TestGame();
        var plain = new BareBow<Bow>();
        var zoomed = new BareBow<Bow>();
        zoomed.Seat.zoomRatio = 2f;
        plain.Draw(new Vector2(4f, 0));
        zoomed.Draw(new Vector2(4f, 0));
        game.Host.Seconds(1);
        // Comparing the two bows cancels out the sensitivity. At sensitivity 1 they reach 4° and
        // about 2.67°, well inside the 12° bound, which would spoil the ratio.
        Assert.Equal(2f / 3f, zoomed.Yaw / plain.Yaw, 3);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0f)]
    [InlineData(2.5f, 1f)]
    [InlineData(5f, 1f)]
    public void The_zoom_narrows_the_bow_and_widens_the_eye_from_the_authored_limits(float fovScale, float share)
    {
        using var game = new TestGame();
        game.Host.Frame();
        var control = ArcheryControl.Instance!;
        var bow = control.bow!;
        // A wide zoom is applied first, so that limits adjusted from the current values instead of
        // the authored ones would drift and be noticed.
        control.AdaptSightRange(3f);
        control.AdaptSightRange(fovScale);
        // At full share the bow gives up 5° on each side and the eye gains the same 5°, so the
        // total sideways reach stays as authored.
        Assert.Equal(-PlayRig.BowYawBound + 5 * share, bow.leftBoundOfBow, 4);
        Assert.Equal(PlayRig.BowYawBound - 5 * share, bow.rightBoundOfBow, 4);
        Assert.Equal(-PlayRig.EyeYawBound - 5 * share, bow.leftBoundOfEye, 4);
        Assert.Equal(PlayRig.EyeYawBound + 5 * share, bow.rightBoundOfEye, 4);
        Assert.Equal(PlayRig.BowRaiseBound + 8 * share, bow.topBoundOfBow, 4);
        Assert.Equal(PlayRig.BowLowerBound - 8 * share, bow.bottomBoundOfBow, 4);
    }

    [Fact]
    public void A_cancel_lowers_the_bow_to_rest_and_stops_the_aim_clock_without_counting_it()
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        var seat = GameState.Instance!.playerState!;
        var bow = ArcheryControl.Instance!.bow!;
        var body = bow.bowBody!;
        // With the tip marked as seen, the classic bow does not steer this draw itself.
        UserData.Instance!.flag!.SetFlag(BowClassic.TipFlag, 1); // a draw of the player's own
        // Without hand shake, a change of angle can come only from the cancel.
        seat.handShakeScale = 0;
        body.LocalEulerAngles = new Vector3(-10f, 3f, 0);
        seat.aimingRotateDelta = Vector2.Zero;
        seat.DoStartAiming.Raise();
        game.Host.Seconds(1);
        // The draw has lasted a second, but a cancelled aim must leave both of these as they are
        // here, even after the StopAiming call further down.
        float total = seat.aimingTotalDurationBeforeThisShot, last = seat.lastShotAimTime;

        SharedControl.CancelAiming();
        Assert.False(bow.isAiming);
        Assert.Equal(0f, seat.CurrentAimimgDuration);
        game.Host.Seconds(4);
        // The bow may come to rest at or just above the cancel angle, but not below it; its yaw is
        // left alone.
        Assert.InRange(Euler.Signed(body.LocalEulerAngles.X), bow.cancelRot - 0.1f, bow.cancelRot);
        Assert.Equal(3f, Euler.Signed(body.LocalEulerAngles.Y), 1);
        SharedControl.StopAiming();
        Assert.Equal(total, seat.aimingTotalDurationBeforeThisShot);
        Assert.Equal(last, seat.lastShotAimTime);
    }

    [Fact]
    public void A_new_draw_stops_the_cancel_where_it_stands()
    {
        using var game = new TestGame();
        var b = new BareBow<Bow>();
        b.SetPitch(-10f);
        b.Seat.DOCancelAiming.Raise();
        // Ten frames let the cancel begin lowering the bow from -10° without finishing, so there
        // is a movement for the new draw to stop.
        game.Host.Frames(10);
        b.Draw(Vector2.Zero);
        float held = b.Pitch;
        Assert.InRange(held, -9.9f, 0f);
        game.Host.Seconds(2);
        Assert.Equal(held, b.Pitch, 3);
    }

    [Theory]
    [InlineData(-8f, -8f)]
    [InlineData(2f, 2f)]
    [InlineData(8f, 4f)]
    public void A_nudge_never_leaves_the_bow_below_rest_and_keeps_an_upward_attitude(float pitch, float expected)
    {
        using var game = new TestGame();
        var b = new BareBow<Bow>();
        b.SetPitch(pitch);
        // A nudge of zero leaves only the limit at work: a pitch of 8 is brought up to 4, while 2
        // and -8 are already high enough and stay.
        b.Bow.MoveAim(0f, 0f);
        Assert.Equal(expected, b.Pitch, 3);
    }

    /// <summary>
    /// The range at release alone decides: 20 gives a factor of 1 and 30 gives 1.5, whatever it was
    /// at the nock. A wind of 2 then blows at 3 along X.
    /// </summary>
    [Theory]
    [InlineData(20f, 20f, 1f)]
    [InlineData(30f, 30f, 1.5f)]
    [InlineData(20f, 30f, 1.5f)] // the modes nock before they measure the new range
    [InlineData(30f, 20f, 1f)]
    public void The_match_bow_scales_force_and_wind_by_the_range_at_release(float atNock, float atRelease, float factor)
    {
        using var game = new TestGame();
        game.Host.Frame();
        var b = new BareBow<BowMatch>();
        var state = GameState.Instance!;
        state.wind = 2f;
        state.farTargetDist = atNock;
        b.Bow.EngaugeArrow();
        var arrow = b.Bow._arrow!;
        // Taken after the nock and before the release, so it is the arrow's force with no range
        // factor in it.
        float own = arrow._force;
        state.farTargetDist = atRelease;
        b.Bow.ShootArrow();
        b.Bow.ShootArrow(); // a second release changes nothing
        Assert.Equal(own * factor, arrow._force, 4);
        Assert.Equal(new Vector3(2f * factor, 0, 0), ArcheryEnv.Instance!.windDirection);
        Assert.Equal(ArrowState.Fly, arrow.State);
    }

    [Theory]
    [InlineData(typeof(Bow), false)]
    [InlineData(typeof(BowCommon), true)]
    [InlineData(typeof(BowRemote), true)]
    [InlineData(typeof(BowClassic), true)]
    [InlineData(typeof(BowTutorial), true)]
    [InlineData(typeof(BowMatch), true)]
    public void Every_bow_but_the_plain_one_files_itself_with_its_seat(Type kind, bool filed)
    {
        using var game = new TestGame();
        var bow = (Bow)new Node("Bow").AddComponent(kind);
        var seat = new ArcheryState();
        bow.Init(seat);
        // The entry must be this very bow; a missing entry or another bow both count as not filed.
        Assert.Equal(filed, seat.hashtable.TryGetValue(Bow.HashKey, out var found) && found == bow);
    }

    [Fact]
    public void The_nudge_at_the_switch_to_first_person_follows_the_seeded_draws()
    {
        Vector3 Nudged(int seed)
        {
            using var game = new TestGame();
            game.Host.Frames(2);
            // Seeded after the opening frames, right before the nudge, so no draw made during
            // start-up can shift the sequence. Each call boots a new game.
            SharedControl.SeedRandomDraws(seed);
            var bow = ArcheryControl.Instance!.bow!;
            bow.bowBody!.LocalEulerAngles = new Vector3(-3f, 2f, 0);
            ArcheryControl.Instance.MoveAim();
            return bow.bowBody.LocalEulerAngles;
        }
        Assert.Equal(Nudged(7), Nudged(7));
        Assert.NotEqual(Nudged(7), Nudged(8));
    }

    [Fact]
    public void The_first_classic_draw_steers_itself_onto_the_gold_and_opens_the_tip_once_and_the_next_is_the_players()
    {
        using var game = new TestGame();
        game.Host.Frames(2);
        var seat = GameState.Instance!.playerState!;
        var bow = (BowClassic)ArcheryControl.Instance!.bow!;
        var flag = UserData.Instance!.flag!;
        var manager = ZelPackage.MenuManager.Instance!;
        Assert.Equal(0, flag.GetFlag(BowClassic.TipFlag));
        bool TipOpen() => manager.FindMenuFromActived<Menu10scoreTip>() != null;
        Assert.False(TipOpen());
        // Starts 4° off to the side. With no input given, only the bow's own steering can bring it
        // onto the gold.
        bow.bowBody!.LocalEulerAngles = new Vector3(-3f, -4f, 0);
        seat.aimingRotateDelta = Vector2.Zero;
        seat.DoStartAiming.Raise();
        game.Host.Seconds(2);
        Assert.True(bow.isTutorialMode);
        Assert.True(TipOpen());
        Assert.Equal(1, flag.GetFlag(BowClassic.TipFlag));
        var centre = Target.list[0].GetHightScoreCenterAnchor()!.Position;
        var sight = MarkerCrosshair.point!.Position;
        var toCentre = Vector3.Normalize(centre - sight);
        // The line from the sight to the gold's centre and the sight's direction must agree to
        // within 0.1°.
        Assert.True(Vector3.Dot(toCentre, MarkerCrosshair.NomalizeDir()) > MathF.Cos(0.1f * MathF.PI / 180f));

        SharedControl.StopAiming();
        manager.CloseMenu<Menu10scoreTip>();
        var rest = new Vector3(-3f, -4f, 0);
        // Put back to the same attitude for the second draw. The tip flag is now set, so the bow
        // must stay near -4° apart from hand shake.
        bow.bowBody.LocalEulerAngles = rest;
        seat.DoStartAiming.Raise();
        game.Host.Frames(30);
        Assert.False(bow.isTutorialMode);
        Assert.False(TipOpen());
        Assert.InRange(Euler.Signed(bow.bowBody.LocalEulerAngles.Y), -5f, -3f);
    }
}

/// <summary>The range practice driven by the pointer through its aiming screen, as a script drives it.</summary>
public class RangeDrawTests
{
    /// <summary>The aiming circle of the aiming screen, in canvas pixels.</summary>
    static readonly Vector2 Circle = new(360, 980);

    static ZelPackage.Sample.SampleControl Practice => ZelPackage.Sample.SampleControl.Instance!;

    /// <summary>A draw of the player's own (the first-aim tip seen), the finger slid by <paramref name="slide"/> canvas px.</summary>
    static Bow OwnDraw(TestGame game, Vector2 slide)
    {
        game.Host.Frames(5);
        UserData.Instance!.flag!.SetFlag(BowClassic.TipFlag, 1);
        game.Host.PointerDown(Circle);
        // A frame passes between press and slide, so that the screen takes the circle's centre as
        // the press point and the slide as a drag away from it.
        game.Host.Frame();
        game.Host.PointerMove(Circle + slide);
        return ArcheryControl.Instance!.bow!;
    }

    /// <summary>
    /// Keeps only the drag, shoot and cancel events of the start graph, in the order they were
    /// raised, so a test can compare the whole gesture with a short list.
    /// </summary>
    static List<string> Events(TestGame game) =>
        game.Host.FlowLog.Where(e => e.Kind == Engine.Flow.FlowTraceKind.Event && e.Graph == AimFixture.StartGraph && e.Event is MenuAim.DragEvent or MenuAim.ShootEvent or MenuAim.CancelEvent)
            .Select(e => e.Event!).ToList();

    [Fact]
    public void A_press_held_and_released_in_the_circle_shoots_one_arrow_that_hits_the_face()
    {
        using var game = new TestGame();
        var hits = new List<ArcheryScore>();
        game.Host.Frames(5);
        // The tip flag is left unset, so this first draw steers itself onto the gold; that is why
        // a motionless finger can be expected to score 8 or more.
        GameState.Instance!.playerState!.OnArrowHit.Listener += (_, s, _) => hits.Add(s);
        game.Host.PointerDown(Circle);
        game.Host.Seconds(1.5f);
        game.Host.PointerUp();
        game.Host.Seconds(2);
        Assert.Equal([MenuAim.DragEvent, MenuAim.ShootEvent], Events(game));
        Assert.Equal(1, Practice.Shots);
        var hit = Assert.Single(hits);
        Assert.True(hit.GetScore(ScoreMode.IntegerWithPerfect) >= 8);
        Assert.Equal(0f, GameState.Instance.playerState.CurrentAimimgDuration);
    }

    [Theory]
    [InlineData(0.1f, 980f)] // too short to shoot
    [InlineData(1.5f, 1250f)] // released below the cancel line
    public void A_short_draw_or_a_release_below_the_line_cancels_and_shoots_nothing(float hold, float releaseY)
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        game.Host.PointerDown(Circle);
        game.Host.Seconds(hold);
        // The finger is moved and a frame run before the release, so the screen already knows the
        // final position when it decides. Canvas Y grows downwards, so 1250 lies below the circle.
        game.Host.PointerMove(new Vector2(Circle.X, releaseY));
        game.Host.Frame();
        game.Host.PointerUp();
        game.Host.Seconds(2);
        Assert.Equal([MenuAim.DragEvent, MenuAim.CancelEvent], Events(game));
        Assert.Equal(0, Practice.Shots);
        Assert.Equal(1, Practice.Cancels);
        // The cancelled arrow is still on the bow, ready for the next draw.
        Assert.Equal(ArrowState.Standby, ArcheryControl.Instance!.bow!._arrow!.State);
        Assert.False(ArcheryControl.Instance.bow.isAiming);
    }

    [Fact]
    public void A_press_outside_the_circle_draws_nothing()
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        // This point lies 480 canvas pixels above the circle's centre.
        game.Host.PointerDown(new Vector2(360, 500));
        game.Host.Seconds(1.5f);
        game.Host.PointerUp();
        game.Host.Seconds(2);
        Assert.Empty(Events(game));
        Assert.Equal(0, Practice.Shots);
        Assert.False(ArcheryControl.Instance!.bow!.isAiming);
    }

    [Fact]
    public void A_second_draw_after_the_first_lands_shoots_the_next_arrow()
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        for (int i = 0; i < 2; i++)
        {
            game.Host.PointerDown(Circle);
            game.Host.Seconds(1.5f);
            game.Host.PointerUp();
            // Long enough for the arrow to land and the next one to be nocked; a press before that
            // would draw nothing.
            game.Host.Seconds(2.5f);
        }
        Assert.Equal(2, Practice.Shots);
        Assert.Equal(ArrowState.Standby, ArcheryControl.Instance!.bow!._arrow!.State);
    }

    [Fact]
    public void The_aim_screens_leave_with_the_arrow_and_a_press_before_the_next_nock_draws_nothing()
    {
        using var game = new TestGame();
        game.Host.Frames(5);
        var manager = ZelPackage.MenuManager.Instance!;
        game.Host.PointerDown(Circle);
        game.Host.Seconds(1.5f);
        game.Host.PointerUp();
        game.Host.Frames(10);
        Assert.Null(manager.FindMenuFromActived<MenuAim>());
        Assert.Null(manager.FindMenuFromActived<MenuCrosshair>());
        // Pressed while the arrow flies and let go before the next arrow is on the bow.
        game.Host.PointerDown(Circle);
        game.Host.Seconds(0.5f);
        game.Host.PointerUp();
        // By now the next arrow is nocked and the screens are back. The early press must not have
        // been kept and turned into a draw.
        game.Host.Seconds(2);
        Assert.Equal([MenuAim.DragEvent, MenuAim.ShootEvent], Events(game));
        Assert.Equal(1, Practice.Shots);
        Assert.NotNull(manager.FindMenuFromActived<MenuAim>());
        Assert.NotNull(manager.FindMenuFromActived<MenuCrosshair>());
    }

    [Fact]
    public void An_open_aiming_screen_takes_no_press_while_the_bow_holds_no_arrow()
    {
        using var f = new AimFixture();
        f.Game.Host.Frames(3);
        // Shot directly rather than through the gesture, so the screen stays open while the bow is
        // empty.
        ArcheryControl.Instance!.bow!._arrow!.Shoot();
        f.Screen.OnDragStart(AimFixture.Centre);
        f.Game.Host.Frames(2);
        Assert.Empty(f.Events());
        Assert.False(f.Screen.IsAiming);
    }

    // canvas px below (+) or above (-) the press point -> the sight goes down (+1), up (-1) or stays (0)
    [Theory]
    [InlineData(60f, 1)]
    [InlineData(-60f, -1)]
    [InlineData(0f, 0)]
    public void A_finger_below_the_press_point_lowers_the_sight_above_it_raises_it_and_on_it_holds_it(float below, int sign)
    {
        using var game = new TestGame();
        var bow = OwnDraw(game, new Vector2(0, below));
        game.Host.Seconds(0.5f);
        // Sampled twice, half a second apart, because the finger's offset sets a turning speed,
        // not an angle.
        float pitch = Euler.Signed(bow.bowBody!.LocalEulerAngles.X);
        game.Host.Seconds(0.5f);
        float later = Euler.Signed(bow.bowBody.LocalEulerAngles.X);
        // Positive pitch lowers the bow; the hand shake moves it by a fraction of a degree.
        if (sign == 0) Assert.InRange(later - pitch, -0.3f, 0.3f);
        else Assert.True(MathF.Sign(later - pitch) == sign && MathF.Abs(later - pitch) > 0.5f, $"pitch {pitch:0.00} -> {later:0.00}");
        // Back on the press point, the sight stops where it is.
        game.Host.PointerMove(Circle);
        game.Host.Frames(2);
        float held = Euler.Signed(bow.bowBody.LocalEulerAngles.X);
        game.Host.Seconds(0.5f);
        Assert.InRange(Euler.Signed(bow.bowBody.LocalEulerAngles.X) - held, -0.3f, 0.3f);
    }

    /// <summary>
    /// The cases lie 20 pixels on either side of the threshold. Below it the eye must not move at
    /// all, yet the bow turns towards the finger in all four.
    /// </summary>
    [Theory]
    [InlineData(100f, false)]
    [InlineData(-100f, false)]
    [InlineData(140f, true)]
    [InlineData(-140f, true)]
    public void A_drag_turns_the_view_only_from_120_canvas_px_aside(float aside, bool turns)
    {
        using var game = new TestGame();
        var bow = OwnDraw(game, new Vector2(aside, 0));
        game.Host.Seconds(0.5f);
        float eye = Euler.Signed(bow.eyeBody!.LocalEulerAngles.Y);
        if (turns) Assert.Equal(MathF.Sign(aside), MathF.Sign(eye));
        else Assert.Equal(0f, eye);
        Assert.Equal(MathF.Sign(aside), MathF.Sign(Euler.Signed(bow.bowBody!.LocalEulerAngles.Y)));
    }
}
