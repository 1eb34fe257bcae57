using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>Base of the animators that move one local vector of a node between two offsets from a base by a curve over time.</summary>
public abstract class LocalCurveUpdatable : AnimUpdatable
{
    /// <summary>The node animated; the own node when empty.</summary>
    public Node? target;
    public Curve? animCurve;
    public float timeScale = 1;
    public bool isRealtime;
    /// <summary>Begin at a random phase of the curve.</summary>
    public bool isRandomStart;
    float startTime;

    /// <summary>Sets the node's vector to the base plus the offsets blended by <paramref name="f"/>.</summary>
    protected abstract void Apply(Node node, float f);

    /// <summary>Takes the node's current vector as the base.</summary>
    protected abstract void TakeBase(Node node);

    protected static Vector3 Blend(Vector3 initial, Vector3 from, Vector3 to, float f) => initial + Vector3.Lerp(from, to, f);

    protected override void Start() => target ??= Node;

    protected override void DoOnEnable() =>
        startTime = Clock(isRealtime) + (isRandomStart && animCurve != null ? RandomUpTo(animCurve.EndTime) : 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float elapsed = (isRealtime ? currentRealTime : currentTime) - startTime;
        Apply(target, Factor(animCurve, timeScale * (elapsed - _pauseTime)));
    }

    public override void ChangeSpeed(float multiplier) => timeScale = multiplier;

    public void SetIniPosition()
    {
        target ??= Node;
        TakeBase(target);
    }

    public void PresetCurve(int type) => animCurve = (animCurve ?? new Curve()).PresetCurve(type);
    public void PresetCurve0() => PresetCurve(0);
    public void PresetCurve1() => PresetCurve(1);
    public void PresetCurve2() => PresetCurve(2);
    public void PresetCurve3() => PresetCurve(3);
}
