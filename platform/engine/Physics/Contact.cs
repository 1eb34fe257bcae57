using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The first contact of a collision, seen from <see cref="Collider"/>: <see cref="Normal"/> points
/// out of the other collider toward this one; <see cref="RelativeVelocity"/> is this body's
/// velocity at the point minus the other's, taken before the contact was resolved.
/// </summary>
public readonly record struct Contact(Collider Collider, Collider Other, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity)
{
    public Rigidbody? OtherRigidbody => Other.AttachedRigidbody;
}
