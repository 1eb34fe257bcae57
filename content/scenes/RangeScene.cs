using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The shooting range: striped grass, distance markers, the standard target, the camera rig with sight and scope, and the developer launcher.</summary>
public static class RangeScene
{
    public const string Name = "range";
    public const float EyeHeight = 1.6f;
    public const float TargetDistance = 30f;
    const float StripeLength = 10f;
    const int Stripes = 12;
    const float GroundWidth = 80f;
    const float GroundThickness = 1f;
    /// <summary>The scope lens is drawn by the main camera only, never into its own picture.</summary>
    public const int LensLayer = 5;
    const int ScopePixels = 256;
    const float ScopeDistance = 0.6f;
    const float ScopeRadius = 0.09f;

    static readonly Color GrassLight = Color.FromHex("#5DA34A");
    static readonly Color GrassDark = Color.FromHex("#4B8A3C");
    static readonly Color Soil = Color.FromHex("#C8A46A");
    static readonly Color Wood = Color.FromHex("#9C6B3C");

    public static void Build(Scene scene)
    {
        BuildRig();

        var ground = new Node("Ground");
        for (int i = 0; i < Stripes; i++)
        {
            var stripe = new Node($"Stripe{i}", ground);
            stripe.LocalPosition = new Vector3(0, 0, (i + 0.5f) * StripeLength - StripeLength);
            MeshRenderer.Add(stripe, MeshKit.Plane(GroundWidth, StripeLength), new Material(i % 2 == 0 ? GrassLight : GrassDark));
        }
        var path = new Node("Path", ground);
        path.LocalPosition = new Vector3(0, 0.01f, TargetDistance / 2 - 2);
        MeshRenderer.Add(path, MeshKit.Plane(1.6f, TargetDistance), new Material(Soil));
        // Arrows that fall short stick in the grass: one box whose top is the ground plane.
        var soil = new Node("GroundBody", ground) { LocalPosition = new Vector3(0, -GroundThickness / 2, Stripes * StripeLength / 2 - StripeLength) };
        soil.AddComponent<BoxCollider>().Size = new Vector3(GroundWidth, GroundThickness, Stripes * StripeLength);

        var target = Resources.Load<Template>(TargetTemplates.Standard)!.Instantiate();
        target.Position = new Vector3(0, 0, TargetDistance);
        BuildMarkers();
        new Node("Launcher").AddComponent<RangeLauncher>();
    }

    /// <summary>
    /// The camera rig at the archer's eye, looking at the face: the main camera, the sight point
    /// the arrow leaves from, and the scope sight (its camera and the lens that shows it).
    /// </summary>
    static void BuildRig()
    {
        var rig = new Node("CameraRig") { Position = new Vector3(0, EyeHeight, 0) };
        // Built inactive, so its components wake with their fields already set.
        rig.SetActive(false);
        rig.LookAt(new Vector3(0, TargetTemplates.CentreHeight, TargetDistance));
        var eye = new Node("MainCamera", rig) { Tag = Camera.MainCameraTag };
        var cam = eye.AddComponent<Camera>();
        cam.Sky = Sky.Day;
        cam.FieldOfView = 60f;
        rig.AddComponent<MarkerMainCamera>()._cam = cam;

        var sight = new Node("Crosshair", rig) { LocalPosition = new Vector3(0, -0.04f, 0.3f) };
        var shootDir = new Node("shootDir", sight) { LocalPosition = new Vector3(0, 0, 10f) };
        sight.AddComponent<MarkerCrosshair>().shootDir = shootDir;

        var scopeCam = new Node("ScopeCamera", rig);
        var scopeView = scopeCam.AddComponent<Camera>();
        scopeView.Sky = Sky.Day;
        scopeView.CullingMask = ~(1u << LensLayer);
        var picture = new RenderTexture("scope-view", ScopePixels, ScopePixels) { CircleMask = true };
        scopeView.TargetTexture = picture;
        scopeCam.AddComponent<ScopeView>();

        var scope = new Node("Scope", rig) { LocalPosition = new Vector3(0, 0, ScopeDistance) };
        scope.AddComponent<ScopeViewParent>();
        var lens = new Node("Lens", scope) { Layer = LensLayer };
        MeshRenderer.Add(lens, MeshKit.Disc(ScopeRadius, 40), new Material(Color.White, unlit: true, texture: picture));
        var rim = new Node("Rim", lens) { Layer = LensLayer, LocalPosition = new Vector3(0, 0, 0.001f) };
        MeshRenderer.Add(rim, MeshKit.Ring(ScopeRadius, ScopeRadius * 1.12f, 40), new Material(Color.FromHex("#263238")));
        rig.SetActive(true);
    }

    /// <summary>A post with large numerals beside the path every 10 m, so distance reads at a glance.</summary>
    static void BuildMarkers()
    {
        var postMesh = MeshKit.Box(new Vector3(0.12f, 1.0f, 0.12f));
        var boardMesh = MeshKit.Box(new Vector3(0.9f, 0.55f, 0.05f));
        var wood = new Material(Wood);
        var board = new Material(Color.FromHex("#F5F5F5"));
        for (int d = (int)StripeLength; d < TargetDistance + StripeLength; d += (int)StripeLength)
        {
            var marker = new Node($"Marker{d}") { Position = new Vector3(-2.2f, 0, d) };
            var post = new Node("Post", marker) { LocalPosition = new Vector3(0, 0.5f, 0) };
            MeshRenderer.Add(post, postMesh, wood);
            var plate = new Node("Board", marker) { LocalPosition = new Vector3(0, 1.1f, 0) };
            MeshRenderer.Add(plate, boardMesh, board);
            var label = new Node("Label", marker) { LocalPosition = new Vector3(0, 1.1f, -0.03f) };
            TextLabel.Add(label, d.ToString(System.Globalization.CultureInfo.InvariantCulture), 0.45f, Color.FromHex("#263238"));
        }
    }
}
