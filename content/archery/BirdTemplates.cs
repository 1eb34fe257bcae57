using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The bonus stage's flying things: a low-poly bird that flaps, a bomb under a red balloon, plain
/// balloons in five colours and their bursts in the pool "fx". The stage's targets are the two
/// fields the mode builds by id and places at the row's distance: 100 the bird field (the bird
/// and balloon spawners with their anchors at the field's edges) and 101 the bomb field.
/// </summary>
public static class BirdTemplates
{
    public const byte BirdId = 100;
    public const byte BombId = 101;

    public const string BirdField = TargetDict.Folder + "/bird-field";
    public const string BombField = TargetDict.Folder + "/bomb-field";
    public const string ProviderPath = TargetDict.Folder + "/BirdProvider";
    public const string Bird = "Res/Bonus/bird";
    public const string Bomb = "Res/Bonus/bomb";
    public const string BalloonFolder = "Res/Bonus/balloon-";
    public const string Feathers = "Res/Fx/feathers";
    public const string Blast = "Res/Fx/blast";
    public const string PopFolder = "Res/Fx/pop-";

    public const string FlyState = "fly";
    public static readonly string[] BalloonColours = ["red", "blue", "yellow", "green", "orange"];
    static readonly Color[] BalloonHex =
        [Color.FromHex("#E63946"), Color.FromHex("#2E86DE"), Color.FromHex("#FFD23F"), Color.FromHex("#2ECC71"), Color.FromHex("#FF8C1A")];

    /// <summary>Birds fly across from anchors this far to either side of the shooting line.</summary>
    public const float EdgeX = 18f;
    /// <summary>The field's own distance in the developer scene and the nearest row's.</summary>
    public const float FieldDistance = 12f;
    /// <summary>Anchors stand along the edges from 15 m to 40 m out, with the field at its nearest distance.</summary>
    public static readonly float[] AnchorDistances = [15f, 22f, 30f, 40f];
    /// <summary>Bombs rise 14 m out, balloons 20 m out.</summary>
    const float BombDistance = 14f, BalloonDistance = 20f;
    public const float AnchorHeight = 3f;
    /// <summary>Birds fly along their own +z: forward at about 5 m/s, climbing slowly.</summary>
    public static readonly Vector3 BirdSpeed = new(0, 0.5f, 5f);
    /// <summary>Birds are drawn larger than life, so they read at 20 m and more: about 1.6 m nose to tail.</summary>
    public const float BirdScale = 3f;
    /// <summary>The hit sphere, in the bird's own units: about 0.6 m round the body, not the wing tips.</summary>
    public const float BirdRadius = 0.2f;
    /// <summary>The light rim round the dark bird, so it stands out against sky and hills alike: its shell this much larger.</summary>
    public const float OutlineGrowth = 1.14f;
    /// <summary>A bomb brings down the birds within 6 m.</summary>
    public const float SplashRange = 6f;
    const float BalloonRadius = 0.35f;
    const float BombRadius = 0.22f;
    const float StringLength = 0.8f;
    const float FlapSeconds = 0.3f;
    const float FlapAngle = 35f;
    const float FoldAngle = 70f;

    static readonly Color BirdBody = Color.FromHex("#263238");
    static readonly Color BirdWing = Color.FromHex("#37474F");
    static readonly Color BirdOutline = Color.FromHex("#FFFFFF");
    static readonly Color Beak = Color.FromHex("#FF8C1A");
    static readonly Color BombBlack = Color.FromHex("#222222");
    static readonly Color StringColour = Color.FromHex("#F5F5F5");

    public static void Register()
    {
        Resources.RegisterTemplate(Bird, BuildBird);
        Resources.RegisterTemplate(Bomb, BuildBomb);
        for (int i = 0; i < BalloonColours.Length; i++)
        {
            var colour = BalloonHex[i];
            var name = BalloonColours[i];
            Resources.RegisterTemplate(BalloonFolder + name, root => BuildBalloon(root, colour, name));
            Resources.RegisterTemplate(PopFolder + name, root => BuildBurst(root, colour, 24, 3f, 0.5f, 0.07f));
        }
        Resources.RegisterTemplate(Feathers, root => BuildBurst(root, Color.FromHex("#ECEFF1"), 24, 2.5f, 0.9f, 0.09f));
        Resources.RegisterTemplate(Blast, root => BuildBurst(root, Color.FromHex("#FF8C1A"), 40, 5f, 0.6f, 0.3f));
        Resources.RegisterTemplate(BirdField, BuildBirdField);
        Resources.RegisterTemplate(BombField, BuildBombField);
        Resources.Register(ProviderPath, () => new TargetProvider
        {
            ObjList = [new TargetData { id = BirdId, obj = new AssetRef(BirdField) }, new TargetData { id = BombId, obj = new AssetRef(BombField) }],
        });
    }

    // ---- bird ----

    static void BuildBird(Node root)
    {
        root.LocalScale = new Vector3(BirdScale);
        var body = new Node("Body", root);
        Solid(body, "bird-body", BirdBodyFaces(), BirdBody);
        var beak = new Node("Beak", root) { LocalPosition = new Vector3(0, 0.02f, 0.3f), LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(beak, MeshKit.Cone(0.035f, 0.09f, 4), new Material(Beak));
        foreach (var side in new[] { -1f, 1f })
        {
            var wing = new Node(side < 0 ? "WingLeft" : "WingRight", root) { LocalPosition = new Vector3(side * 0.08f, 0.04f, 0.02f) };
            Solid(wing, side < 0 ? "bird-wing-left" : "bird-wing-right", WingFaces(side), BirdWing);
        }
        var tail = new Node("Tail", root) { LocalPosition = new Vector3(0, 0.02f, -0.24f) };
        Solid(tail, "bird-tail", TailFaces(), BirdWing);

        var anim = root.AddComponent<Animator>();
        anim.AddState(FlyState, new AnimationClip(FlyState, FlapSeconds, loop: true)
            .Animate("WingLeft", ClipChannel.EulerZ, Flap(1))
            .Animate("WingRight", ClipChannel.EulerZ, Flap(-1)));
        anim.AddState(TargetBird.DeadState, new AnimationClip(TargetBird.DeadState, 0.2f)
            .Animate("WingLeft", ClipChannel.EulerZ, Curve.Linear(0, 0, 0.2f, -FoldAngle))
            .Animate("WingRight", ClipChannel.EulerZ, Curve.Linear(0, 0, 0.2f, FoldAngle)));

        var rb = root.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        root.AddComponent<SphereCollider>().Radius = BirdRadius;
        var move = root.AddComponent<BirdMove>();
        move.speed = BirdSpeed;
        move.randomPos = new Vector2(0.3f, 1.5f);

        var bird = root.AddComponent<TargetBird>();
        bird.anim = anim;
        bird.rigid = rb;
        bird.moveUpdate = move;
        bird.deadPtcPrefab = Resources.Load<Template>(Feathers);
        bird.centerAnchor = root;
        bird.targetScore = 1;
        bird.GrabBound();
    }

    /// <summary>Wings beat up and down; the two sides mirror each other.</summary>
    static Curve Flap(float side)
    {
        var curve = new Curve(new Keyframe(0, FlapAngle * side), new Keyframe(FlapSeconds / 2, -FlapAngle * side), new Keyframe(FlapSeconds, FlapAngle * side));
        curve.Wrap = WrapMode.Loop;
        return curve;
    }

    /// <summary>
    /// A closed low-poly part in its colour, and round it a shell a little larger that shows only
    /// its inside (its faces turned in), unlit: seen from anywhere it makes a light rim round the
    /// part's outline. Meshes are made once and shared by every bird.
    /// </summary>
    static void Solid(Node node, string name, List<(Vector3 a, Vector3 b, Vector3 c)> faces, Color colour)
    {
        MeshRenderer.Add(node, MeshCache.Get(name, () => Faces(name, faces, 1f, inward: false)), new Material(colour));
        var rim = new Node("Outline", node) { Layer = node.Layer };
        MeshRenderer.Add(rim, MeshCache.Get(name + "-outline", () => Faces(name + "-outline", faces, OutlineGrowth, inward: true)), new Material(BirdOutline, unlit: true));
    }

    /// <summary>Triangles given outward; grown about their centre and turned in for a rim.</summary>
    static Mesh Faces(string name, List<(Vector3 a, Vector3 b, Vector3 c)> faces, float growth, bool inward)
    {
        var centre = faces.Aggregate(Vector3.Zero, (sum, f) => sum + f.a + f.b + f.c) / (3 * faces.Count);
        Vector3 Grow(Vector3 v) => centre + (v - centre) * growth;
        var b = new MeshKit.Builder(name);
        foreach (var (p, q, r) in faces)
        {
            var n = Vector3.Normalize(Vector3.Cross(q - p, r - p));
            b.Triangle(Grow(p), Grow(q), Grow(r), inward ? -n : n);
        }
        return b.Build();
    }

    /// <summary>Adds a triangle turned to face away from a point inside the part.</summary>
    static void Outward(List<(Vector3, Vector3, Vector3)> faces, Vector3 inside, Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        faces.Add(Vector3.Dot(n, (a + b + c) / 3 - inside) < 0 ? (a, c, b) : (a, b, c));
    }

    /// <summary>A stretched double pyramid: nose forward (+z), tail behind.</summary>
    static List<(Vector3, Vector3, Vector3)> BirdBodyFaces()
    {
        Vector3 nose = new(0, 0.02f, 0.28f), tail = new(0, 0.03f, -0.24f);
        Vector3 left = new(-0.09f, 0, 0), right = new(0.09f, 0, 0), top = new(0, 0.1f, 0.04f), bottom = new(0, -0.08f, 0);
        var faces = new List<(Vector3, Vector3, Vector3)>();
        var inside = new Vector3(0, 0.01f, 0.01f);
        foreach (var end in new[] { nose, tail })
            foreach (var side in new[] { left, right })
                foreach (var cap in new[] { top, bottom })
                    Outward(faces, inside, end, side, cap);
        return faces;
    }

    /// <summary>A thin wedge of a wing: a quad outline with a little thickness, closed all round.</summary>
    static List<(Vector3, Vector3, Vector3)> WingFaces(float side) =>
        Slab([new(0, 0, 0.1f), new(side * 0.32f, 0, 0.06f), new(side * 0.46f, 0, -0.1f), new(0, 0, -0.1f)]);

    static List<(Vector3, Vector3, Vector3)> TailFaces() =>
        Slab([new(0, 0, 0.04f), new(-0.1f, 0, -0.14f), new(0.1f, 0, -0.14f)]);

    /// <summary>A flat outline in the xz plane given a thickness: top, bottom and the edges between.</summary>
    static List<(Vector3, Vector3, Vector3)> Slab(Vector3[] outline)
    {
        const float half = 0.012f;
        var up = new Vector3(0, half, 0);
        var inside = outline.Aggregate(Vector3.Zero, (sum, v) => sum + v) / outline.Length;
        var faces = new List<(Vector3, Vector3, Vector3)>();
        for (int i = 1; i + 1 < outline.Length; i++)
        {
            Outward(faces, inside, outline[0] + up, outline[i] + up, outline[i + 1] + up);
            Outward(faces, inside, outline[0] - up, outline[i] - up, outline[i + 1] - up);
        }
        for (int i = 0; i < outline.Length; i++)
        {
            var a = outline[i];
            var b = outline[(i + 1) % outline.Length];
            Outward(faces, inside, a + up, b + up, b - up);
            Outward(faces, inside, a + up, b - up, a - up);
        }
        return faces;
    }

    // ---- bomb and balloons ----

    /// <summary>A black bomb with a fuse, hanging on a string from a red balloon.</summary>
    static void BuildBomb(Node root)
    {
        var move = root.AddComponent<BombMove>();
        move.speed = new Vector3(0, 1.2f, 0);
        move.randomPos = new Vector2(0.3f, 0.3f);

        var balloon = BalloonBody(root, BalloonHex[0], StringLength);
        var holder = balloon.AddComponent<BombBallon>();
        holder.balloonPtcPrefab = Resources.Load<Template>(PopFolder + BalloonColours[0]);

        var bombNode = new Node("Bomb", root);
        MeshRenderer.Add(bombNode, MeshKit.Sphere(BombRadius, 10, 6), new Material(BombBlack));
        var fuse = new Node("Fuse", bombNode) { LocalPosition = new Vector3(0, BombRadius + 0.04f, 0) };
        MeshRenderer.Add(fuse, MeshKit.Cylinder(0.025f, 0.08f, 6), new Material(Color.FromHex("#C8A46A")));
        var rb = bombNode.AddComponent<Rigidbody>();
        rb.IsKinematic = true;
        bombNode.AddComponent<SphereCollider>().Radius = BombRadius;
        var bomb = bombNode.AddComponent<TargetBomb>();
        bomb.rigid = rb;
        bomb.exploPrefab = Resources.Load<Template>(Blast);
        bomb.splashDamageRangeSqr = SplashRange * SplashRange;
        bomb.centerAnchor = bombNode;
        holder.bomb = bomb;
        bomb.GrabBound();
    }

    static void BuildBalloon(Node root, Color colour, string name)
    {
        var move = root.AddComponent<BalloonMove>();
        move.speed = new Vector3(0, 1.0f, 0);
        move.randomPos = new Vector2(0.4f, 0.4f);
        var balloon = BalloonBody(root, colour, StringLength);
        var pop = balloon.AddComponent<BalloonPop>();
        pop.mover = move;
        pop.popPtcPrefab = Resources.Load<Template>(PopFolder + name);
    }

    /// <summary>The balloon (a trigger the arrow pops) with its knot and string hanging to the root.</summary>
    static Node BalloonBody(Node root, Color colour, float stringLength)
    {
        var balloon = new Node("Balloon", root) { LocalPosition = new Vector3(0, stringLength + BalloonRadius + BombRadius, 0) };
        var shell = new Node("Shell", balloon) { LocalScale = new Vector3(1, 1.15f, 1) };
        MeshRenderer.Add(shell, MeshKit.Sphere(BalloonRadius, 10, 7), new Material(colour));
        var knot = new Node("Knot", balloon) { LocalPosition = new Vector3(0, -BalloonRadius * 1.15f, 0), LocalRotation = Euler.ToQuaternion(180, 0, 0) };
        MeshRenderer.Add(knot, MeshKit.Cone(0.04f, 0.06f, 5), new Material(colour));
        var line = new Node("String", balloon) { LocalPosition = new Vector3(0, -BalloonRadius * 1.15f - stringLength / 2, 0) };
        MeshRenderer.Add(line, MeshKit.Box(new Vector3(0.008f, stringLength, 0.008f)), new Material(StringColour));
        var trigger = balloon.AddComponent<SphereCollider>();
        trigger.Radius = BalloonRadius;
        trigger.IsTrigger = true;
        return balloon;
    }

    // ---- bursts ----

    static void BuildBurst(Node root, Color colour, int count, float speed, float lifetime, float size)
    {
        var emitter = root.AddComponent<ParticleEmitter>();
        emitter.Rate = 0;
        emitter.Emitting = false;
        emitter.SpreadAngle = 180;
        emitter.Speed = speed;
        emitter.Lifetime = lifetime;
        emitter.Gravity = new Vector3(0, -3f, 0);
        emitter.StartSize = size;
        emitter.EndSize = size * 0.5f;
        emitter.StartColor = colour;
        emitter.EndColor = colour.WithAlpha(0);
        root.AddComponent<ParticleBurstFx>().count = count;
    }

    // ---- the fields ----

    /// <summary>
    /// The bird spawner with anchors along both edges (each turned to fly across the field) and
    /// the balloon spawner, on a root target that scores nothing; its box spans the flight.
    /// </summary>
    static void BuildBirdField(Node root)
    {
        var birds = root.AddComponent<BirdSpawner>();
        var anchors = new List<Node>();
        foreach (var side in new[] { -1f, 1f })
            foreach (var z in AnchorDistances)
            {
                var anchor = new Node($"BirdAnchor{(side < 0 ? "L" : "R")}{z:0}", root)
                {
                    LocalPosition = new Vector3(side * EdgeX, AnchorHeight, z - FieldDistance),
                    // Turned to fly toward the other edge.
                    LocalRotation = Euler.ToQuaternion(0, side < 0 ? 90 : -90, 0),
                };
                anchors.Add(anchor);
            }
        birds.spawnAnchor = [.. anchors];
        birds.bird = [Resources.Load<Template>(Bird)];
        birds.randomRange = new Vector2(0, 3f);
        birds.spawnInterval = Curve.Linear(0, 1.5f, 60, 0.7f);

        var balloons = root.AddComponent<BalloonSpawn>();
        balloons.spawnAnchor = new Node("BalloonAnchor", root) { LocalPosition = new Vector3(0, 0.3f, BalloonDistance - FieldDistance) };
        balloons.balloon = BalloonColours.Select(c => Resources.Load<Template>(BalloonFolder + c)).ToArray();
        balloons.randomRange = new Vector2(10f, 6f);
        balloons.spawnInterval = Curve.Linear(0, 1.0f, 60, 0.8f);

        float near = AnchorDistances[0] - FieldDistance - 3, far = AnchorDistances[^1] - FieldDistance + 3;
        Field(root, new Vector3(0, FlightTop / 2, (near + far) / 2), new Vector3(2 * EdgeX + 4, FlightTop + 1, far - near + 6));
    }

    /// <summary>The bomb spawner, on a root target that scores nothing.</summary>
    static void BuildBombField(Node root)
    {
        var bombs = root.AddComponent<BombSpawn>();
        bombs.spawnAnchor = new Node("BombAnchor", root) { LocalPosition = new Vector3(0, 0.3f, BombDistance - FieldDistance) };
        bombs.bomb = [Resources.Load<Template>(Bomb)];
        bombs.randomRange = new Vector2(6f, 3f);
        bombs.spawnInterval = Curve.Linear(0, 3.5f, 60, 2.5f);
        Field(root, new Vector3(0, FlightTop / 2, BombDistance - FieldDistance), new Vector3(14, FlightTop + 1, 8));
    }

    /// <summary>Things fly up to the movers' destroy height.</summary>
    const float FlightTop = FlyingMove.DefaultDestroyHeight;

    /// <summary>A field is placed and destroyed as a target; it has no face to hit and scores nothing.</summary>
    static void Field(Node root, Vector3 centre, Vector3 size)
    {
        var target = root.AddComponent<Target>();
        target.targetScore = 0;
        target.centerAnchor = root;
        target.targetBounds = new Engine.Rendering.Bounds(centre, size);
    }
}
