using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// Slides a pile's base from side to side while the target waits, and holds it still from the
/// moment the hit is awaited (a moving base would drag the loose blocks and they would never
/// rest). Reset brings it back to the middle.
/// </summary>
public sealed class BlockPileBaseMove : UpdatableMonobehaviour, ITargetEvent
{
    /// <summary>The node that slides; its local position at the first reset is the middle.</summary>
    public Node? baseMoveObj;
    /// <summary>Half the sliding distance along the local x axis, in metres.</summary>
    public float amplitude = 1.5f;
    /// <summary>Full swings per second at speed 1.</summary>
    public float frequency = 0.25f;
    public float speedMultiplier = 1f;

    Vector3 middle;
    bool middleTaken;
    float phase;

    public override void ChangeSpeed(float multiplier) => speedMultiplier = multiplier;

    public void OnResetOfTarget()
    {
        TakeMiddle();
        phase = 0;
        if (baseMoveObj != null) baseMoveObj.LocalPosition = middle;
        if (!IsPaused) Pause();
    }

    public void OnReadyOfTarget()
    {
        TakeMiddle();
        ChangeSpeed(Target.speedAddMultiplier + 1);
        if (IsPaused) Resume();
    }

    public void OnHitWaitOfTarget()
    {
        if (!IsPaused) Pause();
    }

    void TakeMiddle()
    {
        if (middleTaken || baseMoveObj == null) return;
        middle = baseMoveObj.LocalPosition;
        middleTaken = true;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (baseMoveObj == null) return;
        TakeMiddle();
        phase += deltaTime * frequency * speedMultiplier * MathF.Tau;
        baseMoveObj.LocalPosition = middle + new Vector3(MathF.Sin(phase) * amplitude, 0, 0);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
