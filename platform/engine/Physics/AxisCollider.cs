using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A round shape lying along one local axis, with a radius and a full height.</summary>
public abstract class AxisCollider : Collider
{
    float radius = 0.5f;
    float height;
    Axis direction = Axis.Y;

    private protected AxisCollider(float defaultHeight) => height = defaultHeight;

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

    /// <summary>The local axis the shape lies along.</summary>
    public Axis Direction
    {
        get => direction;
        set { direction = value; Refresh(); }
    }

    private protected override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        float along = direction switch { Axis.X => scale.X, Axis.Z => scale.Z, _ => scale.Y };
        float across = direction switch { Axis.X => MathF.Max(scale.Y, scale.Z), Axis.Z => MathF.Max(scale.X, scale.Y), _ => MathF.Max(scale.X, scale.Z) };
        return AxisShape.Turn(CreateUpright(radius * across, height * along), direction);
    }

    /// <summary>The shape standing along y with the scaled radius and full height.</summary>
    private protected abstract RigidBodyShape CreateUpright(float radius, float height);
}
