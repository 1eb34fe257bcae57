using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>Turns Jitter2's y-axis shapes (capsule, cylinder) onto another local axis.</summary>
internal static class AxisShape
{
    public static RigidBodyShape Turn(RigidBodyShape shape, Axis axis)
    {
        if (axis == Axis.Y) return shape;
        // A quarter turn about z takes y to x; about x takes y to z.
        var q = axis == Axis.X
            ? JQuaternion.CreateRotationZ(-MathF.PI / 2)
            : JQuaternion.CreateRotationX(MathF.PI / 2);
        var basis = JMatrix.CreateFromQuaternion(q);
        return new TransformedShape(shape, basis);
    }
}
