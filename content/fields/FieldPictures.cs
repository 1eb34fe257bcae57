/*
 * Registers a sprite loader for each field name and paints the pictures only when one is
 * requested. Register must run before a picture is looked up by its PicturePath. The first request
 * makes Sprites draw every field with Draw, pack the textures into one atlas and register it;
 * later requests find that atlas and draw nothing. Draw paints from back to front, so the order of
 * its calls decides what stays visible.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace Content;

/// <summary>
/// A small picture of each field for the selection screens ("Res/Field/&lt;id&gt;", the fields'
/// <c>showcaseSpr</c>): its sky, its ground and what marks it (hills, water, cone trees,
/// sandstone mesas), with a target face in the middle distance; drawn the first time one is asked for.
/// </summary>
public static class FieldPictures
{
    public const string Atlas = "fields";
    public const string Folder = "Res/Field";
    /// <summary>Drawn side of a picture (shown at up to about 120 px).</summary>
    public const int Pixels = 256;

    static readonly Color Sky = Color.FromHex("#8FD3FF");
    static readonly Color SkyHigh = Color.FromHex("#2E86DE");
    static readonly Color Grass = Color.FromHex("#5DA34A");
    static readonly Color GrassDark = Color.FromHex("#4B8A3C");
    static readonly Color Hill = Color.FromHex("#7CC06A");
    static readonly Color Water = Color.FromHex("#3D8FC4");
    static readonly Color Pine = Color.FromHex("#2E7D32");
    static readonly Color Sandstone = Color.FromHex("#C96F3B");
    static readonly Color SandstoneLight = Color.FromHex("#E0A36B");
    static readonly Color WarmSky = Color.FromHex("#FFC48A");

    public static string PicturePath(string fieldId) => Folder + "/" + fieldId;

    public static void Register()
    {
        foreach (var id in FieldScenes.Names)
        {
            string name = id;
            // Only the loader is stored here; no painting happens until it is called.
            Resources.Register(PicturePath(name), () => Sprites().Get(name));
        }
    }

    static SpriteAtlas Sprites()
    {
        if (SpriteAtlas.FindAtlas(Atlas) is { } built) return built;
        // Each sprite is packed under its field id, the same name the loaders pass to Get.
        var atlas = SpriteAtlas.Pack(Atlas, FieldScenes.Names.Select(id => (id, Draw(id))).ToList(), IconAtlas.PixelsPerUnit);
        SpriteAtlas.Register(atlas);
        return atlas;
    }

    static Texture Draw(string id)
    {
        var p = new ShapePainter(Pixels);
        float s = Pixels;
        // Takes fractions of the picture, with y running down from the top; radii are not points,
        // so they are multiplied by s separately.
        Vector2 P(float x, float y) => new(x * s, y * s);
        bool canyon = id == FieldScenes.Canyon;
        p.RoundRect(P(0, 0), P(1, 0.62f), 0, canyon ? WarmSky : Sky);
        p.RoundRect(P(0, 0), P(1, 0.16f), 0, (canyon ? Sandstone : SkyHigh).WithAlpha(0.45f));
        switch (id)
        {
            case FieldScenes.Lake:
                // The circle's top is at 0.72 - 0.3 = 0.42; the water from 0.5 and the ground from
                // 0.62 cover the rest, leaving a low hill.
                p.Circle(P(0.25f, 0.72f), s * 0.3f, Hill);
                p.Circle(P(0.8f, 0.76f), s * 0.32f, Hill);
                p.RoundRect(P(0, 0.5f), P(1, 0.62f), 0, Water);
                break;
            case FieldScenes.Forest:
                // The x * 7 % 1 term varies the tree tops without randomness: x = 0.4 gives 0.8,
                // so a top at 0.324, while x = 0.6 gives about 0.276.
                foreach (var x in new[] { 0.08f, 0.24f, 0.4f, 0.6f, 0.76f, 0.92f })
                    p.Polygon([P(x, 0.26f + (x * 7 % 1) * 0.08f), P(x - 0.1f, 0.62f), P(x + 0.1f, 0.62f)], Pine);
                break;
            case FieldScenes.Canyon:
                p.Polygon([P(0, 0.3f), P(0.3f, 0.3f), P(0.36f, 0.62f), P(0, 0.62f)], Sandstone);
                p.Polygon([P(0.62f, 0.22f), P(0.94f, 0.22f), P(1, 0.62f), P(0.56f, 0.62f)], Sandstone);
                p.RoundRect(P(0.62f, 0.22f), P(0.94f, 0.27f), 0, SandstoneLight);
                break;
            // Any other field id, including a newly added one, gets plain hills on grass.
            default:
                p.Circle(P(0.2f, 0.78f), s * 0.34f, Hill);
                p.Circle(P(0.75f, 0.8f), s * 0.36f, Hill);
                break;
        }
        var ground = canyon ? Theme.Soil : Grass;
        // Must follow the scenery, as it hides the parts of the hill circles below the horizon at
        // 0.62.
        p.RoundRect(P(0, 0.62f), P(1, 1), 0, ground);
        // Stripes every ten metres, so the distance reads as on the field.
        foreach (var (top, bottom) in new[] { (0.66f, 0.7f), (0.76f, 0.83f), (0.9f, 1f) })
            p.RoundRect(P(0, top), P(1, bottom), 0, canyon ? Theme.SoilDark : GrassDark);
        var face = P(0.5f, 0.58f);
        // Painted before the face, which reaches down to 0.68, so only the foot of the post shows.
        p.RoundRect(P(0.49f, 0.58f), P(0.51f, 0.7f), 0, Theme.Wood);
        // Largest ring first: each smaller disc covers the middle of the one before, leaving a
        // band 0.02 wide, about 5 pixels.
        foreach (var (radius, colour) in new[] { (0.1f, Theme.RingWhite), (0.08f, Theme.RingBlack), (0.06f, Theme.RingBlue), (0.04f, Theme.RingRed), (0.02f, Theme.RingGold) })
            p.Circle(face, s * radius, colour);
        return p.ToTexture(id);
    }
}
