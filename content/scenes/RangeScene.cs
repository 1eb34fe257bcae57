using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The shooting range: striped grass, distance markers, the standard target, the archer's play rig (eye, camera, bow, scope, sight), touch input and the practice.</summary>
public static class RangeScene
{
    public const string Name = "range";
    public const float EyeHeight = 1.6f;
    public const float TargetDistance = 30f;
    const float StripeLength = 10f;
    const int Stripes = 12;
    const float GroundWidth = 80f;
    const float GroundThickness = 1f;

    static readonly Color GrassLight = Color.FromHex("#5DA34A");
    static readonly Color GrassDark = Color.FromHex("#4B8A3C");
    static readonly Color Soil = Color.FromHex("#C8A46A");
    static readonly Color Wood = Color.FromHex("#9C6B3C");

    /// <summary>
    /// The range with its practice: the interface (the start graph opens the aiming screens on
    /// it), the practice's control and the developer launcher.
    /// </summary>
    public static void Build(Scene scene) => Build(scene, null);

    /// <summary>The same; <paramref name="fill"/> places a scene's own widgets under the interface's panels.</summary>
    public static MenuRig Build(Scene scene, Action<MenuRig>? fill)
    {
        BuildBackdrop(scene);
        var rig = MenuRig.Build(fill);
        var practice = new Node("Launcher");
        practice.AddComponent<ZelPackage.Sample.SampleControl>();
        practice.AddComponent<RangeLauncher>();
        return rig;
    }

    /// <summary>The range without the practice, as the backdrop of the developer scenes that draw over it.</summary>
    public static void BuildBackdrop(Scene scene)
    {
        PlayRig.Build(Vector3.Zero, EyeHeight, new Vector3(0, TargetTemplates.CentreHeight, TargetDistance));
        new Node("UICamera").AddComponent<MarkerUICamera>();
        new Node("TouchHandler").AddComponent<ZelPackage.TouchHandler>();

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
