using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The pictures of the packaged sibling games, drawn from shapes like the icons: each a rounded
/// tile in the game's colour with the thing it is named after (a fletched arrow, a bridge,
/// waves, a flame, a lantern, hills, a snowflake, a boat).
/// </summary>
public static class MoreGamePictures
{
    public static void Register() => PackagedCatalogue.Pictures = Draw;

    static Texture? Draw(string id)
    {
        int index = Array.FindIndex(PackagedCatalogue.Games, g => g.id == id);
        if (index < 0) return null;
        var (_, _, tileRgb, inkRgb) = PackagedCatalogue.Games[index];
        var tile = Rgb(tileRgb);
        var ink = Rgb(inkRgb);
        var p = new ShapePainter(PackagedCatalogue.IconSize);
        float s = p.Size;
        Vector2 P(float x, float y) => new(x * s, y * s);
        p.RoundRect(Vector2.Zero, new Vector2(s), s * 0.18f, tile);
        switch (index)
        {
            case 0: // an arrow across the sky, fletched
                p.Line(P(0.2f, 0.78f), P(0.78f, 0.22f), s * 0.06f, ink);
                p.Polygon([P(0.86f, 0.14f), P(0.64f, 0.2f), P(0.8f, 0.36f)], Color.White);
                p.Polygon([P(0.2f, 0.78f), P(0.32f, 0.62f), P(0.38f, 0.68f), P(0.26f, 0.84f)], ink);
                break;
            case 1: // a stone bridge over water
                p.RoundRect(P(0.1f, 0.38f), P(0.9f, 0.74f), s * 0.04f, ink);
                p.Circle(P(0.5f, 0.8f), s * 0.24f, tile);
                p.RoundRect(P(0.08f, 0.78f), P(0.92f, 0.9f), s * 0.04f, Theme.RingBlue);
                break;
            case 2: // waves
                for (int w = 0; w < 3; w++)
                    for (int k = 0; k < 3; k++)
                        p.Ring(P(0.2f + k * 0.3f, 0.34f + w * 0.2f), s * 0.13f, s * 0.05f, w == 1 ? ink : Color.White);
                break;
            case 3: // a flame
                p.Circle(P(0.5f, 0.62f), s * 0.24f, ink);
                p.Polygon([P(0.5f, 0.14f), P(0.72f, 0.56f), P(0.28f, 0.56f)], ink);
                p.Circle(P(0.5f, 0.68f), s * 0.12f, Color.White);
                break;
            case 4: // a lantern
                p.Ring(P(0.5f, 0.24f), s * 0.1f, s * 0.04f, Theme.Steel);
                p.RoundRect(P(0.32f, 0.32f), P(0.68f, 0.8f), s * 0.08f, ink);
                p.RoundRect(P(0.4f, 0.4f), P(0.6f, 0.72f), s * 0.05f, Theme.Coin);
                p.RoundRect(P(0.28f, 0.78f), P(0.72f, 0.86f), s * 0.03f, Theme.Steel);
                break;
            case 5: // hills under the sun
                p.Circle(P(0.7f, 0.3f), s * 0.12f, Theme.Coin);
                p.Circle(P(0.3f, 1.0f), s * 0.42f, ink);
                p.Circle(P(0.8f, 1.05f), s * 0.4f, Color.White.WithAlpha(0.8f));
                break;
            case 6: // a snowflake
                for (int a = 0; a < 3; a++)
                {
                    float t = a * MathF.PI / 3;
                    var d = new Vector2(MathF.Cos(t), MathF.Sin(t)) * s * 0.32f;
                    p.Line(P(0.5f, 0.5f) - d, P(0.5f, 0.5f) + d, s * 0.06f, ink);
                }
                p.Circle(P(0.5f, 0.5f), s * 0.08f, ink);
                break;
            default: // a reed boat with its sail
                p.Polygon([P(0.14f, 0.66f), P(0.86f, 0.66f), P(0.72f, 0.82f), P(0.28f, 0.82f)], ink);
                p.Line(P(0.5f, 0.2f), P(0.5f, 0.66f), s * 0.04f, ink);
                p.Polygon([P(0.54f, 0.22f), P(0.8f, 0.6f), P(0.54f, 0.6f)], Color.White);
                break;
        }
        return p.ToTexture(id);
    }

    static Color Rgb(uint rgb) => new(((rgb >> 16) & 0xFF) / 255f, ((rgb >> 8) & 0xFF) / 255f, (rgb & 0xFF) / 255f, 1f);
}
