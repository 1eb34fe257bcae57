/*
 * Draws the shop's icons and stars in code and serves them as atlas sprites. Build renders each
 * name through Draw or DrawStar, packs the textures and registers the two atlases; it has to run
 * before CategorySprite can find anything. CategoryOf turns an item's type into a category number,
 * and CategorySprite turns that number into a picture, clamping it to the valid range. Arc and
 * Star only compute points for the painter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The shop's pictures, drawn from shapes at twice their shown size: one icon per category (the
/// atlas "shop-icons") and the option stars that item option texts name (the atlas "icon-emo": a
/// star and a half star, and their paler first-tier forms "-0").
/// </summary>
public static class ShopIcons
{
    public const string Atlas = "shop-icons";
    public const string StarAtlas = "icon-emo";
    public const float ShownSize = 96f;
    const float PixelsPerUnit = 2f;
    /// <summary>
    /// 96 units at 2 pixels each make a 192 pixel square; the atlas is packed with the same scale,
    /// so sprites come out at their shown size.
    /// </summary>
    const int Pixels = (int)(ShownSize * PixelsPerUnit);
    const int StarPixels = (int)(Theme.BodySize * PixelsPerUnit);

    /// <summary>The category icons, by category number 0 to 6.</summary>
    public static readonly string[] Categories = ["cat-bow", "cat-quiver", "cat-string", "cat-scope", "cat-arrow", "cat-character", "cat-consumable"];
    /// <summary>
    /// Packed in the same atlas but kept out of Categories, so the clamped lookup in CategorySprite
    /// can never return it.
    /// </summary>
    public const string Plus = "plus";
    /// <summary>
    /// The names steer the drawing: DrawStar tests for the ending "-0" and for the word "half", so
    /// a renamed star may change its look.
    /// </summary>
    static readonly string[] Stars = ["star", "star-half", "star-0", "star-half-0"];

    public static void Build()
    {
        // Each atlas is registered only if it is not found yet, so every layout can call Build
        // without drawing the icons again.
        if (SpriteAtlas.FindAtlas(Atlas) == null)
            SpriteAtlas.Register(SpriteAtlas.Pack(Atlas, Categories.Append(Plus).Select(n => (n, Draw(n))).ToList(), PixelsPerUnit));
        if (SpriteAtlas.FindAtlas(StarAtlas) == null)
            SpriteAtlas.Register(SpriteAtlas.Pack(StarAtlas, Stars.Select(n => (n, DrawStar(n))).ToList(), PixelsPerUnit));
    }

    /// <summary>The icon of a category's items (the consumables' for any other number).</summary>
    public static Sprite? CategorySprite(int category) =>
        SpriteAtlas.FindSprite(Atlas, Categories[Math.Clamp(category, 0, Categories.Length - 1)]);

    /// <summary>The category of an item's kind, for its fallback picture.</summary>
    public static int CategoryOf(Item item) => item switch
    {
        ItemBow => 0,
        ItemQuiver => 1,
        ItemString => 2,
        ItemScope => ShopItems.ScopeCategory,
        ItemArrow => ShopItems.ArrowCategory,
        ItemCharacter => 5,
        _ => ShopItems.ConsumablesCategory,
    };

    static Texture DrawStar(string name)
    {
        var p = new ShapePainter(StarPixels);
        float s = StarPixels;
        var c = new Vector2(s / 2);
        bool pale = name.EndsWith("-0", StringComparison.Ordinal);
        var (edge, fill) = pale ? (Theme.InkMuted, Theme.Steel) : (Theme.CoinDark, Theme.Coin);
        // The larger star in the edge colour goes down first; the smaller one painted over it
        // leaves a rim showing.
        p.Polygon(Star(c, s * 0.48f, s * 0.2f), edge);
        p.Polygon(Star(c, s * 0.40f, s * 0.165f), fill);
        // The half star is the fill star with every point left of the centre moved onto the centre
        // line, which leaves its right half. Painted in the surface colour, it covers the fill
        // there but keeps the rim, so the half looks empty only on that background.
        if (name.Contains("half", StringComparison.Ordinal))
            p.Polygon(Star(c, s * 0.40f, s * 0.165f).Select(v => v with { X = Math.Max(v.X, c.X) }).ToArray(), Theme.Surface);
        return p.ToTexture(StarAtlas + "/" + name);
    }

    /// <summary>
    /// Shapes are painted in order, later ones on top. A name without a case yields a texture with
    /// nothing drawn on it.
    /// </summary>
    static Texture Draw(string name)
    {
        var p = new ShapePainter(Pixels);
        float s = Pixels;
        // Maps fractions of the icon to pixels, so P(0.5f, 0.5f) is (96, 96). Lengths and widths
        // are scaled by s separately.
        Vector2 P(float x, float y) => new(x * s, y * s);
        switch (name)
        {
            case "cat-bow":
                // The arc's ends lie at x = 0.12 + 0.52 * cos 62° = 0.36 and y = 0.5 ± 0.46, which
                // is where the string on the next line runs. Change the radius or angles and the
                // string comes loose.
                p.Polyline(Arc(P(0.12f, 0.5f), s * 0.52f, -62, 62), s * 0.08f, Theme.Wood);
                p.Line(P(0.36f, 0.05f), P(0.36f, 0.95f), s * 0.02f, Theme.Ink);
                p.RoundRect(P(0.56f, 0.42f), P(0.68f, 0.58f), s * 0.03f, Theme.Ink);
                break;
            case "cat-quiver":
                p.RoundRect(P(0.3f, 0.3f), P(0.7f, 0.92f), s * 0.08f, Theme.Wood);
                p.RoundRect(P(0.3f, 0.4f), P(0.7f, 0.48f), s * 0.02f, Theme.Ink);
                foreach (var x in new[] { 0.4f, 0.5f, 0.6f })
                {
                    p.Line(P(x, 0.1f), P(x, 0.32f), s * 0.03f, Theme.Ink);
                    p.Polygon([P(x, 0.06f), P(x - 0.05f, 0.16f), P(x + 0.05f, 0.16f)], Theme.Warning);
                }
                break;
            case "cat-string":
                // A coiled string with its loop, unlike a lens with a handle.
                p.Ring(P(0.44f, 0.56f), s * 0.34f, s * 0.05f, Theme.Ink);
                p.Ring(P(0.44f, 0.56f), s * 0.24f, s * 0.05f, Theme.InkMuted);
                p.Ring(P(0.44f, 0.56f), s * 0.14f, s * 0.05f, Theme.Ink);
                p.Line(P(0.68f, 0.32f), P(0.76f, 0.24f), s * 0.04f, Theme.Ink);
                p.Ring(P(0.82f, 0.18f), s * 0.09f, s * 0.04f, Theme.Ink);
                break;
            case "cat-scope":
                p.Ring(P(0.5f, 0.5f), s * 0.34f, s * 0.07f, Theme.Ink);
                // Mostly transparent, so whatever lies behind the icon shows through the lens; the
                // cross is drawn over it.
                p.Circle(P(0.5f, 0.5f), s * 0.27f, Theme.RingBlue.WithAlpha(0.35f));
                p.Line(P(0.5f, 0.2f), P(0.5f, 0.8f), s * 0.025f, Theme.Warning);
                p.Line(P(0.2f, 0.5f), P(0.8f, 0.5f), s * 0.025f, Theme.Warning);
                break;
            case "cat-arrow":
                p.Line(P(0.16f, 0.84f), P(0.76f, 0.24f), s * 0.05f, Theme.Ink);
                p.Polygon([P(0.88f, 0.12f), P(0.64f, 0.2f), P(0.8f, 0.36f)], Theme.Steel);
                p.Polygon([P(0.14f, 0.86f), P(0.1f, 0.64f), P(0.26f, 0.74f)], Theme.Warning);
                p.Polygon([P(0.14f, 0.86f), P(0.36f, 0.9f), P(0.26f, 0.74f)], Theme.Warning);
                break;
            case "cat-character":
                p.Circle(P(0.5f, 0.3f), s * 0.16f, Theme.Wood);
                p.RoundRect(P(0.26f, 0.5f), P(0.74f, 0.94f), s * 0.16f, Theme.RingBlue);
                break;
            case "cat-consumable":
                // The wind remover: a gust crossed out.
                p.Polyline([P(0.12f, 0.36f), P(0.62f, 0.36f), P(0.72f, 0.26f)], s * 0.06f, Theme.RingBlue);
                p.Polyline([P(0.12f, 0.54f), P(0.78f, 0.54f)], s * 0.06f, Theme.RingBlue);
                p.Polyline([P(0.12f, 0.72f), P(0.56f, 0.72f), P(0.66f, 0.82f)], s * 0.06f, Theme.RingBlue);
                p.Line(P(0.18f, 0.18f), P(0.84f, 0.88f), s * 0.07f, Theme.Warning);
                break;
            case Plus:
                p.Circle(P(0.5f, 0.5f), s * 0.46f, Color.White);
                p.Line(P(0.5f, 0.24f), P(0.5f, 0.76f), s * 0.12f, Theme.Ink);
                p.Line(P(0.24f, 0.5f), P(0.76f, 0.5f), s * 0.12f, Theme.Ink);
                break;
        }
        return p.ToTexture(Atlas + "/" + name);
    }

    /// <summary>
    /// Returns steps + 1 points because both ends are included: the bow's 124 degrees in 16 steps
    /// make 17 points, 7.75 degrees apart. Zero steps would divide by zero.
    /// </summary>
    static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 16)
    {
        var points = new Vector2[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDegrees + (toDegrees - fromDegrees) * i / steps) * MathF.PI / 180;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }

    /// <summary>
    /// Five tips and five notches alternate every 36 degrees, even indexes on the outer radius and
    /// odd ones on the inner. Index 0 is at -90 degrees, a tip directly at centre.Y - outer.
    /// </summary>
    static Vector2[] Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (int i = 0; i < points.Length; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5;
            points[i] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * (i % 2 == 0 ? outer : inner);
        }
        return points;
    }
}
