using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// Turns a part about its own axes while the target waits; it joins the per-frame pass at each
/// ready step and leaves it when the hit is awaited (and, as every updatable, joins it when enabled).
/// </summary>
public sealed class TargetOptSpin : UpdatableMonobehaviour, ITargetEvent
{
    public Node? spinTarget;
    /// <summary>Degrees per second about each local axis.</summary>
    public Vector3 spinSpeed;

    public void OnResetOfTarget() { }

    /// <summary>A disabled spinner stays out of the pass: the dispatcher would call it all the same.</summary>
    public void OnReadyOfTarget()
    {
        if (IsActiveAndEnabled) UpdatableManager.Instance?.RegisterObject(this);
    }

    public void OnHitWaitOfTarget() => UpdatableManager.Instance?.DeregisterObject(this);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (spinTarget.Exists()) spinTarget.Rotate(spinSpeed * deltaTime);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
