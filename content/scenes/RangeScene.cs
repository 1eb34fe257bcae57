using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>The shooting range: striped grass, distance markers, a target on its stand, the archer's eye.</summary>
public static class RangeScene
{
    public const string Name = "range";
    public const float EyeHeight = 1.6f;
    public const float TargetDistance = 30f;
    const float StripeLength = 10f;
    const int Stripes = 12;
    const float GroundWidth = 80f;

    static readonly Color GrassLight = Color.FromHex("#5DA34A");
    static readonly Color GrassDark = Color.FromHex("#4B8A3C");
    static readonly Color Soil = Color.FromHex("#C8A46A");
    static readonly Color Wood = Color.FromHex("#9C6B3C");
    static readonly Color Straw = Color.FromHex("#D9C27A");

    public static void Build(Scene scene)
    {
        var eye = new Node("MainCamera") { Tag = Camera.MainCameraTag };
        eye.Position = new Vector3(0, EyeHeight, 0);
        eye.LookAt(new Vector3(0, 1.3f, TargetDistance));
        var cam = eye.AddComponent<Camera>();
        cam.Sky = Sky.Day;
        cam.FieldOfView = 60f;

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

        BuildTarget(new Vector3(0, 0, TargetDistance));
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

    /// <summary>A ten-ring face on a straw boss and a wooden stand, the face's centre at 1.3 m.</summary>
    static void BuildTarget(Vector3 at)
    {
        const float faceRadius = 0.61f;
        const float centreHeight = 1.3f;
        var target = new Node("Target");
        target.Position = at;

        var boss = new Node("Boss", target);
        boss.LocalPosition = new Vector3(0, centreHeight, 0.15f);
        boss.LocalRotation = Euler.ToQuaternion(-8, 0, 0);
        MeshRenderer.Add(boss, MeshKit.Box(new Vector3(1.4f, 1.4f, 0.3f)), new Material(Straw));

        var face = new Node("Face", boss);
        face.LocalPosition = new Vector3(0, 0, -0.16f);
        string[] ringColours = ["#F5F5F5", "#F5F5F5", "#222222", "#222222", "#2E86DE", "#2E86DE", "#E63946", "#E63946", "#FFD23F", "#FFD23F"];
        // One textured disc draws the ten rings, their lines and the centre cross in a single call.
        var rings = MeshKit.RingTexture(ringColours.Select(Color.FromHex).ToArray(), 256, name: "target-face");
        MeshRenderer.Add(face, MeshKit.Disc(faceRadius, 40), new Material(Color.White, texture: rings));

        foreach (var side in new[] { -1f, 1f })
        {
            var leg = new Node(side < 0 ? "LegLeft" : "LegRight", target);
            leg.LocalPosition = new Vector3(0.55f * side, 1.0f, 0.35f);
            leg.LocalRotation = Euler.ToQuaternion(-12, 0, 0);
            MeshRenderer.Add(leg, MeshKit.Box(new Vector3(0.08f, 2.1f, 0.08f)), new Material(Wood));
        }
        var back = new Node("LegBack", target);
        back.LocalPosition = new Vector3(0, 0.9f, 0.9f);
        back.LocalRotation = Euler.ToQuaternion(25, 0, 0);
        MeshRenderer.Add(back, MeshKit.Box(new Vector3(0.08f, 2.0f, 0.08f)), new Material(Wood));

        var shadow = new Node("Shadow", target);
        shadow.LocalPosition = new Vector3(0, 0.02f, 0.3f);
        shadow.LocalRotation = Euler.ToQuaternion(90, 0, 0);
        MeshRenderer.Add(shadow, MeshKit.Disc(0.9f, 24), new Material(new Color(0, 0, 0, 0.3f), unlit: true));
    }
}
