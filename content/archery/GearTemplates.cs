using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Content;

/// <summary>
/// Scopes, quivers and bowstrings, built in code. A scope is a sight tube along +z (its
/// renderer on the root's first child, the lens the tube's first child), wider for more zoom;
/// a quiver is a tube along +y from its base with the fletchings of its arrows out of the top;
/// a string is a material worn by the bow's string line. Showcase copies stand alone, turned
/// to a camera at -z.
/// </summary>
public static class GearTemplates
{
    public const string ScopeFolder = "Res/Scope";
    public const string QuiverFolder = "Res/Quiver";
    public const string StringFolder = "Res/String";
    public const string ArrowFolder = "Res/Arrow";
    public const string Tube = "Tube";
    public const string Lens = "Lens";
    const string ShowcaseSuffix = "_showcase";
    const float ShowcaseYaw = 35f;
    const int ScopeSides = 10;

    /// <summary>Tube radius and length, body colour, trim colour (gold on the second tier).</summary>
    readonly record struct ScopeLook(float Radius, float Length, string Body, string Trim);

    static readonly ScopeLook[] Scopes =
    [
        new(0.016f, 0.05f, "#263238", "#90A4AE"),
        new(0.019f, 0.055f, "#263238", "#90A4AE"),
        new(0.022f, 0.06f, "#1B2631", "#2E86DE"),
        new(0.026f, 0.065f, "#1B1B1B", "#FFC107"),
        new(0.031f, 0.07f, "#1B1B1B", "#FFC107"),
    ];

    /// <summary>Quiver body, trim and fletching colours.</summary>
    readonly record struct QuiverLook(string Body, string Trim, string Fletch, string Cock);

    static readonly QuiverLook[] Quivers =
    [
        new("#8D5A35", "#5D4037", "#FF8C1A", "#F5F5F5"),
        new("#37474F", "#263238", "#2ECC71", "#F5F5F5"),
        new("#B03A2E", "#6E2C00", "#FFD23F", "#F5F5F5"),
        new("#1F3A5F", "#FFC107", "#E63946", "#F5F5F5"),
        new("#212121", "#FFC107", "#FFC107", "#E63946"),
    ];

    /// <summary>The crest band painted round each arrow item's shafts (the flying arrow is the same for all).</summary>
    static readonly string[] ArrowCrests = ["#F5F5F5", "#2ECC71", "#2E86DE", "#E63946", "#FFC107", "#8E44AD"];
    static readonly Color ArrowShaft = Color.FromHex("#263238");
    static readonly Color ArrowHead = Color.FromHex("#C9CED6");
    static readonly Color ArrowFletch = Color.FromHex("#FF8C1A");

    /// <summary>White, black, red and gold bowstrings.</summary>
    static readonly string[] Strings = ["#F5F5F5", "#222222", "#E63946", "#FFC107"];

    static readonly Color LensColour = Color.FromHex("#BFE9FF");
    const float QuiverLength = 0.55f;
    const int ArrowsShown = 5;

    public static int ScopeCount => Scopes.Length;
    public static int QuiverCount => Quivers.Length;
    public static int StringCount => Strings.Length;
    public static string ScopeId(int number) => $"scope_{number:00}";
    public static string QuiverId(int number) => $"quiver_{number:00}";
    public static string StringId(int number) => $"string_{number:00}";
    public static string ScopePath(int number) => $"{ScopeFolder}/{ScopeId(number)}";
    public static string QuiverPath(int number) => $"{QuiverFolder}/{QuiverId(number)}";
    /// <summary>A string item's material.</summary>
    public static string StringPath(int number) => $"{StringFolder}/{StringId(number)}";
    public static int ArrowCount => ArrowCrests.Length;
    public static string ArrowShowcasePath(int number) => $"{ArrowFolder}/arrow_{number:00}{ShowcaseSuffix}";
    public static string Showcase(string path) => path + ShowcaseSuffix;

    public static void Register()
    {
        for (int i = 0; i < Scopes.Length; i++)
        {
            var look = Scopes[i];
            var id = ScopeId(i + 1);
            Resources.RegisterTemplate(ScopePath(i + 1), root => BuildScope(root, id, look));
            Resources.RegisterTemplate(Showcase(ScopePath(i + 1)), root => BuildScope(Turned(root), id, look));
        }
        for (int i = 0; i < Quivers.Length; i++)
        {
            var look = Quivers[i];
            var id = QuiverId(i + 1);
            Resources.RegisterTemplate(QuiverPath(i + 1), root => BuildQuiver(root, id, look));
            Resources.RegisterTemplate(Showcase(QuiverPath(i + 1)), root => BuildQuiver(Turned(root), id, look));
        }
        for (int i = 0; i < ArrowCrests.Length; i++)
        {
            var crest = Color.FromHex(ArrowCrests[i]);
            int number = i + 1;
            Resources.RegisterTemplate(ArrowShowcasePath(number), root => BuildArrowFan(root, $"arrow_{number:00}", crest));
        }
        for (int i = 0; i < Strings.Length; i++)
        {
            var colour = Color.FromHex(Strings[i]);
            var material = new Material(colour);
            var id = StringId(i + 1);
            Resources.Register(StringPath(i + 1), () => material);
            Resources.RegisterTemplate(Showcase(StringPath(i + 1)), root => BuildStringCoil(root, id, material));
        }
    }

    static Node Turned(Node root) => new("Piece", root) { LocalRotation = Euler.ToQuaternion(0, ShowcaseYaw, 0) };

    static void BuildScope(Node root, string id, ScopeLook look)
    {
        Color body = Color.FromHex(look.Body), trim = Color.FromHex(look.Trim);
        var tube = new Node(Tube, root);
        var parts = new MeshKit.Parts($"{id}-tube");
        float half = look.Length / 2;
        // The tube flares a little toward the archer; a ring of trim at each end.
        parts.Add(MeshKit.Tube([new(0, 0, -half), new(0, 0, half)], [look.Radius * 1.1f, look.Radius], ScopeSides), Vector3.Zero, body);
        var ring = MeshKit.Tube([new(0, 0, 0), new(0, 0, 0.006f)], [look.Radius * 1.18f, look.Radius * 1.18f], ScopeSides);
        parts.Add(ring, new Vector3(0, 0, -half - 0.002f), trim);
        parts.Add(ring, new Vector3(0, 0, half - 0.004f), trim);
        // The bar that holds the sight out from the riser (toward +x, back to the scope point's bow).
        float bar = MathF.Max(-BowTemplates.ScopeAt.X - look.Radius, 0.01f);
        parts.Add(MeshKit.Box(new Vector3(bar, 0.008f, 0.012f)), new Vector3(look.Radius + bar / 2, 0, 0), body);
        parts.Add(MeshKit.Box(new Vector3(0.01f, 0.01f, -BowTemplates.ScopeAt.Z + 0.01f)), new Vector3(-BowTemplates.ScopeAt.X, 0, -BowTemplates.ScopeAt.Z / 2), body);
        MeshRenderer.Add(tube, MeshCache.Get($"{id}-tube", parts.Build), new Material(Color.White));
        var lens = new Node(Lens, tube) { LocalPosition = new Vector3(0, 0, -half - 0.0035f) };
        MeshRenderer.Add(lens, MeshCache.Get($"{id}-lens", () => MeshKit.Disc(look.Radius * 0.95f, ScopeSides)), new Material(LensColour.WithAlpha(0.6f), unlit: true));
        // A red pin at the centre of the lens.
        var pin = new Node("Pin", lens) { LocalPosition = new Vector3(0, 0, -0.0005f) };
        MeshRenderer.Add(pin, MeshCache.Get($"{id}-pin", () => MeshKit.Disc(look.Radius * 0.12f, 6)), new Material(Color.FromHex("#E63946"), unlit: true));
    }

    static void BuildQuiver(Node root, string id, QuiverLook look)
    {
        Color body = Color.FromHex(look.Body), trim = Color.FromHex(look.Trim), fletch = Color.FromHex(look.Fletch), cock = Color.FromHex(look.Cock);
        var parts = new MeshKit.Parts($"{id}-body");
        parts.Add(MeshKit.Tube([new(0, 0, 0), new(0, QuiverLength * 0.5f, 0), new(0, QuiverLength, 0)], [0.055f, 0.062f, 0.07f], 8), Vector3.Zero, body);
        var band = MeshKit.Tube([new(0, 0, 0), new(0, 0.035f, 0)], [0.074f, 0.074f], 8);
        parts.Add(band, new Vector3(0, QuiverLength - 0.04f, 0), trim);
        parts.Add(band, new Vector3(0, 0.02f, 0), trim);
        // A strap ring on the side.
        parts.Add(MeshKit.Box(new Vector3(0.02f, 0.1f, 0.03f)), new Vector3(0.07f, QuiverLength * 0.6f, 0), trim);
        // Arrow ends out of the top: a shaft, three vanes round it, the odd one in the cock colour.
        var shaft = MeshKit.Cylinder(0.005f, 0.2f, 4);
        var vane = MeshKit.Box(new Vector3(0.003f, 0.07f, 0.022f));
        for (int a = 0; a < ArrowsShown; a++)
        {
            float angle = MathF.Tau * a / ArrowsShown;
            var at = new Vector3(MathF.Cos(angle) * 0.032f, QuiverLength + 0.04f + 0.015f * (a % 2), MathF.Sin(angle) * 0.032f);
            parts.Add(shaft, at, Color.FromHex("#263238"));
            for (int v = 0; v < 3; v++)
            {
                var turn = Euler.ToQuaternion(0, v * 120 + a * 17, 0);
                var offset = Vector3.Transform(new Vector3(0, 0, 0.012f), turn);
                parts.Add(vane, at + offset + new Vector3(0, 0.045f, 0), turn, v == 0 ? cock : fletch);
            }
        }
        MeshRenderer.Add(root, MeshCache.Get($"{id}-body", parts.Build), new Material(Color.White));
    }

    /// <summary>Three arrows fanned out, heads up: dark shafts, silver heads, bright fletching, the item's crest band.</summary>
    static void BuildArrowFan(Node root, string id, Color crest)
    {
        const float length = 0.72f;
        var parts = new MeshKit.Parts($"{id}-fan");
        var shaft = MeshKit.Cylinder(0.006f, length, 6);
        var head = MeshKit.Cone(0.013f, 0.06f, 6);
        var band = MeshKit.Cylinder(0.0075f, 0.05f, 6);
        var vane = MeshKit.Box(new Vector3(0.003f, 0.11f, 0.035f));
        for (int a = -1; a <= 1; a++)
        {
            var tilt = Euler.ToQuaternion(0, 0, a * 12f);
            Vector3 Along(float y) => Vector3.Transform(new Vector3(0, y, 0), tilt);
            parts.Add(shaft, Along(length / 2), tilt, ArrowShaft);
            parts.Add(head, Along(length + 0.03f), tilt, ArrowHead);
            parts.Add(band, Along(0.16f), tilt, crest);
            for (int v = 0; v < 3; v++)
            {
                var turn = tilt * Euler.ToQuaternion(0, v * 120, 0);
                parts.Add(vane, Along(0.07f) + Vector3.Transform(new Vector3(0, 0, 0.02f), turn), turn, v == 0 ? Color.White : ArrowFletch);
            }
        }
        var fan = new Node("Fan", root) { LocalRotation = Euler.ToQuaternion(0, ShowcaseYaw, 0) };
        MeshRenderer.Add(fan, MeshCache.Get($"{id}-fan", parts.Build), new Material(Color.White));
    }

    /// <summary>The string alone: a coil of it with its two served loops.</summary>
    static void BuildStringCoil(Node root, string id, Material material)
    {
        const int points = 24;
        const float radius = 0.12f;
        var path = new List<Vector3>();
        for (int i = 0; i <= points; i++)
        {
            float a = MathF.Tau * 1.1f * i / points;
            path.Add(new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, 0.004f * i));
        }
        var coil = MeshCache.Get($"{id}-coil", () => MeshKit.Tube(path, Enumerable.Repeat(0.005f, path.Count).ToArray(), 4, name: $"{id}-coil"));
        var node = new Node("Coil", root) { LocalRotation = Euler.ToQuaternion(-25, ShowcaseYaw, 0) };
        MeshRenderer.Add(node, coil, material);
    }
}
