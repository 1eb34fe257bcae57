/*
 * Draws square pictures from circles, lines and polygons and registers them together as one sprite
 * atlas. Build goes through Ids, has Draw paint each picture on its own ShapePainter, and packs
 * the textures under their ids. Inside Draw the helpers Face, Arrow and Plus share that painter
 * and the side length s, and the switch combines them into a scene. Later shapes cover earlier
 * ones, so the order of the calls is part of each picture.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Content;

/// <summary>
/// The tips' pictures, drawn from shapes at twice their shown size into the atlas "tips" the
/// first time a tips overlay is built: one picture per tip id.
/// </summary>
public static class TipPictures
{
    public const string Atlas = "tips";
    /// <summary>Shown size of a picture (square).</summary>
    public const float Shown = 200f;
    const int Pixels = (int)(Shown * IconAtlas.PixelsPerUnit);

    /// <summary>
    /// Each id needs its own case in Draw: Build draws the whole list at once, so one id without a
    /// case throws and no atlas is registered.
    /// </summary>
    public static readonly string[] Ids = ["tip-blank", "tip-wind", "tip-obs", "tip-gls", "tip-bArrow", "tip-cArrow"];

    static readonly Color Glass = Color.FromHex("#BFE9FF").WithAlpha(0.75f);
    static readonly Color Block = Color.FromHex("#C8A46A");
    static readonly Color BlockDark = Color.FromHex("#9C7A45");

    public static void Build()
    {
        // The registered atlas itself is the mark that the work is done, so repeated calls cost
        // one lookup.
        if (SpriteAtlas.FindAtlas(Atlas) != null) return;
        SpriteAtlas.Register(SpriteAtlas.Pack(Atlas, Ids.Select(id => (id, Draw(id))).ToList(), IconAtlas.PixelsPerUnit));
    }

    static Engine.Rendering.Texture Draw(string id)
    {
        var p = new ShapePainter(Pixels);
        float s = Pixels;
        // Turns fractions of the picture into pixels, for positions and for sizes alike, with y
        // growing downwards.
        Vector2 P(float x, float y) => new(x * s, y * s);
        void Face(Vector2 c, float r)
        {
            Color[] rings = [Theme.RingWhite, Theme.RingBlack, Theme.RingBlue, Theme.RingRed, Theme.RingGold];
            // Painted from the outside in, with radii r, 0.8r, 0.6r, 0.4r and 0.2r; the other way
            // round the white disc would hide the rest.
            for (int i = 0; i < rings.Length; i++) p.Circle(c, r * (1 - i / 5f), rings[i]);
            // The white ring's edge, so the face reads on a white panel.
            p.Ring(c, r, s * 0.01f, Theme.Edge);
        }
        void Arrow(Vector2 tail, Vector2 head)
        {
            // Tail and head must differ, as a zero vector has no direction to normalise.
            var along = Vector2.Normalize(head - tail);
            var side = new Vector2(-along.Y, along.X);
            p.Line(tail, head, s * 0.03f, Theme.Ink);
            // The point reaches 0.07 of the side beyond head, so callers leave room for it.
            p.Polygon([head + along * s * 0.07f, head + side * s * 0.04f, head - side * s * 0.04f], Theme.Steel);
            // The sign mirrors one feather to the other side of the shaft.
            foreach (var sign in new[] { 1f, -1f })
                p.Polygon([tail, tail + along * s * 0.1f, tail + along * s * 0.05f + side * s * 0.05f * sign, tail - along * s * 0.02f + side * s * 0.05f * sign], Theme.Warning);
        }
        void Plus(Vector2 c)
        {
            p.Circle(c, s * 0.12f, Theme.Bucks);
            p.Line(c - new Vector2(s * 0.06f, 0), c + new Vector2(s * 0.06f, 0), s * 0.04f, Color.White);
            p.Line(c - new Vector2(0, s * 0.06f), c + new Vector2(0, s * 0.06f), s * 0.04f, Color.White);
        }
        switch (id)
        {
            case "tip-blank":
                // The row of arrows left: full slots and an empty one.
                for (int i = 0; i < 4; i++)
                {
                    var min = P(0.08f + i * 0.22f, 0.3f);
                    p.RoundRect(min, min + P(0.18f, 0.4f), s * 0.04f, i < 3 ? Theme.Primary : Theme.Surface);
                    if (i < 3) Arrow(min + P(0.09f, 0.34f), min + P(0.09f, 0.08f));
                }
                break;
            case "tip-wind":
                p.Line(P(0.22f, 0.12f), P(0.22f, 0.9f), s * 0.04f, Theme.Wood);
                p.Polygon([P(0.24f, 0.14f), P(0.62f, 0.22f), P(0.24f, 0.36f)], Theme.Warning);
                foreach (var y in new[] { 0.5f, 0.62f, 0.74f })
                    p.Line(P(0.4f, y), P(0.86f, y), s * 0.035f, Theme.RingBlue);
                break;
            case "tip-obs":
                Face(P(0.5f, 0.4f), s * 0.3f);
                p.RoundRect(P(0.3f, 0.56f), P(0.7f, 0.9f), s * 0.03f, BlockDark);
                p.RoundRect(P(0.33f, 0.59f), P(0.67f, 0.87f), s * 0.02f, Block);
                break;
            case "tip-gls":
                Face(P(0.5f, 0.5f), s * 0.32f);
                // The translucent pane comes after the face so that the face shows through it, and
                // the white glints come last.
                p.RoundRect(P(0.12f, 0.12f), P(0.88f, 0.88f), s * 0.05f, Glass);
                p.Line(P(0.24f, 0.36f), P(0.4f, 0.2f), s * 0.03f, Color.White);
                p.Line(P(0.3f, 0.5f), P(0.54f, 0.26f), s * 0.03f, Color.White);
                break;
            case "tip-bArrow":
                // Rows of three, two and one blocks from the bottom up; each row shifts right by
                // 0.1, half a block step, which centres it on the row below.
                for (int row = 0; row < 3; row++)
                    for (int col = 0; col < 3 - row; col++)
                    {
                        var min = P(0.1f + col * 0.2f + row * 0.1f, 0.7f - row * 0.2f);
                        p.RoundRect(min, min + P(0.18f, 0.18f), s * 0.02f, (row + col) % 2 == 0 ? Block : BlockDark);
                    }
                Plus(P(0.8f, 0.22f));
                break;
            case "tip-cArrow":
                Face(P(0.42f, 0.55f), s * 0.34f);
                Arrow(P(0.86f, 0.2f), P(0.45f, 0.53f));
                Plus(P(0.8f, 0.8f));
                break;
            default:
                throw new ArgumentException($"No picture for the tip '{id}'.", nameof(id));
        }
        return p.ToTexture(id);
    }
}
