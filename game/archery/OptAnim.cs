/*
 * Copies an animated scale into the shared physics time control on each update while its flag is
 * set.
 */
namespace ZelPackage.Archery.Yol;

/// <summary>Drives the physics time scale from an animated field, so an animation can play slow motion.</summary>
public sealed class OptAnim : UpdatableMonobehaviour
{
    public float physicTimeScale = 1f;
    public bool enablePhysicTimeScale;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        // Clearing the flag only stops the writes; the last scale is not restored here.
        if (!enablePhysicTimeScale) return;
        var control = PhysicTimeControl.Instance;
        if (control == null) return;
        // Target and current scale get the same value, leaving no gap between them.
        control._targetTimeScale = physicTimeScale;
        control._timeScale = physicTimeScale;
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
