using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The main camera rig of a play scene: a field of view that eases toward its target (aim zoom
/// or normal), and a shake of the camera inside the rig.
/// </summary>
public sealed class MarkerMainCamera : UpdatableMonobehaviour
{
    public const float NormalFov = 60f;
    /// <summary>How much of the zoom the main camera keeps is damped by this.</summary>
    const float ZoomDamping = 0.9f;
    const float EaseSpeed = 10f;
    const float ShakeDuration = 2f;
    const float ShakeStrength = 0.1f;
    const int ShakeVibrato = 10;
    const float ShakeRandomness = 90f;
    const float ShakeReturnDuration = 0.5f;

    public static MarkerMainCamera? Instance;
    public static Camera? cam;
    public static Node? anchor;
    public static float targetFOV = NormalFov;
    public static float lerpFOV = NormalFov;

    public Camera? _cam;
    Sequence? _seq;

    protected override void Awake()
    {
        Instance = this;
        cam = _cam;
        anchor = Node;
    }

    /// <summary>The field of view of the current zoom: the main camera takes the share the scope leaves.</summary>
    public static void SetAimFOV() => targetFOV = AimFov(GameState.Instance?.aimFovScale.Value ?? 1f);

    public static float AimFov(float zoom)
    {
        if (zoom <= 1) return NormalFov;
        float a = SightWeight(zoom);
        return NormalFov / ((1 - a) * ZoomDamping * (zoom - 1) + 1);
    }

    /// <summary>The scope's share of a zoom, from the design table's curve over the zoom above 1.</summary>
    public static float SightWeight(float zoom) => PrefGame.Instance?.sightWeightCurve?.Evaluate(zoom - 1) ?? 0f;

    public static void SetNormalFOV() => targetFOV = NormalFov;

    /// <summary>Shakes the camera in the rig and brings it back to the rig's origin; a running shake ends first.</summary>
    public void ShakeCamera()
    {
        if (_seq is { IsDone: false }) _seq.Complete();
        var camNode = cam?.Node ?? _cam?.Node;
        if (camNode == null) return;
        var seq = Tweens.Sequence();
        seq.Append(camNode.ShakeLocalPosition(ShakeDuration, new Vector3(ShakeStrength), ShakeVibrato, ShakeRandomness, fadeOut: true, seed: Draws.Shared.Next()));
        seq.Append(camNode.TweenLocalPosition(Vector3.Zero, ShakeReturnDuration));
        seq.SetLink(camNode);
        seq.Play();
        _seq = seq;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        lerpFOV += (targetFOV - lerpFOV) * Math.Clamp(deltaTime * EaseSpeed, 0f, 1f);
        var camera = cam;
        if (camera != null && camera.FieldOfView != lerpFOV) camera.FieldOfView = lerpFOV;
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    internal static void ResetForNewWorld()
    {
        Instance = Instance.Live();
        cam = cam.Live();
        anchor = anchor.Live();
        targetFOV = NormalFov;
        lerpFOV = NormalFov;
    }
}
