/*
 * Builds a static interface screen over the range backdrop and, on first use, paints the one icon
 * it shows. Build runs top to bottom: it sets up the range, makes sure the "demo" atlas is
 * registered, then creates a canvas, a dimming layer and a panel that parents the remaining
 * widgets. Place lays out full-width strips measured from the panel's top, while Size fixes a box
 * of set size at an anchor point, which MakeButton uses for a button and its edge. The registered
 * atlas outlives a single Build, so a later one reuses it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Ui;

namespace Content;

/// <summary>A look at the interface toolkit over the range: a dimmed backdrop, a panel, an icon, rich text in Latin and Korean, buttons and a slider.</summary>
public static class UiDemoScene
{
    public const string Name = "ui-demo";
    const float SafeMargin = 24f;
    const float PanelRadius = 16f;
    const float TitleSize = 40f;
    const float BodySize = 28f;
    /// <summary>
    /// The atlas packs two pixels per unit, so 128 pixels show as 64 units, the size given to the
    /// progress ring; change one and the other no longer matches.
    /// </summary>
    const int IconPixels = 128;

    static readonly Color Orange = Color.FromHex("#FF8C1A");
    static readonly Color Ink = Color.FromHex("#263238");
    static readonly Color Gold = Color.FromHex("#FFC107");

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        // Must come before the widgets: both the coin image and the sprite tag in the body text
        // look up "coin" in this atlas.
        EnsureAtlas();

        var canvas = Canvas.Create("Canvas");
        var backdrop = Image.Create(canvas.Node, "Backdrop", new Color(0, 0, 0, 0.5f));
        backdrop.RectTransform.Stretch();

        var panel = Image.Create(canvas.Node, "Panel", new Color(1, 1, 1, 0.95f));
        panel.CornerRadius = PanelRadius;
        panel.RectTransform.Stretch(SafeMargin, 300, SafeMargin, 300);

        var title = Text.Create(panel.Node, "Title", "Target practice · 양궁 연습", TitleSize, Ink);
        title.Bold = true;
        title.Align = TextAlign.Top;
        Place(title.RectTransform, 0, 40, 0, 60);

        var icon = Image.Create(panel.Node, "Coin", Color.White, SpriteAtlas.FindSprite("demo", "coin"));
        icon.RectTransform.SetAnchor(new Vector2(0.5f, 0));
        icon.RectTransform.Pivot = new Vector2(0.5f, 0);
        icon.RectTransform.AnchoredPosition = new Vector2(0, 120);

        var ring = Image.Create(panel.Node, "Progress", Orange);
        ring.Type = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.FillOrigin = 2;
        // A radial fill of 0.7 sweeps 252 of the 360 degrees.
        ring.FillAmount = 0.7f;
        ring.RectTransform.SetAnchor(new Vector2(0.5f, 0));
        ring.RectTransform.Pivot = new Vector2(0.5f, 0);
        ring.RectTransform.AnchoredPosition = new Vector2(120, 120);
        ring.RectTransform.SizeDelta = new Vector2(64, 64);

        var body = Text.Create(panel.Node, "Body",
            "Hit the <b>gold</b> for <color=#E53935><b>10</b></color> points and win <sprite=\"demo\" name=coin><b>300</b>.\n"
            + "<size=24><mark=#FFC10755>과녁 중앙을 맞히면</mark> 보너스를 받아요. Привет!</size>\n"
            + "●<indent=30>A missing glyph shows as a box: \u0378</indent>",
            BodySize, Ink);
        body.Align = TextAlign.Top;
        Place(body.RectTransform, 40, 220, 40, 260);

        var slider = Image.Create(panel.Node, "Slider", new Color(0.85f, 0.87f, 0.88f));
        slider.CornerRadius = 8;
        Place(slider.RectTransform, 80, 500, 80, 16);
        var fill = Image.Create(slider.Node, "Fill", Orange);
        fill.CornerRadius = 8;
        fill.RectTransform.Stretch();
        // The right anchor at 0.6 makes the fill cover 60% of the track, the same share as the
        // slider's Value below; keep the two equal.
        fill.RectTransform.AnchorMax = new Vector2(0.6f, 1);
        var control = slider.Node.AddComponent<Slider>();
        control.FillRect = fill.RectTransform;
        control.Value = 0.6f;

        MakeButton(panel.Node, "Play", "Play · 시작", Orange, Color.White, new Vector2(0.5f, 1), new Vector2(-140, -40));
        MakeButton(panel.Node, "Later", "Later", Color.White, Ink, new Vector2(0.5f, 1), new Vector2(140, -40));
    }

    /// <summary>
    /// Anchors to the parent's full top edge, with y growing downwards, so left and right are
    /// insets and the width follows the parent. The body's (40, 220, 40, 260) spans y 220 to 480,
    /// leaving 20 units before the slider at 500.
    /// </summary>
    static void Place(RectTransform rt, float left, float top, float right, float height)
    {
        rt.AnchorMin = new Vector2(0, 0);
        rt.AnchorMax = new Vector2(1, 0);
        rt.Pivot = new Vector2(0.5f, 0);
        rt.OffsetMin = new Vector2(left, top);
        rt.OffsetMax = new Vector2(-right, top + height);
    }

    static readonly Vector2 ButtonSize = new(240, 88);

    static void Size(RectTransform rt, Vector2 anchor, Vector2 position, Vector2 size)
    {
        rt.SetAnchor(anchor);
        // The pivot is the box's bottom centre, so with a bottom anchor a y of -40 leaves 40 units
        // beneath the button.
        rt.Pivot = new Vector2(0.5f, 1);
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
    }

    static Button MakeButton(Node parent, string name, string label, Color fill, Color ink, Vector2 anchor, Vector2 position)
    {
        // A white button on a white panel needs an edge: a slightly larger rounded rect behind it.
        if (fill == Color.White)
        {
            var edge = Image.Create(parent, name + "Edge", ink.WithAlpha(0.3f));
            edge.CornerRadius = PanelRadius + 2;
            // Four units larger and shifted down by two: as the pivot is at the bottom, this
            // leaves a border of two units on all four sides.
            Size(edge.RectTransform, anchor, position + new Vector2(0, 2), ButtonSize + new Vector2(4, 4));
            // The edge is only decoration, so it must not take pointer hits.
            edge.RaycastTarget = false;
        }
        var image = Image.Create(parent, name, fill);
        image.CornerRadius = PanelRadius;
        Size(image.RectTransform, anchor, position, ButtonSize);
        var text = Text.Create(image.Node, "Label", label, BodySize, ink);
        text.Bold = true;
        text.Align = TextAlign.Center;
        text.RectTransform.Stretch();
        var button = image.Node.AddComponent<Button>();
        button.Clicked.AddListener(() => Log.Info($"{name} clicked"));
        return button;
    }

    /// <summary>The demo's icons, drawn from shapes at twice their shown size.</summary>
    static void EnsureAtlas()
    {
        // Registers the atlas once; repeated builds stop here without repainting.
        if (SpriteAtlas.FindAtlas("demo") != null) return;
        var coin = new Texture("coin", IconPixels, IconPixels);
        var pixels = new byte[IconPixels * IconPixels * 4];
        // With 128 pixels, c is 64, outer 62 and inner 44.64, so the coin keeps a two-pixel
        // transparent margin.
        float c = IconPixels / 2f, outer = c - 2, inner = c * 0.72f;
        var (gr, gg, gb, _) = Gold.ToBytes();
        var (dr, dg, db, _) = Color.FromHex("#E0A000").ToBytes();
        for (int y = 0; y < IconPixels; y++)
        for (int x = 0; x < IconPixels; x++)
        {
            // Measured from the pixel's centre, hence the half-pixel offset, which keeps the disc
            // symmetrical.
            float d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(c, c));
            // Fades the edge over one pixel: at d = 61.5 alpha is 1, at 62 it is 0.5 and from 62.5
            // outwards 0.
            float alpha = Math.Clamp(outer - d + 0.5f, 0f, 1f);
            bool rim = d > inner && d < inner + 6;
            // Four bytes a pixel, row by row, in the order red, green, blue, alpha.
            int i = (y * IconPixels + x) * 4;
            pixels[i] = rim ? dr : gr;
            pixels[i + 1] = rim ? dg : gg;
            pixels[i + 2] = rim ? db : gb;
            pixels[i + 3] = (byte)(alpha * 255);
        }
        coin.SetPixels(pixels);
        SpriteAtlas.Register(SpriteAtlas.Pack("demo", [("coin", coin)], pixelsPerUnit: 2f));
    }
}
