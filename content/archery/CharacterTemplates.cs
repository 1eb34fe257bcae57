using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;

namespace Content;

/// <summary>
/// The archers, built in code under "Res/Character": a jointed figure facing +z with its feet on
/// the origin, one merged mesh for the body and one per arm segment, in the character's colours
/// with one mark of its own that reads from behind. Named points carry the gear: the bow in the
/// left hand, the quiver on the back, the nocked arrow at the right hand. The first-person model
/// is the two sleeved arms, its origin at the bow hand. A showcase copy stands turned to a camera
/// at -z.
/// </summary>
public static class CharacterTemplates
{
    public const string Folder = "Res/Character";
    public const int Count = 5;
    public const string BowPoint = "BowPoint";
    public const string QuiverPoint = "QuiverPoint";
    public const string ArrowPoint = "ArrowPoint";
    public const string Body = "Body";
    public const string ArmLeft = "ArmLeft";
    public const string ArmRight = "ArmRight";
    public const string ForearmRight = "ForearmRight";
    const string FirstPersonSuffix = "_1st";
    const string ShowcaseSuffix = "_showcase";
    /// <summary>A showcase figure is turned so a camera at -z sees it three-quarters from the front.</summary>
    const float ShowcaseYaw = 200f;
    const int Sides = 8;
    const int LimbSides = 6;

    enum Mark { Cap, Hood, Headband, Ponytail, Beanie }

    readonly record struct Look(string Id, string Shirt, string Trousers, string Skin, string Hair, string MarkColour, Mark Mark);

    static readonly Look[] Looks =
    [
        new("character_01", "#2E86DE", "#37474F", "#F2C7A5", "#5D4037", "#E63946", Mark.Cap),
        new("character_02", "#2ECC71", "#4E342E", "#E0AC82", "#212121", "#27AE60", Mark.Hood),
        new("character_03", "#FF8C1A", "#263238", "#C68642", "#3E2723", "#E53935", Mark.Headband),
        new("character_04", "#8E44AD", "#1B2631", "#F5D0B5", "#F4D03F", "#FF4081", Mark.Ponytail),
        new("character_05", "#E63946", "#1F3A5F", "#8D5524", "#1B1B1B", "#FFD23F", Mark.Beanie),
    ];

    static readonly Color Shoe = Color.FromHex("#263238");
    /// <summary>A dark translucent disc on the ground under the figure.</summary>
    static readonly Color ShadowColour = new(0, 0, 0, 0.3f);
    const float ShadowRadius = 0.42f;

    // Joint positions in the figure's space (metres, feet on the origin).
    static readonly Vector3 ShoulderLeft = new(-0.22f, 1.42f, 0);
    static readonly Vector3 ShoulderRight = new(0.22f, 1.42f, 0);
    /// <summary>The bow hand reaches forward toward the target.</summary>
    static readonly Vector3 BowHand = new(0.1f, -0.02f, 0.58f);
    /// <summary>The drawing elbow sits out and back at shoulder height.</summary>
    static readonly Vector3 ElbowRight = new(0.16f, 0.03f, -0.22f);
    /// <summary>The drawing hand at the chin, from the elbow.</summary>
    static readonly Vector3 DrawHand = new(-0.33f, 0.06f, 0.26f);
    static readonly Vector3 QuiverAt = new(-0.08f, 0.98f, -0.15f);
    const float QuiverTilt = -28f;
    const float HeadY = 1.64f;
    const float HeadRadius = 0.12f;
    const float HandRadius = 0.045f;

    public static string Path(int number) => $"{Folder}/{Id(number)}";
    public static string FirstPersonPath(int number) => Path(number) + FirstPersonSuffix;
    public static string ShowcasePath(int number) => Path(number) + ShowcaseSuffix;
    public static string Id(int number) => $"character_{number:00}";

    public static void Register()
    {
        for (int i = 0; i < Looks.Length; i++)
        {
            var look = Looks[i];
            Resources.RegisterTemplate(Path(i + 1), root =>
            {
                BuildThirdPerson(root, look);
                CharacterRig.DressThirdPerson(root);
            });
            Resources.RegisterTemplate(FirstPersonPath(i + 1), root =>
            {
                BuildFirstPerson(root, look);
                CharacterRig.DressFirstPerson(root);
            });
            Resources.RegisterTemplate(ShowcasePath(i + 1), root =>
            {
                var figure = new Node("Figure", root) { LocalRotation = Euler.ToQuaternion(0, ShowcaseYaw, 0) };
                BuildThirdPerson(figure, look);
                PoseStanding(figure);
            });
        }
    }

    static Color C(string hex) => Color.FromHex(hex);

    static Mesh Cached(string name, Func<string, Mesh> build) => MeshCache.Get(name, () => build(name));

    static void BuildThirdPerson(Node root, Look look)
    {
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, 0.01f, 0.1f), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(shadow, MeshCache.Get("figure-shadow", () => MeshKit.Disc(ShadowRadius, 12)), new Material(ShadowColour, unlit: true));
        var body = new Node(Body, root);
        MeshRenderer.Add(body, MeshCache.Get($"{look.Id}-body", () => BodyMesh(look)), new Material(Color.White));
        new Node(QuiverPoint, body) { LocalPosition = QuiverAt, LocalRotation = Euler.ToQuaternion(0, 0, QuiverTilt) };

        var left = new Node(ArmLeft, root) { LocalPosition = ShoulderLeft };
        MeshRenderer.Add(left, Cached($"{look.Id}-arm-left", name => Arm(look, Vector3.Zero, BowHand * new Vector3(0.5f, 0.5f, 0.52f), BowHand, name)), new Material(Color.White));
        new Node(BowPoint, left) { LocalPosition = BowHand };

        var right = new Node(ArmRight, root) { LocalPosition = ShoulderRight };
        MeshRenderer.Add(right, Cached($"{look.Id}-arm-right", name => Sleeve(look, [Vector3.Zero, ElbowRight], [0.06f, 0.05f], name)), new Material(Color.White));
        var forearm = new Node(ForearmRight, right) { LocalPosition = ElbowRight };
        MeshRenderer.Add(forearm, Cached($"{look.Id}-forearm-right", name => Arm(look, Vector3.Zero, DrawHand * 0.5f, DrawHand, name)), new Material(Color.White));
        new Node(ArrowPoint, forearm) { LocalPosition = DrawHand };
    }

    /// <summary>Arms hanging a little out from the sides instead of at full draw (the showcase stance).</summary>
    public static void PoseStanding(Node figure)
    {
        var hang = Vector3.Normalize(new Vector3(0.18f, -1, 0.05f));
        var left = figure.Find(ArmLeft)!;
        left.LocalRotation = FromTo(Vector3.Normalize(BowHand), hang * new Vector3(-1, 1, 1));
        var right = figure.Find(ArmRight)!;
        var upper = FromTo(Vector3.Normalize(ElbowRight), hang);
        right.LocalRotation = upper;
        // The forearm turns within the turned upper arm, so its target is brought into that frame.
        var forearm = right.Find(ForearmRight)!;
        forearm.LocalRotation = FromTo(Vector3.Normalize(DrawHand), Vector3.Transform(hang, Quaternion.Inverse(upper)));
    }

    /// <summary>The shortest turn taking one unit direction onto another.</summary>
    static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var axis = Vector3.Cross(from, to);
        float dot = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        if (axis.LengthSquared() < 1e-10f) return dot > 0 ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(dot));
    }

    /// <summary>Legs, hips, torso, neck, head, hair and the mark in one mesh.</summary>
    static Mesh BodyMesh(Look look)
    {
        Color shirt = C(look.Shirt), trousers = C(look.Trousers), skin = C(look.Skin), hair = C(look.Hair), mark = C(look.MarkColour);
        var parts = new MeshKit.Parts($"{look.Id}-body");
        var shoe = MeshKit.Box(new Vector3(0.12f, 0.08f, 0.26f));
        foreach (var side in new[] { -1f, 1f })
        {
            parts.Add(shoe, new Vector3(0.1f * side, 0.04f, 0.03f), Shoe);
            parts.Add(MeshKit.Tube([new(0.1f * side, 0.06f, 0), new(0.1f * side, 0.5f, 0.01f), new(0.11f * side, 0.92f, 0)], [0.065f, 0.07f, 0.09f], LimbSides), Vector3.Zero, trousers);
        }
        parts.Add(MeshKit.Box(new Vector3(0.38f, 0.16f, 0.22f)), new Vector3(0, 0.94f, 0), trousers);
        // The torso: an eight-sided tube flattened front to back, wider at the shoulders.
        var torso = MeshKit.Tube([new(0, 0.95f, 0), new(0, 1.2f, 0), new(0, 1.47f, 0)], [0.17f, 0.18f, 0.22f], Sides);
        parts.Add(torso, Vector3.Zero, Quaternion.Identity, shirt, new Vector3(1, 1, 0.62f));
        parts.Add(MeshKit.Cylinder(0.05f, 0.1f, 6), new Vector3(0, 1.52f, 0), skin);
        parts.Add(MeshKit.Sphere(HeadRadius, 8, 6), new Vector3(0, HeadY, 0), skin);
        // Hair covers the crown and the back of the head, leaving the face.
        parts.Add(MeshKit.Sphere(HeadRadius * 1.06f, 8, 6), new Vector3(0, HeadY + 0.015f, -0.03f), Quaternion.Identity, hair, new Vector3(1, 0.95f, 0.95f));
        // Two dark eyes, so the front reads as a face.
        var eye = MeshKit.Box(new Vector3(0.022f, 0.028f, 0.012f));
        foreach (var side in new[] { -1f, 1f })
            parts.Add(eye, new Vector3(0.042f * side, HeadY + 0.015f, HeadRadius * 0.93f), Shoe);
        AddMark(parts, look.Mark, mark, hair);
        return parts.Build();
    }

    static void AddMark(MeshKit.Parts parts, Mark kind, Color mark, Color hair)
    {
        var head = new Vector3(0, HeadY, 0);
        switch (kind)
        {
            case Mark.Cap:
                // A dome over the crown, a brim to the front and a button on top.
                parts.Add(MeshKit.Sphere(HeadRadius * 1.12f, 8, 6), head + new Vector3(0, 0.035f, -0.005f), Quaternion.Identity, mark, new Vector3(1, 0.75f, 1));
                parts.Add(MeshKit.Box(new Vector3(0.2f, 0.02f, 0.12f)), head + new Vector3(0, 0.06f, 0.14f), Euler.ToQuaternion(-8, 0, 0), mark);
                parts.Add(MeshKit.Box(new Vector3(0.03f, 0.02f, 0.03f)), head + new Vector3(0, 0.135f, 0), Color.White);
                break;
            case Mark.Hood:
                // The hood round the back of the head and its fold down between the shoulders.
                parts.Add(MeshKit.Sphere(HeadRadius * 1.3f, 8, 6), head + new Vector3(0, 0.01f, -0.05f), Quaternion.Identity, mark, new Vector3(1, 1.05f, 0.95f));
                parts.Add(MeshKit.Tube([head + new Vector3(0, -0.08f, -0.12f), head + new Vector3(0, -0.22f, -0.15f), head + new Vector3(0, -0.34f, -0.14f)], [0.15f, 0.13f, 0.02f], Sides), Vector3.Zero, mark);
                break;
            case Mark.Headband:
                // A band round the brow with two tails flying at the back.
                parts.Add(MeshKit.Cylinder(HeadRadius * 1.1f, 0.045f, Sides), head + new Vector3(0, 0.04f, -0.005f), mark);
                parts.Add(MeshKit.Tube([head + new Vector3(-0.02f, 0.04f, -0.13f), head + new Vector3(-0.07f, -0.04f, -0.2f), head + new Vector3(-0.1f, -0.14f, -0.22f)], [0.02f, 0.018f, 0.012f], 4), Vector3.Zero, mark);
                parts.Add(MeshKit.Tube([head + new Vector3(0.02f, 0.04f, -0.13f), head + new Vector3(0.06f, -0.05f, -0.19f), head + new Vector3(0.08f, -0.16f, -0.2f)], [0.02f, 0.018f, 0.012f], 4), Vector3.Zero, mark);
                break;
            case Mark.Ponytail:
                // A tied tail swinging down the back, with a bright band at the tie.
                parts.Add(MeshKit.Tube([head + new Vector3(0, 0.06f, -0.12f), head + new Vector3(0, -0.02f, -0.19f), head + new Vector3(0, -0.16f, -0.2f), head + new Vector3(0, -0.3f, -0.16f)], [0.045f, 0.05f, 0.04f, 0f], LimbSides), Vector3.Zero, hair);
                parts.Add(MeshKit.Cylinder(0.05f, 0.03f, LimbSides), head + new Vector3(0, 0.045f, -0.135f), Euler.ToQuaternion(60, 0, 0), mark);
                break;
            case Mark.Beanie:
                // A knitted cap pulled over the crown, a folded band round the brow and a bobble on top.
                parts.Add(MeshKit.Sphere(HeadRadius * 1.1f, 8, 6), head + new Vector3(0, 0.045f, -0.01f), Quaternion.Identity, mark, new Vector3(1, 0.9f, 1));
                parts.Add(MeshKit.Cylinder(HeadRadius * 1.14f, 0.05f, Sides), head + new Vector3(0, 0.03f, -0.005f), hair);
                parts.Add(MeshKit.Sphere(0.04f, 6, 4), head + new Vector3(0, 0.165f, -0.01f), Quaternion.Identity, Color.White);
                break;
        }
    }

    /// <summary>A sleeved arm from the joint to the hand, the hand a skin-coloured ball.</summary>
    static Mesh Arm(Look look, Vector3 from, Vector3 bend, Vector3 hand, string name)
    {
        var parts = new MeshKit.Parts(name);
        var wrist = hand - Vector3.Normalize(hand - bend) * HandRadius;
        parts.Add(MeshKit.Tube([from, bend, wrist], [0.055f, 0.048f, 0.042f], LimbSides), Vector3.Zero, C(look.Shirt));
        parts.Add(MeshKit.Sphere(HandRadius, 6, 4), hand, C(look.Skin));
        return parts.Build();
    }

    static Mesh Sleeve(Look look, Vector3[] path, float[] radii, string name) =>
        new MeshKit.Parts(name).Add(MeshKit.Tube(path, radii, LimbSides), Vector3.Zero, C(look.Shirt)).Build();

    // First person: origin at the bow hand's grip, the eye about 0.2 m up and 0.55 m back.
    static readonly Vector3 FirstShoulderLeft = new(-0.26f, -0.3f, -0.62f);
    static readonly Vector3 FirstElbowLeft = new(-0.12f, -0.12f, -0.3f);
    static readonly Vector3 FirstShoulderRight = new(0.3f, -0.34f, -0.72f);
    static readonly Vector3 FirstElbowRight = new(0.28f, -0.12f, -0.58f);
    static readonly Vector3 FirstDrawHand = new(0.05f, 0.02f, -0.48f);

    /// <summary>The first-person arms: the bow arm reaching to the grip, the drawing hand by the face.</summary>
    static void BuildFirstPerson(Node root, Look look)
    {
        var left = new Node(ArmLeft, root);
        MeshRenderer.Add(left, Cached($"{look.Id}-1st-left", name => Arm(look, FirstShoulderLeft, FirstElbowLeft, Vector3.Zero, name)), new Material(Color.White));
        new Node(BowPoint, root);
        var right = new Node(ArmRight, root);
        MeshRenderer.Add(right, Cached($"{look.Id}-1st-right", name => Arm(look, FirstShoulderRight, FirstElbowRight, FirstDrawHand, name)), new Material(Color.White));
        new Node(ArrowPoint, right) { LocalPosition = FirstDrawHand };
    }
}
