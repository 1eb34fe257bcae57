using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>
/// Resumes a set of updatable animators at each ready step and pauses them when the hit is
/// awaited; with <see cref="adjustSpeedMultiplier"/> they run at the stage's extra speed plus one.
/// </summary>
public sealed class TargetOptUpdatableMove : Component, ITargetEvent
{
    public UpdatableMonobehaviour?[] updatable = [];
    public bool adjustSpeedMultiplier = true;

    public void OnResetOfTarget() { }

    public void OnReadyOfTarget()
    {
        foreach (var u in updatable)
        {
            if (!u.Exists()) continue;
            if (adjustSpeedMultiplier) u.ChangeSpeed(Target.speedAddMultiplier + 1);
            // Only a paused animator resumes: a second resume or pause would count its pause time wrongly and jump it along its loop.
            if (u.IsPaused) u.Resume();
        }
    }

    public void OnHitWaitOfTarget()
    {
        foreach (var u in updatable)
            if (u.Exists() && !u.IsPaused) u.Pause();
    }

    /// <summary>Takes every updatable on this object and below it, this object first, depth first.</summary>
    public void GrabTarget() => updatable = [.. Node.GetComponentsInChildren<UpdatableMonobehaviour>(includeInactive: true)];
}
