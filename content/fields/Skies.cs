using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The skies of the fields, each a gradient with clouds and a sun glow painted in code into a
/// panorama, with the sunlight that goes with it; filed in the object dictionary by name, in
/// index order, together with "transMat", the see-through material (white at 35 %).
/// </summary>
public static class Skies
{
    public const string Folder = "Res/Sky";
    public const string ProviderPath = ObjectDictionary.Folder + "/FieldObjects";
    public const string TransMatName = "transMat";
    public const string TransMatPath = "Res/Material/transMat";
    public const float TransAlpha = 0.35f;
    const int Width = 512;
    const int Height = 256;
    /// <summary>Noise cells round the horizon; a whole number so the picture wraps without a seam.</summary>
    const int CloudCells = 16;

    /// <summary>
    /// A sky's look: gradient, cloud cover (0 clear to 1 closed) and stretch (wisps are long),
    /// cloud lit and shaded colours, the sun's light (direction it travels, colour) and ambient,
    /// and the glow round the sun.
    /// </summary>
    readonly record struct Look(
        string Name, string Horizon, string Zenith, float Cover, float Stretch, string CloudLit, string CloudShade,
        Vector3 SunTravel, string Sun, string Ambient, string Glow, float GlowStrength);

    static readonly Vector3 BehindLeft = new(0.45f, -0.75f, 0.5f);
    static readonly Vector3 LowLeft = new(0.8f, -0.32f, 0.5f);
    static readonly Vector3 LowRight = new(-0.8f, -0.3f, 0.5f);
    static readonly Vector3 High = new(0.25f, -0.92f, 0.3f);

    static readonly Look[] Looks =
    [
        new("sky-clear-day", "#8FD3FF", "#2E86DE", 0f, 1f, "#FFFFFF", "#D6E4EE", BehindLeft, "#BFB8A6", "#737A8C", "#FFFFFF", 0.25f),
        new("sky-thin-clouds", "#9CD6FA", "#3A8CDB", 0.32f, 3.5f, "#FFFFFF", "#DCE8F2", BehindLeft, "#B8B2A2", "#767E8E", "#FFFFFF", 0.2f),
        new("sky-heavy-clouds", "#A9C9DE", "#4F7FA8", 0.62f, 1.3f, "#F4F6F8", "#8F9DAA", BehindLeft, "#9E9C94", "#7A8290", "#FFFFFF", 0.1f),
        new("sky-morning", "#FFE3BD", "#6AAFE6", 0.14f, 2f, "#FFF3E0", "#E9C4B0", LowRight, "#D8BC98", "#7C8296", "#FFE0A8", 0.5f),
        new("sky-late-afternoon", "#FFD69C", "#3F8FD8", 0.18f, 2f, "#FFF1D6", "#E2B98C", LowLeft, "#E0B57E", "#7A7688", "#FFD08A", 0.55f),
        new("sky-sunset", "#FF9A5C", "#3C3F8E", 0.26f, 2.5f, "#FFC2A0", "#B0607A", LowLeft, "#E89A64", "#6A5E7E", "#FF8040", 0.8f),
        new("sky-overcast", "#CBD3D8", "#A2ABB2", 0.95f, 1.2f, "#DDE2E6", "#A7B0B8", High, "#8E8E8A", "#8C939C", "#FFFFFF", 0f),
        new("sky-hazy", "#E4EEF2", "#84B6D6", 0.08f, 2f, "#FFFFFF", "#E0E8EE", BehindLeft, "#B0ACA0", "#858C98", "#FFFFF0", 0.35f),
        new("sky-high-noon", "#A9E1FF", "#1766C2", 0.05f, 1.5f, "#FFFFFF", "#D8E6F0", High, "#C8C2B0", "#6E7686", "#FFFFFF", 0.2f),
        new("sky-dusk", "#F3A27C", "#2D2B5C", 0.1f, 3f, "#E8A8A0", "#6E5A7E", LowLeft, "#A8806A", "#5C5A78", "#FF9A60", 0.6f),
        new("sky-broken-clouds", "#9ED5F6", "#2B7CC9", 0.46f, 1.1f, "#FFFFFF", "#B8C8D6", BehindLeft, "#BCB5A3", "#747C8C", "#FFFFFF", 0.2f),
    ];

    static readonly Dictionary<string, Sky> painted = new(StringComparer.Ordinal);
    /// <summary>
    /// The panoramas by sky name, kept across boots: painting one takes a noticeable moment and
    /// depends on nothing but its look, so every world after the first reuses it.
    /// </summary>
    static readonly Dictionary<string, Texture> panoramas = new(StringComparer.Ordinal);

    /// <summary>The sky names in index order (a field's sky number is an index into them).</summary>
    public static IReadOnlyList<string> Names { get; } = Looks.Select(l => l.Name).ToArray();

    public static int Count => Looks.Length;

    public static string Path(string name) => $"{Folder}/{name}";

    public static void Register()
    {
        painted.Clear();
        foreach (var look in Looks) Resources.Register(Path(look.Name), () => Get(look.Name));
        Resources.Register(TransMatPath, () => new Material(Color.White.WithAlpha(TransAlpha)) { DoubleSided = true });
        var entries = Looks.Select(l => new ObjData { name = l.Name, obj = new AssetRef(Path(l.Name)) }).ToList();
        entries.Add(new ObjData { name = TransMatName, obj = new AssetRef(TransMatPath) });
        Resources.Register(ProviderPath, () => new ObjProvider { ObjList = entries.ToArray() });
        SkyProvider.LightForSky = ApplyLight;
    }

    /// <summary>The sky of that name, painted on first use.</summary>
    public static Sky Get(string name)
    {
        if (painted.TryGetValue(name, out var sky)) return sky;
        var look = Looks.FirstOrDefault(l => l.Name == name);
        if (look.Name == null) throw new ArgumentException($"No sky is named '{name}'.", nameof(name));
        Texture? panorama;
        lock (panoramas)
            if (!panoramas.TryGetValue(name, out panorama)) panoramas[name] = panorama = Paint(look);
        sky = new Sky(Color.FromHex(look.Horizon), Color.FromHex(look.Zenith), panorama);
        painted[name] = sky;
        return sky;
    }

    /// <summary>The sky at a sky number, wrapping past the end.</summary>
    public static Sky At(int index) => Get(Names[((index % Count) + Count) % Count]);

    /// <summary>Makes the sky at the index the scene's, with its sunlight.</summary>
    public static void Apply(int index)
    {
        Lighting.Sky = At(index);
        Light(Looks[((index % Count) + Count) % Count]);
    }

    /// <summary>The sunlight and ambient of the sky of that name; nothing for a name it does not paint.</summary>
    public static void ApplyLight(string name)
    {
        var look = Looks.FirstOrDefault(l => l.Name == name);
        if (look.Name != null) Light(look);
    }

    static void Light(Look look)
    {
        Lighting.SunDirection = Vector3.Normalize(look.SunTravel);
        Lighting.SunColor = Color.FromHex(look.Sun);
        Lighting.Ambient = Color.FromHex(look.Ambient);
    }

    static Texture Paint(Look look)
    {
        Color horizon = Color.FromHex(look.Horizon), zenith = Color.FromHex(look.Zenith);
        Color lit = Color.FromHex(look.CloudLit), shade = Color.FromHex(look.CloudShade), glow = Color.FromHex(look.Glow);
        var toSun = -Vector3.Normalize(look.SunTravel);
        var px = new byte[Width * Height * 4];
        int seed = look.Name.Aggregate(17, (h, c) => h * 31 + c);
        // Rows paint on their own: the cores share them.
        Parallel.For(0, Height, y =>
        {
            float v = (y + 0.5f) / Height;
            float elevation = (0.5f - v) * MathF.PI;
            float up = MathF.Max(elevation, 0) / (MathF.PI / 2);
            var sky = Color.Lerp(horizon, zenith, MathF.Pow(up, 0.55f));
            if (elevation < 0) sky = Color.Lerp(horizon, horizon * new Color(0.8f, 0.8f, 0.8f), MathF.Min(-elevation * 3, 1));
            for (int x = 0; x < Width; x++)
            {
                float u = (x + 0.5f) / Width;
                float yaw = (u - 0.5f) * MathF.Tau;
                var dir = new Vector3(MathF.Sin(yaw) * MathF.Cos(elevation), MathF.Sin(elevation), MathF.Cos(yaw) * MathF.Cos(elevation));
                var c = sky;
                float sun = MathF.Max(Vector3.Dot(dir, toSun), 0);
                c = Color.Lerp(c, glow, look.GlowStrength * MathF.Pow(sun, 12));
                if (look.Cover > 0 && elevation > 0)
                {
                    // Clouds thin out toward the zenith (where the panorama pinches) and sit above a clear band at the horizon.
                    float n = Fbm(u * CloudCells, v * CloudCells * 0.5f * look.Stretch, seed);
                    float threshold = 1 - look.Cover;
                    float density = Math.Clamp((n - threshold) / 0.18f, 0, 1) * Math.Clamp(elevation * 8, 0, 1) * (1 - up * up * 0.8f);
                    float light = Math.Clamp(0.5f + (n - 0.5f) * 1.6f + sun * 0.3f, 0, 1);
                    c = Color.Lerp(c, Color.Lerp(shade, lit, light), density);
                }
                var (r, g, b, _) = c.ToBytes();
                int i = (y * Width + x) * 4;
                px[i] = r;
                px[i + 1] = g;
                px[i + 2] = b;
                px[i + 3] = 255;
            }
        });
        return new Texture(look.Name, Width, Height, px);
    }

    /// <summary>Four octaves of value noise in 0-1, wrapping every <see cref="CloudCells"/> across.</summary>
    static float Fbm(float x, float y, int seed)
    {
        float sum = 0, amp = 0.5f, norm = 0;
        int period = CloudCells;
        for (int o = 0; o < 4; o++)
        {
            sum += amp * ValueNoise(x, y, period, seed + o * 101);
            norm += amp;
            x *= 2;
            y *= 2;
            period *= 2;
            amp *= 0.5f;
        }
        return sum / norm;
    }

    static float ValueNoise(float x, float y, int period, int seed)
    {
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(x0, y0, period, seed), b = Hash(x0 + 1, y0, period, seed);
        float c = Hash(x0, y0 + 1, period, seed), d = Hash(x0 + 1, y0 + 1, period, seed);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    static float Hash(int x, int y, int period, int seed)
    {
        x = ((x % period) + period) % period;
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
