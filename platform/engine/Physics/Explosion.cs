using System.Numerics;

namespace Engine.Physics;

/// <summary>The push of an explosion on a point: away from the centre, falling off linearly to zero at the radius.</summary>
public static class Explosion
{
    /// <param name="upwardsModifier">Moves the centre this far down for the direction only, so bodies are thrown upward more.</param>
    public static Vector3 Push(Vector3 point, float force, Vector3 center, float radius, float upwardsModifier = 0f)
    {
        if (radius <= 0) return Vector3.Zero;
        float distance = Vector3.Distance(point, center);
        if (distance >= radius) return Vector3.Zero;
        var from = center - Vector3.UnitY * upwardsModifier;
        var offset = point - from;
        var direction = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : Vector3.UnitY;
        return direction * (force * (1f - distance / radius));
    }
}
