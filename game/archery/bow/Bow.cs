using System.Collections;
using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// The bow of one seat: it nocks the seat's arrow, turns the bow body (pitch and yaw) and the
/// eye (yaw) while the seat's aim input runs, adds the hand shake, releases the arrow and lowers
/// the bow back to rest on a cancel. Angles are degrees; positive pitch lowers the bow, positive
/// yaw turns right.
/// </summary>
public class Bow : Component
{
    /// <summary>The key of the seat's registry under which a bow files itself.</summary>
    public const string HashKey = "bow";
    /// <summary>The eye's input gain per frame at the reference rate.</summary>
    const float EyeGain = 0.075f;
    /// <summary>The eye's turn was tuned per frame at this rate; it is scaled by the frame time.</summary>
    public const float ReferenceFrameRate = 60f;
    /// <summary>Half of the zoom above 1 slows the turn.</summary>
    const float ZoomSlowing = 0.5f;
    const float CancelSpeed = 3f;
    const float CancelTolerance = 0.1f;
    /// <summary>The release point lies this far behind the sight point, along the sight line.</summary>
    public const float ReleaseBehindSight = -0.3f;

    public ArcheryState? _playerState;
    /// <summary>Turned for pitch and yaw: the bow and the arms.</summary>
    public Node? bowBody;
    /// <summary>Turned for yaw only: the archer's view.</summary>
    public Node? eyeBody;
    public float leftBoundOfBow;
    public float rightBoundOfBow;
    /// <summary>The lowest pitch: the highest raise.</summary>
    public float topBoundOfBow;
    /// <summary>The highest pitch: the lowest point.</summary>
    public float bottomBoundOfBow;
    public float leftBoundOfEye;
    public float rightBoundOfEye;
    public float moveSpeed = 1f;
    /// <summary>The rest pitch a cancel returns to, and the pitch cap of <see cref="MoveAim"/>.</summary>
    public float cancelRot = 4f;
    /// <summary>The nocked arrow is built under it.</summary>
    public Node? arrowHanger;
    public Arrow? _arrow;
    public bool isAiming;

    /// <summary>The dead zone of the aim input's x before the eye turns.</summary>
    public float eyeMoveEnableValue => 6f;

    ArcheryState? subscribed;
    Routine? aiming;

    /// <summary>Binds the bow to a seat; the commands reach the overrides of a variant.</summary>
    public virtual void Init(ArcheryState state)
    {
        Unsubscribe();
        _playerState = state;
        state.DoEngagueArrow.Listener += EngaugeArrow;
        state.DoStartAiming.Listener += StartAiming;
        state.DoStopAiming.Listener += StopAiming;
        state.DoShootArrow.Listener += ShootArrow;
        state.DOCancelAiming.Listener += CancelAiming;
        subscribed = state;
    }

    /// <summary>Files the bow in its seat's registry, where the match controller finds it.</summary>
    protected void FileUnderBow()
    {
        if (_playerState != null) _playerState.hashtable[HashKey] = this;
    }

    protected override void OnDisable() => Unsubscribe();

    void Unsubscribe()
    {
        var state = subscribed;
        subscribed = null;
        if (state == null) return;
        state.DoEngagueArrow.Listener -= EngaugeArrow;
        state.DoStartAiming.Listener -= StartAiming;
        state.DoStopAiming.Listener -= StopAiming;
        state.DoShootArrow.Listener -= ShootArrow;
        state.DOCancelAiming.Listener -= CancelAiming;
    }

    /// <summary>A new arrow on the hanger: the old ones go, the seat's equipped arrow is built.</summary>
    public virtual void EngaugeArrow()
    {
        if (arrowHanger == null || _playerState == null) return;
        for (int i = arrowHanger.ChildCount - 1; i >= 0; i--) arrowHanger.GetChild(i).Destroy();
        _arrow = null;
        var node = _playerState.equippedArrowPrefab?.Instantiate(arrowHanger);
        _arrow = node?.GetComponent<Arrow>();
        _arrow?.Init(_playerState);
    }

    public virtual void StartAiming()
    {
        StopAllRoutines();
        isAiming = true;
        aiming = StartRoutine(BowAiming());
    }

    public virtual void StopAiming()
    {
        if (!isAiming) return;
        isAiming = false;
        StopRoutine(aiming);
        aiming = null;
    }

    /// <summary>The arrow leaves where it hangs; the local variants place it on the sight line first.</summary>
    public virtual void ShootArrow()
    {
        StopAiming();
        if (_arrow.Exists() && _arrow.State == ArrowState.Standby) _arrow.Shoot();
    }

    /// <summary>Lowers the bow back to rest; the draw ends here (the seat's aim clock stops on the same command).</summary>
    public virtual void CancelAiming()
    {
        StopAllRoutines();
        isAiming = false;
        StartRoutine(BowCanceling());
    }

    /// <summary>The cancel routine: the pitch eases to the rest pitch; yaw and roll stay.</summary>
    public virtual IEnumerator BowCanceling()
    {
        while (bowBody != null)
        {
            var angles = bowBody.LocalEulerAngles;
            float pitch = float.Lerp(Euler.Signed(angles.X), cancelRot, Math.Clamp(Time.DeltaTime * CancelSpeed, 0f, 1f));
            bowBody.LocalEulerAngles = new Vector3(pitch, angles.Y, angles.Z);
            if (MathF.Abs(pitch - cancelRot) < CancelTolerance)
            {
                yield return null;
                yield break;
            }
            yield return null;
        }
    }

    /// <summary>The aiming routine: the seat's aim input with the hand shake, once per frame.</summary>
    public virtual IEnumerator BowAiming() => Aim(() => _playerState?.aimingRotateDelta ?? Vector2.Zero, () => true);

    /// <summary>
    /// Turns the bow from where the draw began by the accumulated aim input, once per frame until
    /// stopped. <paramref name="bowInput"/> is the input the bow follows; the eye always follows
    /// the seat's own input.
    /// </summary>
    protected IEnumerator Aim(Func<Vector2> bowInput, Func<bool> withShake)
    {
        if (bowBody == null) yield break;
        var start = bowBody.LocalEulerAngles;
        var origin = new Vector2(Euler.Signed(start.X), Euler.Signed(start.Y));
        var turn = Vector2.Zero;
        while (true)
        {
            float dt = Time.DeltaTime;
            var input = bowInput();
            turn += input * Sensitivity * dt * moveSpeed / ZoomFactor;
            var candidate = new Vector2(origin.X - turn.Y, origin.Y + turn.X);
            var excess = Excess(candidate);
            // Pushing against a bound does not wind up: the excess leaves the accumulated turn.
            turn.X -= excess.Y;
            turn.Y += excess.X;
            TurnEye(excess.Y, dt * ReferenceFrameRate);
            Pose(candidate - excess, withShake() ? _playerState?.GetHandShakePos ?? Vector2.Zero : Vector2.Zero);
            yield return null;
        }
    }

    /// <summary>
    /// A one-off nudge: one aiming step from the bow's current attitude by (dx, dy), without an
    /// accumulated turn. A nudge may not leave the bow lower than its rest pitch; an upward
    /// attitude is kept as it is.
    /// </summary>
    public void MoveAim(float dx, float dy)
    {
        if (bowBody == null) return;
        var now = bowBody.LocalEulerAngles;
        var candidate = new Vector2(Euler.Signed(now.X) - dy, Euler.Signed(now.Y) + dx);
        var excess = Excess(candidate);
        TurnEye(excess.Y, 1f);
        var shake = _playerState?.GetHandShakePos ?? Vector2.Zero;
        var pose = candidate - excess + shake;
        bowBody.LocalEulerAngles = new Vector3(MathF.Min(pose.X, cancelRot), pose.Y, now.Z);
    }

    /// <summary>Gives the nocked arrow the node a replayed shot flies to and the score it reports.</summary>
    public void SetRmtTargetArrow(Node? target, float score) => _arrow?.SetRemoteTarget(target, score);

    /// <summary>
    /// The local release: on the sight line, a little behind the sight point, along it; without
    /// the sight, from the hanger toward the replayed shot's aim node.
    /// </summary>
    protected void PlaceForRelease(bool useCrosshairDir)
    {
        if (!_arrow.Exists()) return;
        var node = _arrow.Node;
        if (useCrosshairDir)
        {
            node.Position = MarkerCrosshair.GetPosition(ReleaseBehindSight);
            node.Rotation = MarkerCrosshair.GetRotation();
            return;
        }
        if (arrowHanger != null) node.Position = arrowHanger.Position;
        if (_arrow._targetRmt.Exists()) node.LookAt(_arrow._targetRmt.Position, Vector3.UnitY);
    }

    /// <summary>A world point as the interface camera's world point, through the given camera's viewport.</summary>
    protected static Vector2 ToInterface(Engine.Rendering.Camera cam, Vector3 world)
    {
        var screen = cam.ViewportToScreen(cam.WorldToViewport(world));
        return MarkerUICamera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
    }

    static float Sensitivity => PrefStandard.Instance?.sensitive ?? 1f;

    /// <summary>The zoom slows the turn by half its excess over 1.</summary>
    float ZoomFactor => ((_playerState?.zoomRatio ?? 1f) - 1f) * ZoomSlowing + 1f;

    /// <summary>How far (pitch, yaw) lies past the bow's bounds; zero inside them.</summary>
    Vector2 Excess(Vector2 pitchYaw)
    {
        static float Past(float v, float low, float high) => v > high ? v - high : v < low ? v - low : 0f;
        return new Vector2(Past(pitchYaw.X, topBoundOfBow, bottomBoundOfBow), Past(pitchYaw.Y, leftBoundOfBow, rightBoundOfBow));
    }

    /// <summary>
    /// The yaw the bow cannot take turns the eye, and a strong sideways input past the dead zone
    /// turns it further; <paramref name="frames"/> scales the input's turn to the frame time.
    /// </summary>
    void TurnEye(float yawExcess, float frames)
    {
        if (eyeBody == null) return;
        float x = _playerState?.aimingRotateDelta.X ?? 0f;
        float dead = eyeMoveEnableValue;
        float d = x > dead ? x - dead : x < -dead ? x + dead : 0f;
        var eye = eyeBody.LocalEulerAngles;
        float yaw = Math.Clamp(yawExcess + Euler.Signed(eye.Y) + d * EyeGain * Sensitivity / ZoomFactor * frames, leftBoundOfEye, rightBoundOfEye);
        eyeBody.LocalEulerAngles = new Vector3(eye.X, yaw, eye.Z);
    }

    /// <summary>The bow's attitude plus the shake: its first part to the pitch, its second to the yaw.</summary>
    void Pose(Vector2 pitchYaw, Vector2 shake)
    {
        var roll = bowBody!.LocalEulerAngles.Z;
        bowBody.LocalEulerAngles = new Vector3(pitchYaw.X + shake.X, pitchYaw.Y + shake.Y, roll);
    }
}
