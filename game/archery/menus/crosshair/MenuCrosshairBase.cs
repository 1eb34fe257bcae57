using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The crosshair where the bow's aim point lies on the screen, a ring of the aiming time left
/// round it and a pattern of dots that spreads with the sight's zoom. Every variant publishes
/// <see cref="MenuCrosshair.crosshairActive"/>, which the cover check reads.
/// </summary>
public abstract class MenuCrosshairBase<T> : MenuImmediatly<T> where T : MenuCrosshairBase<T>
{
    /// <summary>Seconds after an opening before the crosshair counts as live; also the gauge's pop.</summary>
    public const float SettleSeconds = 0.5f;

    public Node? crosshair;
    protected MarkerUICamera? uiCam;
    protected Camera? mainCam;
    public Node? aimingTimer;
    public Image? aimingTimerGauge;
    public ArcheryState? archerState;
    public Node? dotAnchor;
    public Node?[] childDot = [];
    public float childDotSize = 1f;
    protected float startTime;

    bool zoomSubscribed;

    /// <summary>Whether the variant has the aiming-time ring.</summary>
    protected virtual bool HasGauge => true;

    /// <summary>Whether the per-frame step also scales the dot anchor to the zoom.</summary>
    protected virtual bool ScalesDotsEachFrame => true;

    /// <summary>Chooses the seat when the overlay is enabled, before anything is placed.</summary>
    protected virtual void ChooseSeat() { }

    /// <summary>The crosshair's interface world point this frame, for variants that publish it.</summary>
    protected virtual void OnProjected(Vector2 world) { }

    /// <summary>Runs after the live flag is set and before the gauge.</summary>
    protected virtual void AfterActiveStep() { }

    public override void Opening()
    {
        uiCam = MarkerUICamera.cam;
        mainCam = MarkerMainCamera.cam;
        base.Opening();
        startTime = Time.GameTime;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        ChooseSeat();
        mainCam ??= MarkerMainCamera.cam;
        if (MarkerCrosshair.point == null || mainCam == null) return;
        PlaceCrosshair();
        if (HasGauge && aimingTimer != null)
        {
            aimingTimer.LocalScale = Vector3.Zero;
            aimingTimer.TweenScale(1f, SettleSeconds).SetEase(Ease.OutBack).SetLink(aimingTimer);
        }
        if (GameState.Instance is { } game)
        {
            game.aimFovScale.Listener += UpdateDot;
            zoomSubscribed = true;
        }
    }

    protected override void OnDisable()
    {
        MenuCrosshair.crosshairActive = false;
        if (zoomSubscribed && GameState.Instance is { } game) game.aimFovScale.Listener -= UpdateDot;
        zoomSubscribed = false;
        base.OnDisable();
    }

    protected override void Update()
    {
        if (_MenuLifeStep != MenuLifeStep.Live) return;
        PlaceCrosshair();
        if (Time.GameTime > startTime + SettleSeconds) MenuCrosshair.crosshairActive = true;
        AfterActiveStep();
        if (HasGauge) GaugeStep();
        if (ScalesDotsEachFrame && dotAnchor != null && GameState.Instance is { } game)
            dotAnchor.LocalScale = new Vector3(game.aimFovScale.Value);
    }

    void GaugeStep()
    {
        if (archerState != null)
        {
            if (aimingTimer is { ActiveSelf: false }) aimingTimer.SetActive(true);
            if (aimingTimerGauge != null) aimingTimerGauge.FillAmount = TimeLeft(archerState.aimingTimeLength, archerState.CurrentAimimgDuration);
        }
        else if (aimingTimer is { ActiveSelf: true })
        {
            aimingTimer.SetActive(false);
        }
    }

    /// <summary>The share of aiming time left; with no time limit the ring stays full, never NaN.</summary>
    public static float TimeLeft(float length, float elapsed) =>
        length <= 0 ? 1f : Math.Clamp((length - elapsed) / length, 0f, 1f);

    /// <summary>The dots spread with the zoom and keep their size on the screen.</summary>
    public void UpdateDot(float fovScale)
    {
        if (dotAnchor != null) dotAnchor.LocalScale = new Vector3(fovScale);
        float size = fovScale != 0 ? childDotSize / fovScale : childDotSize;
        foreach (var dot in childDot)
            if (dot != null) dot.LocalScale = new Vector3(size);
    }

    /// <summary>Puts the crosshair over the aim point as the main camera sees it.</summary>
    protected void PlaceCrosshair()
    {
        var point = MarkerCrosshair.point;
        var camera = mainCam.Live() ?? MarkerMainCamera.cam;
        if (crosshair == null || point == null || camera == null) return;
        if (AimCanvas.Project(camera, point.Position) is not { } world) return;
        OnProjected(world);
        AimCanvas.PlaceAt(crosshair, world);
    }
}
