using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A cylinder along one local axis (a can stands along y).</summary>
public sealed class CylinderCollider : Collider
{
    float radius = 0.5f;
    float height = 1f;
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

    public Axis Direction
    {
        get => direction;
        set { direction = value; Refresh(); }
    }

    private protected override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        float along = direction switch { Axis.X => scale.X, Axis.Z => scale.Z, _ => scale.Y };
        float across = direction switch { Axis.X => MathF.Max(scale.Y, scale.Z), Axis.Z => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        return AxisShape.Turn(new CylinderShape(height * along, radius * across), direction);
    }
}
