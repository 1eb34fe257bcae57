using Jitter2.Collision.Shapes;

namespace Engine.Physics;

/// <summary>A capsule along one local axis (an arrow lies along z); the height is the full length, caps included.</summary>
public sealed class CapsuleCollider() : AxisCollider(2f)
{
    private protected override RigidBodyShape CreateUpright(float radius, float height) =>
        new CapsuleShape(radius, MathF.Max(0f, height - 2f * radius));
}
