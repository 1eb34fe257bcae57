using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The root of a Break camera rig: rides between the arrow (held at the far end) and a point in
/// front of the first target, by <see cref="posLerp"/>; "shot" while it flies, "hit" on landing.
/// </summary>
public class BreakCam : UpdatableMonobehaviour
{
    /// <summary>The fade to the hit view takes twice the shot move's length.</summary>
    public const float HitFade = 2f;
    /// <summary>The point the rig rides toward, from the first target.</summary>
    public static readonly Vector3 TargetFrontOffset = new(0, 2, -5);

    /// <summary>The Break camera enabled last.</summary>
    public static BreakCam? _breakCam;

    public Rigidbody? _arrow;
    public Node? _myTrans;
    public ArcheryState? _pState;
    public Vector3 _targetFrontPos;
    public Animator? anim;
    public MainCamForcedMove[] camMove = [];
    /// <summary>0 on the arrow, 1 at the point in front of the target.</summary>
    public float posLerp;

    protected override void DoOnEnable()
    {
        var previous = _breakCam.Live();
        if (previous != null && previous != this) ArrowCam.Retire(previous.Node);
        if (ArrowCam._arrowCam.Live() is { } follow) ArrowCam.Retire(follow.Node);
        _breakCam = this;
        _myTrans = Node;
        StartArrowCam();
    }

    protected override void DoOnDisable()
    {
        if (_pState != null) _pState.OnArrowHit.Listener -= OnArrowHit;
        _pState = null;
        MainCamAnchor.Reset();
        StopArrowCam();
    }

    public virtual void StartArrowCam()
    {
        anim?.Play(ArrowCam.ShotState, 0, 0);
        MainCamForcedMove.SetAll(camMove, true);
    }

    public virtual void StopArrowCam() => MainCamForcedMove.SetAll(camMove, false);

    /// <summary>Follows the arrow; the landing is heard on the arrow's own seat, as for the arrow camera.</summary>
    public virtual void Init(Arrow arrow, ArcheryState? playerState)
    {
        _arrow = arrow._rigid;
        var first = Target.list.Count > 0 ? Target.list[0] : null;
        _targetFrontPos = (first?.Node.Position ?? Vector3.Zero) + TargetFrontOffset;
        if (_pState != null) _pState.OnArrowHit.Listener -= OnArrowHit;
        _pState = arrow._playerState ?? playerState;
        if (_pState != null) _pState.OnArrowHit.Listener += OnArrowHit;
        // The dispatcher calls the newest registration first: joining again now, after the
        // rig's forced-move nodes, puts the rig where the arrow is before they copy its pose.
        if (UpdatableManager.Instance is { } updates && !IsPaused)
        {
            updates.DeregisterObject(this);
            updates.RegisterObject(this);
        }
        Node.Position = _arrow?.Position ?? arrow.Node.Position;
        Node.Rotation = Quaternion.Identity;
    }

    public virtual void OnArrowHit(Arrow arrow, ArcheryScore score, Node? target) => anim?.CrossFade(ArrowCam.HitState, HitFade, 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => Follow();
    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) => Follow();
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    void Follow()
    {
        if (_arrow is not { IsAlive: true } body || _myTrans == null) return;
        _myTrans.Position = RidePosition(body.Position, GameState.Instance?.farTargetDist ?? float.PositiveInfinity, _targetFrontPos, posLerp);
    }

    /// <summary>Between the arrow, held at the far end, and the point in front of the target.</summary>
    public static Vector3 RidePosition(Vector3 arrow, float farTargetDist, Vector3 targetFront, float lerp)
    {
        var held = arrow with { Z = arrow.Z > farTargetDist ? farTargetDist : arrow.Z };
        return Vector3.Lerp(held, targetFront, Math.Clamp(lerp, 0f, 1f));
    }

    public void GrabCamMove() => camMove = MainCamForcedMove.Collect(Node);

    /// <summary>A random Break camera for the arrow shot last.</summary>
    public static void EnableArrowCam()
    {
        var arrow = Arrow.lastArrow.Live();
        var rigs = BreakCamProvider.Instance?.arrowCamObj ?? [];
        if (arrow == null || rigs.Length == 0) return;
        var rig = rigs[SharedControl.random.Next(rigs.Length)];
        if (rig?.As<Template>() is not { } template) return;
        var node = template.Instantiate();
        if (node.GetComponent<BreakCam>() is not { } cam)
        {
            Log.Warning($"Break camera '{rig.Path}' has no {nameof(BreakCam)}");
            node.Destroy();
            return;
        }
        cam.Init(arrow, GameState.Instance?.playerState);
    }

    public static void DestroyArrowCam()
    {
        if (_breakCam.Live() is { } cam) ArrowCam.Retire(cam.Node);
        _breakCam = null;
    }
}
