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
/// The Break mode's block piles, filed by their own provider under "Target": a pyramid of ten
/// cans on a wooden table, a wall of fifteen blocks, a tower of six and a small pyramid on a
/// sliding base. Blocks are loose bodies under the pile's standby anchor; a block whose centre
/// drops to the live line (just under the surface it stands on) has fallen.
/// </summary>
public static class PileTemplates
{
    public const byte PyramidId = 10;
    public const byte WallId = 11;
    public const byte TowerId = 12;
    public const byte MovingId = 13;
    /// <summary>Two short towers side by side, one target of two piles.</summary>
    public const byte TwinTowersId = 14;
    /// <summary>Two small can pyramids side by side, one target of two piles.</summary>
    public const byte TwinPyramidsId = 15;
    /// <summary>The cans of the season's coin-bonus round (only the cans earned show).</summary>
    public const byte BonusCansId = 16;
    /// <summary>A wooden fence standing 3 m before its place, between the archer and a pile.</summary>
    public const byte FenceId = 17;
    public const byte FirstId = PyramidId;
    public const byte LastId = FenceId;
    /// <summary>The Break tables' ranges: easy rounds, normal rounds.</summary>
    public const byte EasyStart = PyramidId, EasyEnd = WallId, NormalStart = TowerId, NormalEnd = TwinPyramidsId;
    public const byte ObstacleStart = FenceId, ObstacleEnd = FenceId;
    public const int BonusCans = 10;

    public const string Pyramid = TargetDict.Folder + "/pile-pyramid";
    public const string Wall = TargetDict.Folder + "/pile-wall";
    public const string Tower = TargetDict.Folder + "/pile-tower";
    public const string Moving = TargetDict.Folder + "/pile-moving";
    public const string TwinTowers = TargetDict.Folder + "/pile-twin-towers";
    public const string TwinPyramids = TargetDict.Folder + "/pile-twin-pyramids";
    public const string BonusCansPath = TargetDict.Folder + "/pile-bonus-cans";
    public const string Fence = TargetDict.Folder + "/pile-fence";
    public const string ProviderPath = TargetDict.Folder + "/PileProvider";

    public const int PyramidCans = 10;
    public const float TableHeight = 0.8f;
    /// <summary>The live line lies this far under the surface the blocks stand on.</summary>
    public const float LiveLineDepth = 0.05f;

    public const float CanRadius = 0.12f;
    public const float CanHeight = 0.3f;
    /// <summary>Cans are eight-sided, as they look: a round can would roll on for ever.</summary>
    const int CanSides = 8;
    const float CanMass = 0.12f;
    const float BlockMass = 0.08f;
    /// <summary>A struck block has little table behind it to stop on: it drops off and pulls the ones above with it.</summary>
    const float ShallowTable = 0.36f;
    const float BlockFriction = 0.6f;
    /// <summary>Loose bodies lose their spin a little faster than the default, so a toppled pile settles.</summary>
    const float BlockAngularDamping = 0.5f;
    /// <summary>Air between stacked blocks, so none starts inside another.</summary>
    const float Gap = 0.002f;
    const float TableTop = 0.06f;
    const float LegSide = 0.08f;
    const float BaseSlide = 1.2f;
    const float BaseHeight = 0.1f;
    /// <summary>Seconds of one full swing of the moving base at speed 1.</summary>
    public const float BaseSwingSeconds = 4f;
    const float RailThickness = 0.015f;

    static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Color WoodDark = Color.FromHex("#7A5230");
    static readonly Color Iron = Color.FromHex("#37474F");
    static readonly Color[] CanColours = [Color.FromHex("#E63946"), Color.FromHex("#F5F5F5"), Color.FromHex("#FFD23F")];
    /// <summary>The bonus round's cans are gold: each is worth coins.</summary>
    static readonly Color[] BonusCanColours = [Color.FromHex("#FFC107"), Color.FromHex("#E0A000")];
    const float TwinApart = 1.5f;

    // The share of each pile's blocks that clears a round, and the arrows of a limited round.
    public const float PyramidRatio = 0.6f, WallRatio = 0.4f, TowerRatio = 0.66f, MovingRatio = 0.5f, TwinTowersRatio = 0.5f, TwinPyramidsRatio = 0.5f;
    public const int PileArrowLimits = 3;

    public static void Register()
    {
        Resources.RegisterTemplate(Pyramid, BuildPyramid);
        Resources.RegisterTemplate(Wall, BuildWall);
        Resources.RegisterTemplate(Tower, BuildTower);
        Resources.RegisterTemplate(Moving, BuildMoving);
        Resources.RegisterTemplate(TwinTowers, BuildTwinTowers);
        Resources.RegisterTemplate(TwinPyramids, BuildTwinPyramids);
        Resources.RegisterTemplate(BonusCansPath, BuildBonusCans);
        Resources.RegisterTemplate(Fence, BuildFence);
        Resources.Register(ProviderPath, () => new TargetProvider
        {
            ObjList =
            [
                Entry(PyramidId, Pyramid), Entry(WallId, Wall), Entry(TowerId, Tower), Entry(MovingId, Moving),
                Entry(TwinTowersId, TwinTowers), Entry(TwinPyramidsId, TwinPyramids), Entry(BonusCansId, BonusCansPath), Entry(FenceId, Fence),
            ],
        });
    }

    static TargetData Entry(byte id, string path) => new() { id = id, obj = new AssetRef(path) };

    /// <summary>Four, three, two and one cans.</summary>
    static void BuildPyramid(Node root)
    {
        var pile = Begin(root, TableHeight, out var standby);
        Table(root, new Vector3(1.8f, TableTop, ShallowTable), TableHeight);
        CanPyramid(standby, 4);
        Finish(root, pile, new Vector3(0, TableHeight + 2 * CanHeight, 0));
        Meta(root, PyramidRatio, PileArrowLimits);
    }

    /// <summary>Five blocks across, three high, each row laid half a block over.</summary>
    static void BuildWall(Node root)
    {
        var size = new Vector3(0.3f, 0.22f, 0.22f);
        var pile = Begin(root, TableHeight, out var standby);
        Table(root, new Vector3(2.0f, TableTop, ShallowTable), TableHeight);
        int n = 0;
        for (int row = 0; row < 3; row++)
        {
            float shift = row % 2 == 0 ? 0 : size.X / 4;
            for (int i = 0; i < 5; i++)
            {
                var at = new Vector3((i - 2) * (size.X + Gap) + shift, size.Y / 2 + row * (size.Y + Gap), 0);
                BoxBlock(standby, $"Block{n}", at, size, CanColours[n % CanColours.Length]);
                n++;
            }
        }
        Finish(root, pile, new Vector3(0, TableHeight + 1.5f * size.Y, 0));
        Meta(root, WallRatio, PileArrowLimits);
    }

    /// <summary>Six blocks stacked on a stool, each turned a quarter on the one below.</summary>
    static void BuildTower(Node root)
    {
        const float standHeight = 0.6f;
        var size = new Vector3(0.36f, 0.24f, 0.2f);
        var pile = Begin(root, standHeight, out var standby);
        Table(root, new Vector3(0.6f, TableTop, 0.6f), standHeight);
        for (int i = 0; i < 6; i++)
        {
            var block = BoxBlock(standby, $"Block{i}", new Vector3(0, size.Y / 2 + i * (size.Y + Gap), 0), size, CanColours[i % CanColours.Length]);
            block.LocalRotation = Euler.ToQuaternion(0, i % 2 == 0 ? 0 : 90, 0);
        }
        Finish(root, pile, new Vector3(0, standHeight + 3 * size.Y, 0));
        Meta(root, TowerRatio, PileArrowLimits);
    }

    /// <summary>Three, two and one cans on a board that slides along a long bench while the target waits.</summary>
    static void BuildMoving(Node root)
    {
        float surface = TableHeight + BaseHeight;
        var pile = root.AddComponent<BlockPileCommon>();
        root.AddComponent<TargetBlockPile>();
        Table(root, new Vector3(2 * BaseSlide + 1.2f, TableTop, 0.9f), TableHeight);
        var board = new Node("MovingBase", root) { LocalPosition = new Vector3(0, TableHeight + BaseHeight / 2, 0) };
        var boardSize = new Vector3(0.9f, BaseHeight, 0.7f);
        Solid(board, MeshKit.Box(boardSize), WoodDark);
        board.AddComponent<BoxCollider>().Size = boardSize;
        // Kinematic, so it carries the frozen cans and pushes nothing it should not.
        board.AddComponent<Rigidbody>().IsKinematic = true;
        var standby = new Node("Standby", board) { LocalPosition = new Vector3(0, BaseHeight / 2, 0) };
        Anchors(root, pile, standby, surface);
        CanPyramid(standby, 3);
        MovingBase(root, board);
        Finish(root, pile, new Vector3(0, surface + 1.5f * CanHeight, 0));
        Meta(root, MovingRatio, PileArrowLimits);
    }

    /// <summary>Two stools a metre and a half apart, three blocks stacked on each: two piles of one target.</summary>
    static void BuildTwinTowers(Node root) => Twin(root, TwinTowersRatio, (pileRoot, standby) =>
    {
        var size = new Vector3(0.32f, 0.22f, 0.2f);
        for (int i = 0; i < 3; i++)
        {
            var block = BoxBlock(standby, $"Block{i}", new Vector3(0, size.Y / 2 + i * (size.Y + Gap), 0), size, CanColours[(i + 1) % CanColours.Length]);
            block.LocalRotation = Euler.ToQuaternion(0, i % 2 == 0 ? 0 : 90, 0);
        }
        return 3 * size.Y;
    });

    /// <summary>Two stools, a pyramid of three cans on each: two piles of one target.</summary>
    static void BuildTwinPyramids(Node root) => Twin(root, TwinPyramidsRatio, (pileRoot, standby) =>
    {
        CanPyramid(standby, 2);
        return 2 * CanHeight;
    });

    /// <summary>
    /// A group of two small piles on stools either side of the middle; each pile is a target of
    /// its own under the group, so the round's count adds both.
    /// </summary>
    static void Twin(Node root, float ratio, Func<Node, Node, float> stack)
    {
        const float standHeight = 0.7f;
        var group = root.AddComponent<TargetGroup>();
        group.targetScore = 0;
        foreach (var side in new[] { -1f, 1f })
        {
            var pileRoot = new Node(side < 0 ? "Left" : "Right", root) { LocalPosition = new Vector3(side * TwinApart / 2, 0, 0) };
            var pile = Begin(pileRoot, standHeight, out var standby);
            Table(pileRoot, new Vector3(0.6f, TableTop, 0.6f), standHeight);
            float height = stack(pileRoot, standby);
            pile.GrabOriginInfo();
            var child = pileRoot.GetComponent<TargetBlockPile>()!;
            child.centerAnchor = new Node("Centre", pileRoot) { LocalPosition = new Vector3(0, standHeight + height / 2, 0) };
            child.GrabBound();
        }
        group.centerAnchor = new Node("Centre", root) { LocalPosition = new Vector3(0, standHeight + 0.3f, 0) };
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, 0.02f, 0), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(shadow, MeshKit.Disc(1.4f, 24), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
        group.GrabTarget();
        group.GrabBound();
        Meta(root, ratio, PileArrowLimits);
    }

    /// <summary>The pyramid's table with ten cans, of which only the season's earned cans show.</summary>
    static void BuildBonusCans(Node root)
    {
        var pile = root.AddComponent<BlockPileBonus>();
        root.AddComponent<TargetBlockPile>();
        var standby = new Node("Standby", root) { LocalPosition = new Vector3(0, TableHeight, 0) };
        Anchors(root, pile, standby, TableHeight);
        Table(root, new Vector3(1.8f, TableTop, 0.9f), TableHeight);
        CanPyramid(standby, 4, BonusCanColours);
        Finish(root, pile, new Vector3(0, TableHeight + 2 * CanHeight, 0));
        Meta(root, 1f, 1);
    }

    /// <summary>
    /// Two posts and three rails 3 m before the target's place, their gaps narrower than a pile:
    /// placed beside a pile at the same distance, it may stand between the archer and the pile.
    /// </summary>
    static void BuildFence(Node root)
    {
        var target = root.AddComponent<Target>();
        target.targetScore = 0;
        var fence = new Node("Fence", root) { LocalPosition = new Vector3(0, 0, -FenceBefore) };
        var railSize = new Vector3(FenceWidth, 0.12f, 0.05f);
        var railMesh = MeshKit.Box(railSize);
        var wood = new Material(Wood);
        for (int i = 0; i < 3; i++)
        {
            var rail = new Node($"Rail{i}", fence) { LocalPosition = new Vector3(0, 0.45f + i * 0.32f, 0) };
            MeshRenderer.Add(rail, railMesh, wood);
            rail.AddComponent<BoxCollider>().Size = railSize;
        }
        var postSize = new Vector3(0.1f, 1.3f, 0.1f);
        var postMesh = MeshKit.Box(postSize);
        var dark = new Material(WoodDark);
        foreach (var x in new[] { -FenceWidth / 2, FenceWidth / 2 })
            MeshRenderer.Add(new Node("Post", fence) { LocalPosition = new Vector3(x, postSize.Y / 2, 0) }, postMesh, dark);
        target.centerAnchor = new Node("Centre", fence) { LocalPosition = new Vector3(0, 0.8f, 0) };
        TargetOptionTemplates.MarkObstacle(root);
        target.GrabBound();
    }

    const float FenceBefore = 3f, FenceWidth = 1.4f;

    static void Meta(Node root, float ratio, int arrowLimits)
    {
        var meta = root.AddComponent<BlockPileMetaInfo>();
        meta.targetScoreRatio = ratio;
        meta.arrowLimits = arrowLimits;
    }

    /// <summary>
    /// The rails the board slides on, switched with the round's moving flag, and on them the
    /// mover of the board: from the middle to either end and back, a full swing in
    /// <see cref="BaseSwingSeconds"/> at speed 1. Hidden, the rails stop the board where it is.
    /// </summary>
    static void MovingBase(Node root, Node board)
    {
        var rails = new Node("BaseRails", root) { LocalPosition = new Vector3(0, TableHeight + RailThickness / 2, 0) };
        var railMesh = MeshKit.Box(new Vector3(2 * BaseSlide + 0.9f, RailThickness, 0.04f));
        var iron = new Material(Iron);
        foreach (var z in new[] { -0.25f, 0.25f })
            MeshRenderer.Add(new Node("Rail", rails) { LocalPosition = new Vector3(0, 0, z) }, railMesh, iron);
        var mover = rails.AddComponent<LocalPosUpdatable>();
        mover.target = board;
        mover.SetIniPosition();
        mover.position0 = new Vector3(-BaseSlide, 0, 0);
        mover.position1 = new Vector3(BaseSlide, 0, 0);
        // A sine through the middle: 0.5 + 0.5 sin(tau t / T), its slopes at the keys.
        float quarter = BaseSwingSeconds / 4, slope = MathF.PI / BaseSwingSeconds;
        mover.animCurve = new Curve(
            new Keyframe(0, 0.5f, slope, slope), new Keyframe(quarter, 1), new Keyframe(2 * quarter, 0.5f, -slope, -slope),
            new Keyframe(3 * quarter, 0), new Keyframe(4 * quarter, 0.5f, slope, slope)) { Wrap = WrapMode.Loop };
        var option = root.AddComponent<TargetOptBlockPileMove>();
        option.baseMoveObj = rails;
        option.moveUpdatable = mover;
        // Moving until a round says otherwise.
        option._isEnable = true;
    }

    static BlockPileCommon Begin(Node root, float surface, out Node standby)
    {
        var pile = root.AddComponent<BlockPileCommon>();
        root.AddComponent<TargetBlockPile>();
        standby = new Node("Standby", root) { LocalPosition = new Vector3(0, surface, 0) };
        Anchors(root, pile, standby, surface);
        return pile;
    }

    static void Anchors(Node root, BlockPileCommon pile, Node standby, float surface)
    {
        pile.standbyAnchor = standby;
        pile.sleepAnchor = new Node("Fallen", root);
        pile.blockLiveLine = new Node("LiveLine", root) { LocalPosition = new Vector3(0, surface - LiveLineDepth, 0) };
    }

    static void Finish(Node root, BlockPileCommon pile, Vector3 centre)
    {
        pile.GrabOriginInfo();
        var target = root.GetComponent<TargetBlockPile>()!;
        target.centerAnchor = new Node("Centre", root) { LocalPosition = centre };
        var shadow = new Node("Shadow", root) { LocalPosition = new Vector3(0, 0.02f, 0), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(shadow, MeshKit.Disc(1.1f, 24), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
        target.GrabBound();
    }

    /// <summary>Rows of cans from <paramref name="bottomRow"/> at the base up to one at the top, touching at their sides.</summary>
    static void CanPyramid(Node standby, int bottomRow, Color[]? colours = null)
    {
        colours ??= CanColours;
        int n = 0;
        float pitch = 2 * CanRadius + 0.01f;
        for (int row = 0; row < bottomRow; row++)
        {
            int count = bottomRow - row;
            for (int i = 0; i < count; i++)
            {
                var at = new Vector3((i - (count - 1) / 2f) * pitch, CanHeight / 2 + row * (CanHeight + Gap), 0);
                Can(standby, $"Can{n}", at, colours[n % colours.Length]);
                n++;
            }
        }
    }

    static Node Can(Node standby, string name, Vector3 at, Color colour)
    {
        var can = new Node(name, standby) { LocalPosition = at };
        MeshRenderer.Add(can, MeshKit.Cylinder(CanRadius, CanHeight, CanSides), new Material(colour));
        var hull = can.AddComponent<ConvexMeshCollider>();
        hull.SetPoints(Prism(CanRadius, CanHeight, CanSides));
        hull.Friction = BlockFriction;
        Body(can, CanMass);
        return can;
    }

    static Node BoxBlock(Node standby, string name, Vector3 at, Vector3 size, Color colour)
    {
        var block = new Node(name, standby) { LocalPosition = at };
        MeshRenderer.Add(block, MeshKit.Box(size), new Material(colour));
        var box = block.AddComponent<BoxCollider>();
        box.Size = size;
        box.Friction = BlockFriction;
        Body(block, BlockMass);
        return block;
    }

    /// <summary>Frozen until the pile's target waits for the hit.</summary>
    static void Body(Node block, float mass)
    {
        var rb = block.AddComponent<Rigidbody>();
        rb.Mass = mass;
        rb.IsKinematic = true;
        rb.AngularDamping = BlockAngularDamping;
    }

    static IEnumerable<Vector3> Prism(float radius, float height, int sides)
    {
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.Tau * i / sides;
            yield return new Vector3(MathF.Cos(a) * radius, -height / 2, MathF.Sin(a) * radius);
            yield return new Vector3(MathF.Cos(a) * radius, height / 2, MathF.Sin(a) * radius);
        }
    }

    /// <summary>A wooden table (its top a static collider) whose top surface is at <paramref name="height"/>.</summary>
    static void Table(Node root, Vector3 top, float height)
    {
        var board = new Node("TableTop", root) { LocalPosition = new Vector3(0, height - top.Y / 2, 0) };
        Solid(board, MeshKit.Box(top), Wood);
        board.AddComponent<BoxCollider>().Size = top;
        float legLength = height - top.Y;
        var legMesh = MeshKit.Box(new Vector3(LegSide, legLength, LegSide));
        var material = new Material(WoodDark);
        int n = 0;
        foreach (var sx in new[] { -1f, 1f })
            foreach (var sz in new[] { -1f, 1f })
            {
                var leg = new Node($"Leg{n++}", root)
                {
                    LocalPosition = new Vector3(sx * (top.X / 2 - LegSide), legLength / 2, sz * (top.Z / 2 - LegSide)),
                };
                MeshRenderer.Add(leg, legMesh, material);
            }
    }

    static void Solid(Node node, Mesh mesh, Color colour) => MeshRenderer.Add(node, mesh, new Material(colour));
}
