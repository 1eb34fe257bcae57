using System.Numerics;
using Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// A rigid body on a node, made of the colliders on its node and below (down to another body).
/// A dynamic body drives its node's world pose after each step; a kinematic one follows its node,
/// moving with the velocity that takes it there in one step, so it pushes and carries what it touches.
/// </summary>
public sealed class Rigidbody : Component
{
    public const float DefaultSleepThreshold = 0.1f;
    public const float DefaultSleepTime = 0.5f;
    public const float DefaultAngularDamping = 0.05f;

    BodyType bodyType = BodyType.Dynamic;
    CollisionDetection detection = CollisionDetection.Discrete;
    float mass = 1f;
    bool useGravity = true;
    float sleepThreshold = DefaultSleepThreshold;
    float sleepTime = DefaultSleepTime;
    Vector3 velocity, angularVelocity;
    internal readonly List<Collider> colliders = new();
    internal JBody? Body;
    internal PhysicsWorld? World;
    PhysicsWorld? chosenWorld;

    // Per-step pushes, cleared after each step.
    Vector3 pendingForce, pendingAcceleration, pendingTorque;
    internal Vector3 stepAcceleration;
    bool stepped;
    float thresholdStep;
    internal Vector3 lastPosition;
    internal Quaternion lastRotation;
    internal Vector3 prevPosition;
    internal Quaternion prevRotation;

    public BodyType BodyType
    {
        get => bodyType;
        set
        {
            if (bodyType == value) return;
            bodyType = value;
            if (Body == null) return;
            Body.MotionType = ToMotion(value);
            if (value == BodyType.Dynamic)
            {
                Body.SetMassInertia(mass);
                Body.SetActivationState(true);
            }
            lastPosition = Node.Position;
            lastRotation = Node.Rotation;
        }
    }

    public bool IsKinematic
    {
        get => bodyType == BodyType.Kinematic;
        set => BodyType = value ? BodyType.Kinematic : BodyType.Dynamic;
    }

    public CollisionDetection CollisionDetection
    {
        get => detection;
        set
        {
            detection = value;
            if (Body != null) Body.EnableCcd = value == CollisionDetection.Continuous;
        }
    }

    public float Mass
    {
        get => mass;
        set
        {
            if (value <= 0 || float.IsNaN(value)) throw new ArgumentOutOfRangeException(nameof(value));
            mass = value;
            if (Body != null) Body.SetMassInertia(mass);
        }
    }

    /// <summary>World gravity on this body (dynamic bodies only).</summary>
    public bool UseGravity { get => useGravity; set => useGravity = value; }

    /// <summary>Linear damping per second; scaled by the step, so slow motion keeps the same path.</summary>
    public float LinearDamping { get; set; }

    /// <summary>Angular damping per second, scaled by the step.</summary>
    public float AngularDamping { get; set; } = DefaultAngularDamping;

    /// <summary>Below this speed (m/s, and rad/s for turning) for <see cref="SleepTime"/> a body may sleep.</summary>
    public float SleepThreshold
    {
        get => sleepThreshold;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            sleepThreshold = value;
            thresholdStep = 0; // set again at the next step
        }
    }

    public float SleepTime
    {
        get => sleepTime;
        set
        {
            if (value < 0) throw new ArgumentOutOfRangeException(nameof(value));
            sleepTime = value;
            if (Body != null) Body.DeactivationTime = TimeSpan.FromSeconds(value);
        }
    }

    /// <summary>
    /// The world this body lives in; by default its scene's world. Set it before the body is
    /// enabled, or it moves the body (and its colliders) over.
    /// </summary>
    public PhysicsWorld? PhysicsWorld
    {
        get => World ?? chosenWorld;
        set
        {
            chosenWorld = value;
            if (Body != null && value != World)
            {
                OnDisable();
                OnEnable();
            }
        }
    }

    public IReadOnlyList<Collider> Colliders => colliders;

    public Vector3 Position => Body != null ? Body.Position.ToNum() : Node.Position;
    public Quaternion Rotation => Body != null ? Body.Orientation.ToNum() : Node.Rotation;

    public Vector3 Velocity
    {
        get => Body != null ? Body.Velocity.ToNum() : velocity;
        set
        {
            velocity = value;
            if (Body != null && bodyType == BodyType.Dynamic) Body.Velocity = value.ToJ();
        }
    }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 AngularVelocity
    {
        get => Body != null ? Body.AngularVelocity.ToNum() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (Body != null && bodyType == BodyType.Dynamic) Body.AngularVelocity = value.ToJ();
        }
    }

    /// <summary>True while a dynamic body is asleep (resting, not simulated until something wakes it).</summary>
    public bool IsSleeping => Body != null && bodyType == BodyType.Dynamic && !Body.IsActive;

    /// <summary>Puts the body to sleep from the next step.</summary>
    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp()
    {
        if (Body != null && bodyType != BodyType.Static) Body.SetActivationState(true);
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (bodyType != BodyType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; WakeUp(); break;
            case ForceMode.Acceleration: pendingAcceleration += force; WakeUp(); break;
            case ForceMode.Impulse: Velocity += force / mass; WakeUp(); break;
            case ForceMode.VelocityChange: Velocity += force; WakeUp(); break;
        }
    }

    /// <summary>A force at a world point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        if (bodyType != BodyType.Dynamic) return;
        if (Body == null || mode is ForceMode.Acceleration or ForceMode.VelocityChange)
        {
            AddForce(force, mode);
            return;
        }
        if (mode == ForceMode.Impulse)
        {
            var impulse = force.ToJ();
            var at = point.ToJ();
            Body.ApplyImpulse(in impulse, in at, true);
            return;
        }
        pendingForce += force;
        pendingTorque += Vector3.Cross(point - Position, force);
        WakeUp();
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (bodyType != BodyType.Dynamic) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; WakeUp(); break;
            default:
                // Impulse-like torques change the spin at once.
                var t = torque.ToJ();
                var dw = mode == ForceMode.Impulse && Body != null ? JVector.Transform(in t, Body.Data.InverseInertiaWorld).ToNum() : torque;
                AngularVelocity += dw;
                WakeUp();
                break;
        }
    }

    /// <summary>The push of an explosion, applied at the body's centre (see <see cref="Explosion.Push"/>).</summary>
    public void AddExplosionForce(float force, Vector3 center, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var push = Explosion.Push(Position, force, center, radius, upwardsModifier);
        if (push != Vector3.Zero) AddForce(push, mode);
    }

    /// <summary>Moves body and node at once, without sweeping or pushing anything; velocities stay.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        Node.Position = position;
        Node.Rotation = rotation;
        lastPosition = Node.Position;
        lastRotation = Node.Rotation;
        if (Body == null) return;
        Body.Position = position.ToJ();
        Body.Orientation = rotation.ToJ();
        prevPosition = position;
        prevRotation = rotation;
    }

    public void Teleport(Vector3 position) => Teleport(position, Node.Rotation);

    // ---- life cycle ----

    protected override void OnEnable()
    {
        World = chosenWorld ?? Physics.WorldOf(Node.Scene!);
        var body = World.Jitter.CreateRigidBody();
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.AffectedByGravity = false;
        thresholdStep = 0;
        body.DeactivationTime = TimeSpan.FromSeconds(sleepTime);
        body.EnableCcd = detection == CollisionDetection.Continuous;
        lastPosition = Node.Position;
        lastRotation = Node.Rotation;
        body.Position = lastPosition.ToJ();
        body.Orientation = lastRotation.ToJ();
        Body = body;
        World.AddBody(this);

        // Take over the colliders below that belong to this body, wherever they were.
        foreach (var c in Node.GetComponentsInChildren<Collider>())
        {
            if (!c.IsActiveAndEnabled || c.Owner == this) continue;
            if (NearestBody(c) != this) continue;
            c.Detach();
            AddCollider(c);
        }
        body.SetMassInertia(mass);
        body.MotionType = ToMotion(bodyType);
        if (bodyType == BodyType.Dynamic)
        {
            body.Velocity = velocity.ToJ();
            body.AngularVelocity = angularVelocity.ToJ();
        }
        ApplyMaterial();
    }

    protected override void OnDisable()
    {
        if (Body == null) return;
        if (bodyType == BodyType.Dynamic)
        {
            velocity = Body.Velocity.ToNum();
            angularVelocity = Body.AngularVelocity.ToNum();
        }
        var world = World!;
        var mine = colliders.ToArray();
        foreach (var c in mine) RemoveCollider(c);
        world.RemoveBody(this);
        if (!world.Jitter.IsDisposed) world.Jitter.Remove(Body);
        Body = null;
        World = null;
        // Colliders still live become static or join a body above.
        foreach (var c in mine)
            if (c.IsAlive && c.IsActiveAndEnabled && c.Node.ActiveInHierarchy) c.Attach();
    }

    Rigidbody? NearestBody(Collider c)
    {
        for (var n = c.Node; n != null; n = n.Parent)
        {
            var rb = n.GetComponent<Rigidbody>();
            if (rb == this) return this;
            if (rb != null && rb.IsActiveAndEnabled) return rb;
        }
        return null;
    }

    internal void AddCollider(Collider c)
    {
        c.Owner = this;
        c.World = World;
        c.Shape = c.BuildShape(Body!.Position.ToNum(), Body.Orientation.ToNum(), true);
        World!.Register(c);
        colliders.Add(c);
        Body.AddShape(c.Shape, MassInertiaUpdateMode.Preserve);
        if (bodyType == BodyType.Dynamic) Body.SetMassInertia(mass);
        ApplyMaterial();
    }

    internal void RemoveCollider(Collider c)
    {
        colliders.Remove(c);
        if (Body != null && c.Shape != null && !World!.Jitter.IsDisposed)
            Body.RemoveShape(c.Shape, MassInertiaUpdateMode.Preserve);
        World?.Unregister(c);
        c.Owner = null;
        c.Shape = null;
        c.World = null;
        if (Body != null && bodyType == BodyType.Dynamic) Body.SetMassInertia(mass);
    }

    internal void ApplyMaterial()
    {
        if (Body == null) return;
        float friction = 0, bounce = 0;
        bool any = false;
        foreach (var c in colliders)
        {
            if (c.IsTrigger) continue;
            friction = MathF.Max(friction, c.Friction);
            bounce = MathF.Max(bounce, c.Bounciness);
            any = true;
        }
        Body.Friction = any ? friction : Collider.DefaultFriction;
        Body.Restitution = bounce;
    }

    static MotionType ToMotion(BodyType t) => t switch
    {
        BodyType.Kinematic => MotionType.Kinematic,
        BodyType.Static => MotionType.Static,
        _ => MotionType.Dynamic,
    };

    // ---- stepping (called by the world) ----

    /// <summary>Before a step: follow code that moved the node, then the first half of this step's pushes.</summary>
    internal void BeforeStep(float dt)
    {
        var body = Body!;
        var nodePos = Node.Position;
        var nodeRot = Node.Rotation;
        bool moved = nodePos != lastPosition || nodeRot != lastRotation;
        switch (bodyType)
        {
            case BodyType.Kinematic:
            {
                var target = nodePos;
                var here = body.Position.ToNum();
                var v = moved || target != here ? (target - here) / dt : Vector3.Zero;
                var w = moved || nodeRot != body.Orientation.ToNum() ? PhysicsMath.AngularVelocity(body.Orientation.ToNum(), nodeRot, dt) : Vector3.Zero;
                body.Velocity = v.ToJ();
                body.AngularVelocity = w.ToJ();
                break;
            }
            case BodyType.Static:
                if (moved)
                {
                    body.Position = nodePos.ToJ();
                    body.Orientation = nodeRot.ToJ();
                }
                break;
            default:
                if (moved)
                {
                    body.Position = nodePos.ToJ();
                    body.Orientation = nodeRot.ToJ();
                }
                break;
        }
        lastPosition = nodePos;
        lastRotation = nodeRot;
        prevPosition = body.Position.ToNum();
        prevRotation = body.Orientation.ToNum();
        if (dt != thresholdStep)
        {
            // Jitter2 sees the velocity with this step's gravity kick in it: allow for that kick.
            thresholdStep = dt;
            body.DeactivationThreshold = (sleepThreshold, sleepThreshold + World!.Gravity.Length() * dt);
        }
        stepAcceleration = Vector3.Zero;
        stepped = false;
        if (bodyType != BodyType.Dynamic || !body.IsActive && pendingForce == Vector3.Zero && pendingAcceleration == Vector3.Zero && pendingTorque == Vector3.Zero)
        {
            ClearPending();
            return;
        }

        // Half the constant push before the step and half after makes the path exact for
        // constant accelerations whatever the step, so slow motion traces the same arc.
        stepAcceleration = pendingAcceleration + pendingForce / mass + (useGravity ? World!.Gravity : Vector3.Zero);
        // Damping is split the same way (exact decay over each half), so it too is step-independent.
        // Written to the raw body data: the velocity setters would restart the sleep timer every step.
        ref var data = ref body.Data;
        var vel = data.Velocity.ToNum() * HalfDecay(LinearDamping, dt) + stepAcceleration * (dt * 0.5f);
        var ang = data.AngularVelocity.ToNum() * HalfDecay(AngularDamping, dt);
        if (pendingTorque != Vector3.Zero)
        {
            var t = (pendingTorque * dt).ToJ();
            ang += JVector.Transform(in t, data.InverseInertiaWorld).ToNum();
        }
        data.Velocity = vel.ToJ();
        data.AngularVelocity = ang.ToJ();
        stepped = true;
        ClearPending();
    }

    void ClearPending()
    {
        pendingForce = pendingAcceleration = pendingTorque = Vector3.Zero;
    }

    static float HalfDecay(float damping, float dt) => damping > 0 ? MathF.Exp(-damping * dt * 0.5f) : 1f;

    /// <summary>After a step: the second half of the pushes and of the damping, in mirror order.</summary>
    internal void AfterStepVelocity(float dt)
    {
        if (!stepped) return;
        stepped = false;
        if (!Body!.IsActive)
        {
            // Asleep: rest means rest, with no kick left in the stored velocity.
            Body.Data.Velocity = JVector.Zero;
            Body.Data.AngularVelocity = JVector.Zero;
            return;
        }
        ref var data = ref Body.Data;
        data.Velocity = ((data.Velocity.ToNum() + stepAcceleration * (dt * 0.5f)) * HalfDecay(LinearDamping, dt)).ToJ();
        if (AngularDamping > 0) data.AngularVelocity = (data.AngularVelocity.ToNum() * HalfDecay(AngularDamping, dt)).ToJ();
    }

    /// <summary>After a step: the node takes the body's pose (dynamic) or the body snaps to the node (kinematic).</summary>
    internal void WritePose()
    {
        var body = Body!;
        if (bodyType == BodyType.Dynamic)
        {
            var p = body.Position.ToNum();
            var r = body.Orientation.ToNum();
            if (p == prevPosition && r == prevRotation) return;
            Node.Position = p;
            Node.Rotation = r;
            lastPosition = Node.Position;
            lastRotation = Node.Rotation;
        }
        else if (bodyType == BodyType.Kinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
    }
}
