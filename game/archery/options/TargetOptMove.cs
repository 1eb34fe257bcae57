using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// Runs a looping path from each ready step until the hit is awaited, so the target stands still
/// while the arrow flies; with <see cref="adjustSpeedMultiplier"/> the path follows the stage's
/// extra speed from the next ready step on.
/// </summary>
public sealed class TargetOptMove : Component, ITargetEvent
{
    public PathMove? pathMove;
    public bool adjustSpeedMultiplier = true;

    public void OnResetOfTarget() { }

    public void OnReadyOfTarget()
    {
        if (pathMove == null) return;
        if (adjustSpeedMultiplier) pathMove.ChangeSpeedMultiplier(Target.speedAddMultiplier + 1);
        pathMove.PlayTween();
    }

    public void OnHitWaitOfTarget() => pathMove?.PauseTween();
}
