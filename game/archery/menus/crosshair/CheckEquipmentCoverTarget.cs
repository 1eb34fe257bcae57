using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Tells whether the player's own bow or character hides the target on the screen, from where
/// the crosshair stands against the target's centre while a crosshair overlay is live; the
/// character's outfit watches the result.
/// </summary>
public sealed class CheckEquipmentCoverTarget : UpdatableMonobehaviour
{
    /// <summary>The field of view the offsets are measured at; a zoomed view scales them back.</summary>
    const float ReferenceFov = 60f;

    // The cover zone, in units of the screen height with y up: squared radii, a height, a band.
    public float minRadius;
    public float maxRadius;
    public float minY;
    public float minWidth;
    public float maxWidth;

    Node? currentTargetCenter;
    float multiplier = 1f;
    Camera? mainCam;

    protected override void DoOnEnable()
    {
        currentTargetCenter = null;
        multiplier = Aspect();
        mainCam = Camera.Main;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        bool covered = Check();
        var game = GameState.Instance;
        if (game != null && game.isEquipmentCoverTarget.Value != covered) game.isEquipmentCoverTarget.Value = covered;
    }

    bool Check()
    {
        if (MarkerMainCamera.Instance.Live() == null || Target.list.Count == 0 || !MenuCrosshair.crosshairActive) return false;
        var camera = mainCam.Live() ?? (mainCam = Camera.Main);
        var point = MarkerCrosshair.point;
        if (camera == null || point == null) return false;
        if (currentTargetCenter.Live() == null) currentTargetCenter = Target.list[0].GetHightScoreCenterAnchor();
        if (currentTargetCenter == null) return false;
        // The window may have been resized since the check was enabled.
        multiplier = Aspect();
        var t = camera.WorldToViewport(currentTargetCenter.Position);
        var c = camera.WorldToViewport(point.Position);
        return IsCovered(new Vector2(c.X - t.X, c.Y - t.Y), multiplier, MarkerMainCamera.lerpFOV);
    }

    /// <summary>
    /// The zone test on a viewport offset of the crosshair from the target (viewport y runs down;
    /// the zone's y runs up), scaled to the screen height and back from the zoom.
    /// </summary>
    public bool IsCovered(Vector2 viewportOffset, float aspect, float fov)
    {
        var d = new Vector2(viewportOffset.X * aspect, -viewportOffset.Y) * (fov / ReferenceFov);
        float s = d.X * d.X + d.Y * d.Y;
        return (s > minRadius && s < maxRadius && d.Y > minY) || (d.X > minWidth && d.X < maxWidth);
    }

    static float Aspect() => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1f;

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
