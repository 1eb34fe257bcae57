using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The arrow template: a dark shaft, a silver head, bright fletching and a fading trail, on a thin fast body.</summary>
public static class ArrowTemplates
{
    public const string Basic = "Res/Arrow/arrow-basic";

    /// <summary>Launch speed in metres per second.</summary>
    public const float Speed = 60f;
    const float Mass = 0.05f;
    const float ShaftLength = 0.72f;
    const float ShaftRadius = 0.006f;
    const float HeadLength = 0.06f;
    const float ColliderRadius = 0.01f;
    /// <summary>The arrow's origin is the shaft's middle; pulled back by this the head sinks about 9 cm into the face.</summary>
    const float StickDepth = 0.3f;

    static readonly Color Shaft = Color.FromHex("#263238");
    static readonly Color Head = Color.FromHex("#C9CED6");
    static readonly Color Fletching = Color.FromHex("#FF8C1A");

    public static void Register() => Resources.RegisterTemplate(Basic, Build);

    static void Build(Node root)
    {
        root.Tag = "Arrow";
        var body = root.AddComponent<Rigidbody>();
        body.Mass = Mass;
        body.IsKinematic = true;
        body.UseGravity = false;
        var collider = root.AddComponent<CapsuleCollider>();
        collider.Direction = Axis.Z;
        collider.Radius = ColliderRadius;
        collider.Height = ShaftLength + HeadLength;
        collider.Center = new Vector3(0, 0, HeadLength / 2);

        // The mesh kit builds along y: lay the parts along the arrow's +z.
        var alongZ = Euler.ToQuaternion(90, 0, 0);
        var shaft = new Node("Shaft", root) { LocalRotation = alongZ };
        MeshRenderer.Add(shaft, MeshKit.Cylinder(ShaftRadius, ShaftLength, 6), new Material(Shaft));
        var head = new Node("Head", root) { LocalPosition = new Vector3(0, 0, ShaftLength / 2 + HeadLength / 2), LocalRotation = alongZ };
        MeshRenderer.Add(head, MeshKit.Cone(ShaftRadius * 2.2f, HeadLength, 6), new Material(Head));
        var vane = MeshKit.Box(new Vector3(0.004f, 0.035f, 0.11f));
        for (int i = 0; i < 3; i++)
        {
            var fletch = new Node($"Fletching{i}", root) { LocalPosition = new Vector3(0, 0, -ShaftLength / 2 + 0.08f), LocalRotation = Euler.ToQuaternion(0, 0, i * 120) };
            var blade = new Node("Vane", fletch) { LocalPosition = new Vector3(0, 0.02f, 0) };
            MeshRenderer.Add(blade, vane, new Material(i == 0 ? Color.White : Fletching));
        }
        var trailNode = new Node("Trail", root) { LocalPosition = new Vector3(0, 0, -ShaftLength / 2) };
        var trail = trailNode.AddComponent<TrailRenderer>();
        trail.Duration = 0.4f;
        trail.Width = 0.02f;
        trail.StartColor = Color.White.WithAlpha(0.7f);
        trail.EndColor = Color.White.WithAlpha(0);

        var arrow = root.AddComponent<ArrowYol>();
        arrow._rigid = body;
        arrow._force = Speed;
        arrow.arrowLength = StickDepth;
    }
}
