/*
 * Supplies Collider with a box built from full extents; resizing rebuilds it while enabled.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Engine.Physics;

public sealed class BoxCollider : Collider
{
    Vector3 size = Vector3.One;

    /// <summary>Full extents along the node's x, y and z.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (value.X <= 0 || value.Y <= 0 || value.Z <= 0) throw new ArgumentOutOfRangeException(nameof(value));
            size = value;
            Refresh();
        }
    }

    /// <summary>
    /// Scale arrives as absolute values, so a mirrored node keeps positive extents: size 2 at scale
    /// -3 gives 6.
    /// </summary>
    private protected override RigidBodyShape CreateLocalShape(Vector3 scale) => new BoxShape((size * scale).ToJ());
}
