using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// What every field shares: striped grass on a ground body whose top is y 0, a soil path,
/// distance markers every 10 m, flags on poles, a fence with a crowd behind it, and the named
/// anchors for every seat and camera. The archer stands at the origin shooting along +z.
/// Scenery of many pieces is merged into a few meshes so a field is a few dozen draw calls.
/// </summary>
public static class FieldBuilder
{
    public const float Stripe = 10f;
    public const float MarkerEnd = 70f;
    public const float GroundStart = -30f;
    public const float GroundEnd = 170f;
    public const float GroundWidth = 200f;
    const float GroundThickness = 1f;
    public const float FenceX = 11f;
    const float FenceStart = -8f;
    const float FenceEnd = 82f;
    public const float EyeHeight = 1.6f;
    /// <summary>Seat spacing along the shooting line.</summary>
    const float SeatGap = 3f;

    public const string Anchors = "Anchors";
    public const string Cameras = "Cameras";
    public const string Ground = "Ground";
    public const string GroundBody = "GroundBody";
    public const string Flag = "Flag";
    public static readonly int[] FlagDistances = [10, 30, 50];

    public static readonly Color GrassLight = Color.FromHex("#5DA34A");
    public static readonly Color GrassDark = Color.FromHex("#4B8A3C");
    public static readonly Color Soil = Color.FromHex("#C8A46A");
    public static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Color Board = Color.FromHex("#F5F5F5");
    static readonly Color Ink = Color.FromHex("#263238");
    static readonly Color Pole = Color.FromHex("#ECEFF1");
    static readonly Color FlagCloth = Color.FromHex("#FF8C1A");
    static readonly string[] CrowdShirts = ["#E63946", "#2E86DE", "#FFD23F", "#2ECC71", "#8E44AD", "#FF8C1A", "#F5F5F5", "#263238"];
    static readonly string[] CrowdSkins = ["#F2C7A5", "#E0AC82", "#C68642", "#8D5524"];
    static readonly string[] CrowdTrousers = ["#37474F", "#263238", "#4E342E", "#1F3A5F"];

    /// <summary>The anchor names of the seats, third person then first person.</summary>
    public static readonly string[] SeatAnchors =
    [
        "MarkerPlayer3rd", "MarkerPlayer1st", "MarkerFriend3rd", "MarkerFriend1st",
        "MarkerRmtPlayer3rd0", "MarkerRmtPlayer1st0", "MarkerRmtPlayer3rd1", "MarkerRmtPlayer1st1",
        "MarkerRmtPlayer3rd2", "MarkerRmtPlayer1st2",
    ];

    /// <summary>Empty camera points: the intro runs from the target to the archer, the outro turns to either side.</summary>
    public static readonly string[] CameraPoints =
        ["EventCamIntroStart", "EventCamIntroEnd", "EventCamOutro1", "EventCamOutro2", "BreakCam", "ShowcaseCam", "ShowcasePoint"];

    /// <summary>
    /// The first-person model hangs at the bow hand, ahead of and below the eye, and to the right
    /// by as much as the sight stands left of the riser, so the sight comes in front of the eye.
    /// </summary>
    public static readonly Vector3 FirstPersonOffset = new(-BowTemplates.ScopeAt.X, EyeHeight - BowTemplates.ScopeAt.Y, 0.55f);

    /// <summary>Where the showcase camera draws items, away from the field.</summary>
    public static readonly Vector3 ShowcaseAt = new(0, -40f, 0);

    /// <summary>The common field, grass reaching to <paramref name="grassEnd"/> (water or rock may take over beyond it).</summary>
    public static Node Build(string name, float grassEnd = GroundEnd, int crowdSeed = 1)
    {
        var field = new Node(name);
        BuildGround(field, grassEnd);
        BuildMarkers(field);
        BuildFlags(field);
        BuildFence(field);
        BuildCrowd(field, crowdSeed);
        BuildAnchors(field);
        return field;
    }

    static Material Painted() => new(Color.White);

    static void BuildGround(Node field, float grassEnd)
    {
        var ground = new Node(Ground, field);
        var grass = new Node("Grass", ground);
        MeshRenderer.Add(grass, MeshCache.Get($"grass-stripes-{(int)grassEnd}", () => Stripes(grassEnd)), Painted());
        var path = new Node("Path", ground) { LocalPosition = new Vector3(0, 0.01f, (MarkerEnd + 2 - 3) / 2) };
        MeshRenderer.Add(path, MeshCache.Get("soil-path", () => MeshKit.Plane(1.6f, MarkerEnd + 5)), new Material(Soil));
        var body = new Node(GroundBody, ground) { LocalPosition = new Vector3(0, -GroundThickness / 2, (GroundStart + GroundEnd) / 2) };
        body.AddComponent<BoxCollider>().Size = new Vector3(GroundWidth, GroundThickness, GroundEnd - GroundStart);
    }

    /// <summary>Alternate 10 m bands across the field, so distance reads at a glance.</summary>
    public static Mesh Stripes(float end)
    {
        var parts = new MeshKit.Parts("grass-stripes");
        for (float z = GroundStart; z < end; z += Stripe)
        {
            float depth = MathF.Min(Stripe, end - z);
            int band = (int)MathF.Floor(z / Stripe);
            var colour = band % 2 == 0 ? GrassLight : GrassDark;
            parts.Add(MeshKit.Plane(GroundWidth, depth), new Vector3(0, 0, z + depth / 2), colour);
        }
        return parts.Build();
    }

    /// <summary>A post with a board and a large numeral beside the path every 10 m.</summary>
    static void BuildMarkers(Node field)
    {
        var markerRoot = new Node("Markers", field);
        MeshRenderer.Add(markerRoot, MeshCache.Get("markers", MarkerMesh), Painted());
        for (int d = (int)Stripe; d <= MarkerEnd; d += (int)Stripe)
        {
            var label = new Node($"Marker{d}", markerRoot) { LocalPosition = new Vector3(-3f, 1.35f, d - 0.05f) };
            TextLabel.Add(label, d.ToString(CultureInfo.InvariantCulture), 0.62f, Ink);
        }
    }

    static Mesh MarkerMesh()
    {
        var parts = new MeshKit.Parts("markers");
        var post = MeshKit.Box(new Vector3(0.12f, 1.1f, 0.12f));
        var board = MeshKit.Box(new Vector3(1.1f, 0.75f, 0.06f));
        for (int d = (int)Stripe; d <= MarkerEnd; d += (int)Stripe)
        {
            parts.Add(post, new Vector3(-3f, 0.55f, d + 0.05f), Wood);
            parts.Add(board, new Vector3(-3f, 1.35f, d), Board);
        }
        return parts.Build();
    }

    /// <summary>Poles beside the lane with a flag each; a flag's node pivots at its pole so it can turn with the wind.</summary>
    static void BuildFlags(Node field)
    {
        const float poleHeight = 4.5f;
        const float poleX = 4.5f;
        var flags = new Node("Flags", field);
        MeshRenderer.Add(flags, MeshCache.Get("flag-poles", () => PoleMesh(poleHeight, poleX)), Painted());
        var flagCloth = MeshCache.Get("flag", FlagMesh);
        var cloth = new Material(FlagCloth) { DoubleSided = true };
        foreach (var d in FlagDistances)
        {
            var flag = new Node($"{Flag}{d}", flags) { LocalPosition = new Vector3(poleX, poleHeight - 0.45f, d) };
            MeshRenderer.Add(new Node("Cloth", flag), flagCloth, cloth);
            var ripple = flag.AddComponent<FlagRippleByWind>();
            ripple.myTrans = flag;
            ripple.rippleAnim = Ripple;
            ripple.anglePerStrength = Heading;
        }
    }

    /// <summary>A swing of ±6 degrees per unit of wind, one back-and-forth every wind-scaled second.</summary>
    static readonly Curve Ripple = new(new Keyframe(0, -6), new Keyframe(0.5f, 6)) { Wrap = WrapMode.PingPong };

    /// <summary>
    /// The cloth runs along +x: a calm or a wind toward +x leaves it that way (0 degrees), across
    /// the lane where it reads; a wind toward -x swings it round to the other side (180).
    /// </summary>
    static readonly Curve Heading = new(new Keyframe(-0.5f, 180), new Keyframe(0, 0));

    static Mesh PoleMesh(float height, float x)
    {
        var parts = new MeshKit.Parts("flag-poles");
        var pole = MeshKit.Cylinder(0.04f, height, 6);
        var knob = MeshKit.Sphere(0.07f, 6, 4);
        foreach (var d in FlagDistances)
        {
            parts.Add(pole, new Vector3(x, height / 2, d), Pole);
            parts.Add(knob, new Vector3(x, height + 0.04f, d), BowTemplates.Gold);
        }
        return parts.Build();
    }

    /// <summary>
    /// A pennant out along +x from the pole in a few folds (z zig-zags), narrowing to its end;
    /// its node turns about y with the wind.
    /// </summary>
    public static Mesh FlagMesh()
    {
        const int folds = 6;
        const float length = 1.3f, height = 0.7f, fold = 0.07f;
        var b = new MeshKit.Builder("flag").Colour(Color.White);
        for (int i = 0; i < folds; i++)
        {
            float t0 = (float)i / folds, t1 = (float)(i + 1) / folds;
            float h0 = height * (1 - 0.55f * t0) / 2, h1 = height * (1 - 0.55f * t1) / 2;
            float z0 = i % 2 == 0 ? 0 : fold, z1 = i % 2 == 0 ? fold : 0;
            var a = new Vector3(length * t0, h0, z0);
            var c = new Vector3(length * t1, h1, z1);
            var d = new Vector3(length * t1, -h1, z1);
            var e = new Vector3(length * t0, -h0, z0);
            b.Quad(a, c, d, e);
        }
        return b.Build();
    }

    static void BuildFence(Node field)
    {
        MeshRenderer.Add(new Node("Fence", field), MeshCache.Get("fence", FenceMesh), Painted());
    }

    static Mesh FenceMesh()
    {
        const float gap = 4f;
        var parts = new MeshKit.Parts("fence");
        var post = MeshKit.Box(new Vector3(0.12f, 1.1f, 0.12f));
        float length = FenceEnd - FenceStart;
        var rail = MeshKit.Box(new Vector3(0.06f, 0.1f, length));
        foreach (var side in new[] { -1f, 1f })
        {
            for (float z = FenceStart; z <= FenceEnd; z += gap)
                parts.Add(post, new Vector3(FenceX * side, 0.55f, z), Wood);
            parts.Add(rail, new Vector3(FenceX * side, 0.95f, (FenceStart + FenceEnd) / 2), Wood);
            parts.Add(rail, new Vector3(FenceX * side, 0.5f, (FenceStart + FenceEnd) / 2), Wood);
        }
        return parts.Build();
    }

    /// <summary>Simple figures watching from behind the fences, turned to the lane, in one mesh.</summary>
    static void BuildCrowd(Node field, int seed)
    {
        var random = new Random(seed);
        var parts = new MeshKit.Parts("crowd");
        var body = MeshKit.Box(new Vector3(0.4f, 0.6f, 0.25f));
        var legs = MeshKit.Box(new Vector3(0.34f, 0.8f, 0.2f));
        var head = MeshKit.Sphere(0.13f, 6, 4);
        var shadows = new MeshKit.Parts("crowd-shadows");
        var disc = MeshKit.Disc(0.4f, 8);
        var flat = Euler.ToQuaternion(90, 0, 0);
        foreach (var side in new[] { -1f, 1f })
        {
            for (int i = 0; i < 18; i++)
            {
                float x = side * (FenceX + 1.2f + (float)random.NextDouble() * 3.5f);
                float z = -4f + i * 1.7f + (float)random.NextDouble();
                float scale = 0.9f + (float)random.NextDouble() * 0.2f;
                var turn = Euler.ToQuaternion(0, side < 0 ? 90 : -90, 0) * Euler.ToQuaternion(0, (float)(random.NextDouble() * 40 - 20), 0);
                var at = new Vector3(x, 0, z);
                var shirt = Color.FromHex(CrowdShirts[random.Next(CrowdShirts.Length)]);
                var skin = Color.FromHex(CrowdSkins[random.Next(CrowdSkins.Length)]);
                var trousers = Color.FromHex(CrowdTrousers[random.Next(CrowdTrousers.Length)]);
                var size = new Vector3(scale);
                parts.Add(legs, at + new Vector3(0, 0.4f, 0) * scale, turn, trousers, size);
                parts.Add(body, at + new Vector3(0, 1.1f, 0) * scale, turn, shirt, size);
                parts.Add(head, at + new Vector3(0, 1.55f, 0) * scale, turn, skin, size);
                shadows.Add(disc, at + new Vector3(0, 0.02f, 0), flat, Color.White);
            }
        }
        MeshRenderer.Add(new Node("Crowd", field), MeshCache.Get($"crowd-{seed}", parts.Build), Painted());
        MeshRenderer.Add(new Node("CrowdShadows", field), MeshCache.Get($"crowd-shadows-{seed}", shadows.Build), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
    }

    /// <summary>The seat of each anchor: player, friend, then the three remote seats along the line.</summary>
    public static Vector3 SeatPosition(int seat) => seat switch
    {
        0 => Vector3.Zero,
        1 => new Vector3(-SeatGap, 0, 0),
        2 => new Vector3(SeatGap, 0, 0),
        3 => new Vector3(2 * SeatGap, 0, 0),
        _ => new Vector3(-2 * SeatGap, 0, 0),
    };

    static void BuildAnchors(Node field)
    {
        var anchors = new Node(Anchors, field);
        for (int i = 0; i < SeatAnchors.Length; i++)
        {
            var seat = SeatPosition(i / 2);
            bool firstPerson = i % 2 == 1;
            var anchor = new Node(SeatAnchors[i], anchors) { LocalPosition = firstPerson ? seat + FirstPersonOffset : seat };
            // Registered as it wakes: its seat number must be set first.
            anchor.SetActive(false);
            AddMarker(anchor, i);
            anchor.SetActive(true);
        }
        var cameras = new Node(Cameras, field);
        Point(cameras, "EventCamIntroStart", new Vector3(1.2f, 1.8f, 26f), new Vector3(0, 1.3f, 0));
        Point(cameras, "EventCamIntroEnd", new Vector3(0.6f, 2.0f, -3.2f), new Vector3(0, 1.3f, 30f));
        Point(cameras, "EventCamOutro1", new Vector3(-2.5f, 1.7f, 2.5f), new Vector3(0, 1.4f, 0));
        Point(cameras, "EventCamOutro2", new Vector3(2.5f, 1.7f, 2.5f), new Vector3(0, 1.4f, 0));
        Point(cameras, "BreakCam", new Vector3(0, 1.5f, 27.5f), new Vector3(0, 1.3f, 0));
        Point(cameras, "ShowcaseCam", ShowcaseAt + new Vector3(0, 0, -1.5f), ShowcaseAt);
        new Node("ShowcasePoint", cameras) { LocalPosition = ShowcaseAt };
    }

    /// <summary>
    /// The seat's anchor component. The player's first-person anchor is only a point here: a
    /// play scene's rig carries it under the bow, so the arms turn with the aim.
    /// </summary>
    static void AddMarker(Node anchor, int i)
    {
        int remote = i / 2 - 2;
        switch (i)
        {
            case 0: anchor.AddComponent<MarkerPlayer3rd>(); break;
            case 1: break;
            case 2: anchor.AddComponent<MarkerFriend3rd>(); break;
            case 3: anchor.AddComponent<MarkerFriend1st>(); break;
            default:
                if (i % 2 == 0) anchor.AddComponent<MarkerRmtPlayer3rd>().index = remote;
                else anchor.AddComponent<MarkerRmtPlayer1st>().index = remote;
                break;
        }
    }

    static void Point(Node parent, string name, Vector3 at, Vector3 lookAt)
    {
        var node = new Node(name, parent) { LocalPosition = at };
        node.LookAt(lookAt);
    }
}
