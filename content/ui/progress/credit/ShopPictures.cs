/*
 * Draws the shop pictures with ShapePainter and packs them into sprite atlases. Build registers
 * the two small atlases and needs the common icon atlas registered first for "point"; PaintAhead
 * may start the shop icons' painting before it. Register only ties each showcase path to a loader,
 * and the first load draws and registers the whole showcase atlas, which later loads reuse. The
 * colour tables drive the showcase: their lengths decide which item ids exist, and the number in
 * an id picks the entry.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content;

/// <summary>
/// The shops' pictures, drawn from shapes: the sprite asset "point" (coin and bucks, for offers
/// that inline them), the atlas "shop" (gift, no-ads and wind-remover icons), and one showcase
/// picture per catalogue item ("Res/Showcase/&lt;id&gt;", the items' <c>showcaseSpr</c>) in the
/// colours of the item's model, drawn the first time one is asked for.
/// </summary>
public static class ShopPictures
{
    /// <summary>
    /// Taken from PackageOffer, so the offers' inline sprites and this atlas share one name.
    /// </summary>
    public const string PointAtlas = ZelPackage.Archery.Yol.PackageOffer.SpriteAsset;
    public const string ShopAtlas = "shop";
    public const string ShowcaseAtlas = "showcase";
    public const string ShowcaseFolder = "Res/Showcase";
    public const string Gift = "gift";
    public const string NoAds = "noAds";
    public const string WindRemover = "windRemover";
    /// <summary>Drawn side of a showcase picture (shown up to 300 px, so about twice that would be wasted on the software renderer).</summary>
    public const int ShowcasePixels = 256;

    /// <summary>
    /// Each name needs a case in DrawIcon, which throws for any other.
    /// </summary>
    static readonly string[] ShopNames = [Gift, NoAds, WindRemover];

    // The models' colours (content/archery), one entry per item of the kind in id order.
    static readonly (string wood, string grip, int gold)[] Bows =
    [
        ("#9C6B3C", "#5D4037", 0), ("#87572F", "#4E342E", 0), ("#744626", "#3E2723", 0), ("#633A20", "#263238", 0),
        ("#52301B", "#1B1B1B", 1), ("#3F2414", "#1B1B1B", 1), ("#2B1A10", "#111111", 2),
    ];
    /// <summary>
    /// This and the other colour tables must stay above ShowcaseIds: static fields are initialised
    /// in textual order, and ShowcaseIds reads their lengths.
    /// </summary>
    static readonly string[] ArrowCrests = ["#F5F5F5", "#2ECC71", "#2E86DE", "#E63946", "#FFC107", "#8E44AD"];
    static readonly string[] Strings = ["#F5F5F5", "#222222", "#E63946", "#FFC107"];
    static readonly (string body, string trim)[] Scopes =
        [("#263238", "#90A4AE"), ("#263238", "#90A4AE"), ("#1B2631", "#2E86DE"), ("#1B1B1B", "#FFC107"), ("#1B1B1B", "#FFC107")];
    /// <summary>
    /// Adding an entry here adds the next quiver id to ShowcaseIds, and with it a path and a
    /// picture.
    /// </summary>
    static readonly (string body, string trim, string fletch)[] Quivers =
        [("#8D5A35", "#5D4037", "#FF8C1A"), ("#37474F", "#263238", "#2ECC71"), ("#B03A2E", "#6E2C00", "#FFD23F"), ("#1F3A5F", "#FFC107", "#E63946"), ("#212121", "#FFC107", "#FFC107")];
    static readonly (string shirt, string trousers, string skin, string hair, string mark)[] Characters =
    [
        ("#2E86DE", "#37474F", "#F2C7A5", "#5D4037", "#E63946"), ("#2ECC71", "#4E342E", "#E0AC82", "#212121", "#27AE60"),
        ("#FF8C1A", "#263238", "#C68642", "#3E2723", "#E53935"), ("#8E44AD", "#1B2631", "#F5D0B5", "#F4D03F", "#FF4081"),
    ];
    static readonly Color Shaft = Color.FromHex("#263238");
    static readonly Color Fletch = Color.FromHex("#FF8C1A");
    static readonly Color Lens = Color.FromHex("#BFE9FF");

    /// <summary>Every showcase picture's item id; the order of the atlas.</summary>
    static readonly string[] ShowcaseIds =
    [
        .. Ids("arrow", ArrowCrests.Length), .. Ids("bow", Bows.Length), .. Ids("character", Characters.Length),
        .. Ids("quiver", Quivers.Length), .. Ids("scope", Scopes.Length), .. Ids("string", Strings.Length),
    ];

    /// <summary>
    /// Numbers start at 1 with two digits: ("bow", 7) gives bow_01 to bow_07. DrawShowcase parses
    /// this form back.
    /// </summary>
    static IEnumerable<string> Ids(string kind, int n) =>
        Enumerable.Range(1, n).Select(i => kind + "_" + i.ToString("00", System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>
    /// Used both to register and to load, so the two sides can't drift apart.
    /// </summary>
    public static string ShowcasePath(string itemId) => ShowcaseFolder + "/" + itemId;

    public static IReadOnlyList<string> ShowcaseItems => ShowcaseIds;

    public static void Register()
    {
        foreach (var id in ShowcaseIds)
        {
            string name = id;
            // Only the loader is stored, so nothing is drawn during registration.
            Resources.Register(ShowcasePath(name), () => ShowcaseSprites().Get(name));
        }
    }

    /// <summary>Builds the small atlases once: the "point" sprite asset and the shop icons.</summary>
    public static void Build()
    {
        // With the icon atlas not yet registered this part is skipped, and a later call can still
        // make it.
        if (SpriteAtlas.FindAtlas(PointAtlas) == null && SpriteAtlas.FindAtlas(IconAtlas.Name) is { } icons)
        {
            // Shares the icon atlas's texture, so the sprites added from it stay valid and no
            // pixels are copied here.
            var point = new SpriteAtlas(PointAtlas, icons.Texture);
            foreach (var name in new[] { ZelPackage.Archery.Yol.PackageOffer.CoinSprite, ZelPackage.Archery.Yol.PackageOffer.BucksSprite })
                if (icons.Find(name) is { } sprite) point.Add(sprite);
            SpriteAtlas.Register(point);
        }
        // The check lets Build run again without registering the shop atlas twice.
        if (SpriteAtlas.FindAtlas(ShopAtlas) == null) SpriteAtlas.Register(painted.Take());
    }

    /// <summary>
    /// Each drawing has its own painter, so the icons can be painted in parallel; AsOrdered keeps
    /// them in the order of ShopNames.
    /// </summary>
    static readonly Ahead<SpriteAtlas> painted = new(() =>
        SpriteAtlas.Pack(ShopAtlas, ShopNames.AsParallel().AsOrdered().Select(n => (n, DrawIcon(n))).ToList(), IconAtlas.PixelsPerUnit));

    /// <summary>Paints the shop icons on other cores now, for <see cref="Build"/> to take.</summary>
    public static void PaintAhead() => painted.Start();

    static SpriteAtlas ShowcaseSprites()
    {
        // Every path's loader comes through here; once the atlas is registered they only look up
        // their sprite.
        if (SpriteAtlas.FindAtlas(ShowcaseAtlas) is { } built) return built;
        // One request pays for all 31 pictures, painted in parallel and kept in the order of
        // ShowcaseIds.
        var atlas = SpriteAtlas.Pack(ShowcaseAtlas, ShowcaseIds.AsParallel().AsOrdered().Select(id => (id, DrawShowcase(id))).ToList(), IconAtlas.PixelsPerUnit);
        SpriteAtlas.Register(atlas);
        return atlas;
    }

    static Texture DrawIcon(string name)
    {
        int pixels = IconAtlas.Pixels;
        var p = new ShapePainter(pixels);
        float s = pixels;
        // Shapes are given as fractions of the side, with y pointing down, so the drawings scale
        // with the pixel size.
        Vector2 P(float x, float y) => new(x * s, y * s);
        switch (name)
        {
            case Gift:
                p.RoundRect(P(0.1f, 0.4f), P(0.9f, 0.92f), s * 0.06f, Theme.Primary);
                p.RoundRect(P(0.06f, 0.28f), P(0.94f, 0.44f), s * 0.05f, Theme.PrimaryDark);
                // Painted after the box and the lid so the ribbon runs over both, from the lid's
                // top to the box's bottom.
                p.RoundRect(P(0.44f, 0.28f), P(0.56f, 0.92f), 0, Theme.Coin);
                p.Ring(P(0.38f, 0.2f), s * 0.1f, s * 0.06f, Theme.Coin);
                p.Ring(P(0.62f, 0.2f), s * 0.1f, s * 0.06f, Theme.Coin);
                break;
            case NoAds:
                p.RoundRect(P(0.1f, 0.22f), P(0.9f, 0.78f), s * 0.1f, Theme.InkMuted);
                // Inset by 0.08 on each side, which leaves the darker rectangle showing as a
                // frame.
                p.RoundRect(P(0.18f, 0.3f), P(0.82f, 0.7f), s * 0.06f, Theme.Surface);
                p.Ring(P(0.5f, 0.5f), s * 0.38f, s * 0.09f, Theme.Warning);
                // Each end lies 0.26 * sqrt(2), about 0.37, from the centre, so the bar meets the
                // ring of radius 0.38.
                p.Line(P(0.24f, 0.24f), P(0.76f, 0.76f), s * 0.09f, Theme.Warning);
                break;
            case WindRemover:
                p.Circle(P(0.5f, 0.5f), s * 0.46f, Theme.RingBlue);
                p.Polyline([P(0.2f, 0.36f), P(0.62f, 0.36f), P(0.72f, 0.26f)], s * 0.07f, Color.White);
                p.Line(P(0.2f, 0.52f), P(0.8f, 0.52f), s * 0.07f, Color.White);
                p.Polyline([P(0.2f, 0.68f), P(0.58f, 0.68f), P(0.66f, 0.76f)], s * 0.07f, Color.White);
                // Drawn last so that the stroke crosses the wind lines.
                p.Line(P(0.22f, 0.22f), P(0.78f, 0.82f), s * 0.08f, Theme.Warning);
                break;
            default:
                // Reached when a name in ShopNames has no case; PLINQ passes it on wrapped in an
                // AggregateException.
                throw new ArgumentException($"No drawing for the shop icon '{name}'.", nameof(name));
        }
        return p.ToTexture(name);
    }

    static Texture DrawShowcase(string id)
    {
        var p = new ShapePainter(ShowcasePixels);
        float s = ShowcasePixels;
        Vector2 P(float x, float y) => new(x * s, y * s);
        string kind = id[..id.IndexOf('_')];
        // Splits the id at the underscore and turns its number into a table index: "bow_03" gives
        // kind "bow" and i = 2.
        int i = int.Parse(id[(id.IndexOf('_') + 1)..], System.Globalization.CultureInfo.InvariantCulture) - 1;
        // A soft floor shadow under every item, so the picture sits on the showcase.
        p.RoundRect(P(0.2f, 0.86f), P(0.8f, 0.94f), s * 0.04f, Color.Black.WithAlpha(0.18f));
        switch (kind)
        {
            case "bow":
                var (wood, grip, gold) = Bows[i];
                // The arc bulges right from about (0.40, 0.13) through (0.62, 0.5) to (0.40,
                // 0.87). Its two ends also carry the bowstring and the gold tips, so they stay
                // attached if the angles change.
                var limb = Arc(P(0.2f, 0.5f), s * 0.42f, -62, 62);
                p.Line(limb[0], limb[^1], s * 0.012f, Theme.RingWhite);
                // The limb thickens with the item number, from 0.05 of the side for bow_01 to
                // 0.074 for bow_07.
                p.Polyline(limb, s * (0.05f + i * 0.004f), Color.FromHex(wood));
                // Level 1 gilds the tips; level 2 gilds the grip as well.
                if (gold >= 1)
                {
                    p.Circle(limb[0], s * 0.035f, Theme.Coin);
                    p.Circle(limb[^1], s * 0.035f, Theme.Coin);
                }
                p.RoundRect(P(0.56f, 0.42f), P(0.66f, 0.58f), s * 0.02f, gold >= 2 ? Theme.Coin : Color.FromHex(grip));
                break;
            case "arrow":
                var crest = Color.FromHex(ArrowCrests[i]);
                var tail = P(0.18f, 0.82f);
                // Along and side are perpendicular and one picture side long, so the factors below
                // are fractions of the picture measured from the tail.
                var along = Vector2.Normalize(new Vector2(1, -1)) * s;
                var side = Vector2.Normalize(new Vector2(1, 1)) * s;
                p.Line(tail, P(0.76f, 0.24f), s * 0.035f, Shaft);
                p.Line(tail + along * 0.3f, tail + along * 0.38f, s * 0.05f, crest);
                // Painted after the shaft to cover its end.
                p.Polygon([P(0.86f, 0.14f), P(0.68f, 0.2f), P(0.8f, 0.32f)], Theme.Steel);
                // The sign mirrors the vane across the shaft. The first arrow takes the Fletch
                // colour, the others their crest.
                foreach (var sign in new[] { 1f, -1f })
                    p.Polygon([tail + along * 0.03f, tail + along * 0.2f, tail + along * 0.12f + side * 0.09f * sign, tail - along * 0.02f + side * 0.09f * sign], i == 0 ? Fletch : crest);
                break;
            case "string":
                var colour = Color.FromHex(Strings[i]);
                // A near-white string gets a muted outline to stand out: #F5F5F5 sums to about
                // 2.88 and passes 2.4, while #FFC107 reaches only about 1.78. For darker strings
                // the edge is the string's own colour.
                var edge = colour.R + colour.G + colour.B > 2.4f ? Theme.InkMuted : colour;
                p.Ring(P(0.5f, 0.52f), s * 0.3f, s * 0.05f, edge);
                p.Ring(P(0.5f, 0.52f), s * 0.22f, s * 0.05f, edge);
                // Narrower rings over the wide ones, so the edge colour is left as an outline.
                p.Ring(P(0.5f, 0.52f), s * 0.3f, s * 0.03f, colour);
                p.Ring(P(0.5f, 0.52f), s * 0.22f, s * 0.03f, colour);
                p.Ring(P(0.8f, 0.24f), s * 0.07f, s * 0.03f, edge);
                break;
            case "scope":
                var (body, trim) = Scopes[i];
                // The tube grows with the item, from 0.12 to 0.18. The largest lens rim then
                // reaches 0.76 + 0.21 = 0.97, still inside the picture.
                float r = 0.12f + i * 0.015f;
                p.RoundRect(P(0.12f, 0.5f - r), P(0.72f, 0.5f + r), s * r, Color.FromHex(body));
                p.RoundRect(P(0.24f, 0.5f - r), P(0.3f, 0.5f + r), 0, Color.FromHex(trim));
                p.RoundRect(P(0.5f, 0.5f - r), P(0.56f, 0.5f + r), 0, Color.FromHex(trim));
                p.Circle(P(0.76f, 0.5f), s * (r + 0.03f), Color.FromHex(trim));
                p.Circle(P(0.76f, 0.5f), s * r, Lens);
                p.Circle(P(0.76f, 0.5f), s * 0.02f, Theme.RingRed);
                break;
            case "quiver":
                // The sections of a switch share one scope, so these names must differ from the
                // scope's body and trim.
                var (qBody, qTrim, qFletch) = Quivers[i];
                // The arrows go first: their shafts end at y 0.34, and the body painted afterwards
                // from 0.28 hides those ends.
                for (int a = 0; a < 3; a++)
                {
                    float x = 0.36f + a * 0.12f;
                    p.Line(P(x, 0.34f), P(x + 0.04f, 0.12f), s * 0.02f, Shaft);
                    p.Polygon([P(x + 0.04f, 0.08f), P(x - 0.02f, 0.2f), P(x + 0.09f, 0.2f)], Color.FromHex(qFletch));
                }
                p.RoundRect(P(0.28f, 0.28f), P(0.72f, 0.86f), s * 0.08f, Color.FromHex(qBody));
                p.RoundRect(P(0.28f, 0.3f), P(0.72f, 0.38f), s * 0.03f, Color.FromHex(qTrim));
                p.RoundRect(P(0.28f, 0.74f), P(0.72f, 0.8f), s * 0.02f, Color.FromHex(qTrim));
                break;
            case "character":
                var (shirt, trousers, skin, hair, mark) = Characters[i];
                // Painted from the legs up, so the shirt overlaps the trousers between 0.66 and
                // 0.7, and the hair and its band lie over the head.
                p.RoundRect(P(0.36f, 0.66f), P(0.64f, 0.9f), s * 0.04f, Color.FromHex(trousers));
                p.RoundRect(P(0.3f, 0.38f), P(0.7f, 0.7f), s * 0.1f, Color.FromHex(shirt));
                p.Circle(P(0.5f, 0.24f), s * 0.14f, Color.FromHex(skin));
                p.RoundRect(P(0.36f, 0.08f), P(0.64f, 0.18f), s * 0.05f, Color.FromHex(hair));
                p.RoundRect(P(0.34f, 0.14f), P(0.66f, 0.19f), s * 0.02f, Color.FromHex(mark));
                break;
            default:
                // Reached when a kind is listed in ShowcaseIds without a drawing here.
                throw new ArgumentException($"No showcase drawing for '{id}'.", nameof(id));
        }
        return p.ToTexture(id);
    }

    /// <summary>Points along a circle's arc, angles in degrees from +x towards +y (down).</summary>
    static Vector2[] Arc(Vector2 centre, float radius, float fromDegrees, float toDegrees, int steps = 16)
    {
        // One point more than steps, so both ends of the arc are included.
        var points = new Vector2[steps + 1];
        for (int k = 0; k <= steps; k++)
        {
            // The bow's -62 to 62 in 16 steps moves 7.75 degrees a point, with k = 8 at 0. Steps
            // must be at least 1, as zero would divide 0 by 0 and give NaN.
            float a = (fromDegrees + (toDegrees - fromDegrees) * k / steps) * MathF.PI / 180;
            points[k] = centre + new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius;
        }
        return points;
    }
}
