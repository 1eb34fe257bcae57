/*
 * Checks pointer input from the simulated host up to the game's own events: touches in interface
 * coordinates, swipes, the drag threshold and the screen density it rests on. The tests drive the
 * host one frame at a time, since input is turned into events during a frame, and gather the
 * events in a log that is compared as one string. Screen, EventSystem and UiCamera keep static
 * settings, so a test that changes them restores them in a finally block.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class InputTests
{
    /// <summary>
    /// Invariant culture keeps the decimal point the same on every machine.
    /// </summary>
    static string Point(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"{p.X:0.##},{p.Y:0.##}");

    static Image Box(Canvas canvas, string name, Vector2 size)
    {
        var image = Image.Create(canvas.Node, name, Color.White);
        image.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        image.RectTransform.SizeDelta = size;
        return image;
    }

    // A button covers the canvas centre (360, 640) 200x100; points in canvas pixels.
    [Theory]
    [InlineData(360, 1000, 460, 900, "begin 0,-3.6|move 1,-2.6|move 1,-2.6|end 1,-2.6")]
    [InlineData(360, 640, 460, 540, "move 1,1|move 1,1|end 1,1")]
    public void Mouse_frames_give_one_event_a_frame_in_the_interface_world(float x, float y, float toX, float toY, string expected)
    {
        // Canvas pixels become units of 100 pixels around the centre with y up: (360, 1000) gives
        // 0 and (640 - 1000) / 100 = -3.6. A press on the button gives no begin, but its moves and
        // its end are still reported.
        using var game = new TestGame(boot: false);
        var canvas = Canvas.Create("Canvas");
        Box(canvas, "Button", new Vector2(200, 100)).Node.AddComponent<Button>();
        new Node("UiCamera").AddComponent<MarkerUICamera>();
        var touch = new Node("Touch").AddComponent<TouchHandler>();
        var log = new List<string>();
        touch.OnTouchBegin.Listener += p => log.Add("begin " + Point(p));
        touch.OnTouchMove.Listener += p => log.Add("move " + Point(p));
        touch.OnTouchEnd.Listener += p => log.Add("end " + Point(p));
        var host = game.Host;
        host.Frame();
        host.PointerDown(new Vector2(x, y));
        host.Frame();
        host.PointerMove(new Vector2(toX, toY));
        host.Frame();
        // The pointer rests in this frame, yet a second move is expected: a held touch reports in
        // each frame.
        host.Frame();
        host.PointerUp();
        host.Frame();
        host.Frame();
        Assert.Equal(expected, string.Join("|", log));
    }

    [Fact]
    public void The_instances_are_cleared_when_their_objects_die_but_not_by_an_older_one()
    {
        using var game = new TestGame(boot: false);
        var older = new Node("OldCamera").AddComponent<MarkerUICamera>();
        var marker = new Node("UiCamera").AddComponent<MarkerUICamera>();
        var touch = new Node("Touch").AddComponent<TouchHandler>();
        Assert.Same(marker, MarkerUICamera.cam);
        Assert.Same(touch, TouchHandler.Instance);
        // The older camera no longer holds the static reference, so its end must not clear the
        // newer one's.
        older.Node.Destroy();
        game.Host.Frame();
        Assert.Same(marker, MarkerUICamera.cam);
        marker.Node.Destroy();
        touch.Node.Destroy();
        game.Host.Frame();
        Assert.Null(MarkerUICamera.cam);
        Assert.Null(TouchHandler.Instance);
    }

    [Fact]
    public void Layer_indices_wrap_at_32()
    {
        using var game = new TestGame(boot: false);
        try
        {
            MarkerUICamera.DeactiveLayerMask(3);
            Assert.Equal(~(1u << 3), UiCamera.CullingMask);
            // 35 wraps to 35 - 32 = 3, so this sets the very bit cleared above and the mask is
            // full again.
            MarkerUICamera.ActiveLayerMask(35);
            Assert.Equal(uint.MaxValue, UiCamera.CullingMask);
        }
        finally
        {
            UiCamera.CullingMask = uint.MaxValue;
        }
    }

    // Window 360x1000: the canvas is drawn at half size, so 1 % of the height is 10 px = 20 canvas px.
    // Moves are window pixels, y up; the band across the swipe is 3 % = 30 px.
    [Theory]
    [InlineData(0, 40, "up")]
    [InlineData(25, 40, "up")]
    [InlineData(0, -40, "down")]
    [InlineData(-40, 0, "left")]
    [InlineData(40, -25, "right")]
    [InlineData(0, 10, "")]
    [InlineData(0, 11, "up")]
    [InlineData(30, 40, "")]
    [InlineData(30, 30, "")]
    public void A_drag_gives_a_swipe_by_its_travel_and_drift(int dx, int dy, string expected) =>
        Assert.Equal(expected, Swipes(new Vector2(dx, dy)));

    /// <summary>
    /// The moves are positions measured from the press, not steps. The first already passes the
    /// limit, and the later ones must not fire again before the release.
    /// </summary>
    [Fact]
    public void A_long_swipe_fires_once() =>
        Assert.Equal("up", Swipes(new Vector2(0, 40), new Vector2(5, 120), new Vector2(-5, 200)));

    /// <summary>
    /// Plays one drag and returns the swipes it fired. Travel must exceed 10 px and drift must stay
    /// below 30 px: (0, 10) gives nothing and (0, 11) gives up, while (25, 40) still counts as up
    /// and (30, 40) does not.
    /// </summary>
    static string Swipes(params Vector2[] moves)
    {
        using var game = new TestGame(boot: false);
        int threshold = EventSystem.DragThreshold;
        Screen.SetSize(360, 1000);
        // The drag begins where the press was, so the moves are measured from it.
        EventSystem.DragThreshold = 0;
        try
        {
            var canvas = Canvas.Create("Canvas");
            var gestures = Box(canvas, "Book", new Vector2(600, 1000)).Node.AddComponent<GestureDetector>();
            var log = new List<string>();
            gestures.onSlideUp.Listener += () => log.Add("up");
            gestures.onSlideDown.Listener += () => log.Add("down");
            gestures.onSlideLeft.Listener += () => log.Add("left");
            gestures.onSlideRight.Listener += () => log.Add("right");
            var start = new Vector2(360, 640);
            var host = game.Host;
            host.Frame();
            host.PointerDown(start);
            host.Frame();
            host.Frame();
            foreach (var move in moves)
            {
                // Window pixels with y up become canvas pixels with y down, so y is negated, and
                // both are doubled because the canvas is drawn at half size.
                host.PointerMove(start + new Vector2(move.X, -move.Y) * 2);
                host.Frame();
            }
            host.PointerUp();
            host.Frame();
            return string.Join("|", log);
        }
        finally
        {
            Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
            EventSystem.DragThreshold = threshold;
        }
    }

    [Fact]
    public void Half_a_centimetre_at_320_dpi_is_a_62_pixel_drag_threshold_until_the_component_goes()
    {
        using var game = new TestGame(boot: false);
        int before = EventSystem.DragThreshold;
        Screen.SetDotsPerInch(320f);
        try
        {
            var threshold = new Node("EventSystem").AddComponent<PhysicalDragThreshold>();
            game.Host.Frame();
            // 0.5 cm is 0.5 / 2.54 inch; times 320 that is 62.99, and the fraction is cut off, not
            // rounded.
            Assert.Equal(62, EventSystem.DragThreshold);
            threshold.Node.Destroy();
            game.Host.Frame();
            Assert.Equal(before, EventSystem.DragThreshold);
        }
        finally
        {
            Screen.SetDotsPerInch(Screen.DefaultDotsPerInch);
            EventSystem.DragThreshold = before;
        }
    }

    /// <summary>
    /// The monitor's width decides when it is known: 508 mm is 20 inches, and 1920 / 20 = 96.
    /// Without it the window scale counts, 1.5 * 96 = 144, and a scale of 0 falls back to 96.
    /// </summary>
    [Theory]
    [InlineData(1920, 508f, 1f, 96f)]
    [InlineData(3840, 609.6f, 2f, 160f)]
    [InlineData(1920, 0f, 1.5f, 144f)]
    [InlineData(0, 0f, 0f, 96f)]
    public void Dots_per_inch_come_from_the_monitor_else_from_the_window_scale(int pixels, float millimetres, float scale, float dpi) =>
        Assert.Equal(dpi, Screen.ResolveDotsPerInch(pixels, millimetres, scale), 2);
}
