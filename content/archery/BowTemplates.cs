using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The bows, built in code under "Res/Bow": a riser and two curved limbs in one mesh on the
/// bow's root (origin at the grip, +y up, the string toward -z and the archer), darker wood up
/// the range, recurved tips from the third, gold trim on the second tier. The string is a line
/// tip, draw point, tip (<see cref="BowStringPose"/>): moving <see cref="StringHandPoint"/> back
/// bends it. <see cref="ScopePoint"/> holds the sight and <see cref="ArrowHeadPoint"/> is where
/// the nocked arrow's head rests.
/// </summary>
public static class BowTemplates
{
    public const string Folder = "Res/Bow";
    public const string StringHandPoint = "StringHandPoint";
    public const string ScopePoint = "ScopePoint";
    public const string ArrowHeadPoint = "ArrowHeadPoint";
    public const string String = "String";
    public const string StringLower = "StringLower";
    public const string TopTip = "TopTip";
    public const string BottomTip = "BottomTip";
    const string ShowcaseSuffix = "_showcase";
    /// <summary>Showcase bows turn their side to a camera at -z, so the curve of the limbs shows.</summary>
    const float ShowcaseYaw = 60f;
    /// <summary>How far back the showcase pulls the string, so it reads as a string.</summary>
    const float ShowcaseDraw = 0.18f;
    const float ShowcaseStringThickness = 2.5f;
    static readonly Material ShowcaseString = new(Color.FromHex("#455A64"));

    const float RiserHalf = 0.3f;
    const float LimbLength = 0.5f;
    const int LimbPoints = 7;
    const float StringThickness = 0.005f;

    /// <summary>Wood, limb back-bend, recurve at the tips, gold trim (0 none, 1 tips, 2 tips and riser).</summary>
    readonly record struct Look(string Wood, string Grip, float Bend, float Recurve, int Gold);

    static readonly Look[] Looks =
    [
        new("#9C6B3C", "#5D4037", 0.16f, 0f, 0),
        new("#87572F", "#4E342E", 0.17f, 0f, 0),
        new("#744626", "#3E2723", 0.17f, 0.05f, 0),
        new("#633A20", "#263238", 0.18f, 0.08f, 0),
        new("#52301B", "#1B1B1B", 0.18f, 0.09f, 1),
        new("#3F2414", "#1B1B1B", 0.19f, 0.1f, 1),
        new("#2B1A10", "#111111", 0.19f, 0.11f, 2),
    ];

    public static readonly Color Gold = Color.FromHex("#FFC107");
    static readonly Color Nock = Color.FromHex("#F5F5F5");
    /// <summary>The string the bow is strung with until the player's string item says otherwise.</summary>
    static readonly Material DefaultString = new(Color.FromHex("#F5F5F5"));

    /// <summary>The sight stands out to the arrow side (left) and ahead of the riser, clear of it.</summary>
    public static readonly Vector3 ScopeAt = new(-0.075f, 0.11f, 0.1f);
    static readonly Vector3 ArrowHeadAt = new(-0.022f, 0.035f, 0.04f);

    public static int Count => Looks.Length;
    public static string Id(int number) => $"bow_{number:00}";
    public static string Path(int number) => $"{Folder}/{Id(number)}";
    public static string ShowcasePath(int number) => Path(number) + ShowcaseSuffix;

    public static void Register()
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            var id = Id(i + 1);
            Resources.RegisterTemplate(Path(i + 1), root => Build(root, id, look));
            Resources.RegisterTemplate(ShowcasePath(i + 1), root =>
            {
                var bow = new Node("Bow", root) { LocalRotation = Euler.ToQuaternion(0, ShowcaseYaw, 0) };
                Build(bow, id, look);
                // A piece on its own: it never takes the player's scope or string.
                bow.GetComponent<BowOutfit>()!.followsPlayer = false;
                var hand = bow.Find(StringHandPoint)!;
                hand.LocalPosition -= new Vector3(0, 0, ShowcaseDraw);
                // Shown small on a white stage: a thicker, dark string, so it reads as one.
                var pose = bow.GetComponent<BowStringPose>()!;
                pose.thickness = ShowcaseStringThickness;
                bow.Find(String)!.GetComponent<MeshRenderer>()!.Material = ShowcaseString;
                pose.Lay();
            });
        }
    }

    /// <summary>The limb's centre line from the riser's end to the tip (the upper limb; the lower one is its mirror).</summary>
    static Vector3[] LimbPath(Look look)
    {
        var points = new Vector3[LimbPoints];
        for (int i = 0; i < LimbPoints; i++)
        {
            float t = (float)i / (LimbPoints - 1);
            float back = look.Bend * t * t;
            // A recurve turns the last third of the limb forward again, away from the archer.
            float curl = look.Recurve * MathF.Max(0, (t - 0.6f) / 0.4f) * MathF.Max(0, (t - 0.6f) / 0.4f);
            points[i] = new Vector3(0, RiserHalf - 0.02f + LimbLength * t, 0.01f - back + curl);
        }
        return points;
    }

    static void Build(Node root, string id, Look look)
    {
        var limb = LimbPath(look);
        var tip = limb[^1];
        MeshRenderer.Add(root, MeshCache.Get($"{id}-body", () => BowMesh(id, look, limb)), new Material(Color.White));

        var top = new Node(TopTip, root) { LocalPosition = tip };
        var bottom = new Node(BottomTip, root) { LocalPosition = tip * new Vector3(1, -1, 1) };
        var hand = new Node(StringHandPoint, root) { LocalPosition = new Vector3(0, 0, tip.Z) };
        new Node(ScopePoint, root) { LocalPosition = ScopeAt };
        new Node(ArrowHeadPoint, root) { LocalPosition = ArrowHeadAt };

        var segment = MeshCache.Get("bow-string", StringSegment);
        var upper = new Node(String, root);
        MeshRenderer.Add(upper, segment, DefaultString);
        var lower = new Node(StringLower, root);
        MeshRenderer.Add(lower, segment, DefaultString);
        var pose = root.AddComponent<BowStringPose>();
        pose.TopTip = top;
        pose.BottomTip = bottom;
        pose.Hand = hand;
        pose.Upper = upper;
        pose.Lower = lower;
        pose.Lay();
        var outfit = root.AddComponent<BowOutfit>();
        outfit.bowstringRenderer = upper.GetComponent<MeshRenderer>();
        outfit.stringHandPoint = hand;
        outfit.scopePoint = root.Find(ScopePoint);
        outfit.arrowHeadPoint = root.Find(ArrowHeadPoint);
    }

    /// <summary>A thin square rod from z 0 to z 1, stretched between two points of the string.</summary>
    static Mesh StringSegment() =>
        new MeshKit.Parts("bow-string").Add(MeshKit.Box(new Vector3(StringThickness, StringThickness, 1)), new Vector3(0, 0, 0.5f), Color.White).Build();

    static Mesh BowMesh(string id, Look look, Vector3[] limb)
    {
        Color wood = Color.FromHex(look.Wood), grip = Color.FromHex(look.Grip);
        var parts = new MeshKit.Parts($"{id}-body");
        // The riser thickens toward the grip and steps back a little at the window above it.
        parts.Add(MeshKit.Tube(
            [new(0, -RiserHalf, 0.01f), new(0, -0.1f, 0.03f), new(0, 0.02f, 0.035f), new(0, 0.14f, 0.02f), new(0, RiserHalf, 0.01f)],
            [0.015f, 0.02f, 0.022f, 0.017f, 0.015f], 6), Vector3.Zero, look.Gold >= 2 ? Color.FromHex("#263238") : wood);
        parts.Add(MeshKit.Tube([new(0, -0.08f, 0.032f), new(0, 0.03f, 0.036f)], [0.026f, 0.026f], 6), Vector3.Zero, grip);
        float[] radii = Enumerable.Range(0, LimbPoints).Select(i => 0.017f - 0.009f * i / (LimbPoints - 1)).ToArray();
        var limbMesh = MeshKit.Tube(limb, radii, 4);
        // Limbs are wide side to side and thin front to back.
        var flat = new Vector3(1.5f, 1, 1);
        parts.Add(limbMesh, Vector3.Zero, Quaternion.Identity, wood, flat);
        parts.Add(limbMesh, Vector3.Zero, Quaternion.Identity, wood, flat * new Vector3(1, -1, 1));
        var nock = MeshKit.Sphere(0.012f, 6, 4);
        var tip = limb[^1];
        parts.Add(nock, tip, look.Gold > 0 ? Gold : Nock);
        parts.Add(nock, tip * new Vector3(1, -1, 1), look.Gold > 0 ? Gold : Nock);
        if (look.Gold > 0)
        {
            // Gold bands where the limbs leave the riser.
            var band = MeshKit.Cylinder(0.021f, 0.025f, 6);
            parts.Add(band, limb[0], Quaternion.Identity, Gold, flat);
            parts.Add(band, limb[0] * new Vector3(1, -1, 1), Quaternion.Identity, Gold, flat);
        }
        if (look.Gold > 1)
        {
            // A gold inlay down the riser's back, toward the target.
            parts.Add(MeshKit.Box(new Vector3(0.01f, 0.4f, 0.01f)), new Vector3(0, 0.02f, 0.05f), Gold);
        }
        return parts.Build();
    }
}
