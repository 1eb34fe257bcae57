using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage;

namespace Content;

/// <summary>
/// The fragment effects, built in code under the resource folder "Fx" and spawned through the
/// pool "fx": the shards of a target face (in slow motion at first), the scraps of a burst
/// balloon and the cubes of a shattered block.
/// </summary>
public static class FragmentTemplates
{
    public const string Folder = "Fx";
    public const string PoolName = "fx";
    public const string TargetShards = Folder + "/shards-target";
    public const string BalloonShards = Folder + "/shards-balloon";
    public const string BlockShards = Folder + "/shards-block";

    public static readonly string[] All = [TargetShards, BalloonShards, BlockShards];

    const string Pieces = "Pieces";
    const string Centre = "ExploPoint";

    // Target face: five rings of six wedges each, as thick as a paper face on card.
    const float FaceRadius = TargetTemplates.StandardRadius;
    const int FaceSectors = 6;
    const int ArcSteps = 2;
    const float FaceThickness = 0.02f;
    /// <summary>Gap left between neighbouring pieces, so they do not start in contact.</summary>
    const float Gap = 0.004f;
    static readonly string[] FaceRings = ["#F5F5F5", "#222222", "#2E86DE", "#E63946", "#FFD23F"];
    /// <summary>The burst comes from just in front of the face, so the shards fly away from the archer.</summary>
    static readonly Vector3 FaceBurst = new(0, 0, -0.5f);
    const float FacePower = 300f, FacePowerVariable = 100f, FaceSpin = 6f, FaceLife = 2f, FaceLifeVariable = 1f;
    /// <summary>A fifth of normal speed for the first 0.8 s, back to normal by 1.5 s.</summary>
    static Curve FacePace() => new(new Keyframe(0, 0.2f), new Keyframe(0.8f, 0.2f), new Keyframe(1.5f, 1f));

    // Balloon: a dozen scraps of rubber round a sphere.
    const float BalloonRadius = 0.25f;
    const int BalloonScraps = 12;
    static readonly Vector3 ScrapSize = new(0.12f, 0.12f, 0.01f);
    static readonly Color Rubber = Color.FromHex("#E53935");
    const float BalloonPower = 300f, BalloonPowerVariable = 120f, BalloonSpin = 7f, BalloonLife = 1.2f, BalloonLifeVariable = 0.4f;

    // Block: a 0.4 m wooden cube in eight parts, burst from below so they jump up and out.
    const float BlockSide = 0.4f;
    static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Vector3 BlockBurst = new(0, -0.15f, 0);
    const float BlockPower = 200f, BlockPowerVariable = 80f, BlockSpin = 5f, BlockLife = 2.5f, BlockLifeVariable = 1f;

    public static void Register()
    {
        Resources.RegisterTemplate(TargetShards, BuildTargetShards);
        Resources.RegisterTemplate(BalloonShards, BuildBalloonShards);
        Resources.RegisterTemplate(BlockShards, BuildBlockShards);
    }

    static void BuildTargetShards(Node root)
    {
        var fx = Effect<FragmentExploPhsicTime>(root, FaceBurst, FacePower, FacePowerVariable, FaceSpin, FaceLife, FaceLifeVariable);
        fx.physicTimeCurve = FacePace();
        float width = FaceRadius / FaceRings.Length;
        for (int ring = 0; ring < FaceRings.Length; ring++)
        {
            float outer = FaceRadius - ring * width, inner = outer - width;
            var (mesh, hull, centroid) = Wedge(inner, outer, MathF.Tau / FaceSectors, "face-shard-" + ring);
            var material = new Material(Color.FromHex(FaceRings[ring]));
            for (int sector = 0; sector < FaceSectors; sector++)
            {
                float angle = 360f * sector / FaceSectors;
                var turn = Euler.ToQuaternion(0, 0, angle);
                var piece = new Node($"Shard{ring}-{sector}", fx.fragmentAnchor)
                {
                    LocalPosition = Vector3.Transform(centroid, turn),
                    LocalRotation = turn,
                };
                MeshRenderer.Add(piece, mesh, material);
                piece.AddComponent<ConvexMeshCollider>().SetPoints(hull);
                piece.AddComponent<Rigidbody>();
            }
        }
        fx.Init();
    }

    static void BuildBalloonShards(Node root)
    {
        var fx = Effect<FragmentExplo>(root, Vector3.Zero, BalloonPower, BalloonPowerVariable, BalloonSpin, BalloonLife, BalloonLifeVariable);
        var mesh = MeshKit.Box(ScrapSize, "balloon-scrap");
        var material = new Material(Rubber);
        for (int i = 0; i < BalloonScraps; i++)
        {
            var direction = SpherePoint(i, BalloonScraps);
            var piece = new Node("Scrap" + i, fx.fragmentAnchor)
            {
                LocalPosition = direction * BalloonRadius,
                LocalRotation = Euler.LookRotation(direction, MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY),
            };
            MeshRenderer.Add(piece, mesh, material);
            piece.AddComponent<BoxCollider>().Size = ScrapSize;
            piece.AddComponent<Rigidbody>();
        }
        fx.Init();
    }

    static void BuildBlockShards(Node root)
    {
        var fx = Effect<FragmentExplo>(root, BlockBurst, BlockPower, BlockPowerVariable, BlockSpin, BlockLife, BlockLifeVariable);
        float half = BlockSide / 2, side = half - Gap;
        var mesh = MeshKit.Box(new Vector3(side), "block-part");
        var material = new Material(Wood);
        int n = 0;
        foreach (var x in new[] { -1, 1 })
            foreach (var y in new[] { -1, 1 })
                foreach (var z in new[] { -1, 1 })
                {
                    var piece = new Node("Part" + n++, fx.fragmentAnchor) { LocalPosition = new Vector3(x, y, z) * (half / 2) };
                    MeshRenderer.Add(piece, mesh, material);
                    piece.AddComponent<BoxCollider>().Size = new Vector3(side);
                    piece.AddComponent<Rigidbody>();
                }
        fx.Init();
    }

    static T Effect<T>(Node root, Vector3 burst, float power, float powerVariable, float spin, float life, float lifeVariable)
        where T : FragmentExplo, new()
    {
        var fx = root.AddComponent<T>();
        fx.poolName = PoolName;
        fx.fragmentAnchor = new Node(Pieces, root);
        fx.exploPoint = new Node(Centre, root) { LocalPosition = burst };
        fx.exploPower = power;
        fx.exploPowerVariable = powerVariable;
        fx.torqueSpeed = spin;
        fx.life = life;
        fx.lifeVariable = lifeVariable;
        return fx;
    }

    /// <summary>
    /// A wedge of a ring on the xy plane, centred on +x, as thick as a face: its mesh and hull
    /// about its own centroid, and that centroid.
    /// </summary>
    static (Mesh mesh, Vector3[] hull, Vector3 centroid) Wedge(float inner, float outer, float span, string name)
    {
        // The outline: the outer arc one way, the inner arc (a point at the centre) back.
        var outline = new List<Vector3>();
        float gapAngle = Gap / outer;
        float from = -span / 2 + gapAngle, to = span / 2 - gapAngle;
        float outerR = outer - Gap, innerR = MathF.Max(0, inner + Gap);
        for (int i = 0; i <= ArcSteps; i++) outline.Add(Polar(outerR, from + (to - from) * i / ArcSteps));
        if (inner <= 0) outline.Add(Vector3.Zero);
        else for (int i = ArcSteps; i >= 0; i--) outline.Add(Polar(innerR, from + (to - from) * i / ArcSteps));
        var centroid = outline.Aggregate(Vector3.Zero, (a, p) => a + p) / outline.Count;
        var front = outline.Select(p => p - centroid + new Vector3(0, 0, -FaceThickness / 2)).ToArray();
        var back = front.Select(p => p + new Vector3(0, 0, FaceThickness)).ToArray();

        var b = new MeshKit.Builder(name);
        for (int i = 1; i < front.Length - 1; i++)
        {
            b.Triangle(front[0], front[i], front[i + 1], -Vector3.UnitZ);
            b.Triangle(back[0], back[i + 1], back[i], Vector3.UnitZ);
        }
        for (int i = 0; i < front.Length; i++)
        {
            int j = (i + 1) % front.Length;
            var edge = front[j] - front[i];
            var normal = Vector3.Normalize(new Vector3(edge.Y, -edge.X, 0));
            if (Vector3.Dot(normal, (front[i] + front[j]) / 2 - new Vector3(0, 0, front[i].Z)) < 0) normal = -normal;
            b.Quad(front[i], front[j], back[j], back[i], normal);
        }
        return (b.Build(), [.. front, .. back], centroid);
    }

    static Vector3 Polar(float radius, float angle) => new(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius, 0);

    /// <summary>Evenly spread directions on a sphere (a golden-angle spiral).</summary>
    static Vector3 SpherePoint(int i, int count)
    {
        float goldenAngle = MathF.PI * (3 - MathF.Sqrt(5));
        float y = 1 - 2 * (i + 0.5f) / count;
        float r = MathF.Sqrt(1 - y * y);
        float a = goldenAngle * i;
        return new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r);
    }
}
