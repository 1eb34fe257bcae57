/*
 * Paints the interface's icons in code and registers them as two sprite atlases that hold the same
 * pictures under different atlas names. Work flows from Names through Draw, which turns one name
 * into a texture, to a packing step that builds both atlases inside the deferred job held in
 * painted. PaintAhead can start that job early, and Build takes its result and hands it to
 * SpriteAtlas, so Build has to run before a screen looks up a sprite. Drawing uses fractions of
 * the icon's side, so the shapes scale with Theme.IconSize. Plus, Arc and Star supply geometry
 * that several drawings share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content;

/// <summary>
/// The interface's icons, drawn from simple shapes at start-up at twice the size they are shown
/// at, in one atlas named as the settings ask for it ("ui"), and again under the rich-text name
/// ("icons") so texts can inline them.
/// </summary>
public static class IconAtlas
{
    /// <summary>
    /// IconRef uses this as its default atlas, so an icon that names no atlas is looked up here.
    /// </summary>
    public const string Name = "ui";
    public const string RichTextName = "icons";
    /// <summary>
    /// A constant because the name stands both in Names and as a case label in Draw; sharing it
    /// keeps the two equal.
    /// </summary>
    public const string Pause = "pause";
    /// <summary>Drawn pixels per shown pixel.</summary>
    public const float PixelsPerUnit = 2f;
    /// <summary>Side of each drawn icon in pixels.</summary>
    public const int Pixels = (int)(Theme.IconSize * PixelsPerUnit);

    /// <summary>Every icon's name, in atlas order.</summary>
    public static readonly string[] Names = ["coin", "bucks", "video", "close", "back", "star", "lock", "check", "target", "bow", "arrow", "settings",
        "flag", "endless", "opWindPiercing", "opPower", "opStable", "opZoom", "opExtraArrow", "opExtraRange", "opExtraReward", "opExtraTimer", Pause,
        "btn-slotDisable", "btn-slotEnable", "btn-slotFocus", "gem", "gemPerfect", "trophy", "globe", "help",
        "home", "shop", "daily", "prize", "boost"];

    /// <summary>
    /// Takes the finished pair from painted and registers both. Calling it again is harmless once
    /// both atlases can be found, because it then returns before touching painted.
    /// </summary>
    public static void Build()
    {
        // Both lookups must succeed to skip the work: if one atlas is missing, the pair is taken
        // and registered together, since the job yields them as one result.
        if (SpriteAtlas.FindAtlas(Name) != null && SpriteAtlas.FindAtlas(RichTextName) != null) return;
        // The order matches the tuple the job returns: the interface atlas first, the rich-text
        // one second. Both have the same type, so a swap would still compile.
        var (ui, icons) = painted.Take();
        SpriteAtlas.Register(ui);
        SpriteAtlas.Register(icons);
    }

    /// <summary>
    /// Holds the painting as a job rather than a result, so that PaintAhead and Build work on the
    /// same one. The job only builds values and returns them; registering is left to Build.
    /// </summary>
    static readonly Ahead<(SpriteAtlas, SpriteAtlas)> painted = new(() =>
    {
        // Each icon paints on its own; the cores share them, in order.
        var pictures = Names.AsParallel().AsOrdered().Select(n => (n, Draw(n))).ToList();
        // The icons are drawn once and the same list is packed twice, so a sprite has the same
        // name and picture in either atlas. PixelsPerUnit undoes the double-size drawing when the
        // sprites are shown.
        return (SpriteAtlas.Pack(Name, pictures, PixelsPerUnit), SpriteAtlas.Pack(RichTextName, pictures, PixelsPerUnit));
    });

    /// <summary>Paints the atlases on other cores now, for <see cref="Build"/> to take.</summary>
    public static void PaintAhead() => painted.Start();

    /// <summary>
    /// Paints one icon and returns it as a texture of the same name. It runs for several names at
    /// once, so it must keep to its own painter and locals and write no shared state. A new icon
    /// needs both an entry in Names and a case here.
    /// </summary>
    static Texture Draw(string name)
    {
        var p = new ShapePainter(Pixels);
        // Held as a float so that the sizes below are computed without integer rounding.
        float s = Pixels;
        var c = new Vector2(s / 2);
        // Maps fractions of the icon to pixels, with x to the right and y down: on a 100-pixel
        // icon P(0.5, 0.06) is (50, 6), near the top in the middle.
        Vector2 P(float x, float y) => new(x * s, y * s);
        // Within a case the order of calls matters: later shapes cover earlier ones, so outlines
        // and backgrounds come first and highlights last.
        switch (name)
        {
            case "coin":
                p.Circle(c, s * 0.47f, Theme.CoinDark);
                // The smaller disc leaves a dark rim of 0.47 - 0.40 = 0.07 of the side.
                p.Circle(c, s * 0.40f, Theme.Coin);
                p.Ring(c, s * 0.30f, s * 0.05f, Theme.CoinDark);
                p.Circle(P(0.36f, 0.34f), s * 0.06f, Color.White.WithAlpha(0.7f));
                break;
            case "bucks":
                p.Polygon([P(0.5f, 0.06f), P(0.92f, 0.38f), P(0.5f, 0.94f), P(0.08f, 0.38f)], Theme.BucksDark);
                p.Polygon([P(0.5f, 0.14f), P(0.82f, 0.39f), P(0.5f, 0.82f), P(0.18f, 0.39f)], Theme.Bucks);
                // The highlight shares the inner shape's top corner and ends on its widest line, y
                // = 0.39, so it reads as an upper facet.
                p.Polygon([P(0.5f, 0.14f), P(0.66f, 0.39f), P(0.34f, 0.39f)], Color.White.WithAlpha(0.45f));
                break;
            case "video":
                // Dark with a white edge, so it reads on the orange buttons and on white alike.
                p.RoundRect(P(0.04f, 0.18f), P(0.96f, 0.82f), s * 0.14f, Color.White);
                p.RoundRect(P(0.1f, 0.24f), P(0.9f, 0.76f), s * 0.1f, Theme.Ink);
                p.Polygon([P(0.4f, 0.34f), P(0.68f, 0.5f), P(0.4f, 0.66f)], Color.White);
                break;
            case Pause:
                p.RoundRect(P(0.24f, 0.18f), P(0.42f, 0.82f), s * 0.05f, Color.White);
                p.RoundRect(P(0.58f, 0.18f), P(0.76f, 0.82f), s * 0.05f, Color.White);
                break;
            case "close":
                p.Line(P(0.22f, 0.22f), P(0.78f, 0.78f), s * 0.13f, Color.White);
                p.Line(P(0.78f, 0.22f), P(0.22f, 0.78f), s * 0.13f, Color.White);
                break;
            case "back":
                p.Polyline([P(0.62f, 0.18f), P(0.3f, 0.5f), P(0.62f, 0.82f)], s * 0.13f, Color.White);
                break;
            case "star":
                p.Polygon(Star(c, s * 0.48f, s * 0.2f), Theme.CoinDark);
                // Inner and outer radius shrink by nearly the same ratio (0.2 / 0.48 and 0.165 /
                // 0.40 are both about 0.41), so the gold star keeps the shape of the dark one
                // behind it.
                p.Polygon(Star(c, s * 0.40f, s * 0.165f), Theme.Coin);
                break;
            case "lock":
                // A padlock: a dark shackle over a gold body with a keyhole, readable on grey, white and green.
                p.Ring(P(0.5f, 0.36f), s * 0.2f, s * 0.14f, Color.White);
                p.Ring(P(0.5f, 0.36f), s * 0.2f, s * 0.08f, Theme.Ink);
                // Painted after the rings to hide the shackle's lower part: the rings reach down
                // to about y = 0.56, while the body starts at 0.44.
                p.RoundRect(P(0.14f, 0.44f), P(0.86f, 0.94f), s * 0.12f, Theme.Ink);
                p.RoundRect(P(0.2f, 0.5f), P(0.8f, 0.88f), s * 0.08f, Theme.Coin);
                p.Circle(P(0.5f, 0.64f), s * 0.07f, Theme.Ink);
                p.Polygon([P(0.45f, 0.66f), P(0.55f, 0.66f), P(0.58f, 0.8f), P(0.42f, 0.8f)], Theme.Ink);
                break;
            case "check":
                p.Circle(c, s * 0.47f, Theme.Bucks);
                p.Polyline([P(0.27f, 0.52f), P(0.43f, 0.68f), P(0.74f, 0.35f)], s * 0.11f, Color.White);
                break;
            case "target":
                // Largest disc first, each next radius 0.09 smaller, so equal bands stay visible;
                // in the reverse order the big disc would hide the rest.
                p.Circle(c, s * 0.47f, Theme.RingWhite);
                p.Circle(c, s * 0.38f, Theme.RingBlack);
                p.Circle(c, s * 0.29f, Theme.RingBlue);
                p.Circle(c, s * 0.20f, Theme.RingRed);
                p.Circle(c, s * 0.11f, Theme.RingGold);
                break;
            case "bow":
                // The arc bulges right: its middle lies at x = 0.15 + 0.5 = 0.65, under the grip
                // painted below, and its ends at x = 0.15 + 0.5 * cos 65° ≈ 0.36.
                var limb = Arc(P(0.15f, 0.5f), s * 0.5f, -65, 65);
                // The string joins the arc's first and last points, so it follows any change to
                // the limb. Painting it first lets the limb cover its ends.
                p.Line(limb[0], limb[^1], s * 0.03f, Theme.Ink);
                p.Polyline(limb, s * 0.09f, Theme.Wood);
                p.RoundRect(P(0.6f, 0.42f), P(0.72f, 0.58f), s * 0.03f, Theme.Ink);
                break;
            case "arrow":
                var tail = P(0.16f, 0.84f);
                // Both directions have the length of the icon's side, along the shaft (up and
                // right) and square to it, so the factors below are again fractions of the icon.
                var along = Vector2.Normalize(new Vector2(1, -1)) * s;
                var side = Vector2.Normalize(new Vector2(1, 1)) * s;
                p.Line(tail, P(0.78f, 0.22f), s * 0.06f, Theme.Ink);
                p.Polygon([P(0.88f, 0.12f), P(0.66f, 0.2f), P(0.8f, 0.34f)], Theme.Steel);
                // The sign mirrors the vane across the shaft. Its outer corners sit further back
                // than its inner ones (0.14 against 0.24, -0.02 against 0.04), which sweeps the
                // feathers backwards.
                foreach (var sign in new[] { 1f, -1f })
                    p.Polygon([tail + along * 0.04f, tail + along * 0.24f, tail + along * 0.14f + side * 0.11f * sign, tail - along * 0.02f + side * 0.11f * sign], Theme.Warning);
                break;
            case "settings":
                // Eight teeth, 45 degrees apart. They start at 0.2, well inside the body's radius
                // of 0.32, so no gap opens between tooth and body.
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    var d = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    p.Line(c + d * s * 0.2f, c + d * s * 0.42f, s * 0.14f, Theme.InkMuted);
                }
                p.Circle(c, s * 0.32f, Theme.InkMuted);
                // The hub is painted white, not cut out, so it stays white on a coloured
                // background.
                p.Circle(c, s * 0.13f, Color.White);
                break;
            case "flag":
                // The pole at the left, the cloth blowing to the right: mirrored for a wind to the left.
                p.Line(P(0.2f, 0.1f), P(0.2f, 0.92f), s * 0.07f, Theme.Wood);
                p.Polygon([P(0.23f, 0.12f), P(0.88f, 0.26f), P(0.8f, 0.34f), P(0.9f, 0.44f), P(0.23f, 0.54f)], Theme.Warning);
                // The right-hand corners follow the cloth's slanted edges: at x = 0.5 the top edge
                // lies at 0.12 + 0.14 * 0.27 / 0.65 ≈ 0.18.
                p.Polygon([P(0.23f, 0.12f), P(0.5f, 0.18f), P(0.5f, 0.48f), P(0.23f, 0.54f)], Color.White.WithAlpha(0.25f));
                break;
            case "endless":
                p.Ring(P(0.3f, 0.5f), s * 0.17f, s * 0.09f, Theme.Ink);
                p.Ring(P(0.7f, 0.5f), s * 0.17f, s * 0.09f, Theme.Ink);
                break;
            case "opWindPiercing":
                p.Polyline([P(0.1f, 0.3f), P(0.55f, 0.3f), P(0.68f, 0.22f)], s * 0.07f, Theme.RingBlue);
                p.Line(P(0.1f, 0.5f), P(0.8f, 0.5f), s * 0.07f, Theme.RingBlue);
                p.Polyline([P(0.1f, 0.7f), P(0.55f, 0.7f), P(0.68f, 0.78f)], s * 0.07f, Theme.RingBlue);
                p.Line(P(0.5f, 0.92f), P(0.5f, 0.2f), s * 0.07f, Theme.Ink);
                p.Polygon([P(0.5f, 0.06f), P(0.37f, 0.26f), P(0.63f, 0.26f)], Theme.Steel);
                break;
            case "opPower":
                p.Polygon([P(0.58f, 0.05f), P(0.2f, 0.56f), P(0.46f, 0.56f), P(0.38f, 0.95f), P(0.8f, 0.4f), P(0.54f, 0.4f)], Theme.Primary);
                break;
            case "opStable":
                p.Ring(c, s * 0.34f, s * 0.07f, Theme.Bucks);
                // The four ticks cross the ring and stop 0.2 from the centre, which leaves space
                // around the dot.
                p.Line(P(0.5f, 0.06f), P(0.5f, 0.3f), s * 0.07f, Theme.Bucks);
                p.Line(P(0.5f, 0.7f), P(0.5f, 0.94f), s * 0.07f, Theme.Bucks);
                p.Line(P(0.06f, 0.5f), P(0.3f, 0.5f), s * 0.07f, Theme.Bucks);
                p.Line(P(0.7f, 0.5f), P(0.94f, 0.5f), s * 0.07f, Theme.Bucks);
                p.Circle(c, s * 0.09f, Theme.BucksDark);
                break;
            case "opZoom":
                // The handle starts about 0.28 from the lens centre, inside the lens radius of
                // 0.3, and the rim painted later covers the joint.
                p.Line(P(0.62f, 0.62f), P(0.9f, 0.9f), s * 0.13f, Theme.Ink);
                p.Circle(P(0.42f, 0.42f), s * 0.3f, Theme.RingBlue.WithAlpha(0.35f));
                p.Ring(P(0.42f, 0.42f), s * 0.3f, s * 0.08f, Theme.Ink);
                p.Circle(P(0.33f, 0.33f), s * 0.06f, Color.White.WithAlpha(0.8f));
                break;
            case "opExtraArrow":
                p.Line(P(0.14f, 0.86f), P(0.66f, 0.34f), s * 0.06f, Theme.Ink);
                p.Polygon([P(0.76f, 0.24f), P(0.54f, 0.32f), P(0.68f, 0.46f)], Theme.Steel);
                Plus(p, P(0.72f, 0.72f), s * 0.2f, s);
                break;
            case "opExtraRange":
                p.Line(P(0.14f, 0.5f), P(0.86f, 0.5f), s * 0.07f, Theme.RingBlue);
                p.Polygon([P(0.04f, 0.5f), P(0.2f, 0.36f), P(0.2f, 0.64f)], Theme.RingBlue);
                p.Polygon([P(0.96f, 0.5f), P(0.8f, 0.36f), P(0.8f, 0.64f)], Theme.RingBlue);
                // Scale marks at x = 0.25, 0.5 and 0.75.
                for (int i = 1; i < 4; i++) p.Line(P(0.25f * i, 0.62f), P(0.25f * i, 0.74f), s * 0.05f, Theme.Ink);
                break;
            case "opExtraReward":
                p.Circle(P(0.4f, 0.58f), s * 0.3f, Theme.CoinDark);
                p.Circle(P(0.4f, 0.58f), s * 0.24f, Theme.Coin);
                // The front coin comes after the whole back coin, so its dark rim separates the
                // two where they overlap.
                p.Circle(P(0.58f, 0.42f), s * 0.3f, Theme.CoinDark);
                p.Circle(P(0.58f, 0.42f), s * 0.24f, Theme.Coin);
                p.Ring(P(0.58f, 0.42f), s * 0.15f, s * 0.04f, Theme.CoinDark);
                break;
            case "opExtraTimer":
                p.RoundRect(P(0.42f, 0.04f), P(0.58f, 0.16f), s * 0.03f, Theme.Ink);
                p.Circle(P(0.5f, 0.56f), s * 0.38f, Theme.Ink);
                p.Circle(P(0.5f, 0.56f), s * 0.3f, Color.White);
                p.Line(P(0.5f, 0.56f), P(0.5f, 0.34f), s * 0.06f, Theme.Warning);
                p.Line(P(0.5f, 0.56f), P(0.66f, 0.62f), s * 0.06f, Theme.Ink);
                break;
            // The three slot backgrounds share the same boxes and corner radii and differ in
            // colour alone, so swapping one for another does not shift the edge.
            case "btn-slotDisable":
                p.RoundRect(P(0.04f, 0.04f), P(0.96f, 0.96f), s * 0.16f, Theme.InkMuted);
                p.RoundRect(P(0.1f, 0.1f), P(0.9f, 0.9f), s * 0.12f, Theme.Steel);
                break;
            case "btn-slotEnable":
                p.RoundRect(P(0.04f, 0.04f), P(0.96f, 0.96f), s * 0.16f, Theme.Edge);
                p.RoundRect(P(0.1f, 0.1f), P(0.9f, 0.9f), s * 0.12f, Color.White);
                break;
            case "btn-slotFocus":
                p.RoundRect(P(0.04f, 0.04f), P(0.96f, 0.96f), s * 0.16f, Theme.PrimaryDark);
                p.RoundRect(P(0.1f, 0.1f), P(0.9f, 0.9f), s * 0.12f, Theme.Primary);
                break;
            case "gem":
                p.Polygon([P(0.5f, 0.08f), P(0.9f, 0.42f), P(0.5f, 0.92f), P(0.1f, 0.42f)], Theme.RingRed);
                p.Polygon([P(0.5f, 0.16f), P(0.72f, 0.42f), P(0.28f, 0.42f)], Color.White.WithAlpha(0.45f));
                break;
            case "gemPerfect":
                p.Polygon([P(0.3f, 0.1f), P(0.7f, 0.1f), P(0.92f, 0.36f), P(0.5f, 0.92f), P(0.08f, 0.36f)], Theme.RingBlue);
                p.Polygon([P(0.3f, 0.1f), P(0.7f, 0.1f), P(0.6f, 0.36f), P(0.4f, 0.36f)], Color.White.WithAlpha(0.45f));
                break;
            case "trophy":
                p.RoundRect(P(0.24f, 0.1f), P(0.76f, 0.5f), s * 0.16f, Theme.CoinDark);
                p.Ring(P(0.24f, 0.28f), s * 0.12f, s * 0.05f, Theme.CoinDark);
                p.Ring(P(0.76f, 0.28f), s * 0.12f, s * 0.05f, Theme.CoinDark);
                p.RoundRect(P(0.44f, 0.5f), P(0.56f, 0.74f), s * 0.02f, Theme.CoinDark);
                p.RoundRect(P(0.28f, 0.74f), P(0.72f, 0.9f), s * 0.04f, Theme.Wood);
                // The gold front comes last, so it also covers the parts of the handle rings that
                // reach into the cup.
                p.RoundRect(P(0.3f, 0.14f), P(0.7f, 0.44f), s * 0.12f, Theme.Coin);
                break;
            case "globe":
                p.Circle(c, s * 0.44f, Theme.RingBlue);
                p.Ring(c, s * 0.44f, s * 0.05f, Color.White);
                p.Line(P(0.06f, 0.5f), P(0.94f, 0.5f), s * 0.05f, Color.White);
                p.Line(P(0.5f, 0.06f), P(0.5f, 0.94f), s * 0.05f, Color.White);
                // The two arcs mirror each other as curved meridians: this one bulges left to x =
                // 0.8 - 0.42 = 0.38, the next right to 0.62, and their ends nearly meet at x =
                // 0.5.
                p.Polyline(Arc(P(0.8f, 0.5f), s * 0.42f, 135, 225), s * 0.05f, Color.White);
                p.Polyline(Arc(P(0.2f, 0.5f), s * 0.42f, -45, 45), s * 0.05f, Color.White);
                break;
            case "help":
                p.Circle(c, s * 0.46f, Theme.Primary);
                // The end is 450 rather than 90 degrees so that the sweep runs on from the left
                // over the top and the right to the bottom, three quarters of a circle. With 90 it
                // would go back through the lower left quarter. It ends at y = 0.53, where the
                // stem begins.
                p.Polyline(Arc(P(0.5f, 0.38f), s * 0.15f, 180, 360 + 90), s * 0.1f, Color.White);
                p.Line(P(0.5f, 0.52f), P(0.5f, 0.62f), s * 0.1f, Color.White);
                p.Circle(P(0.5f, 0.78f), s * 0.06f, Color.White);
                break;
            case "home":
                p.Polygon([P(0.5f, 0.08f), P(0.94f, 0.48f), P(0.06f, 0.48f)], Theme.Warning);
                p.RoundRect(P(0.18f, 0.44f), P(0.82f, 0.92f), s * 0.06f, Theme.Steel);
                p.RoundRect(P(0.4f, 0.6f), P(0.6f, 0.92f), s * 0.04f, Theme.Wood);
                break;
            case "shop":
                // A shopping bag with its handle.
                p.Ring(P(0.5f, 0.34f), s * 0.17f, s * 0.07f, Theme.Ink);
                // The bag's top edge runs through the centre of the handle ring, so the lower half
                // of the ring is hidden.
                p.RoundRect(P(0.14f, 0.34f), P(0.86f, 0.92f), s * 0.1f, Theme.Primary);
                p.Circle(P(0.34f, 0.48f), s * 0.05f, Theme.Ink);
                p.Circle(P(0.66f, 0.48f), s * 0.05f, Theme.Ink);
                break;
            case "daily":
                // A calendar page with a tick.
                p.RoundRect(P(0.08f, 0.14f), P(0.92f, 0.92f), s * 0.1f, Theme.Steel);
                p.RoundRect(P(0.12f, 0.3f), P(0.88f, 0.88f), s * 0.07f, Color.White);
                p.RoundRect(P(0.08f, 0.14f), P(0.92f, 0.34f), s * 0.08f, Theme.Warning);
                p.Line(P(0.3f, 0.06f), P(0.3f, 0.22f), s * 0.07f, Theme.Ink);
                p.Line(P(0.7f, 0.06f), P(0.7f, 0.22f), s * 0.07f, Theme.Ink);
                p.Polyline([P(0.3f, 0.6f), P(0.45f, 0.74f), P(0.72f, 0.46f)], s * 0.09f, Theme.BucksDark);
                break;
            case "prize":
                // A gift box with its ribbon and bow.
                p.RoundRect(P(0.12f, 0.42f), P(0.88f, 0.92f), s * 0.06f, Theme.Warning);
                p.RoundRect(P(0.06f, 0.3f), P(0.94f, 0.46f), s * 0.05f, Theme.RingRed);
                // The ribbon follows box and lid so that it runs unbroken over both.
                p.RoundRect(P(0.43f, 0.3f), P(0.57f, 0.92f), s * 0.02f, Theme.Coin);
                p.Ring(P(0.37f, 0.2f), s * 0.1f, s * 0.06f, Theme.Coin);
                p.Ring(P(0.63f, 0.2f), s * 0.1f, s * 0.06f, Theme.Coin);
                break;
            case "boost":
                // A lightning bolt.
                Vector2[] bolt = [P(0.6f, 0.04f), P(0.18f, 0.56f), P(0.46f, 0.56f), P(0.36f, 0.96f), P(0.82f, 0.4f), P(0.54f, 0.4f)];
                p.Polygon(bolt, Theme.CoinDark);
                // These corners are set by hand, not derived from bolt, so a change to one outline
                // needs a matching change to the other.
                p.Polygon([P(0.58f, 0.12f), P(0.26f, 0.52f), P(0.5f, 0.52f), P(0.42f, 0.84f), P(0.74f, 0.44f), P(0.5f, 0.44f)], Theme.Coin);
                break;
            default:
                // Reached when Names lists an icon that has no case. Thrown inside the parallel
                // query, it comes out of ToList wrapped in an AggregateException, and neither
                // atlas is packed.
                throw new ArgumentException($"No drawing for the icon '{name}'.", nameof(name));
        }
        return p.ToTexture(name);
    }

    /// <summary>A green disc with a white plus: "more of it".</summary>
    static void Plus(ShapePainter p, Vector2 centre, float radius, float s)
    {
        p.Circle(centre, radius, Theme.Bucks);
        // The arms scale with the disc, 0.55 of its radius each way, while the stroke width
        // follows the icon's side, which is why s is passed as well.
        p.Line(centre - new Vector2(radius * 0.55f, 0), centre + new Vector2(radius * 0.55f, 0), s * 0.06f, Color.White);
        p.Line(centre - new Vector2(0, radius * 0.55f), centre + new Vector2(0, radius * 0.55f), s * 0.06f, Color.White);
    }

    /// <summary>Points along a circle's arc, angles in degrees from +x towards +y (down).</summary>
    static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 16)
    {
        // One more point than steps, since both ends are included: 16 steps give 17 points.
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            // The multiplication by a float comes first, so i / steps is never an integer
            // division. From -65 to 65 in 16 steps, i = 8 gives 0 degrees. steps must be at least
            // 1, as 0 would give NaN.
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>A five-pointed star's ten corners, the first point up.</summary>
    public static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            // Starts at -90 degrees, which is up because y grows downwards, and moves on 36
            // degrees per corner.
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            // Even corners are tips and odd ones notches: i = 0 is the top tip, i = 5 the notch
            // straight below the centre. The corners come out in drawing order, ready for Polygon.
            float r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r;
        }
        return points;
    }
}
