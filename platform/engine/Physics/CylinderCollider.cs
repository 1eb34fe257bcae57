using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A cylinder along one local axis (a can stands along y).</summary>
public sealed class CylinderCollider() : AxisCollider(1f)
{
    private protected override RigidBodyShape CreateUpright(float radius, float height) => new CylinderShape(height, radius);
}
