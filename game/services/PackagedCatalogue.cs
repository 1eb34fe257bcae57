using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The catalogue shipped with the game, used when no catalogue host is set: the publisher's
/// (fictional) sibling games with their names and pictures. The pictures are the content's
/// (<see cref="Pictures"/>); without it, a flat rounded tile with a target face in the game's palette.
/// </summary>
public static class PackagedCatalogue
{
    public const int IconSize = 128;
    const float CornerFraction = 0.18f;

    /// <summary>Each game: its package id, its name (a title, the same in every language) and its tile's two colours.</summary>
    public static readonly (string id, string title, uint tile, uint ring)[] Games =
    [
        ("com.quorvan.skyfletch", "Sky Fletch", 0x2E86DE, 0xFFD23F),
        ("com.quorvan.stonebridge", "Stonebridge", 0x9C6B3C, 0xF5F5F5),
        ("com.quorvan.tidecaster", "Tidecaster", 0x1E9E55, 0xE63946),
        ("com.quorvan.emberfield", "Emberfield", 0xE53935, 0xFFC107),
        ("com.quorvan.lanternpath", "Lantern Path", 0x263238, 0xFF8C1A),
        ("com.quorvan.meadowrun", "Meadow Run", 0x5DA34A, 0x2E86DE),
        ("com.quorvan.frostmark", "Frostmark", 0x78909C, 0xFFFFFF),
        ("com.quorvan.reedboat", "Reed Boat", 0xC8A46A, 0x222222),
    ];

    /// <summary>Draws a packaged game's picture by its package id; null leaves the plain tile.</summary>
    public static Func<string, Texture?>? Pictures { get; set; }

    public static List<MoreGameInfo> Load() => Games.Select(g => new MoreGameInfo
    {
        appID = g.id,
        title = g.title,
        imgURL = "",
        texture = Pictures?.Invoke(g.id) ?? Icon(g.id, g.tile, g.ring),
        imgLoadComplete = true,
    }).ToList();

    /// <summary>A rounded tile of one colour with three rings of another, as RGBA pixels.</summary>
    public static Texture Icon(string name, uint tile, uint ring)
    {
        var pixels = new byte[IconSize * IconSize * 4];
        float c = IconSize / 2f, corner = IconSize * CornerFraction;
        for (int y = 0; y < IconSize; y++)
        for (int x = 0; x < IconSize; x++)
        {
            float dx = Math.Max(Math.Abs(x + 0.5f - c) - (c - corner), 0), dy = Math.Max(Math.Abs(y + 0.5f - c) - (c - corner), 0);
            if (dx * dx + dy * dy > corner * corner) continue;
            float r = MathF.Sqrt((x + 0.5f - c) * (x + 0.5f - c) + (y + 0.5f - c) * (y + 0.5f - c)) / c;
            // Rings at a third, a half and two thirds of the radius on the tile.
            bool onRing = r < 0.2f || (r > 0.4f && r < 0.5f) || (r > 0.7f && r < 0.78f);
            uint colour = onRing ? ring : tile;
            int i = (y * IconSize + x) * 4;
            pixels[i] = (byte)(colour >> 16);
            pixels[i + 1] = (byte)(colour >> 8);
            pixels[i + 2] = (byte)colour;
            pixels[i + 3] = 255;
        }
        return new Texture(name, IconSize, IconSize, pixels);
    }
}
