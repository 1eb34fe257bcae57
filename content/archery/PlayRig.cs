using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The first-person archer of a play scene: an eye (yaw) carrying the camera rig and the scope
/// camera, and under it a bow body (pitch, yaw) pivoting at the eye with the scope's lens, the
/// sight point with its direction, all on the bow's axis through the eye, so the sight shows
/// where the arrow goes, and the player's first-person anchor at the bow hand, where the seat's
/// assignment builds the character's arms with the equipped bow, scope and string.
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

    /// <summary>The first-person model's origin, the bow grip, from the eye: where a field puts it from the feet.</summary>
    public static readonly Vector3 FirstPersonAnchor = FieldBuilder.FirstPersonOffset - new Vector3(0, FieldBuilder.EyeHeight, 0);

    // The cover zone, in screen heights at the normal view with y up, of the crosshair from
    // the target: the first-person model's bow hand (the grip) stands about 0.12 right of and
    // 0.17 below the crosshair, so a target seen there sits in the ring's lower part; the riser
    // and the upper limb stand 0.08-0.16 right of it (a negative offset: the target is right).
    const float CoverMinRadius = 0.02f;
    const float CoverMaxRadius = 0.06f;
    const float CoverMinY = 0.08f;
    const float CoverMinWidth = -0.16f;
    const float CoverMaxWidth = -0.08f;

    static readonly Color ScopeRim = Color.FromHex("#263238");

    /// <summary>
    /// Builds the archer at its feet, its eye <paramref name="eyeHeight"/> above them, the bow
    /// aimed at <paramref name="aimAt"/>; the local player's classic bow, bound by its control.
    /// </summary>
    public static Node Build(Vector3 feet, float eyeHeight, Vector3 aimAt) => Build<BowClassic>(feet, eyeHeight, aimAt);

    /// <summary>As <see cref="Build(Vector3, float, Vector3)"/>, with a bow of the given kind (the tutorial's steers itself at its hint).</summary>
    public static Node Build<TBow>(Vector3 feet, float eyeHeight, Vector3 aimAt) where TBow : Bow, new()
    {
        var seat = Seat<TBow, ArcheryControl, MarkerPlayer1st>("Archer", feet, eyeHeight);

        var rig = new Node("CameraRig", seat.Eye);
        rig.LocalRotation = Euler.ToQuaternion(PitchYaw(aimAt - seat.Eye.Position).X, 0, 0);
        var picture = BuildCameras(rig);
        BuildScope(seat.BowBody, picture);

        var cover = new Node("CoverCheck", seat.Root).AddComponent<CheckEquipmentCoverTarget>();
        cover.minRadius = CoverMinRadius;
        cover.maxRadius = CoverMaxRadius;
        cover.minY = CoverMinY;
        cover.minWidth = CoverMinWidth;
        cover.maxWidth = CoverMaxWidth;
        PointAt(seat.Bow, aimAt);
        seat.Root.SetActive(true);
        return seat.Root;
    }

    /// <summary>The parts of a seat: its root (still inactive), eye, bow body, bow, sight and first-person anchor.</summary>
    public readonly record struct SeatParts(Node Root, Node Eye, Node BowBody, Bow Bow, MarkerCrosshair Sight, Node FirstPerson);

    /// <summary>
    /// An archer's seat without a camera: the eye (yaw) and under it the bow body (pitch, yaw) with
    /// the sight on its axis and the first-person anchor of <typeparamref name="TFirstPerson"/> at the
    /// bow hand; the bow bound to its seat by <typeparamref name="TControl"/>. Built inactive, so the
    /// components wake with their fields set: the caller adds what it needs and activates the root.
    /// </summary>
    public static SeatParts Seat<TBow, TControl, TFirstPerson>(string name, Vector3 feet, float eyeHeight)
        where TBow : Bow, new() where TControl : BowSeatControl, new() where TFirstPerson : Component, new()
    {
        var root = new Node(name) { Position = feet };
        root.SetActive(false);
        var eye = new Node("Eye", root) { LocalPosition = new Vector3(0, eyeHeight, 0) };
        var bowBody = new Node("BowBody", eye);
        var bow = root.AddComponent<TBow>();
        bow.bowBody = bowBody;
        bow.eyeBody = eye;
        switch (bow)
        {
            case BowClassic classic: classic.useCrosshairDir = true; break;
            case BowTutorial tutorial: tutorial.useCrosshairDir = true; break;
            case BowCommon common: common.useCrosshairDir = true; break;
        }
        bow.leftBoundOfBow = -BowYawBound;
        bow.rightBoundOfBow = BowYawBound;
        bow.topBoundOfBow = BowRaiseBound;
        bow.bottomBoundOfBow = BowLowerBound;
        bow.leftBoundOfEye = -EyeYawBound;
        bow.rightBoundOfEye = EyeYawBound;
        bow.moveSpeed = MoveSpeed;
        bow.cancelRot = RestPitch;

        var sight = new Node("Crosshair", bowBody) { LocalPosition = new Vector3(0, 0, SightDistance) };
        var shootDir = new Node("shootDir", sight) { LocalPosition = new Vector3(0, 0, SightDirLength) };
        var marker = sight.AddComponent<MarkerCrosshair>();
        marker.shootDir = shootDir;

        // The first-person model (arms, bow, scope, the nocked arrow) is built here by the seat's
        // assignment; it turns with the bow, while the camera stays with the eye.
        var firstPerson = new Node(typeof(TFirstPerson).Name, bowBody) { LocalPosition = FirstPersonAnchor, Layer = FirstPersonLayer };
        firstPerson.AddComponent<TFirstPerson>();
        // The archer's own pieces, the nocked arrow among them, are only seen: a shot never meets them.
        for (int layer = 0; layer < Physics.LayerCount; layer++) Physics.IgnoreLayerCollision(FirstPersonLayer, layer);

        root.AddComponent<TControl>().bow = bow;
        return new SeatParts(root, eye, bowBody, bow, marker, firstPerson);
    }

    /// <summary>The main camera and the scope camera on a rig node; returns the scope's picture.</summary>
    public static RenderTexture BuildCameras(Node rig)
    {
        var camNode = new Node("MainCamera", rig) { Tag = Camera.MainCameraTag };
        var cam = camNode.AddComponent<Camera>();
        cam.FieldOfView = MarkerMainCamera.NormalFov;
        cam.NearClip = NearClip;
        rig.AddComponent<MarkerMainCamera>()._cam = cam;

        var scopeCam = new Node("ScopeCamera", rig);
        var scopeView = scopeCam.AddComponent<Camera>();
        scopeView.CullingMask = ~(1u << FirstPersonLayer);
        var picture = new RenderTexture("scope-view", ScopePixels, ScopePixels) { CircleMask = true };
        scopeView.TargetTexture = picture;
        scopeCam.AddComponent<ScopeView>();
        return picture;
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
    }
}
