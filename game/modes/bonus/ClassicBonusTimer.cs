namespace ZelPackage.Archery.Yol;

/// <summary>
/// The bonus clock: counts the smoothed frame time into the bonus state while its timer is
/// active, and once the game time is up sends "TIME_OVER" each frame the graph waits for an aim.
/// </summary>
public sealed class ClassicBonusTimer : UpdatableMonobehaviour
{
    ClassicBonusState? cState;

    protected override void DoOnEnable()
    {
        if (GameState.Instance is not { } game) return;
        cState = game.classicBonusState;
        cState.isTimerActive.Listener += OnTimerActive;
    }

    protected override void DoOnDisable()
    {
        if (cState != null) cState.isTimerActive.Listener -= OnTimerActive;
        cState = null;
    }

    void OnTimerActive(bool active)
    {
        if (active) Resume();
        else Pause();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (cState == null) return;
        cState.gameDuration += smoothDeltaTime;
        if (cState.gameDuration > (PrefGame.Instance?.classicBonusGameTime ?? 0)
            && FsmEntity.CurrentStateName == ClassicBonusControl.WaitForAimState)
            FsmEntity.SendEventToCurrent(ClassicBonusControl.TimeOverEvent);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
