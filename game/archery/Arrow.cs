using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace ZelPackage.Archery;

/// <summary>
/// The arrow the bow releases: a rigid body launched along its nose, drifting in the wind less
/// the seat's piercing, flying straight up to the seat's range and then falling, nose along the
/// velocity. Its first contact ends the flight and is scored on the target's face plane.
/// </summary>
public partial class Arrow : Component, IContactHandler, ITriggerHandler, IPhysicsStepHandler
{
    /// <summary>Below this squared speed the nose keeps its direction.</summary>
    const float MinTurnSpeedSqr = 0.5f;
    /// <summary>The scoring ray starts this many velocity-lengths behind the last position.</summary>
    const float RayBackSteps = 10f;
    /// <summary>The highest raw score a replayed shot may carry before it meets a face (whose top then holds it).</summary>
    public const float MaxRemoteScore = 11f;

    /// <summary>The arrow shot last.</summary>
    public static Arrow? lastArrow;

    public ArcheryState? _playerState;
    public ArrowState _state;
    public Rigidbody? _rigid;
    /// <summary>Launch speed in metres per second.</summary>
    public float _force = 60f;
    public float _straightFlyRangeSqr;
    public Vector3 _prevPosition;
    public Vector3 _prevVelocity;
    public Collider? _prevPassObject;
    public Node? _targetRmt;
    public float _scoreRmt;
    /// <summary>How far the arrow is pulled back from the hit point when it sticks.</summary>
    public float arrowLength = 0.25f;
    public Vector3 flyStartPos;
    public Vector3 envWind;

    public ArrowState State => _state;

    /// <summary>The seat that shoots it; its straight-flight range is taken now.</summary>
    public virtual void Init(ArcheryState state)
    {
        _playerState = state;
        _straightFlyRangeSqr = state.arrowStraightFlyDistance * state.arrowStraightFlyDistance;
    }

    /// <summary>Aims a replayed remote shot at a node and fixes the score it reports, clamped to what a shot can score.</summary>
    public void SetRemoteTarget(Node? target, float score)
    {
        _targetRmt = target;
        _scoreRmt = ClampRemoteScore(score, MaxRemoteScore);
    }

    /// <summary>
    /// A peer's raw score: not a number counts as a miss, anything else is held to 0..the face's
    /// top. The perfect bonus comes on top of the raw score, so a raw score above the top would
    /// count more than any real shot.
    /// </summary>
    public static float ClampRemoteScore(float score, float top) =>
        float.IsNaN(score) ? 0f : Math.Clamp(score, 0f, MathF.Max(top, 0f));

    protected override void OnEnable()
    {
        _state = ArrowState.Standby;
        _prevPassObject = null;
        if (_rigid == null) return;
        _rigid.IsKinematic = true;
        _rigid.CollisionDetection = CollisionDetection.Discrete;
        _rigid.UseGravity = false;
        _rigid.Velocity = Vector3.Zero;
        _rigid.AngularVelocity = Vector3.Zero;
    }

    /// <summary>Called after the flight ended on a contact.</summary>
    public virtual void OnCollision() { }

    /// <summary>Launch: detached, flying, reported, then pushed to its speed along its nose.</summary>
    public virtual void Shoot()
    {
        Node.SetParent(null, keepWorldPose: true);
        _state = ArrowState.Fly;
        _playerState?.OnArrowShoot.Raise(this);
        if (_rigid == null) return;
        _rigid.Teleport(Node.Position, Node.Rotation);
        _rigid.IsKinematic = false;
        _rigid.CollisionDetection = CollisionDetection.Continuous;
        _rigid.AddForce(Node.Forward * _force * _rigid.Mass, ForceMode.Impulse);
        flyStartPos = _rigid.Position;
        lastArrow = this;
        var wind = ArcheryEnv.Instance?.windDirection ?? Vector3.Zero;
        envWind = Pierce(wind, _playerState?.windPiercing ?? 0);
    }

    /// <summary>Each axis of the wind reduced toward zero by the piercing (a zero axis counts as positive).</summary>
    public static Vector3 Pierce(Vector3 wind, float piercing)
    {
        static float Axis(float w, float p) => MathF.Max(0, MathF.Abs(w) - p) * (w < 0 ? -1 : 1);
        return new Vector3(Axis(wind.X, piercing), Axis(wind.Y, piercing), Axis(wind.Z, piercing));
    }

    void IPhysicsStepHandler.OnPhysicsStep(float dt)
    {
        if (_rigid == null || _rigid.BodyType != BodyType.Dynamic || _state != ArrowState.Fly) return;
        OnFlyStep(dt);
    }

    /// <summary>Before each physics step of the flight.</summary>
    protected virtual void OnFlyStep(float dt)
    {
        var body = _rigid!;
        _prevPosition = body.Position;
        if (_playerState is { remotePlayer: true } && _targetRmt.Exists())
        {
            var toward = _targetRmt.Position - _prevPosition;
            var speed = body.Velocity.Length();
            var v = toward.LengthSquared() > 1e-12f ? Vector3.Normalize(toward) * speed : body.Velocity;
            body.Velocity = v;
            _prevVelocity = v;
        }
        else
        {
            _prevVelocity = body.Velocity;
            if (_playerState is not { remotePlayer: true }) body.AddForce(envWind, ForceMode.Acceleration);
        }
        if (_prevVelocity.LengthSquared() > MinTurnSpeedSqr)
        {
            Node.Rotation = Euler.LookRotation(_prevVelocity, Vector3.UnitY);
            body.AngularVelocity = Vector3.Zero;
        }
        if (!body.UseGravity && Vector3.DistanceSquared(_prevPosition, flyStartPos) > _straightFlyRangeSqr)
            body.UseGravity = true;
    }

    /// <summary>Ends the flight where it stands: no more contacts are swept, the body stops.</summary>
    protected void Stop()
    {
        _state = ArrowState.Hit;
        if (_rigid != null)
        {
            _rigid.CollisionDetection = CollisionDetection.Discrete;
            _rigid.IsKinematic = true;
        }
        Node.SetParent(null, keepWorldPose: true);
    }

    void IContactHandler.OnContactBegin(Contact contact)
    {
        if (_state != ArrowState.Fly) return;
        OnArrowContact(contact);
    }

    /// <summary>The first contact of the flight: the arrow sticks, and the hit is scored on the target's face.</summary>
    protected virtual void OnArrowContact(Contact contact)
    {
        var touched = EndOnContact(contact, out var target);
        if (target != null) ReportTargetHit(target, touched);
        else _playerState?.OnArrowHit.Raise(this, new ArcheryScore(0, 0, ArcheryGrade.noHit), touched);
        OnCollision();
    }

    /// <summary>Stops the arrow, switches its colliders off and finds the target of what it touched.</summary>
    protected Node EndOnContact(Contact contact, out Target? target)
    {
        _state = ArrowState.Hit;
        if (_rigid != null)
        {
            _rigid.CollisionDetection = CollisionDetection.Discrete;
            _rigid.IsKinematic = true;
            foreach (var c in _rigid.Colliders.ToArray()) c.Enabled = false;
        }
        var touched = contact.Other.Node;
        target = Target.GetTargetComponent(touched)
            ?? (contact.OtherRigidbody is { } rb ? Target.GetTargetComponent(rb.Node) : null);
        return touched;
    }

    /// <summary>Scores the hit, sticks the arrow in the face and raises the hit.</summary>
    protected void ReportTargetHit(Target target, Node touched)
    {
        var value = StickInTarget(target);
        _playerState?.OnArrowHit.Raise(this, value, touched);
    }

    /// <summary>
    /// Scores along a ray from ten velocity-lengths behind the last position and sticks the arrow
    /// at the face-plane hit point, pulled back by its length. A remote seat's preset score replaces the measured one.
    /// </summary>
    protected ArcheryScore StickInTarget(Target target)
    {
        var dir = _prevVelocity.LengthSquared() > 1e-12f ? Vector3.Normalize(_prevVelocity) : Node.Forward;
        var ray = new Ray(_prevPosition - RayBackSteps * _prevVelocity, dir);
        var result = target.HitTaret(ray, out var hitPoint);
        var rotation = Euler.LookRotation(dir, Vector3.UnitZ);
        var stuckAt = hitPoint - Vector3.Transform(Vector3.UnitZ, rotation) * arrowLength;
        if (_rigid != null) _rigid.Teleport(stuckAt, rotation);
        else
        {
            Node.Position = stuckAt;
            Node.Rotation = rotation;
        }
        var score = _playerState is { remotePlayer: true } ? ClampRemoteScore(_scoreRmt, target.targetScore) : result.score;
        return new ArcheryScore(score, _playerState?.lastShotAimTime ?? 0, result.shotGrade);
    }

    void ITriggerHandler.OnTriggerEnter(Collider collider, Collider other)
    {
        if (_state != ArrowState.Fly || other == _prevPassObject || !other.IsTrigger) return;
        OnPassVolume(other);
    }

    /// <summary>Entering a pass volume other than the one entered last.</summary>
    protected virtual void OnPassVolume(Collider volume)
    {
        _playerState?.OnArrowPass.Raise(this, ArcheryScore.Pass, volume.Node);
        _prevPassObject = volume;
    }

    internal static void ResetForNewWorld() => lastArrow = lastArrow.Live();
}
