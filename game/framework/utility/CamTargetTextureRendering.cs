using Engine.Rendering;

namespace ZelPackage;

/// <summary>Renders its camera by hand once a frame, into whatever target the camera has.</summary>
public sealed class CamTargetTextureRendering : UpdatableMonobehaviour
{
    public Camera? cam;

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => cam?.Render();
    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
