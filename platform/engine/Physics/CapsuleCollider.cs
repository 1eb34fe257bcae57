using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>A capsule along one local axis; <see cref="Height"/> is the full length, caps included.</summary>
public sealed class CapsuleCollider : Collider
{
    float radius = 0.5f;
    float height = 2f;
    Axis direction = Axis.Y;

    public float Radius
    {
        get => radius;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value));
            radius = value;
            Refresh();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (value <= 0) throw new ArgumentOutOfRangeException(nameof(value));
            height = value;
            Refresh();
        }
    }

    /// <summary>The local axis the capsule lies along (an arrow lies along z).</summary>
    public Axis Direction
    {
        get => direction;
        set { direction = value; Refresh(); }
    }

    private protected override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        float along = direction switch { Axis.X => scale.X, Axis.Z => scale.Z, _ => scale.Y };
        float across = direction switch { Axis.X => MathF.Max(scale.Y, scale.Z), Axis.Z => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        float r = radius * across;
        float length = MathF.Max(0f, height * along - 2f * r);
        var capsule = new CapsuleShape(r, length);
        return AxisShape.Turn(capsule, direction);
    }
}
