using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The targets that carry options, filed by their own provider under "Target": a face sliding
/// on an overhead rail, a face on a turning wheel and the Elite board with the round's clear
/// score; the glass pane's burst (its shards in the pool "fx") and the kind marks of the
/// obstacle and the glass. Moving faces keep their shadow under them on the ground.
/// </summary>
public static class TargetOptionTemplates
{
    public const byte RailId = 6;
    public const byte WheelId = 7;
    public const byte EliteId = 8;

    public const string Rail = TargetDict.Folder + "/face-rail";
    public const string Wheel = TargetDict.Folder + "/face-wheel";
    public const string Elite = TargetDict.Folder + "/elite-board";
    public const string ProviderPath = TargetDict.Folder + "/OptionProvider";
    public const string GlassShards = FragmentTemplates.Folder + "/shards-glass";
    /// <summary>The sound of the pane breaking, played as its shards appear.</summary>
    public const string GlassSound = "crack";

    /// <summary>Moving faces are small ones.</summary>
    public const float FaceRadius = 0.4f;
    const float ShadowRadius = 0.6f;

    // Rail: two posts and a beam overhead; the face hangs from a trolley that runs along it.
    public const float RailHalfLength = 2.6f;
    /// <summary>The trolley runs this far either side of the middle.</summary>
    public const float RailTravel = 1.8f;
    /// <summary>Seconds for one run out and back both ways at speed 1.</summary>
    public const float RailLoopSeconds = 7f;
    const float RailHeight = 2.45f;
    const float PostSide = 0.12f;

    // Wheel: a wheel on a post, turning about its axle toward the archer, the face at its rim.
    public const float WheelRadius = 1.25f;
    /// <summary>The face's centre turns at this distance from the axle, its boss inside the rim.</summary>
    public const float FaceCircle = 0.78f;
    public const float AxleHeight = 2.05f;
    /// <summary>Degrees per second about the axle.</summary>
    public const float WheelTurn = -36f;
    const int Spokes = 6;
    const float FaceInFront = 0.2f;

    // Elite board: a dark plank over a standard face, the clear score on it in gold.
    const float BoardHeight = 2.35f;
    const float LabelHeight = 0.3f;

    // Glass: the 1.2 m pane breaks into two triangles per cell of a 3 by 3 grid.
    const float PaneSide = 1.2f;
    const int PaneCells = 3;
    const float PaneThickness = 0.02f;
    /// <summary>Inner grid points are moved up to this part of a cell, so the cracks are not straight.</summary>
    const float CrackJitter = 0.3f;
    const float ShardGap = 0.004f;
    /// <summary>The pane bursts from just in front of it, so the shards fly on with the arrow.</summary>
    static readonly Vector3 GlassBurst = new(0, 0.1f, -0.4f);
    const float GlassPower = 240f, GlassPowerVariable = 120f, GlassSpin = 6f, GlassLife = 1.1f, GlassLifeVariable = 0.6f;
    /// <summary>A third of normal speed for 0.3 s, back to normal by 0.8 s.</summary>
    static Curve GlassPace() => new(new Keyframe(0, 0.3f), new Keyframe(0.3f, 0.3f), new Keyframe(0.8f, 1f));

    static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Color WoodDark = Color.FromHex("#7A5230");
    static readonly Color Iron = Color.FromHex("#37474F");
    static readonly Color Paint = Color.FromHex("#E63946");
    static readonly Color Board = Color.FromHex("#263238");
    static readonly Color Gold = Color.FromHex("#FFD23F");
    static readonly Color GlassTint = Color.FromHex("#BFE9FF").WithAlpha(0.45f);

    public static void Register()
    {
        Resources.RegisterTemplate(Rail, BuildRail);
        Resources.RegisterTemplate(Wheel, BuildWheel);
        Resources.RegisterTemplate(Elite, BuildElite);
        Resources.RegisterTemplate(GlassShards, BuildGlassShards);
        Resources.Register(ProviderPath, () => new TargetProvider
        {
            ObjList = [Entry(RailId, Rail), Entry(WheelId, Wheel), Entry(EliteId, Elite)],
        });
    }

    static TargetData Entry(byte id, string path) => new() { id = id, obj = new AssetRef(path) };

    /// <summary>Marks a template as an obstacle target.</summary>
    public static void MarkObstacle(Node root) => root.AddComponent<TargetMetaInfo>().isObstacleTaget = true;

    /// <summary>Marks a template as a glass target whose pane (a pass volume) bursts into shards when an arrow crosses it.</summary>
    public static void MakeGlassBurst(Node root, Node pane)
    {
        root.AddComponent<TargetMetaInfo>().isGlassTarget = true;
        var burst = pane.AddComponent<TargetPassAndExplo>();
        burst.bodyAnchor = pane;
        burst.exploPrefab = Resources.Load<Template>(GlassShards);
        burst.poolName = FragmentTemplates.PoolName;
    }

    /// <summary>A small face hanging from a trolley that runs along a beam on two posts.</summary>
    static void BuildRail(Node root)
    {
        var target = root.AddComponent<TargetCommon>();
        foreach (var side in new[] { -1f, 1f })
        {
            var post = new Node(side < 0 ? "PostLeft" : "PostRight", root) { LocalPosition = new Vector3(side * RailHalfLength, RailHeight / 2, 0.15f) };
            Solid(post, MeshKit.Box(new Vector3(PostSide, RailHeight, PostSide)), Wood, withCollider: true);
            var foot = new Node("Foot", post) { LocalPosition = new Vector3(0, -RailHeight / 2 + 0.03f, 0) };
            Solid(foot, MeshKit.Box(new Vector3(0.3f, 0.06f, 0.6f)), WoodDark, withCollider: false);
        }
        var beam = new Node("Beam", root) { LocalPosition = new Vector3(0, RailHeight, 0.15f) };
        Solid(beam, MeshKit.Box(new Vector3(2 * RailHalfLength + PostSide, 0.1f, 0.1f)), Wood, withCollider: true);

        var trolley = new Node("Trolley", root);
        var carriage = new Node("Carriage", trolley) { LocalPosition = new Vector3(0, RailHeight - 0.11f, 0.15f) };
        Solid(carriage, MeshKit.Box(new Vector3(0.36f, 0.1f, 0.2f)), Iron, withCollider: false);
        float bossTop = TargetTemplates.CentreHeight + FaceRadius * 1.15f;
        float hangerLength = RailHeight - 0.16f - bossTop;
        foreach (var side in new[] { -1f, 1f })
        {
            var hanger = new Node("Hanger", trolley) { LocalPosition = new Vector3(side * 0.3f, bossTop + hangerLength / 2, 0.15f) };
            Solid(hanger, MeshKit.Box(new Vector3(0.03f, hangerLength, 0.03f)), Iron, withCollider: false);
        }
        var face = TargetTemplates.TenRingBoss(trolley, target, FaceRadius);
        Configure(target, face);

        var path = trolley.AddComponent<PathMove>();
        path.waypoint = [Vector3.Zero, new Vector3(RailTravel, 0, 0), Vector3.Zero, new Vector3(-RailTravel, 0, 0), Vector3.Zero];
        path.duration = RailLoopSeconds;
        path.startWithEnable = false;
        root.AddComponent<TargetOptMove>().pathMove = path;

        Shadow(root, trolley, new Vector3(0, 0, 0.3f));
        target.GrabBound();
    }

    /// <summary>A wheel on a post with a small face at its rim and a weight opposite; the wheel turns while the target waits.</summary>
    static void BuildWheel(Node root)
    {
        var target = root.AddComponent<TargetCommon>();
        var post = new Node("Post", root) { LocalPosition = new Vector3(0, AxleHeight / 2, 0.15f) };
        Solid(post, MeshKit.Box(new Vector3(0.14f, AxleHeight, 0.14f)), Wood, withCollider: true);
        var foot = new Node("Foot", root) { LocalPosition = new Vector3(0, 0.04f, 0.15f) };
        Solid(foot, MeshKit.Box(new Vector3(1.2f, 0.08f, 0.7f)), WoodDark, withCollider: true);
        var hub = new Node("Hub", root) { LocalPosition = new Vector3(0, AxleHeight, 0), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        Solid(hub, MeshKit.Cylinder(0.1f, 0.3f, 8), Iron, withCollider: false);

        var wheel = new Node("Wheel", root) { LocalPosition = new Vector3(0, AxleHeight, -0.05f) };
        var rim = new Node("Rim", wheel);
        MeshRenderer.Add(rim, MeshKit.Ring(WheelRadius - 0.07f, WheelRadius, 24), new Material(Paint) { DoubleSided = true });
        var spoke = MeshKit.Box(new Vector3(0.05f, WheelRadius, 0.04f));
        for (int i = 0; i < Spokes; i++)
        {
            var turn = Euler.ToQuaternion(0, 0, 360f * i / Spokes);
            var s = new Node("Spoke" + i, wheel) { LocalPosition = Vector3.Transform(new Vector3(0, WheelRadius / 2, 0), turn), LocalRotation = turn };
            MeshRenderer.Add(s, spoke, new Material(Wood));
        }
        var weight = new Node("Weight", wheel) { LocalPosition = new Vector3(0, -WheelRadius * 0.7f, 0) };
        Solid(weight, MeshKit.Box(new Vector3(0.3f, 0.2f, 0.1f)), Iron, withCollider: false);

        // The boss leans back as on a stand; on the wheel it stands square to the axle, or it would wobble as it turns.
        var mount = new Node("Mount", wheel);
        var face = TargetTemplates.TenRingBoss(mount, target, FaceRadius);
        var boss = face.Parent!;
        var upright = Quaternion.Inverse(boss.LocalRotation);
        mount.LocalRotation = upright;
        mount.LocalPosition = new Vector3(0, FaceCircle, -FaceInFront) - Vector3.Transform(boss.LocalPosition, upright);
        Configure(target, face);

        var spin = root.AddComponent<TargetOptSpin>();
        spin.spinTarget = wheel;
        spin.spinSpeed = new Vector3(0, 0, WheelTurn);

        Shadow(root, face, new Vector3(0, 0, 0.3f));
        target.GrabBound();
    }

    /// <summary>A standard face with a dark board above it that shows the score clearing the Elite round.</summary>
    static void BuildElite(Node root)
    {
        var target = TargetTemplates.BuildStandard(root);
        foreach (var side in new[] { -1f, 1f })
        {
            var post = new Node("BoardPost", root) { LocalPosition = new Vector3(side * 0.4f, BoardHeight - 0.2f, 0.12f) };
            Solid(post, MeshKit.Box(new Vector3(0.06f, 0.4f, 0.06f)), Wood, withCollider: false);
        }
        var board = new Node("Board", root) { LocalPosition = new Vector3(0, BoardHeight, 0.1f) };
        Solid(board, MeshKit.Box(new Vector3(1.1f, 0.42f, 0.05f)), Board, withCollider: true);
        var rim = new Node("Rim", board) { LocalPosition = new Vector3(0, 0, 0.005f) };
        Solid(rim, MeshKit.Box(new Vector3(1.16f, 0.48f, 0.04f)), Gold, withCollider: false);
        var label = new Node("ClearScore", board) { LocalPosition = new Vector3(0, 0, -0.035f) };
        root.AddComponent<TargetOptElite>().clearScoreText = TextLabel.Add(label, "", LabelHeight, Gold);
        target.GrabBound();
    }

    static void BuildGlassShards(Node root)
    {
        var fx = root.AddComponent<FragmentExploPhsicTime>();
        fx.poolName = FragmentTemplates.PoolName;
        fx.fragmentAnchor = new Node("Pieces", root);
        fx.exploPoint = new Node("ExploPoint", root) { LocalPosition = GlassBurst };
        fx.exploPower = GlassPower;
        fx.exploPowerVariable = GlassPowerVariable;
        fx.torqueSpeed = GlassSpin;
        fx.life = GlassLife;
        fx.lifeVariable = GlassLifeVariable;
        fx.physicTimeCurve = GlassPace();
        root.AddComponent<AudioPlayOnEvent>().onEnableAudio = GlassSound;

        var material = new Material(GlassTint) { DoubleSided = true };
        var grid = CrackGrid();
        int n = 0;
        for (int y = 0; y < PaneCells; y++)
            for (int x = 0; x < PaneCells; x++)
            {
                var a = grid[x, y]; var b = grid[x + 1, y]; var c = grid[x + 1, y + 1]; var d = grid[x, y + 1];
                // Alternate the diagonals, so the cracks run both ways.
                var (first, second) = (x + y) % 2 == 0 ? ((a, b, c), (a, c, d)) : ((a, b, d), (b, c, d));
                foreach (var (p, q, r) in new[] { first, second })
                    Shard(fx.fragmentAnchor, "Shard" + n++, p, q, r, material);
            }
        fx.Init();
    }

    /// <summary>The corners of the cells: the pane's edge kept straight, the inner points moved a little in a fixed pattern.</summary>
    static Vector3[,] CrackGrid()
    {
        var grid = new Vector3[PaneCells + 1, PaneCells + 1];
        float cell = PaneSide / PaneCells;
        for (int y = 0; y <= PaneCells; y++)
            for (int x = 0; x <= PaneCells; x++)
            {
                var p = new Vector3(-PaneSide / 2 + x * cell, -PaneSide / 2 + y * cell, 0);
                bool inner = x > 0 && x < PaneCells && y > 0 && y < PaneCells;
                if (inner) p += new Vector3(MathF.Sin(x * 2.3f + y * 1.7f), MathF.Cos(x * 1.1f - y * 2.9f), 0) * (cell * CrackJitter);
                grid[x, y] = p;
            }
        return grid;
    }

    /// <summary>A thin triangular piece about its own centroid, placed where it lay in the pane.</summary>
    static void Shard(Node parent, string name, Vector3 a, Vector3 b, Vector3 c, Material material)
    {
        var centroid = (a + b + c) / 3;
        var corners = new[] { a, b, c }.Select(p => Shrink(p - centroid)).ToArray();
        var front = corners.Select(p => p + new Vector3(0, 0, -PaneThickness / 2)).ToArray();
        var back = corners.Select(p => p + new Vector3(0, 0, PaneThickness / 2)).ToArray();
        var mesh = new MeshKit.Builder("glass-" + name)
            .Triangle(front[0], front[1], front[2], -Vector3.UnitZ)
            .Triangle(back[0], back[2], back[1], Vector3.UnitZ)
            .Build();
        var piece = new Node(name, parent) { LocalPosition = centroid };
        MeshRenderer.Add(piece, mesh, material);
        piece.AddComponent<ConvexMeshCollider>().SetPoints([.. front, .. back]);
        piece.AddComponent<Rigidbody>();
    }

    /// <summary>A corner pulled toward the centroid, so neighbouring shards do not start in contact.</summary>
    static Vector3 Shrink(Vector3 corner) => corner.Length() > ShardGap ? corner - Vector3.Normalize(corner) * ShardGap : corner;

    static void Configure(TargetCommon target, Node face)
    {
        target.centerAnchor = face;
        target.targetScore = 10f;
        target.zeroScorePoint = new Node("ZeroScorePoint", face) { LocalPosition = new Vector3(FaceRadius, 0, 0) };
    }

    /// <summary>A dark disc on the grass that follows a moving part, at the given offset from it.</summary>
    static void Shadow(Node root, Node follows, Vector3 offset)
    {
        var shadow = new Node("Shadow", root) { LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        var under = follows.Position + offset;
        shadow.Position = new Vector3(under.X, TargetPosLink.GroundHeight, under.Z);
        MeshRenderer.Add(shadow, MeshKit.Disc(ShadowRadius, 24), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
        var link = shadow.AddComponent<TargetPosLink>();
        link.target = follows;
        link.UpdateOffset();
    }

    static void Solid(Node node, Mesh mesh, Color colour, bool withCollider)
    {
        MeshRenderer.Add(node, mesh, new Material(colour));
        if (withCollider) node.AddComponent<BoxCollider>().Size = mesh.Bounds.Size;
    }
}
