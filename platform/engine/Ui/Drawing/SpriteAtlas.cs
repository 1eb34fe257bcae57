using System.Numerics;
using Engine.Rendering;

namespace Engine.Ui;

/// <summary>
/// Sprites packed into one texture and found by name; atlases themselves are registered by
/// name so that texts can show them inline (&lt;sprite="atlas" name=sprite&gt;).
/// </summary>
public sealed class SpriteAtlas
{
    static readonly Dictionary<string, SpriteAtlas> registered = new(StringComparer.Ordinal);
    readonly Dictionary<string, Sprite> sprites = new(StringComparer.Ordinal);

    public SpriteAtlas(string name, Texture texture)
    {
        Name = name;
        Texture = texture;
    }

    public string Name { get; }
    public Texture Texture { get; }
    public IEnumerable<string> SpriteNames => sprites.Keys;

    public void Add(Sprite sprite) => sprites[sprite.Name] = sprite;

    public Sprite? Find(string name) => sprites.GetValueOrDefault(name);

    public Sprite Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"The atlas '{Name}' has no sprite '{name}'.");

    /// <summary>The atlas texts use when a sprite tag names none.</summary>
    public static string DefaultName { get; set; } = "default";

    public static void Register(SpriteAtlas atlas) => registered[atlas.Name] = atlas;

    public static bool Unregister(string name) => registered.Remove(name);

    public static SpriteAtlas? FindAtlas(string name) => registered.GetValueOrDefault(name);

    /// <summary>A sprite of a registered atlas; null when either is missing.</summary>
    public static Sprite? FindSprite(string? atlas, string sprite) => FindAtlas(atlas ?? DefaultName)?.Find(sprite);

    /// <summary>
    /// Packs pictures into one texture, row by row in order of height, with a transparent gap
    /// between them so filtering never bleeds a neighbour in.
    /// </summary>
    public static SpriteAtlas Pack(string name, IEnumerable<(string name, Texture picture)> pictures, float pixelsPerUnit = 1f, int padding = 2, int maxWidth = 2048)
    {
        var list = pictures.OrderByDescending(p => p.picture.Height).ThenBy(p => p.name, StringComparer.Ordinal).ToList();
        if (list.Count == 0) throw new ArgumentException("An atlas needs at least one picture.", nameof(pictures));
        var places = new List<(int x, int y)>();
        int x = padding, y = padding, rowHeight = 0, width = 0;
        foreach (var (_, p) in list)
        {
            if (p.Width + 2 * padding > maxWidth) throw new ArgumentException($"A picture of {p.Width} px does not fit an atlas {maxWidth} px wide.");
            if (x + p.Width + padding > maxWidth)
            {
                x = padding;
                y += rowHeight + padding;
                rowHeight = 0;
            }
            places.Add((x, y));
            x += p.Width + padding;
            width = Math.Max(width, x);
            rowHeight = Math.Max(rowHeight, p.Height);
        }
        int height = y + rowHeight + padding;
        var pixels = new byte[width * height * 4];
        for (int i = 0; i < list.Count; i++)
        {
            var p = list[i].picture;
            var src = p.Pixels;
            var (px, py) = places[i];
            for (int row = 0; row < p.Height; row++)
                src.Slice(row * p.Width * 4, p.Width * 4).CopyTo(pixels.AsSpan(((py + row) * width + px) * 4));
        }
        var atlas = new SpriteAtlas(name, new Texture(name, width, height, pixels));
        for (int i = 0; i < list.Count; i++)
        {
            var (px, py) = places[i];
            var p = list[i].picture;
            atlas.Add(new Sprite(list[i].name, atlas.Texture, new Rect(px, py, p.Width, p.Height), Vector4.Zero, pixelsPerUnit));
        }
        return atlas;
    }
}
