using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

/// <summary>The convex hull of a point set (a mesh's vertices, say), in the node's local space.</summary>
public sealed class ConvexMeshCollider : Collider
{
    Vector3[] points = [];

    public IReadOnlyList<Vector3> Points => points;

    /// <summary>Sets the hull's points; they must span a volume.</summary>
    public void SetPoints(IEnumerable<Vector3> value)
    {
        var copy = value.ToArray();
        if (copy.Length < 4) throw new ArgumentException("A convex hull needs at least four points.", nameof(value));
        points = copy;
        Refresh();
    }

    private protected override RigidBodyShape CreateLocalShape(Vector3 scale)
    {
        if (points.Length < 4) throw new InvalidOperationException($"{this} has no points; call SetPoints before enabling it.");
        var scaled = new JVector[points.Length];
        for (int i = 0; i < points.Length; i++) scaled[i] = (points[i] * scale).ToJ();
        return new PointCloudShape(scaled);
    }
}
