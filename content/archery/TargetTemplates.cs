using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery;

namespace Content;

/// <summary>
/// The target templates, built in code under the resource folder "Target", and the provider
/// that files them by their one-byte ids. Every face stands on a straw boss and a wooden stand.
/// </summary>
public static class TargetTemplates
{
    public const byte StandardId = 0;
    public const byte SmallId = 1;
    public const byte DetailId = 2;
    public const byte GroupId = 3;
    public const byte ObstacleId = 4;
    public const byte GlassId = 5;

    public const string Standard = TargetDict.Folder + "/face-standard";
    public const string Small = TargetDict.Folder + "/face-small";
    public const string Detail = TargetDict.Folder + "/face-detail";
    public const string Group = TargetDict.Folder + "/group-triple";
    public const string Obstacle = TargetDict.Folder + "/obstacle";
    public const string Glass = TargetDict.Folder + "/glass";
    public const string ProviderPath = TargetDict.Folder + "/TargetProvider";

    /// <summary>Height of a standing face's centre.</summary>
    public const float CentreHeight = 1.3f;
    public const float StandardRadius = 0.61f;
    const float SmallRadius = 0.4f;
    const float GroupRadius = 0.3f;
    /// <summary>The face leans back a little, as on a real stand.</summary>
    const float FaceTilt = -8f;
    const float BossDepth = 0.3f;
    const float BossMargin = 1.15f;
    /// <summary>Sharp enough for the hit view's close look at the face; the smaller copies serve the range.</summary>
    const int FaceTexturePixels = 512;
    const float FaceLinePixels = 3f;
    const int FaceSegments = 40;
    const int ShadowSegments = 24;

    static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Color Straw = Color.FromHex("#D9C27A");
    static readonly string[] TenRings = ["#F5F5F5", "#F5F5F5", "#222222", "#222222", "#2E86DE", "#2E86DE", "#E63946", "#E63946", "#FFD23F", "#FFD23F"];
    static readonly string[] FiveRings = ["#F5F5F5", "#222222", "#2E86DE", "#E63946", "#FFD23F"];

    public static void Register()
    {
        Resources.RegisterTemplate(Standard, root => BuildCommon(root, StandardRadius, 10f));
        Resources.RegisterTemplate(Small, root => BuildCommon(root, SmallRadius, 10f));
        Resources.RegisterTemplate(Detail, BuildDetail);
        Resources.RegisterTemplate(Group, BuildGroup);
        Resources.RegisterTemplate(Obstacle, BuildObstacle);
        Resources.RegisterTemplate(Glass, BuildGlass);
        Resources.Register(ProviderPath, () => new TargetProvider
        {
            ObjList =
            [
                Entry(StandardId, Standard), Entry(SmallId, Small), Entry(DetailId, Detail),
                Entry(GroupId, Group), Entry(ObstacleId, Obstacle), Entry(GlassId, Glass),
            ],
        });
    }

    static TargetData Entry(byte id, string path) => new() { id = id, obj = new AssetRef(path) };

    static void BuildCommon(Node root, float radius, float top)
    {
        var target = root.AddComponent<TargetCommon>();
        var face = BuildStand(root, target, radius, TenRings, "target-face-10");
        Configure(target, face, top);
        target.zeroScorePoint = ZeroPoint(face, radius);
        target.GrabBound();
    }

    static void BuildDetail(Node root)
    {
        const float radius = 0.5f;
        var target = root.AddComponent<TargetDetail>();
        var face = BuildStand(root, target, radius, FiveRings, "target-face-5");
        Configure(target, face, 10f);
        target.minScore = 5;
        target.perfectScore = 9.5f;
        target.goodScore = 9f;
        target.minScorePoint = ZeroPoint(face, radius);
        target.GrabBound();
    }

    /// <summary>Three small faces on one frame; the middle one scores 10, the side ones 8.</summary>
    static void BuildGroup(Node root)
    {
        var group = root.AddComponent<TargetGroup>();
        var frame = new Node("Frame", root) { LocalPosition = new Vector3(0, CentreHeight, 0.2f) };
        Solid(frame, Box(new Vector3(2.4f, 0.8f, 0.1f)), Wood, withCollider: true);
        Leg(root, "LegLeft", new Vector3(-1.0f, 0.6f, 0.25f), 1.2f);
        Leg(root, "LegRight", new Vector3(1.0f, 0.6f, 0.25f), 1.2f);
        foreach (var (name, x, top) in new[] { ("Left", -0.8f, 8f), ("Middle", 0f, 10f), ("Right", 0.8f, 8f) })
        {
            var child = new Node(name, root) { LocalPosition = new Vector3(x, 0, 0) };
            var target = child.AddComponent<TargetCommon>();
            var face = BuildBoss(child, target, GroupRadius, TenRings, "target-face-10");
            Configure(target, face, top);
            target.zeroScorePoint = ZeroPoint(face, GroupRadius);
            target.GrabBound();
        }
        group.centerAnchor = root.Find("Middle/Boss/Face");
        group.GrabTarget();
        group.GrabBound();
    }

    /// <summary>A standard face with a plank across its lower half 3 m in front: the plank scores nothing.</summary>
    static void BuildObstacle(Node root)
    {
        BuildCommon(root, StandardRadius, 10f);
        var plank = new Node("Obstacle", root) { LocalPosition = new Vector3(0, CentreHeight - 0.35f, -3f) };
        Solid(plank, Box(new Vector3(1.6f, 0.35f, 0.06f)), Wood, withCollider: true);
        Leg(root, "ObstacleLegLeft", new Vector3(-0.7f, 0.4f, -3f), 0.8f);
        Leg(root, "ObstacleLegRight", new Vector3(0.7f, 0.4f, -3f), 0.8f);
        TargetOptionTemplates.MarkObstacle(root);
        root.GetComponent<Target>()!.GrabBound();
    }

    /// <summary>A small face behind a pane of glass that the arrow flies through (a pass volume).</summary>
    static void BuildGlass(Node root)
    {
        BuildCommon(root, SmallRadius, 10f);
        var pane = new Node("Glass", root) { LocalPosition = new Vector3(0, CentreHeight, -1.5f) };
        var glass = new Material(Color.FromHex("#BFE9FF").WithAlpha(0.35f)) { DoubleSided = true };
        MeshRenderer.Add(pane, Box(new Vector3(1.2f, 1.2f, 0.02f)), glass);
        var volume = pane.AddComponent<BoxCollider>();
        volume.Size = new Vector3(1.2f, 1.2f, 0.2f);
        volume.IsTrigger = true;
        TargetOptionTemplates.MakeGlassBurst(root, pane);
        root.GetComponent<Target>()!.GrabBound();
    }

    /// <summary>A standard face on its stand, for the option templates.</summary>
    internal static TargetCommon BuildStandard(Node root)
    {
        BuildCommon(root, StandardRadius, 10f);
        return root.GetComponent<TargetCommon>()!;
    }

    /// <summary>A ten-ring face on its straw boss under any parent, for the option templates; returns the face.</summary>
    internal static Node TenRingBoss(Node parent, Target target, float radius) => BuildBoss(parent, target, radius, TenRings, "target-face-10");

    static void Configure(Target target, Node face, float top)
    {
        target.centerAnchor = face;
        target.targetScore = top;
    }

    static Node ZeroPoint(Node face, float radius) => new("ZeroScorePoint", face) { LocalPosition = new Vector3(radius, 0, 0) };

    /// <summary>Boss, face, two front legs, a back leg and a shadow; returns the face (its forward is the face normal).</summary>
    static Node BuildStand(Node root, Target target, float radius, string[] rings, string textureName)
    {
        var face = BuildBoss(root, target, radius, rings, textureName);
        float spread = radius * BossMargin * 0.9f;
        foreach (var side in new[] { -1f, 1f })
            Leg(root, side < 0 ? "LegLeft" : "LegRight", new Vector3(spread * side, 1.0f, 0.35f), 2.1f, tilt: -12);
        Leg(root, "LegBack", new Vector3(0, 0.9f, 0.9f), 2.0f, tilt: 25);
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, 0.02f, 0.3f), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(shadow, Disc(radius * 1.5f, ShadowSegments), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
        return face;
    }

    /// <summary>The straw boss (its collider stands for the target) with the ringed face on its front.</summary>
    static Node BuildBoss(Node parent, Target target, float radius, string[] rings, string textureName)
    {
        float side = radius * 2 * BossMargin;
        var boss = new Node("Boss", parent) { LocalPosition = new Vector3(0, CentreHeight, BossDepth / 2), LocalRotation = Euler.ToQuaternion(FaceTilt, 0, 0) };
        Solid(boss, Box(new Vector3(side, side, BossDepth)), Straw, withCollider: true);
        boss.AddComponent<LinkedTarget>().target = target;
        var face = new Node("Face", boss) { LocalPosition = new Vector3(0, 0, -BossDepth / 2 - 0.01f) };
        if (!faceTextures.TryGetValue(textureName, out var texture))
        {
            texture = MeshKit.RingTexture(rings.Select(Color.FromHex).ToArray(), FaceTexturePixels, lineWidth: FaceLinePixels, name: textureName);
            faceTextures.Add(textureName, texture);
        }
        MeshRenderer.Add(face, Disc(radius, FaceSegments), new Material(Color.White, texture: texture));
        return face;
    }

    static void Leg(Node root, string name, Vector3 at, float length, float tilt = 0)
    {
        var leg = new Node(name, root) { LocalPosition = at, LocalRotation = Euler.ToQuaternion(tilt, 0, 0) };
        Solid(leg, Box(new Vector3(0.08f, length, 0.08f)), Wood, withCollider: true);
    }

    // Every instance of a template looks the same, so the geometry and the ring pictures are
    // built once and shared; nothing changes them after building, and each instance keeps its
    // own materials, so an instance's tint stays its own.
    static readonly Dictionary<(char kind, Vector3 size), Mesh> meshes = new();
    static readonly Dictionary<string, Texture> faceTextures = new(StringComparer.Ordinal);

    static Mesh Box(Vector3 size) => SharedMesh(('b', size), () => MeshKit.Box(size));

    static Mesh Disc(float radius, int segments) => SharedMesh(('d', new Vector3(radius, segments, 0)), () => MeshKit.Disc(radius, segments));

    static Mesh SharedMesh((char kind, Vector3 size) key, Func<Mesh> make)
    {
        if (!meshes.TryGetValue(key, out var mesh))
        {
            mesh = make();
            meshes.Add(key, mesh);
        }
        return mesh;
    }

    static void Solid(Node node, Mesh mesh, Color colour, bool withCollider)
    {
        MeshRenderer.Add(node, mesh, new Material(colour));
        if (withCollider) node.AddComponent<BoxCollider>().Size = mesh.Bounds.Size;
    }
}
