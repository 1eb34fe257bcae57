/*
 * Computes the angles afresh each frame from the time since enabling, less _pauseTime, so nothing
 * accumulates between frames. SetIniPosition takes the target's current angles as the base that
 * the curves add to.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>Adds three curves, one per axis, to a base of local Euler angles.</summary>
public sealed class AngleUpdatable : AnimUpdatable
{
    /// <summary>Spread of the random phase, in seconds.</summary>
    public const float RandomStartSpan = 1f;

    public Node? target;
    public Vector3 initRot;
    public Curve? xCurve, yCurve, zCurve;
    public float timeScale = 1;
    public bool isRealtime;
    public bool isRandomStart;
    float startTime;

    protected override void Start() => target ??= Node;

    /// <summary>
    /// A random start lies ahead of the clock: a draw of 0.4 makes elapsed begin at -0.4.
    /// </summary>
    protected override void DoOnEnable() =>
        startTime = Clock(isRealtime) + (isRandomStart ? RandomUpTo(RandomStartSpan) : 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float elapsed = (isRealtime ? currentRealTime : currentTime) - startTime;
        float u = timeScale * (elapsed - _pauseTime);
        target.LocalEulerAngles = initRot + new Vector3(Evaluate(xCurve, u), Evaluate(yCurve, u), Evaluate(zCurve, u));
    }

    /// <summary>
    /// Rescales all the time since enabling: with 3 s elapsed, going from 1 to 2 jumps u from 3 to
    /// 6.
    /// </summary>
    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition()
    {
        target ??= Node;
        initRot = target.LocalEulerAngles;
    }
}
