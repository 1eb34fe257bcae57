namespace ZelPackage.Archery.Yol;

/// <summary>The bonus score screen's per-frame part: it redraws the clock while the screen lets it run.</summary>
public sealed class ClassicBonusScoreClock : UpdatableMonobehaviour
{
    public MenuClassicBonusScore? menu;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => menu?.UpdateTime();

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
