using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Break mode's moving base of a pile: the round switches it on or off; while on, the base
/// slides from each ready step until the hit is awaited (a moving base would drag the loose
/// blocks and they would never rest).
/// </summary>
public sealed class TargetOptBlockPileMove : Component, ITargetEvent
{
    /// <summary>The base's own object, shown only in rounds whose pile moves.</summary>
    public Node? baseMoveObj;
    public UpdatableMonobehaviour? moveUpdatable;
    public bool _isEnable;

    public void InitState(bool isEnable)
    {
        baseMoveObj?.SetActive(isEnable);
        _isEnable = isEnable;
        // Off means still: a mover running from an earlier round stops where it is.
        if (!isEnable && moveUpdatable.Exists() && !moveUpdatable.IsPaused) moveUpdatable.Pause();
    }

    public void OnResetOfTarget() { }

    public void OnReadyOfTarget()
    {
        if (!_isEnable || !moveUpdatable.Exists()) return;
        moveUpdatable.ChangeSpeed(Target.speedAddMultiplier + 1);
        // Only a paused mover resumes: a second resume or pause would count its pause time wrongly and jump it along its loop.
        if (moveUpdatable.IsPaused) moveUpdatable.Resume();
    }

    public void OnHitWaitOfTarget()
    {
        if (_isEnable && moveUpdatable.Exists() && !moveUpdatable.IsPaused) moveUpdatable.Pause();
    }
}
