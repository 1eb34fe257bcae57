using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// An immediate-mode overlay: labels and buttons in window pixels, declared anew every frame
/// (from an Update) and drawn above every canvas. A button reports a press on the frame the
/// pointer is released inside it, having been pressed inside it. A press that lands on a button
/// of the overlay is kept from everything below: the overlay holds an <see cref="InputCapture"/>
/// from that press until the frame after its release. A text too wide for its rectangle is drawn
/// smaller rather than cut; the font size given is the largest it is drawn at.
/// </summary>
public static class ImmediateOverlay
{
    public const string PassName = "immediate";
    /// <summary>Drawn after the interface canvases.</summary>
    public const int PassOrder = Canvas.OverlayOrder + 10;
    /// <summary>The smallest size a text is shrunk to so that it fits.</summary>
    public const float MinFontSize = 10f;

    public enum Kind { Label, Button }

    /// <summary>One control declared in a frame.</summary>
    public readonly record struct Control(Kind Kind, Rect Rect, string Text, float FontSize);

    static readonly List<Control> current = new();
    static readonly List<Control> previous = new();
    static int frame = -1;
    static InputCapture? capture;
    static Vector2 pressedAt, releasedAt;
    static int releasedFrame = -1;
    static bool hooked;

    /// <summary>The look; content sets it from its theme.</summary>
    public static OverlayStyle Style { get; set; } = new();

    /// <summary>The controls declared so far this frame, in order (drawn in this order, the later on top).</summary>
    public static IReadOnlyList<Control> Controls => current;

    /// <summary>True while a press that began on an overlay button is held (or was released this frame).</summary>
    public static bool HoldsPointer => capture != null;

    public static void Label(Rect rect, string text, float fontSize) => Add(new Control(Kind.Label, rect, text ?? "", fontSize));

    /// <summary>Declares a button for this frame; true on the frame a press that began inside it is released inside it.</summary>
    public static bool Button(Rect rect, string text, float fontSize)
    {
        Add(new Control(Kind.Button, rect, text ?? "", fontSize));
        return releasedFrame == Time.FrameCount && rect.Contains(pressedAt) && rect.Contains(releasedAt);
    }

    static void Add(Control control)
    {
        Hook();
        BeginFrame();
        current.Add(control);
    }

    static void Hook()
    {
        if (hooked) return;
        hooked = true;
        World.FrameStarting += BeginFrame;
        RenderPasses.SetOverlay(PassName, PassOrder, Draw);
    }

    /// <summary>
    /// The frame's start, once: last frame's controls become the ones a press is tested against,
    /// and the pointer is claimed or let go. The event system calls it before it reads the
    /// pointer, so a claimed press never reaches a canvas.
    /// </summary>
    internal static void BeginFrame()
    {
        if (!hooked) return;
        int now = Time.FrameCount;
        if (now == frame) return;
        frame = now;
        previous.Clear();
        previous.AddRange(current);
        current.Clear();

        if (capture != null)
        {
            // Released last frame: the press has been reported, input goes back.
            if (releasedFrame >= 0 && releasedFrame < now) Let();
            else if (!capture.PointerHeld)
            {
                releasedAt = capture.HasInput ? capture.PointerPosition : new Vector2(float.NaN);
                releasedFrame = now;
                return;
            }
            else return;
        }
        if (InputCapture.AnyHeld || !Input.RawPointerPressed) return;
        var at = Input.RawPointerPosition;
        foreach (var c in previous)
        {
            if (c.Kind != Kind.Button || !c.Rect.Contains(at)) continue;
            capture = InputCapture.Acquire(nameof(ImmediateOverlay));
            pressedAt = at;
            releasedFrame = -1;
            return;
        }
    }

    static void Let()
    {
        capture?.Release();
        capture = null;
        releasedFrame = -1;
    }

    /// <summary>A new world: nothing declared, nothing held, the frame and drawing hooks made again on first use.</summary>
    internal static void Reset()
    {
        current.Clear();
        previous.Clear();
        capture = null;
        pressedAt = releasedAt = default;
        releasedFrame = -1;
        frame = -1;
        hooked = false;
    }

    /// <summary>Whether a window-pixel point lies on a button of the last frame (what a press there would hit).</summary>
    public static bool IsOverButton(Vector2 window)
    {
        var list = frame == Time.FrameCount ? previous : current;
        foreach (var c in list)
            if (c.Kind == Kind.Button && c.Rect.Contains(window)) return true;
        return false;
    }

    /// <summary>The layout of a control's text, centred in its rectangle less the padding, shrunk to fit.</summary>
    public static TextLayout LayoutOf(in Control control)
    {
        var style = Style;
        var box = new Vector2(MathF.Max(0, control.Rect.Width - 2 * style.Padding), MathF.Max(0, control.Rect.Height - 2 * style.Padding / 2));
        var runs = new List<TextRun> { new(control.Text, control.FontSize, null, control.Kind == Kind.Button && style.BoldButtons) };
        var settings = new TextSettings(box.X, box.Y, TextAlign.Center, Wrap: false);
        return TextLayout.BuildFitting(runs, style.Font, settings, control.FontSize, MathF.Min(MinFontSize, control.FontSize), control.FontSize);
    }

    static void Draw()
    {
        if (frame != Time.FrameCount || current.Count == 0) return;
        UiRenderer.Batch(DrawControls);
    }

    static void DrawControls()
    {
        var style = Style;
        foreach (var c in current)
        {
            bool pressed = c.Kind == Kind.Button && capture != null && c.Rect.Contains(pressedAt)
                && (capture.PointerHeld ? c.Rect.Contains(capture.PointerPosition) : releasedFrame == Time.FrameCount);
            var fill = c.Kind == Kind.Button ? (pressed ? style.ButtonPressedFill : style.ButtonFill) : style.LabelFill;
            var ink = c.Kind == Kind.Button ? style.ButtonInk : style.LabelInk;
            if (fill.A > 0) UiRenderer.DrawWindowRect(c.Rect, style.CornerRadius, fill);
            var layout = LayoutOf(c);
            var inner = new Vector2(c.Rect.X + style.Padding, c.Rect.Y + style.Padding / 2);
            UiRenderer.DrawWindowText(layout, inner, ink);
        }
    }
}

/// <summary>How the immediate-mode overlay looks.</summary>
public sealed class OverlayStyle
{
    public Core.Color ButtonFill { get; init; } = Core.Color.FromHex("#444444");
    public Core.Color ButtonPressedFill { get; init; } = Core.Color.FromHex("#222222");
    public Core.Color ButtonInk { get; init; } = Core.Color.White;
    public Core.Color LabelFill { get; init; } = Core.Color.Black.WithAlpha(0.5f);
    public Core.Color LabelInk { get; init; } = Core.Color.White;
    public float CornerRadius { get; init; } = 6f;
    /// <summary>Space between a rectangle's sides and its text, in pixels (half of it above and below).</summary>
    public float Padding { get; init; } = 8f;
    public bool BoldButtons { get; init; }
    /// <summary>Null: <see cref="Ui.Font.Default"/>.</summary>
    public Font? Font { get; init; }
}
