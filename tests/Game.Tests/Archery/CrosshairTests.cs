/*
 * Checks the aiming crosshair: its time ring, dots, opening delay, screen position, and the tests
 * for equipment covering the target and for lying on its centre. AimFixture supplies a game in the
 * aiming state. The position tests turn a wanted screen offset into a world position for the sight
 * point, run the host past the opening delay, then read the flag the crosshair code sets.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class CrosshairTests
{
    static MenuCrosshair Crosshair => MenuCrosshair.Instance!;

    // The ring is the share of aiming time left: 0.75 after 2 of 8 s, full with no limit.
    [Theory]
    [InlineData(8f, 2f, 0.75f)]
    [InlineData(8f, 0f, 1f)]
    [InlineData(8f, 9f, 0f)]
    [InlineData(0f, 2f, 1f)]
    public void The_ring_shows_the_aiming_time_left(float length, float drawn, float fill)
    {
        using var f = new AimFixture();
        f.Seat.aimingTimeLength = length;
        // With nothing drawn the start event is not raised, so that row checks that the ring is
        // full before aiming begins. Nine of 8 seconds must stop at 0 rather than go negative.
        if (drawn > 0) f.Seat.DoStartAiming.Raise();
        f.Game.Host.Seconds(drawn);
        Assert.Equal(fill, Crosshair.aimingTimerGauge!.FillAmount, 0.01f);
    }

    [Theory]
    [InlineData(2f)]
    [InlineData(1f)]
    public void The_dots_spread_with_the_zoom_and_keep_their_size(float zoom)
    {
        using var f = new AimFixture();
        GameState.Instance!.aimFovScale.Value = zoom;
        f.Game.Host.Frame();
        Assert.Equal(new Vector3(zoom), Crosshair.dotAnchor!.LocalScale);
        // The anchor's scale multiplies the child's, so dividing by the zoom cancels it: at zoom 2
        // each dot is scaled by half its size and still appears at childDotSize.
        Assert.All(Crosshair.childDot, d => Assert.Equal(new Vector3(Crosshair.childDotSize / zoom), d!.LocalScale));
    }

    [Fact]
    public void The_crosshair_is_live_half_a_second_after_opening_until_it_is_disabled()
    {
        using var f = new AimFixture();
        Assert.False(MenuCrosshair.crosshairActive);
        f.Game.Host.Seconds(0.5f);
        Assert.True(MenuCrosshair.crosshairActive);
        Crosshair.Disable();
        Assert.False(MenuCrosshair.crosshairActive);
    }

    [Fact]
    public void The_crosshair_stands_where_the_main_camera_sees_the_aim_point()
    {
        using var f = new AimFixture();
        var eye = MarkerMainCamera.cam!.Node;
        // Ten units ahead and one to the right, so the point is in view but clearly off centre; a
        // crosshair stuck in the middle would fail.
        MarkerCrosshair.point!.Position = eye.Position + eye.Forward * 10 + eye.Right * 1;
        f.Game.Host.Frame();
        var seen = MarkerMainCamera.cam.WorldToScreen(MarkerCrosshair.point.Position);
        // The projection is in screen pixels while the crosshair is placed in reference canvas
        // units, so the two are compared only after this conversion.
        var canvas = ReferenceCanvas.FromScreen(new Vector2(seen.X, seen.Y));
        Assert.True(canvas.X > ReferenceCanvas.Width / 2, $"right of centre: {canvas}");
        Assert.True(Vector2.Distance(canvas, RectTransform.Of(Crosshair.crosshair!).WorldPosition) < 0.5f);
    }

    // Offsets in viewport units (y down) at a square screen and no zoom; the zone's y runs up.
    [Theory]
    [InlineData(0f, 0.4f, 1f, 60f, true)]
    [InlineData(0f, -0.4f, 1f, 60f, true)]
    [InlineData(0.15f, 0f, 1f, 60f, false)]
    [InlineData(0.15f, -0.1f, 1f, 60f, true)]
    [InlineData(0.15f, 0.1f, 1f, 60f, false)]
    [InlineData(0.15f, -0.1f, 3f, 60f, false)]
    [InlineData(0.3f, -0.2f, 1f, 30f, true)]
    [InlineData(0.4f, -0.4f, 1f, 60f, false)]
    public void The_cover_zone_is_a_ring_above_the_target_and_a_band_through_it(float dx, float dy, float aspect, float fov, bool covered)
    {
        using var f = new AimFixture();
        var check = new Node("Check").AddComponent<CheckEquipmentCoverTarget>();
        // The radii are compared with squared distances. Offset (0.15, -0.1) gives 0.0225 + 0.01 =
        // 0.0325, inside 0.01 to 0.09, and its height of 0.1 clears minY. Aspect 3 stretches x to
        // 0.45, whose square of 0.2025 is outside. A field of view of 30 roughly halves (0.3,
        // -0.2), bringing 0.13 down to about 0.03. An x within 0.1 either way is covered at any
        // tested height.
        check.minRadius = 0.01f;
        check.maxRadius = 0.09f;
        check.minY = 0.05f;
        check.minWidth = -0.1f;
        check.maxWidth = 0.1f;
        Assert.Equal(covered, check.IsCovered(new Vector2(dx, dy), aspect, fov));
    }

    [Fact]
    public void The_cover_check_follows_a_resized_window_and_ends_with_the_crosshair()
    {
        using var f = new AimFixture();
        var check = World.FindObjectOfType<CheckEquipmentCoverTarget>()!;
        // A band 0.05-0.2 screen heights right of the target; the aim point 0.1 to its right.
        check.minWidth = 0.05f;
        check.maxWidth = 0.2f;
        var cam = MarkerMainCamera.cam!;
        var centre = Target.list[0].GetHightScoreCenterAnchor()!.Position;
        float depth = Vector3.Dot(centre - cam.Node.Position, cam.Node.Forward);
        // Multiplying degrees by pi / 360 gives half the angle in radians, so this is the distance
        // at which half the view's height measures 1.
        float focal = 1f / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        // A share of the screen height is doubled because the view runs from -1 to 1, then scaled
        // by depth / focal. At depth 10 and 60 degrees, 0.1 becomes about 1.15 world units.
        MarkerCrosshair.point!.Position = centre + cam.Node.Right * (0.1f * 2 * depth / focal);
        f.Game.Host.Seconds(0.6f);
        var game = GameState.Instance!;
        Assert.True(game.isEquipmentCoverTarget.Value);
        int width = Screen.Width, height = Screen.Height;
        try
        {
            // Swapping the sides changes the aspect but not the offset measured in screen heights,
            // so the point stays inside the band. A check that kept the old aspect would misjudge
            // it: going from 1600 by 900 to 900 by 1600, 0.1 would read as about 0.32.
            Screen.SetSize(height, width);
            f.Game.Host.Frames(2);
            Assert.True(game.isEquipmentCoverTarget.Value);
        }
        finally
        {
            // The screen size is static and outlives this test's game, so it is restored even when
            // an assertion fails.
            Screen.SetSize(width, height);
        }
        Crosshair.Disable();
        // The cover flag is read after one more frame, unlike the tutorial's flag, which must drop
        // as soon as its menu is disabled.
        f.Game.Host.Frame();
        Assert.False(game.isEquipmentCoverTarget.Value);
    }

    // Interface units from the target's centre, right along the screen: 0.05 (squared 0.0025) is on it, 0.08 is off.
    [Theory]
    [InlineData(0.05f, true)]
    [InlineData(0.08f, false)]
    public void The_tutorial_crosshair_tells_when_it_lies_on_the_centre(float units, bool onCentre)
    {
        using var f = new AimFixture();
        var tutorial = MenuManager.Instance!.OpenMenu<MenuCrosshairTutorial>(MenuCrosshairTutorial.TemplateName)!;
        Assert.False(MenuCrosshairTutorial.isInGoodScoreArea);
        var cam = MarkerMainCamera.cam!;
        var centre = Target.list[0].centerAnchor!.Position;
        float depth = Vector3.Dot(centre - cam.Node.Position, cam.Node.Forward);
        float focal = 1f / MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        // Interface units become canvas pixels and then screen pixels, since the world offset has
        // to be worked out from the real screen width.
        float screenPixels = units * MarkerUICamera.CanvasPixelsPerUnit * ReferenceCanvas.Scale;
        // Dividing by the width gives a share of the screen; doubling and multiplying by the
        // aspect turns it into a sideways distance at focal depth. The squared limit lies between
        // 0.0025 and 0.0064, the squares of the two rows.
        MarkerCrosshair.point!.Position = centre + cam.Node.Right * (screenPixels / Screen.Width * 2 * cam.Aspect * depth / focal);
        f.Game.Host.Seconds(0.6f);
        Assert.Equal(onCentre, MenuCrosshairTutorial.isInGoodScoreArea);
        tutorial.Disable();
        Assert.False(MenuCrosshairTutorial.isInGoodScoreArea);
    }
}
