/*
 * Checks how ImmediateOverlay shares the pointer with the canvas beneath it, and how it fits text
 * into its rectangles. Tool declares a button and a label on each update, and Setup lays a canvas
 * button under each of them. The tests then drive the pointer through the fixture's host, letting
 * frames pass so the overlay can see the press and the release, and compare Tool.Clicks with the
 * canvas counters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ImmediateOverlayTests
{
    static readonly Rect ButtonRect = new(100, 100, 200, 80);
    static readonly Rect LabelRect = new(100, 300, 200, 80);

    /// <summary>Declares one overlay button and one label every frame, as a developer tool does.</summary>
    sealed class Tool : Component
    {
        public int Clicks;

        protected override void Update()
        {
            // Button answers true in the frame that completes a click, so the count also shows
            // whether one press is reported twice.
            if (ImmediateOverlay.Button(ButtonRect, "Press", 35)) Clicks++;
            ImmediateOverlay.Label(LabelRect, "Label", 35);
        }
    }

    /// <summary>Counts every press the canvas hears, clicked or not.</summary>
    sealed class Downs : Component, IPointerDownHandler
    {
        public int Count;
        /// <summary>
        /// A canvas button counts only finished clicks; this handler also notices a press that
        /// arrives and comes to nothing.
        /// </summary>
        public void OnPointerDown(PointerEventData data) => Count++;
    }

    /// <summary>
    /// Setup replaces this on each call and does not return it, so read it only after Setup has run
    /// in the same test.
    /// </summary>
    static Downs? downs;

    /// <summary>A canvas button under the overlay's button and another under its label.</summary>
    static (UiFixture ui, Tool tool, Func<int> underButton, Func<int> underLabel) Setup()
    {
        // At 720x1280 a canvas point is a window pixel, so the overlay's rectangles and the script's points agree.
        var ui = new UiFixture(720, 1280);
        int below = 0, belowLabel = 0;
        var under = ui.Box("BelowButton", 0, 0, 720, 200).Node;
        under.AddComponent<Button>().Clicked.AddListener(() => below++);
        downs = under.AddComponent<Downs>();
        ui.Box("BelowLabel", 0, 250, 720, 200).Node.AddComponent<Button>().Clicked.AddListener(() => belowLabel++);
        var tool = new Node("Tool").AddComponent<Tool>();
        // Tool declares its controls only when it updates, so frames must run before a test
        // presses anything.
        ui.Host.Frames(2);
        // The counters are handed out as functions because a plain int would be copied here and
        // stay 0.
        return (ui, tool, () => below, () => belowLabel);
    }

    [Fact]
    public void A_press_released_inside_the_button_is_reported_once_and_never_reaches_the_canvas_below()
    {
        var (ui, tool, below, _) = Setup();
        // The fixture comes out of a tuple, so a second variable with using is needed to dispose
        // it at the end of the test.
        using var _ui = ui;

        ui.Host.PointerDown(new Vector2(150, 120));
        ui.Host.Frames(3);
        Assert.Equal(0, tool.Clicks);
        Assert.True(ImmediateOverlay.HoldsPointer);
        // Both points lie inside the button, which spans 100 to 300 by 100 to 180, so moving
        // during the press does not spoil the click.
        ui.Host.PointerMove(new Vector2(250, 170));
        ui.Host.Frame();
        ui.Host.PointerUp();
        ui.Host.Frames(3);

        Assert.Equal(1, tool.Clicks);
        Assert.Equal(0, below());
        // Not even the press may reach the canvas; checking the click count alone would not show
        // that.
        Assert.Equal(0, downs!.Count);
        Assert.False(ImmediateOverlay.HoldsPointer);
        // The canvas hears the next press elsewhere again.
        ui.Gesture(new Vector2(600, 50));
        Assert.Equal(1, below());
    }

    [Theory]
    [InlineData(150, 120, 150, 500)]   // pressed inside, released outside
    [InlineData(500, 120, 150, 120)]   // pressed outside, released inside
    public void A_press_that_does_not_begin_and_end_inside_reports_nothing(float fromX, float fromY, float toX, float toY)
    {
        var (ui, tool, _, _) = Setup();
        using var _ui = ui;
        ui.Gesture(new Vector2(fromX, fromY), new Vector2(toX, toY));
        ui.Host.Frames(2);
        Assert.Equal(0, tool.Clicks);
    }

    [Fact]
    public void A_label_takes_no_press_and_the_overlay_lists_what_this_frame_declared()
    {
        var (ui, tool, _, underLabel) = Setup();
        using var _ui = ui;
        // The point lies in the overlay label (y 300 to 380) and in the canvas button under it (y
        // 250 to 450), and the canvas button gets the click.
        ui.Gesture(new Vector2(150, 320));
        Assert.Equal(1, underLabel());
        Assert.Equal(0, tool.Clicks);
        // Two controls after many frames show that the list starts anew each frame and keeps the
        // order of declaration.
        Assert.Equal(
            [(ImmediateOverlay.Kind.Button, ButtonRect, "Press"), (ImmediateOverlay.Kind.Label, LabelRect, "Label")],
            ImmediateOverlay.Controls.Select(c => (c.Kind, c.Rect, c.Text)));
        Assert.True(ImmediateOverlay.IsOverButton(new Vector2(150, 120)));
        Assert.False(ImmediateOverlay.IsOverButton(new Vector2(150, 320)));
    }

    [Fact]
    public void A_text_too_wide_for_its_rectangle_is_drawn_smaller_and_a_short_one_at_its_size()
    {
        using var ui = new UiFixture(720, 1280);
        // Font.Default is shared by everything in the process, so the finally block puts a
        // fixed-face font back even if a check fails.
        Font.Default = UiFixture.LoadFonts();
        try
        {
            var wide = ImmediateOverlay.LayoutOf(new ImmediateOverlay.Control(ImmediateOverlay.Kind.Button, new Rect(20, 0, 304, 64), "RequestInterstitial", 35));
            var narrow = ImmediateOverlay.LayoutOf(new ImmediateOverlay.Control(ImmediateOverlay.Kind.Button, new Rect(20, 0, 304, 64), "Init", 35));
            // The text must fit between the paddings, not merely inside the 304 wide rectangle.
            Assert.True(wide.Width <= 304 - 2 * ImmediateOverlay.Style.Padding, $"width {wide.Width}");
            Assert.True(wide.Glyphs[0].Size < 35);
            Assert.Equal(35, narrow.Glyphs[0].Size);
        }
        finally
        {
            Font.Default = new Font("fixed", FontFace.Fixed);
        }
    }
}
