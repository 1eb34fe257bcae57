using System.Numerics;
using Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A collision shape on a node. It joins the nearest enabled <see cref="Rigidbody"/> on its node or
/// above; without one it is a static collider of its own. Sizes are in the node's local units and
/// scaled by its world scale when the shape is built (on enable, or on <see cref="Refresh"/>).
/// </summary>
public abstract class Collider : Component
{
    static int nextId;
    bool isTrigger;
    Vector3 center;
    float friction = DefaultFriction;
    float bounciness;

    public const float DefaultFriction = 0.5f;

    internal readonly int Id = Interlocked.Increment(ref nextId);
    internal RigidBodyShape? Shape;
    internal PhysicsWorld? World;
    internal Rigidbody? Owner;
    /// <summary>The body of a collider without a rigid body: static, posed at the node.</summary>
    internal JBody? StaticBody;
    internal Vector3 staticPosition;
    internal Quaternion staticRotation;

    /// <summary>The rigid body this collider belongs to, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => Owner;

    /// <summary>A trigger reports overlaps and never pushes.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set { isTrigger = value; }
    }

    /// <summary>Offset of the shape from the node, in the node's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set { center = value; Refresh(); }
    }

    /// <summary>Jitter2 mixes materials per body: a body uses the highest friction and bounciness of its colliders.</summary>
    public float Friction
    {
        get => friction;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            friction = value;
            ApplyMaterial();
        }
    }

    /// <summary>Restitution, 0 (no bounce) to 1.</summary>
    public float Bounciness
    {
        get => bounciness;
        set
        {
            if (value is < 0 or > 1) throw new ArgumentOutOfRangeException(nameof(value));
            bounciness = value;
            ApplyMaterial();
        }
    }

    /// <summary>The shape in the collider node's space, already scaled.</summary>
    private protected abstract RigidBodyShape CreateLocalShape(Vector3 scale);

    protected override void OnEnable() => Attach();

    protected override void OnDisable() => Detach();

    /// <summary>Rebuilds the shape after a size or pose change of the node within its body.</summary>
    public void Refresh()
    {
        if (!IsActiveAndEnabled) return;
        Detach();
        Attach();
    }

    internal void Attach()
    {
        if (Shape != null) return;
        var rb = FindRigidbody();
        if (rb != null)
        {
            rb.AddCollider(this);
            return;
        }
        World = Physics.WorldOf(Node.Scene!);
        staticPosition = Node.Position;
        staticRotation = Node.Rotation;
        var body = World.Jitter.CreateRigidBody();
        body.MotionType = MotionType.Static;
        body.Position = staticPosition.ToJ();
        body.Orientation = staticRotation.ToJ();
        body.Tag = this;
        StaticBody = body;
        Shape = BuildShape(staticPosition, staticRotation, false);
        World.Register(this);
        body.AddShape(Shape, MassInertiaUpdateMode.Preserve);
        ApplyMaterial();
        World.AddStatic(this);
    }

    internal void Detach()
    {
        if (Shape == null) return;
        if (Owner != null)
        {
            Owner.RemoveCollider(this);
            return;
        }
        var world = World!;
        world.Unregister(this);
        world.RemoveStatic(this);
        if (StaticBody != null && !world.Jitter.IsDisposed) world.Jitter.Remove(StaticBody);
        StaticBody = null;
        Shape = null;
        World = null;
    }

    Rigidbody? FindRigidbody()
    {
        for (var n = Node; n != null; n = n.Parent)
        {
            var rb = n.GetComponent<Rigidbody>();
            if (rb != null && rb.IsActiveAndEnabled && rb.Body != null) return rb;
        }
        return null;
    }

    /// <summary>The shape in the frame of a body at the given pose (or of its own static body).</summary>
    internal RigidBodyShape BuildShape(Vector3 bodyPosition, Quaternion bodyRotation, bool inBody)
    {
        // Scale is baked into the sizes; the node's pose within the body becomes the shape's offset.
        var scale = Node.LossyScale;
        var shape = CreateLocalShape(Abs(scale));
        var rotation = Quaternion.Identity;
        var offset = center * scale;
        if (inBody)
        {
            var inverse = Quaternion.Inverse(bodyRotation);
            rotation = Quaternion.Normalize(inverse * Node.Rotation);
            offset = Vector3.Transform(Node.Position - bodyPosition, inverse) + Vector3.Transform(offset, rotation);
        }
        bool turned = MathF.Abs(rotation.W) < 1f - 1e-6f;
        if (!turned && offset.LengthSquared() < 1e-12f) return shape;
        var basis = turned ? JMatrix.CreateFromQuaternion(rotation.ToJ()) : JMatrix.Identity;
        var translation = offset.ToJ();
        return new TransformedShape(shape, in translation, in basis);
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));

    internal void ApplyMaterial()
    {
        if (Owner != null) Owner.ApplyMaterial();
        else if (StaticBody != null)
        {
            StaticBody.Friction = friction;
            StaticBody.Restitution = bounciness;
        }
    }

    /// <summary>Moves a static collider's body after its node was moved by code.</summary>
    internal void SyncStaticPose()
    {
        var p = Node.Position;
        var r = Node.Rotation;
        if (p == staticPosition && r == staticRotation) return;
        staticPosition = p;
        staticRotation = r;
        StaticBody!.Position = p.ToJ();
        StaticBody.Orientation = r.ToJ();
    }

    internal JBody? JitterBody => Owner?.Body ?? StaticBody;
}
