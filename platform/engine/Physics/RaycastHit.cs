using System.Numerics;

namespace Engine.Physics;

/// <summary>One hit of a ray or sweep: the collider, its body (null for a static collider), where and how far.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;
}
