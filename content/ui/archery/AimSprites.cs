/*
 * Paints the aiming pictures into one sprite atlas and makes interface images from them. The table
 * of names and sizes drives the painting: each entry goes through Draw, and the textures are
 * packed together. PaintAhead starts that work early, and Build takes the result and registers it.
 * Image looks its sprite up in the registered atlas, so Build has to come before it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content;

/// <summary>
/// The pictures of the aiming overlays (circle, knob, gauges, cancel mark, crosshair, dots),
/// drawn from shapes at start-up at twice their shown size into the atlas "aim".
/// </summary>
public static class AimSprites
{
    public const string Atlas = "aim";
    public const string Circle = "aimCircle";
    public const string Knob = "aimKnob";
    public const string Engage = "aimEngage";
    public const string Cancel = "aimCancel";
    public const string Cross = "crossMark";
    public const string TimeRing = "timeRing";
    public const string Dot = "aimDot";
    public const string Infinity = "infinity";
    public const string Profile = "profile";

    // Shown sizes in canvas pixels.
    public const float CircleSize = 340f;
    public const float KnobSize = 64f;
    public const float EngageSize = 104f;
    public const float CancelSize = 56f;
    public const float CrossSize = 96f;
    public const float TimeRingSize = 150f;
    public const float DotSize = 14f;
    public const float InfinitySize = 48f;
    public const float ProfileSize = 72f;

    /// <summary>
    /// Each name here needs its own case in Draw, which throws for one it does not know. The size
    /// sets only the painted resolution; the size on screen is the one passed to Image.
    /// </summary>
    static readonly (string name, float size)[] Pictures =
    [
        (Circle, CircleSize), (Knob, KnobSize), (Engage, EngageSize), (Cancel, CancelSize), (Cross, CrossSize),
        (TimeRing, TimeRingSize), (Dot, DotSize), (Infinity, InfinitySize), (Profile, ProfileSize),
    ];

    public static void Build()
    {
        // A repeated call stops here and keeps the registered atlas, so sprites already handed out
        // still belong to it.
        if (SpriteAtlas.FindAtlas(Atlas) != null) return;
        SpriteAtlas.Register(painted.Take());
    }

    /// <summary>
    /// The pictures are drawn in parallel, each with its own painter, so Draw must not write shared
    /// state. AsOrdered keeps the sprites in the table's order whichever finishes first.
    /// </summary>
    static readonly Ahead<SpriteAtlas> painted = new(() =>
        SpriteAtlas.Pack(Atlas, Pictures.AsParallel().AsOrdered().Select(p => (p.name, Draw(p.name, p.size))).ToList(), IconAtlas.PixelsPerUnit));

    /// <summary>Paints the atlas on other cores now, for <see cref="Build"/> to take.</summary>
    public static void PaintAhead() => painted.Start();

    /// <summary>An image of one of these pictures, centred at a point of its parent; the template check knows its atlas.</summary>
    public static Image Image(Node parent, string name, string sprite, Vector2 centre, float size)
    {
        var image = Engine.Ui.Image.Create(parent, name, Color.White, SpriteAtlas.FindSprite(Atlas, sprite));
        image.PreserveAspect = true;
        // The overlays are only looked at, so they must not catch touches meant for the controls
        // around them.
        image.RaycastTarget = false;
        Theme.Place(image.RectTransform, centre, new Vector2(size));
        // Records the atlas and sprite names on the node, since the image itself is given only the
        // sprite that was found.
        var reference = image.Node.AddComponent<IconRef>();
        reference.atlas = Atlas;
        reference.sprite = sprite;
        return image;
    }

    /// <summary>
    /// Shapes are placed in fractions of the square's side, so a picture keeps its proportions when
    /// its size changes. Later shapes cover earlier ones, so the order of calls within a case
    /// matters.
    /// </summary>
    static Texture Draw(string name, float shown)
    {
        // The cast drops any fraction, and the rest of the method measures from this whole number
        // rather than from the shown size.
        int pixels = (int)(shown * IconAtlas.PixelsPerUnit);
        var p = new ShapePainter(pixels);
        float s = pixels;
        var c = new Vector2(s / 2);
        switch (name)
        {
            case Circle:
                p.Circle(c, s * 0.49f, Color.White.WithAlpha(0.12f));
                p.Ring(c, s * 0.48f, s * 0.016f, Color.White.WithAlpha(0.75f));
                break;
            case Knob:
                p.Circle(c, s * 0.49f, Theme.Ink.WithAlpha(0.6f));
                // Leaves a rim of the dark disc 0.07 of the side wide, about 4.5 canvas pixels on
                // the 64 pixel knob.
                p.Circle(c, s * 0.42f, Color.White);
                p.Circle(c, s * 0.16f, Theme.Primary);
                break;
            case Engage:
            case TimeRing:
                // White, so the image's tint gives it its colour.
                p.Ring(c, s * 0.44f, s * 0.09f, Color.White);
                break;
            case Cancel:
                p.Circle(c, s * 0.48f, Theme.Warning);
                p.Line(new Vector2(s * 0.3f), new Vector2(s * 0.7f), s * 0.12f, Color.White);
                p.Line(new Vector2(s * 0.7f, s * 0.3f), new Vector2(s * 0.3f, s * 0.7f), s * 0.12f, Color.White);
                break;
            case Cross:
                // A dark outline under the white strokes, so the cross reads on sky and on grass.
                foreach (var (width, colour) in new[] { (s * 0.12f, Theme.Ink), (s * 0.05f, Color.White) })
                {
                    // The arms stop at 0.38 and start again at 0.62, which keeps the middle 0.24
                    // of the side open, about 23 of 96 canvas pixels, for the dot drawn after the
                    // loop.
                    p.Line(new Vector2(c.X, s * 0.06f), new Vector2(c.X, s * 0.38f), width, colour);
                    p.Line(new Vector2(c.X, s * 0.62f), new Vector2(c.X, s * 0.94f), width, colour);
                    p.Line(new Vector2(s * 0.06f, c.Y), new Vector2(s * 0.38f, c.Y), width, colour);
                    p.Line(new Vector2(s * 0.62f, c.Y), new Vector2(s * 0.94f, c.Y), width, colour);
                }
                p.Circle(c, s * 0.06f, Theme.Ink);
                p.Circle(c, s * 0.03f, Color.White);
                break;
            case Dot:
                p.Circle(c, s * 0.48f, Theme.Ink);
                p.Circle(c, s * 0.3f, Color.White);
                break;
            case Infinity:
                p.Ring(new Vector2(s * 0.3f, c.Y), s * 0.17f, s * 0.08f, Theme.Ink);
                p.Ring(new Vector2(s * 0.7f, c.Y), s * 0.17f, s * 0.08f, Theme.Ink);
                break;
            case Profile:
                p.Circle(c, s * 0.48f, Theme.Surface);
                p.Circle(new Vector2(c.X, s * 0.38f), s * 0.17f, Theme.InkMuted);
                // The head above ends at 0.38 + 0.17 = 0.55 of the height, so starting the
                // shoulders at 0.6 keeps a strip of the background between them.
                p.RoundRect(new Vector2(s * 0.22f, s * 0.6f), new Vector2(s * 0.78f, s * 0.92f), s * 0.16f, Theme.InkMuted);
                break;
            default:
                throw new ArgumentException($"No drawing for the aiming picture '{name}'.", nameof(name));
        }
        return p.ToTexture(name);
    }
}
