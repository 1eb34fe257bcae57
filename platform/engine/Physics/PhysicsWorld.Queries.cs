/*
 * Answers spatial questions about the world as it stands between steps: rays, swept spheres and
 * boxes, overlap tests, and an explosion push built on the sphere overlap. The casts turn the
 * direction into a unit vector first, so the lambda that comes back is a distance in world units.
 * Jitter's dynamic tree finds the candidates, and one shared filter drops unregistered proxies,
 * unwanted triggers and masked-out layers. Both overlap queries end in the same exact shape test.
 * Only the explosion changes anything, by adding force to bodies.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>
    /// Decides whether a query may see a proxy. A proxy with no registered collider fails, so
    /// callers can use ColliderOf(proxy)! after this returns true. The mask holds one bit per
    /// layer: layer 3 passes when bit 8 (1 &lt;&lt; 3) is set.
    /// </summary>
    bool Accepts(IDynamicTreeProxy proxy, int layerMask, bool includeTriggers)
    {
        var c = ColliderOf(proxy);
        return c != null && (includeTriggers || !c.IsTrigger) && (layerMask & (1 << c.Node.Layer)) != 0;
    }

    static Vector3 Unit(Vector3 direction)
    {
        // The limit is on the squared length, so directions shorter than 1e-6 are refused;
        // normalizing a zero vector would give NaN.
        if (direction.LengthSquared() < 1e-12f) throw new ArgumentException("The direction has no length.", nameof(direction));
        return Vector3.Normalize(direction);
    }

    /// <summary>The nearest hit of a ray within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        hit = default;
        var dir = Unit(direction);
        // Filtering inside the cast lets the ray pass through rejected colliders and still find an
        // accepted one behind them.
        if (!Jitter.DynamicTree.RayCast(origin.ToJ(), dir.ToJ(), maxDistance, p => Accepts(p, layerMask, includeTriggers), null,
                out var proxy, out var normal, out float lambda)) return false;
        hit = new RaycastHit(ColliderOf(proxy)!, origin + dir * lambda, normal.ToNum(), lambda);
        return true;
    }

    /// <summary>Every hit of a ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        var dir = Unit(direction);
        var o = origin.ToJ();
        var d = dir.ToJ();
        var found = new List<IDynamicTreeProxy>();
        // This query takes no distance limit and only gathers candidates, so each one is cast
        // against on its own below, where the limit is applied.
        Jitter.DynamicTree.Query(found, in o, in d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in found)
        {
            if (!Accepts(proxy, layerMask, includeTriggers) || proxy is not IRayCastable castable) continue;
            if (!castable.RayCast(in o, in d, out var normal, out float lambda) || lambda > maxDistance) continue;
            hits.Add(new RaycastHit(ColliderOf(proxy)!, origin + dir * lambda, normal.ToNum(), lambda));
        }
        // The candidates come in tree order, hence the sort. It is not stable: hits at equal
        // distance have no promised order.
        hits.Sort((a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The first collider a sphere meets moving along the direction; the point is on that collider.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        hit = default;
        var dir = Unit(direction);
        var o = origin.ToJ();
        var d = dir.ToJ();
        // The discarded out value is the contact point on the moving sphere; pointB lies on the
        // collider that was hit.
        if (!Jitter.DynamicTree.SweepCastSphere(radius, in o, in d, Limit(maxDistance), p => Accepts(p, layerMask, includeTriggers), null,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit(ColliderOf(proxy)!, pointB.ToNum(), SurfaceNormal(normal.ToNum(), dir), lambda);
        return true;
    }

    /// <summary>The first collider a box (half extents, turned by <paramref name="rotation"/>) meets moving along the direction.</summary>
    public bool BoxCast(Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        hit = default;
        var dir = Unit(direction);
        var half = halfExtents.ToJ();
        var q = rotation.ToJ();
        var o = center.ToJ();
        var d = dir.ToJ();
        if (!Jitter.DynamicTree.SweepCastBox(in half, in q, in o, in d, Limit(maxDistance), p => Accepts(p, layerMask, includeTriggers), null,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = new RaycastHit(ColliderOf(proxy)!, pointB.ToNum(), SurfaceNormal(normal.ToNum(), dir), lambda);
        return true;
    }

    /// <summary>
    /// Gives the sweeps a finite bound in place of the infinite default; other values pass
    /// unchanged.
    /// </summary>
    static float Limit(float maxDistance) => float.IsPositiveInfinity(maxDistance) ? float.MaxValue : maxDistance;

    /// <summary>The hit surface's normal, facing back along the cast.</summary>
    static Vector3 SurfaceNormal(Vector3 n, Vector3 dir)
    {
        // A sweep may yield no usable normal, and normalizing it would give NaN, so the reversed
        // cast direction stands in.
        if (n.LengthSquared() < 1e-12f) return -dir;
        n = Vector3.Normalize(n);
        // Casting down (0,-1,0) with a normal of (0,-1,0) gives a dot of 1, so the result is
        // flipped to (0,1,0).
        return Vector3.Dot(n, dir) > 0 ? -n : n;
    }

    /// <summary>Colliders overlapping a sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(new SphereShape(radius), Quaternion.Identity, center, box, layerMask, includeTriggers);
    }

    /// <summary>Colliders overlapping a box given by its half extents and rotation.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = Physics.AllLayers, bool includeTriggers = false)
    {
        // BoxShape takes full edge lengths: half extents (1,2,3) become a size of (2,4,6).
        var shape = new BoxShape((halfExtents * 2).ToJ());
        var q = rotation.ToJ();
        var p = center.ToJ();
        // The tree compares axis-aligned boxes, so a turned box needs the larger box that encloses
        // it.
        shape.CalculateBoundingBox(in q, in p, out var box);
        return Overlap(shape, rotation, center, box, layerMask, includeTriggers);
    }

    /// <summary>
    /// Works in two passes: the tree lists proxies whose bounds meet the box, then the narrow phase
    /// tests the real shapes. The query shape is never added to the world, so its pose is passed by
    /// hand. A body with several overlapping colliders appears once for each of them.
    /// </summary>
    List<Collider> Overlap(RigidBodyShape query, Quaternion rotation, Vector3 center, JBoundingBox box, int layerMask, bool includeTriggers)
    {
        var found = new List<IDynamicTreeProxy>();
        Jitter.DynamicTree.Query(found, in box);
        var result = new List<Collider>();
        var qa = rotation.ToJ();
        var pa = center.ToJ();
        foreach (var proxy in found)
        {
            if (!Accepts(proxy, layerMask, includeTriggers) || proxy is not RigidBodyShape shape) continue;
            var body = shape.RigidBody;
            // This is the physics body's pose, not the node's: a rigid body whose node was moved
            // directly is tested at its old place until a step carries the move over, while
            // Teleport updates both at once.
            var qb = body.Orientation;
            var pb = body.Position;
            if (NarrowPhase.Overlap(in query, in shape, in qa, in qb, in pa, in pb)) result.Add(ColliderOf(proxy)!);
        }
        return result;
    }

    /// <summary>
    /// Pushes every dynamic body with a collider within <paramref name="radius"/> away from
    /// <paramref name="center"/> (see <see cref="Explosion.Push"/>); returns how many were pushed.
    /// </summary>
    public int Explode(Vector3 center, float radius, float force, float upwardsModifier = 0f, ForceMode mode = ForceMode.Impulse,
        int layerMask = Physics.AllLayers)
    {
        var pushed = new HashSet<Rigidbody>();
        foreach (var c in OverlapSphere(center, radius, layerMask))
        {
            var rb = c.AttachedRigidbody;
            // The set keeps a body with several colliders from being pushed more than once. Add
            // comes last in the test, so bodies that are not dynamic never enter the set or the
            // returned count.
            if (rb == null || rb.BodyType != BodyType.Dynamic || !pushed.Add(rb)) continue;
            rb.AddExplosionForce(force, center, radius, upwardsModifier, mode);
        }
        return pushed.Count;
    }
}
