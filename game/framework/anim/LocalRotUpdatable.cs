using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>Turns local Euler angles between two offsets from a base by a curve over time.</summary>
public sealed class LocalRotUpdatable : AnimUpdatable
{
    /// <summary>The node turned; the own node when empty.</summary>
    public Node? target;
    public Vector3 initRot;
    public Vector3 rot0, rot1;
    public Curve? animCurve;
    public float timeScale = 1;
    public bool isRealtime;
    public bool isRandomStart;
    float startTime;

    protected override void Start() => target ??= Node;

    protected override void DoOnEnable() =>
        startTime = Clock(isRealtime) + (isRandomStart && animCurve != null ? RandomUpTo(animCurve.EndTime) : 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float elapsed = (isRealtime ? currentRealTime : currentTime) - startTime;
        float f = Factor(animCurve, timeScale * (elapsed - _pauseTime));
        target.LocalEulerAngles = initRot + Vector3.Lerp(rot0, rot1, f);
    }

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition()
    {
        target ??= Node;
        initRot = target.LocalEulerAngles;
    }

    public void PresetCurve(int type) => animCurve = (animCurve ?? new Curve()).PresetCurve(type);
    public void PresetCurve0() => PresetCurve(0);
    public void PresetCurve1() => PresetCurve(1);
    public void PresetCurve2() => PresetCurve(2);
    public void PresetCurve3() => PresetCurve(3);
}
