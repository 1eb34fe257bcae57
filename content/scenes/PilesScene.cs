using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;

namespace Content;

/// <summary>
/// Developer scene of the Break piles: the can pyramid 12 m ahead with the wall, the tower and
/// the pile on its sliding base around it, and the launcher (Space shoots into the pyramid).
/// </summary>
public static class PilesScene
{
    public const string Name = "piles";
    public const float EyeHeight = 1.6f;
    public static readonly Vector3 PyramidAt = new(0, 0, 12);
    static readonly Vector3 TowerAt = new(-2.6f, 0, 17);
    static readonly Vector3 WallAt = new(2.8f, 0, 20);
    static readonly Vector3 MovingAt = new(-0.5f, 0, 30);
    const float ViewAngle = 35f;
    const float StripeLength = 10f;
    const int Stripes = 8;
    const float GroundWidth = 80f;
    const float GroundThickness = 1f;

    static readonly Color GrassLight = Color.FromHex("#5DA34A");
    static readonly Color GrassDark = Color.FromHex("#4B8A3C");

    public static void Build(Scene scene)
    {
        Lighting.Reset();
        BuildGround();
        // A narrow view, so the 12 m pile fills the picture with its neighbours at the sides.
        Eye(new Vector3(0, EyeHeight, 0), PyramidAt + new Vector3(0, PileTemplates.TableHeight + PileTemplates.CanHeight, 4), ViewAngle);
        Place(PileTemplates.Pyramid, PyramidAt);
        Place(PileTemplates.Tower, TowerAt);
        Place(PileTemplates.Wall, WallAt);
        Place(PileTemplates.Moving, MovingAt);
        new Node("Launcher").AddComponent<PilesLauncher>();
    }

    static void Place(string template, Vector3 at) => Resources.Load<Template>(template)!.Instantiate().Position = at;

    /// <summary>The main camera at a point, looking at another.</summary>
    internal static Camera Eye(Vector3 at, Vector3 lookAt, float fieldOfView = 60f)
    {
        var eye = new Node("MainCamera") { Tag = Camera.MainCameraTag, Position = at };
        eye.LookAt(lookAt);
        var cam = eye.AddComponent<Camera>();
        cam.Sky = Sky.Day;
        cam.FieldOfView = fieldOfView;
        return cam;
    }

    /// <summary>Grass in 10 m stripes over one box whose top is the ground plane, from 10 m behind the archer.</summary>
    internal static void BuildGround()
    {
        var ground = new Node("Ground");
        for (int i = 0; i < Stripes; i++)
        {
            var stripe = new Node($"Stripe{i}", ground) { LocalPosition = new Vector3(0, 0, (i + 0.5f) * StripeLength - StripeLength) };
            MeshRenderer.Add(stripe, MeshKit.Plane(GroundWidth, StripeLength), new Material(i % 2 == 0 ? GrassLight : GrassDark));
        }
        var soil = new Node("GroundBody", ground) { LocalPosition = new Vector3(0, -GroundThickness / 2, Stripes * StripeLength / 2 - StripeLength) };
        soil.AddComponent<BoxCollider>().Size = new Vector3(GroundWidth, GroundThickness, Stripes * StripeLength);
    }
}
