/*
 * Builds a physics sphere from the radius times the largest scale component, and calls Refresh
 * after a new radius is stored.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class SphereCollider : Collider
{
    float radius = 0.5f;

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

    /// <summary>
    /// Radius 0.5 at scale (1, 3, 2) gives 1.5.
    /// </summary>
    private protected override RigidBodyShape CreateLocalShape(Vector3 scale) =>
        new SphereShape(radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)));
}
