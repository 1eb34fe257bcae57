/*
 * Writes the target's local scale each frame as initScale times a factor that the curve picks
 * between scale0 and scale1. It starts from initScale, not the current scale, so frames do not
 * compound.
 */
using System.Numerics;
using Engine.Core;
using Engine.Motion;

namespace ZelPackage;

/// <summary>Scales a node between two factors of a base scale by a curve. Pauses are not excluded.</summary>
public sealed class LocalScaleUpdatable : AnimUpdatable
{
    public Node? target;
    public Vector3 initScale = Vector3.One;
    public Vector3 scale0 = Vector3.One, scale1 = Vector3.One;
    public Curve? animCurve;
    public float timeScale = 1;
    public bool isRealtime;
    Vector3 eval;
    float startTime;

    /// <summary>The last interpolated factor.</summary>
    public Vector3 Eval => eval;

    protected override void Start() => target ??= Node;

    protected override void DoOnEnable() => startTime = Clock(isRealtime);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target == null) return;
        float elapsed = (isRealtime ? currentRealTime : currentTime) - startTime;
        // The blend is held to 0..1, so an overshooting curve stops at scale0 or scale1, and a
        // missing curve holds scale0.
        eval = Vector3.Lerp(scale0, scale1, Factor(animCurve, timeScale * elapsed));
        // Multiplies per axis: an eval of 1.5 on a base of 2 sets 3.
        target.LocalScale = eval * initScale;
    }

    public void SetInitScale()
    {
        target ??= Node;
        initScale = Node.LocalScale;
    }

    public void SetInitScaleSelf()
    {
        // Replaces a target already set, where SetInitScale keeps it.
        target = Node;
        initScale = Node.LocalScale;
    }

    public void PresetCurve(int type) => animCurve = (animCurve ?? new Curve()).PresetCurve(type);
    public void PresetCurve0() => PresetCurve(0);
    public void PresetCurve1() => PresetCurve(1);
    public void PresetCurve2() => PresetCurve(2);
    public void PresetCurve3() => PresetCurve(3);
}
