using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content;

/// <summary>
/// The match screens' pictures in the design table's atlas ("icons"): "item-char-00", a grey
/// silhouette with a question mark for an opponent not found yet, "item-char-01" and on, each
/// character's showcase picture, and the coin piles "point-big-01" to "point-big-08", from a
/// few coins to a heap. Drawn once, by the first match screen built, not at start-up.
/// </summary>
public static class MatchPictures
{
    public const string Atlas = IconAtlas.RichTextName;
    public const int PileCount = 8;
    /// <summary>Drawn side of a portrait, shown up to 240 px.</summary>
    const int PortraitPixels = 256;
    /// <summary>Drawn side of a coin pile, shown at half (its native size).</summary>
    const int PilePixels = 240;
    static readonly Color Silhouette = Color.FromHex("#90A4AE");
    static readonly Color SilhouetteBack = Color.FromHex("#CFD8DC");

    public static string CharacterName(int number) => string.Format(CultureInfo.InvariantCulture, ZelPackage.Archery.Yol.MatchTexts.CharacterPicture, number);

    public static string PileName(int number) => string.Format(CultureInfo.InvariantCulture, ZelPackage.Archery.Yol.MatchTexts.CoinPilePicture, number);

    public static void Build()
    {
        IconAtlas.Build();
        if (SpriteAtlas.FindAtlas(Atlas) is not { } atlas || atlas.Find(CharacterName(0)) != null) return;
        atlas.Add(Sprite(CharacterName(0), DrawUnknown(CharacterName(0))));
        for (int i = 1; i <= CharacterTemplates.Count; i++)
            atlas.Add(Sprite(CharacterName(i), ShopPictures.DrawShowcase(CharacterTemplates.Id(i))));
        for (int i = 1; i <= PileCount; i++) atlas.Add(Sprite(PileName(i), DrawPile(PileName(i), i)));
    }

    static Sprite Sprite(string name, Texture picture) => new(name, picture, pixelsPerUnit: IconAtlas.PixelsPerUnit);

    /// <summary>A grey head and shoulders on a pale disc, a dark "?" over the face.</summary>
    static Texture DrawUnknown(string name)
    {
        var p = new ShapePainter(PortraitPixels);
        float s = PortraitPixels;
        Vector2 P(float x, float y) => new(x * s, y * s);
        p.Circle(P(0.5f, 0.5f), s * 0.48f, SilhouetteBack);
        p.RoundRect(P(0.22f, 0.62f), P(0.78f, 0.98f), s * 0.16f, Silhouette);
        p.Circle(P(0.5f, 0.4f), s * 0.19f, Silhouette);
        var hook = new[] { P(0.43f, 0.34f), P(0.45f, 0.29f), P(0.5f, 0.27f), P(0.55f, 0.29f), P(0.57f, 0.34f), P(0.55f, 0.39f), P(0.5f, 0.42f), P(0.5f, 0.47f) };
        p.Polyline(hook, s * 0.045f, Theme.Ink);
        p.Circle(P(0.5f, 0.53f), s * 0.028f, Theme.Ink);
        return p.ToTexture(name);
    }

    /// <summary>Pile <paramref name="number"/>: more coins, stacked higher and wider, the bigger the number.</summary>
    static Texture DrawPile(string name, int number)
    {
        var p = new ShapePainter(PilePixels);
        float s = PilePixels;
        float coin = s * 0.15f;
        int rows = Math.Min(1 + (number + 1) / 2, 5);
        int bottom = Math.Min(2 + number / 2, 6);
        p.RoundRect(new Vector2(s * 0.08f, s * 0.88f), new Vector2(s * 0.92f, s * 0.96f), s * 0.04f, Color.Black.WithAlpha(0.18f));
        for (int row = 0; row < rows; row++)
        {
            int n = Math.Max(bottom - row, 1);
            float y = s * 0.84f - row * coin * 1.05f;
            float width = n * coin * 1.45f;
            for (int k = 0; k < n; k++)
            {
                var centre = new Vector2(s / 2 - width / 2 + coin * 0.72f + k * coin * 1.45f, y);
                p.Circle(centre, coin * 0.75f, Theme.CoinDark);
                p.Circle(centre, coin * 0.6f, Theme.Coin);
                p.Ring(centre, coin * 0.42f, coin * 0.1f, Theme.CoinDark);
            }
        }
        // A shine on the top coin.
        p.Circle(new Vector2(s * 0.46f, s * 0.84f - (rows - 1) * coin * 1.05f - coin * 0.25f), coin * 0.16f, Color.White.WithAlpha(0.8f));
        return p.ToTexture(name);
    }
}
