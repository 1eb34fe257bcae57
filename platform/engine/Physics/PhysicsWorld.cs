using System.Numerics;
using Engine.Core;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Engine.Physics;

/// <summary>
/// One simulated world over Jitter2: bodies, static colliders, stepping, contact and trigger
/// events, and queries. Each loaded scene has one (<see cref="Physics.WorldOf"/>); more can be
/// made on demand. Always stepped single-threaded, so equal inputs give equal results.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    /// <summary>A new contact closer than this counts as touching without further checks.</summary>
    const float ContactSlop = 0.005f;
    /// <summary>A kept contact stays touching while the gap is below this.</summary>
    const float StaySlop = 0.02f;
    /// <summary>How far past a surface a continuous body must end up before the sweep calls it a pass-through.</summary>
    const float TunnelTolerance = 0.01f;
    /// <summary>Gap left in front of a surface when a pass-through is undone.</summary>
    const float TunnelBackoff = 0.002f;

    internal readonly Jitter2.World Jitter;
    readonly Dictionary<RigidBodyShape, Collider> colliderOf = new();
    readonly List<Rigidbody> bodies = new();
    readonly List<Collider> statics = new();
    readonly List<Rigidbody> bodySnapshot = new();
    readonly INarrowPhaseFilter? edgeFilter;

    // Pairs touching after the last step, and what this step's narrow phase saw.
    readonly Dictionary<long, (Collider A, Collider B)> touching = new();
    readonly Dictionary<long, StepContact> seen = new();
    readonly Dictionary<long, (Collider Trigger, Collider Other)> inside = new();
    readonly Dictionary<long, (Collider Trigger, Collider Other, float Time)> triggerSeen = new();
    readonly List<PhysicsEvent> events = new();
    readonly List<(PhysicsEvent Event, float Time)> arrivals = new();
    readonly List<long> scratchKeys = new();
    float stepDt;
    bool stepping;

    public PhysicsWorld(string name = "Physics")
    {
        Name = name;
        Jitter = new Jitter2.World
        {
            Gravity = JVector.Zero, // bodies take gravity themselves, split around the step
        };
        edgeFilter = Jitter.NarrowPhaseFilter;
        var filters = new Filters(this);
        Jitter.NarrowPhaseFilter = filters;
        Jitter.BroadPhaseFilter = filters;
        Physics.Add(this);
    }

    public string Name { get; }

    public Vector3 Gravity { get; set; } = Physics.DefaultGravity;

    /// <summary>Stepped by the frame loop's fixed step (when <see cref="Physics.AutoSimulation"/> is on) if true.</summary>
    public bool AutoStep { get; set; } = true;

    /// <summary>Scales the automatic step, for slow motion of this world alone.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Simulated seconds and steps so far.</summary>
    public double SimulatedTime { get; private set; }
    public long StepCount { get; private set; }

    public bool IsDisposed => Jitter.IsDisposed;

    public IReadOnlyList<Rigidbody> Bodies => bodies;

    /// <summary>True when every dynamic body of the world is asleep.</summary>
    public bool AllAsleep => bodies.TrueForAll(b => b.BodyType != BodyType.Dynamic || b.IsSleeping);

    /// <summary>Raised after each step, after the contact and trigger callbacks.</summary>
    public event Action<float>? Stepped;

    public void Dispose()
    {
        if (Jitter.IsDisposed) return;
        Physics.Remove(this);
        Jitter.Dispose();
    }

    internal void Register(Collider c) => colliderOf[c.Shape!] = c;
    internal void Unregister(Collider c)
    {
        if (c.Shape != null) colliderOf.Remove(c.Shape);
    }
    internal void AddBody(Rigidbody rb) => bodies.Add(rb);
    internal void RemoveBody(Rigidbody rb) => bodies.Remove(rb);
    internal void AddStatic(Collider c) => statics.Add(c);
    internal void RemoveStatic(Collider c) => statics.Remove(c);

    internal Collider? ColliderOf(IDynamicTreeProxy? proxy) =>
        proxy is RigidBodyShape s && colliderOf.TryGetValue(s, out var c) ? c : null;

    static long Key(Collider a, Collider b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;

    /// <summary>
    /// Advances the world by <paramref name="dt"/> seconds (any length from 0.0001 s up; keep it at
    /// or below 1/60 s for stable stacks), then calls the contact and trigger handlers.
    /// </summary>
    public void Step(float dt)
    {
        if (float.IsNaN(dt) || dt < 0) throw new ArgumentOutOfRangeException(nameof(dt));
        if (Jitter.IsDisposed) throw new ObjectDisposedException(Name);
        if (stepping) throw new InvalidOperationException($"{Name} is already stepping; a handler cannot step its own world.");
        if (dt == 0) return;
        stepping = true;
        try
        {
            stepDt = dt;
            bodySnapshot.Clear();
            bodySnapshot.AddRange(bodies);
            foreach (var rb in bodySnapshot)
                // Looked for first: most bodies have no step handler, and calling copies the component list.
                if (rb.Body != null && rb.IsAlive && rb.Node.GetComponent<IPhysicsStepHandler>() != null)
                    rb.Node.Call<IPhysicsStepHandler>(h => h.OnPhysicsStep(dt));

            foreach (var c in statics) c.SyncStaticPose();
            bodySnapshot.Clear();
            bodySnapshot.AddRange(bodies);
            foreach (var rb in bodySnapshot) rb.BeforeStep(dt);

            seen.Clear();
            triggerSeen.Clear();
            Jitter.Step(dt, false);

            foreach (var rb in bodySnapshot) rb.AfterStepVelocity(dt);
            foreach (var rb in bodySnapshot)
                if (rb.CollisionDetection == CollisionDetection.Continuous && rb.BodyType == BodyType.Dynamic)
                    SweepContinuous(rb, dt);
            foreach (var rb in bodySnapshot) rb.WritePose();
            StepCount++;
            SimulatedTime += dt;
            CollectEvents();
        }
        finally
        {
            stepping = false;
        }
        Dispatch();
        Stepped?.Invoke(dt);
    }

    // ---- continuous bodies ----

    /// <summary>
    /// Sweeps a continuous body along this step's move: a surface it went through is undone to the
    /// point of impact with a contact impulse, and trigger volumes it crossed are recorded.
    /// </summary>
    void SweepContinuous(Rigidbody rb, float dt)
    {
        var body = rb.Body!;
        var start = rb.prevPosition;
        var end = body.Position.ToNum();
        var move = end - start;
        float length = move.Length();
        if (length < 1e-6f) return;
        var dir = move / length;

        Collider? first = null;
        foreach (var c in rb.colliders)
        {
            if (c.IsTrigger || c.Shape == null) continue;
            first ??= c;
            var shape = c.Shape;
            // The pose the step started from: the solver may have turned the body during the step,
            // and that turn carried back to the start would sweep a shape the body never had there.
            var orientation = rb.prevRotation.ToJ();
            var from = start.ToJ();
            var sweep = move.ToJ();
            bool Pre(IDynamicTreeProxy proxy)
            {
                var other = ColliderOf(proxy);
                if (other == null || other.IsTrigger || other.JitterBody == body) return false;
                if (!Physics.LayersCollide(c.Node.Layer, other.Node.Layer)) return false;
                long key = Key(c, other);
                return !touching.ContainsKey(key) && !(seen.TryGetValue(key, out var s) && s.Confirmed);
            }
            if (!Jitter.DynamicTree.SweepCast(in shape, in orientation, in from, in sweep, 1f, Pre, null,
                    out var proxy, out _, out var pointB, out var normal, out float lambda)) continue;
            if (lambda <= 0 || (1 - lambda) * length <= TunnelTolerance) continue;
            var hit = ColliderOf(proxy)!;
            var n = normal.ToNum();
            if (n.LengthSquared() < 1e-12f) n = -dir;
            n = Vector3.Normalize(n);
            if (Vector3.Dot(n, dir) > 0) n = -n; // out of the surface, toward the body

            var back = start + move * lambda - dir * TunnelBackoff;
            body.Position = back.ToJ();
            var point = pointB.ToNum();
            var rel = PointVelocity(body, point) - PointVelocity(hit.JitterBody!, point);
            ResolveImpact(body, hit.JitterBody!, point, n);
            seen[Key(c, hit)] = new StepContact(c, hit, point, n, rel, true, true, lambda * dt);
            end = back;
            move = end - start;
            length = move.Length();
            break;
        }

        // Trigger volumes crossed along the centre line of the move.
        if (first == null || length < 1e-6f) return;
        var origin = start.ToJ();
        var direction = move.ToJ();
        candidates.Clear();
        Jitter.DynamicTree.Query(candidates, in origin, in direction);
        foreach (var proxy in candidates)
        {
            var trig = ColliderOf(proxy);
            if (trig == null || !trig.IsTrigger || trig.JitterBody == body) continue;
            if (!Physics.LayersCollide(first.Node.Layer, trig.Node.Layer)) continue;
            if (proxy is not IRayCastable castable || !castable.RayCast(in origin, in direction, out _, out float lambda) || lambda > 1f) continue;
            var key = Key(trig, first);
            if (!triggerSeen.TryGetValue(key, out var known) || known.Time > lambda * dt) triggerSeen[key] = (trig, first, lambda * dt);
        }
    }

    readonly List<IDynamicTreeProxy> candidates = new();

    static Vector3 PointVelocity(JBody body, Vector3 point)
    {
        if (body.MotionType == MotionType.Static) return Vector3.Zero;
        var r = point - body.Position.ToNum();
        return body.Velocity.ToNum() + Vector3.Cross(body.AngularVelocity.ToNum(), r);
    }

    /// <summary>A frictionless contact impulse along <paramref name="n"/> (pointing toward <paramref name="a"/>), as the solver would give.</summary>
    static void ResolveImpact(JBody a, JBody b, Vector3 point, Vector3 n)
    {
        float vn = Vector3.Dot(PointVelocity(a, point) - PointVelocity(b, point), n);
        if (vn >= 0) return;
        bool bDynamic = b.MotionType == MotionType.Dynamic;
        var ra = point - a.Position.ToNum();
        var rb = point - b.Position.ToNum();
        float denominator = 1f / a.Mass + AngularTerm(a, ra, n);
        if (bDynamic) denominator += 1f / b.Mass + AngularTerm(b, rb, n);
        float e = MathF.Max(a.Restitution, b.Restitution);
        float j = -(1f + e) * vn / denominator;
        var impulse = (n * j).ToJ();
        var at = point.ToJ();
        a.ApplyImpulse(in impulse, in at, true);
        if (bDynamic)
        {
            var opposite = (n * -j).ToJ();
            b.ApplyImpulse(in opposite, in at, true);
        }
    }

    static float AngularTerm(JBody body, Vector3 r, Vector3 n)
    {
        var rn = Vector3.Cross(r, n).ToJ();
        var turned = JVector.Transform(in rn, body.Data.InverseInertiaWorld).ToNum();
        return Vector3.Dot(n, Vector3.Cross(turned, r));
    }

    // ---- events ----

    bool Attached(Collider c) => c.IsAlive && c.Shape != null && c.World == this;

    static bool Resting(Collider c)
    {
        var body = c.JitterBody;
        return body == null || !body.IsActive;
    }

    /// <summary>
    /// New contacts and trigger entries go out in the order they happened within the step, so a
    /// fast body that met several surfaces in one step hears the one it met first before the rest.
    /// </summary>
    void CollectEvents()
    {
        events.Clear();
        arrivals.Clear();
        foreach (var (key, s) in seen)
        {
            if (touching.ContainsKey(key))
            {
                if (s.Confirmed || s.Near) continue;
                // Drifted apart: falls through to the end check below.
                continue;
            }
            if (!s.Confirmed) continue;
            touching[key] = (s.A, s.B);
            arrivals.Add((new PhysicsEvent(PhysicsEventKind.ContactBegin, s.A, s.B, s.Point, s.Normal, s.RelativeVelocity), s.Time));
        }
        foreach (var (key, pair) in triggerSeen)
        {
            if (inside.ContainsKey(key)) continue;
            inside[key] = (pair.Trigger, pair.Other);
            arrivals.Add((new PhysicsEvent(PhysicsEventKind.TriggerEnter, pair.Trigger, pair.Other, default, default, default), pair.Time));
        }
        // Stable: arrivals at the same moment keep the order they were found in.
        for (int i = 1; i < arrivals.Count; i++)
        {
            var item = arrivals[i];
            int j = i - 1;
            for (; j >= 0 && arrivals[j].Time > item.Time; j--) arrivals[j + 1] = arrivals[j];
            arrivals[j + 1] = item;
        }
        foreach (var (e, _) in arrivals) events.Add(e);
        scratchKeys.Clear();
        foreach (var (key, pair) in touching)
        {
            if (!Attached(pair.A) || !Attached(pair.B)) { scratchKeys.Add(key); continue; }
            bool kept = seen.TryGetValue(key, out var s) && (s.Confirmed || s.Near);
            if (kept || Resting(pair.A) && Resting(pair.B)) continue;
            scratchKeys.Add(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.ContactEnd, pair.A, pair.B, default, default, default));
        }
        foreach (var key in scratchKeys) touching.Remove(key);

        scratchKeys.Clear();
        foreach (var (key, pair) in inside)
        {
            if (!Attached(pair.Trigger) || !Attached(pair.Other)) { scratchKeys.Add(key); continue; }
            if (triggerSeen.ContainsKey(key) || Resting(pair.Trigger) && Resting(pair.Other)) continue;
            scratchKeys.Add(key);
            events.Add(new PhysicsEvent(PhysicsEventKind.TriggerExit, pair.Trigger, pair.Other, default, default, default));
        }
        foreach (var key in scratchKeys) inside.Remove(key);
    }

    void Dispatch()
    {
        if (events.Count == 0) return;
        var batch = events.ToArray();
        events.Clear();
        foreach (var e in batch)
        {
            switch (e.Kind)
            {
                case PhysicsEventKind.ContactBegin:
                    Send<IContactHandler>(e.A, h => h.OnContactBegin(new Contact(e.A, e.B, e.Point, e.Normal, e.RelativeVelocity)));
                    Send<IContactHandler>(e.B, h => h.OnContactBegin(new Contact(e.B, e.A, e.Point, -e.Normal, -e.RelativeVelocity)));
                    break;
                case PhysicsEventKind.ContactEnd:
                    Send<IContactHandler>(e.A, h => h.OnContactEnd(e.A, e.B));
                    Send<IContactHandler>(e.B, h => h.OnContactEnd(e.B, e.A));
                    break;
                case PhysicsEventKind.TriggerEnter:
                    Send<ITriggerHandler>(e.A, h => h.OnTriggerEnter(e.A, e.B));
                    Send<ITriggerHandler>(e.B, h => h.OnTriggerEnter(e.B, e.A));
                    break;
                case PhysicsEventKind.TriggerExit:
                    Send<ITriggerHandler>(e.A, h => h.OnTriggerExit(e.A, e.B));
                    Send<ITriggerHandler>(e.B, h => h.OnTriggerExit(e.B, e.A));
                    break;
            }
        }
    }

    /// <summary>To the collider's node and, when it differs, its body's node.</summary>
    static void Send<T>(Collider c, Action<T> call) where T : class
    {
        if (!c.IsAlive) return;
        c.Node.Call(call);
        var owner = c.Owner;
        if (owner != null && owner.IsAlive && owner.Node != c.Node) owner.Node.Call(call);
    }

    // ---- filters (run inside Jitter's step, on this thread: the world never steps multi-threaded) ----

    sealed class Filters(PhysicsWorld world) : INarrowPhaseFilter, IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
        {
            var a = world.ColliderOf(proxyA);
            var b = world.ColliderOf(proxyB);
            if (a == null || b == null) return true;
            return Physics.LayersCollide(a.Node.Layer, b.Node.Layer);
        }

        public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
        {
            if (world.edgeFilter != null && !world.edgeFilter.Filter(shapeA, shapeB, ref pointA, ref pointB, ref normal, ref penetration)) return false;
            if (!world.colliderOf.TryGetValue(shapeA, out var a) || !world.colliderOf.TryGetValue(shapeB, out var b)) return true;
            long key = Key(a, b);
            if (a.IsTrigger || b.IsTrigger)
            {
                // No trigger volumes in Jitter2: record a real overlap and drop the contact.
                if (penetration >= 0) world.triggerSeen[key] = a.IsTrigger ? (a, b, 0f) : (b, a, 0f);
                return false;
            }
            if (world.seen.TryGetValue(key, out var known) && known.Confirmed) return true;
            world.seen[key] = world.Observe(a, b, shapeA, shapeB, pointA, pointB, normal, penetration);
            return true;
        }
    }

    /// <summary>
    /// Jitter2 reports predicted contacts before bodies touch; such a contact counts only when a
    /// sweep of the two shapes over this step confirms that they meet.
    /// </summary>
    StepContact Observe(Collider a, Collider b, RigidBodyShape shapeA, RigidBodyShape shapeB, JVector pointA, JVector pointB, JVector normal, float penetration)
    {
        var bodyA = shapeA.RigidBody;
        var bodyB = shapeB.RigidBody;
        var n = -normal.ToNum(); // toward A
        var point = (pointA.ToNum() + pointB.ToNum()) * 0.5f;
        bool confirmed = penetration >= -ContactSlop;
        float time = 0;
        if (!confirmed)
        {
            var oriA = bodyA.Orientation;
            var oriB = bodyB.Orientation;
            var posA = bodyA.Position;
            var posB = bodyB.Position;
            var velA = bodyA.MotionType == MotionType.Static ? JVector.Zero : bodyA.Velocity;
            var velB = bodyB.MotionType == MotionType.Static ? JVector.Zero : bodyB.Velocity;
            if (NarrowPhase.Sweep(in shapeA, in shapeB, in oriA, in oriB, in posA, in posB, in velA, in velB,
                    out var hitA, out var hitB, out _, out float toi) && toi <= stepDt)
            {
                confirmed = true;
                time = toi;
                point = ((hitA + velA * toi).ToNum() + (hitB + velB * toi).ToNum()) * 0.5f;
            }
        }
        var rel = PointVelocity(bodyA, point) - PointVelocity(bodyB, point);
        return new StepContact(a, b, point, n, rel, confirmed, penetration >= -StaySlop, time);
    }

    /// <summary>What the narrow phase or the sweep saw of a pair this step; <c>Time</c> is when they meet, in seconds into the step.</summary>
    readonly record struct StepContact(Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity, bool Confirmed, bool Near, float Time);

    enum PhysicsEventKind { ContactBegin, ContactEnd, TriggerEnter, TriggerExit }

    readonly record struct PhysicsEvent(PhysicsEventKind Kind, Collider A, Collider B, Vector3 Point, Vector3 Normal, Vector3 RelativeVelocity);
}
