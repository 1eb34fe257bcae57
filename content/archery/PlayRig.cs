using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The first-person archer of a play scene: an eye (yaw) carrying the camera rig and the scope
/// camera, and under it a bow body (pitch, yaw) pivoting at the eye with the arms, the standard
/// bow, the scope, the hanger the arrow is nocked on, and the sight point with its direction,
/// all on the bow's axis through the eye, so the sight shows where the arrow goes. The arms and
/// the bow are built here until the character models take them over.
/// </summary>
public static class PlayRig
{
    /// <summary>The archer's own bow, arms and scope lens: drawn by the main camera, never into the scope's picture.</summary>
    public const int FirstPersonLayer = 5;
    public const float BowYawBound = 12f;
    /// <summary>The bow's highest raise (a negative pitch).</summary>
    public const float BowRaiseBound = -15f;
    public const float BowLowerBound = 10f;
    public const float EyeYawBound = 25f;
    /// <summary>Degrees of turn a second for each unit of aim input.</summary>
    public const float MoveSpeed = 1f;
    public const float RestPitch = 4f;

    const int ScopePixels = 256;
    const float ScopeDistance = 0.6f;
    /// <summary>About half the screen's width at the aim view.</summary>
    const float LensRadius = 0.065f;
    const float SightDistance = 0.3f;
    const float SightDirLength = 10f;
    const float NearClip = 0.03f;
    const int LensSegments = 40;
    const float RimScale = 1.12f;
    /// <summary>How far the rim and the reticle stand off the lens, so they never fight it for depth.</summary>
    const float Layering = 0.001f;
    /// <summary>The scope's arm meets the riser this far up its upper half.</summary>
    const float MountHeight = 0.6f;
    const float MountThickness = 0.006f;
    /// <summary>Width and depth of the riser.</summary>
    static readonly Vector2 RiserSize = new(0.032f, 0.045f);
    /// <summary>Width and thickness of a limb.</summary>
    static readonly Vector2 LimbSize = new(0.028f, 0.011f);
    /// <summary>The tip curls forward over the last fifth of the limb.</summary>
    const float RecurveFrom = 0.8f;
    const float StringWidth = 0.0025f;
    static readonly Vector3 BowHandOffset = new(0.004f, -0.01f, 0);
    static readonly Vector3 BowHandSize = new(0.05f, 0.085f, 0.06f);
    static readonly Vector3 BowWrist = new(-0.01f, -0.04f, -0.04f);
    const float ArmThickness = 0.035f;
    static readonly Vector3 FistOffset = new(0.02f, -0.025f, -0.02f);
    static readonly Vector3 FistSize = new(0.05f, 0.07f, 0.07f);
    const float ForearmRadius = 0.026f;
    const int ForearmSegments = 8;
    /// <summary>A segment this close to vertical takes another up hint.</summary>
    const float NearlyUpright = 0.9f;

    /// <summary>The grip, left of and below the axis, at arm's length.</summary>
    public static readonly Vector3 Grip = new(-0.1f, -0.1f, 0.62f);
    const float RiserHalf = 0.17f;
    const float LimbLength = 0.55f;
    const float LimbSweep = 0.15f;
    const float TipRecurve = 0.04f;
    const int LimbSegments = 5;
    /// <summary>The string's nocking point at full draw: under the chin.</summary>
    public static readonly Vector3 Anchor = new(-0.01f, -0.17f, 0.05f);
    /// <summary>The arrow passes the riser on its inner side.</summary>
    static readonly Vector3 ArrowBeside = new(0.02f, 0, 0);
    static readonly Vector3 BowShoulder = new(-0.22f, -0.34f, 0.02f);
    static readonly Vector3 DrawElbowFromHand = new(0.16f, -0.3f, -0.12f);

    // The cover zone, in screen heights at the normal view with y up, of the crosshair from
    // the target: the bow hand stands about 0.14 left of and below the crosshair, so a target
    // seen there sits in the ring's lower part; the riser stands 0.12-0.16 left of it.
    const float CoverMinRadius = 0.02f;
    const float CoverMaxRadius = 0.06f;
    const float CoverMinY = 0.08f;
    const float CoverMinWidth = 0.115f;
    const float CoverMaxWidth = 0.165f;

    static readonly Color Riser = Color.FromHex("#9C6B3C");
    static readonly Color Limb = Color.FromHex("#263238");
    static readonly Color StringColour = Color.FromHex("#F5F5F5");
    static readonly Color Sleeve = Color.FromHex("#37474F");
    static readonly Color Skin = Color.FromHex("#E0AC69");
    static readonly Color ScopeRim = Color.FromHex("#263238");

    /// <summary>
    /// Builds the archer at its feet, its eye <paramref name="eyeHeight"/> above them, the bow
    /// aimed at <paramref name="aimAt"/>; the local player's classic bow, bound by its control.
    /// </summary>
    public static Node Build(Vector3 feet, float eyeHeight, Vector3 aimAt)
    {
        var root = new Node("Archer") { Position = feet };
        // Built inactive, so its components wake with their fields already set.
        root.SetActive(false);
        var eye = new Node("Eye", root) { LocalPosition = new Vector3(0, eyeHeight, 0) };

        var rig = new Node("CameraRig", eye);
        rig.LocalRotation = Euler.ToQuaternion(PitchYaw(aimAt - eye.Position).X, 0, 0);
        var camNode = new Node("MainCamera", rig) { Tag = Camera.MainCameraTag };
        var cam = camNode.AddComponent<Camera>();
        cam.Sky = Sky.Day;
        cam.FieldOfView = MarkerMainCamera.NormalFov;
        cam.NearClip = NearClip;
        rig.AddComponent<MarkerMainCamera>()._cam = cam;

        var scopeCam = new Node("ScopeCamera", rig);
        var scopeView = scopeCam.AddComponent<Camera>();
        scopeView.Sky = Sky.Day;
        scopeView.CullingMask = ~(1u << FirstPersonLayer);
        var picture = new RenderTexture("scope-view", ScopePixels, ScopePixels) { CircleMask = true };
        scopeView.TargetTexture = picture;
        scopeCam.AddComponent<ScopeView>();

        var bowBody = new Node("BowBody", eye);
        var bow = root.AddComponent<BowClassic>();
        bow.bowBody = bowBody;
        bow.eyeBody = eye;
        bow.useCrosshairDir = true;
        bow.leftBoundOfBow = -BowYawBound;
        bow.rightBoundOfBow = BowYawBound;
        bow.topBoundOfBow = BowRaiseBound;
        bow.bottomBoundOfBow = BowLowerBound;
        bow.leftBoundOfEye = -EyeYawBound;
        bow.rightBoundOfEye = EyeYawBound;
        bow.moveSpeed = MoveSpeed;
        bow.cancelRot = RestPitch;

        BuildScope(bowBody, picture);
        var sight = new Node("Crosshair", bowBody) { LocalPosition = new Vector3(0, 0, SightDistance) };
        var shootDir = new Node("shootDir", sight) { LocalPosition = new Vector3(0, 0, SightDirLength) };
        sight.AddComponent<MarkerCrosshair>().shootDir = shootDir;

        var draw = BuildBowAndArms(bowBody);
        draw.bow = bow;
        bow.arrowHanger = draw.hanger;

        root.AddComponent<ArcheryControl>().bow = bow;
        var cover = new Node("CoverCheck", root).AddComponent<CheckEquipmentCoverTarget>();
        cover.minRadius = CoverMinRadius;
        cover.maxRadius = CoverMaxRadius;
        cover.minY = CoverMinY;
        cover.minWidth = CoverMinWidth;
        cover.maxWidth = CoverMaxWidth;
        PointAt(bow, aimAt);
        root.SetActive(true);
        return root;
    }

    /// <summary>Turns the eye straight ahead and the bow onto a world point.</summary>
    public static void PointAt(Bow bow, Vector3 world)
    {
        if (bow.eyeBody == null || bow.bowBody == null) return;
        bow.eyeBody.LocalRotation = Quaternion.Identity;
        var local = bow.eyeBody.InverseTransformDirection(world - bow.bowBody.Position);
        var angles = PitchYaw(local);
        bow.bowBody.LocalEulerAngles = new Vector3(angles.X, angles.Y, 0);
    }

    /// <summary>The pitch (positive down) and yaw (positive right) in degrees that look along a direction.</summary>
    static Vector2 PitchYaw(Vector3 d)
    {
        const float deg = 180f / MathF.PI;
        float flat = MathF.Sqrt(d.X * d.X + d.Z * d.Z);
        return new Vector2(-MathF.Atan2(d.Y, flat) * deg, MathF.Atan2(d.X, d.Z) * deg);
    }

    /// <summary>The scope on the axis: its lens first (shown while the scope takes part in the zoom), a rim and a fine cross.</summary>
    static void BuildScope(Node bowBody, RenderTexture picture)
    {
        var scope = new Node("Scope", bowBody) { LocalPosition = new Vector3(0, 0, ScopeDistance), Layer = FirstPersonLayer };
        scope.AddComponent<ScopeViewParent>();
        var lens = new Node("Lens", scope) { Layer = FirstPersonLayer };
        MeshRenderer.Add(lens, MeshKit.Disc(LensRadius, LensSegments), new Material(Color.White, unlit: true, texture: picture));
        var rim = new Node("Rim", lens) { Layer = FirstPersonLayer, LocalPosition = new Vector3(0, 0, Layering) };
        MeshRenderer.Add(rim, MeshKit.Ring(LensRadius, LensRadius * RimScale, LensSegments), new Material(ScopeRim));
        // Four bars round an open centre, so the aim point itself stays in sight.
        var reticle = new Material(ScopeRim, unlit: true);
        const float line = 0.0008f, gap = LensRadius * 0.12f, bar = LensRadius * 0.3f;
        foreach (var d in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY })
        {
            var at = d * (gap + bar / 2) + new Vector3(0, 0, -Layering);
            var size = d.X != 0 ? new Vector3(bar, line, line) : new Vector3(line, bar, line);
            var piece = new Node("Reticle", lens) { Layer = FirstPersonLayer, LocalPosition = at };
            MeshRenderer.Add(piece, MeshKit.Box(size), reticle);
        }
        // The arm that holds the scope on the riser.
        var mount = new Node("Mount", scope) { Layer = FirstPersonLayer };
        Segment(mount, new Vector3(-LensRadius * RimScale, 0, 0), new Vector3(Grip.X, Grip.Y + RiserHalf * MountHeight, Grip.Z - ScopeDistance), MountThickness, new Material(ScopeRim));
    }

    /// <summary>The riser, the two curved limbs, the string, the bow hand and arm, the draw hand and arm.</summary>
    static RigDraw BuildBowAndArms(Node bowBody)
    {
        var bowNode = new Node("StandardBow", bowBody) { Layer = FirstPersonLayer };
        var riser = new Node("Riser", bowNode) { Layer = FirstPersonLayer, LocalPosition = Grip };
        MeshRenderer.Add(riser, MeshKit.Box(new Vector3(RiserSize.X, RiserHalf * 2, RiserSize.Y)), new Material(Riser));

        var limbMaterial = new Material(Limb);
        Vector3 top = default, bottom = default;
        foreach (var sign in new[] { 1f, -1f })
        {
            var prev = Grip + new Vector3(0, sign * RiserHalf, 0);
            for (int i = 1; i <= LimbSegments; i++)
            {
                float s = (float)i / LimbSegments;
                // Swept back toward the archer along the limb, the tip curling forward again.
                float back = LimbSweep * s * s - TipRecurve * MathF.Max(0, s - RecurveFrom) / (1 - RecurveFrom);
                var next = Grip + new Vector3(0, sign * (RiserHalf + LimbLength * s), -back);
                Segment(bowNode, prev, next, LimbSize.Y, limbMaterial, width: LimbSize.X);
                prev = next;
            }
            if (sign > 0) top = prev; else bottom = prev;
        }

        var stringNode = new Node("String", bowNode) { Layer = FirstPersonLayer };
        var line = stringNode.AddComponent<LineRenderer>();
        line.WorldSpace = false;
        line.Width = StringWidth;
        line.StartColor = StringColour;
        line.EndColor = StringColour;
        line.Points.AddRange([top, (top + bottom) / 2, bottom]);

        var sleeve = new Material(Sleeve);
        var skin = new Material(Skin);
        var bowHand = new Node("BowHand", bowNode) { Layer = FirstPersonLayer, LocalPosition = Grip + BowHandOffset };
        MeshRenderer.Add(bowHand, MeshKit.Box(BowHandSize), skin);
        Segment(bowNode, BowShoulder, Grip + BowWrist, ArmThickness, sleeve);

        var drawHand = new Node("DrawHand", bowNode) { Layer = FirstPersonLayer };
        var fist = new Node("Fist", drawHand) { Layer = FirstPersonLayer, LocalPosition = FistOffset };
        MeshRenderer.Add(fist, MeshKit.Box(FistSize), skin);
        var forearm = new Node("DrawForearm", bowNode) { Layer = FirstPersonLayer };
        var forearmMesh = new Node("Mesh", forearm) { Layer = FirstPersonLayer, LocalRotation = Euler.ToQuaternion(90, 0, 0) };
        MeshRenderer.Add(forearmMesh, MeshKit.Cylinder(ForearmRadius, 1f, ForearmSegments), sleeve);

        var hanger = new Node("ArrowHanger", bowNode);
        var draw = bowNode.AddComponent<RigDraw>();
        draw.drawHand = drawHand;
        draw.drawForearm = forearm;
        draw.hanger = hanger;
        draw.bowString = line;
        draw.rest = (top + bottom) / 2 + ArrowBeside;
        draw.anchor = Anchor;
        draw.arrowRest = Grip + ArrowBeside;
        draw.elbowFromHand = DrawElbowFromHand;
        draw.layer = FirstPersonLayer;
        return draw;
    }

    /// <summary>A flat-shaded box from one local point to another.</summary>
    static void Segment(Node parent, Vector3 from, Vector3 to, float thickness, Material material, float? width = null)
    {
        var node = new Node("Segment", parent) { Layer = FirstPersonLayer, LocalPosition = (from + to) / 2 };
        var dir = to - from;
        node.LocalRotation = Euler.LookRotation(dir, MathF.Abs(Vector3.Normalize(dir).Y) > NearlyUpright ? -Vector3.UnitZ : Vector3.UnitY);
        MeshRenderer.Add(node, MeshKit.Box(new Vector3(width ?? thickness, thickness, dir.Length())), material);
    }
}
