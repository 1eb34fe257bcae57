using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial bow: at the hint that shows the aim, a draw steers itself onto the bull's-eye without shake.</summary>
public class BowTutorial : Bow
{
    /// <summary>The tutorial hint at which the bow aims by itself.</summary>
    public const int AutoAimStep = 3;
    public const float SteerGain = 10f;

    public bool useCrosshairDir;
    public MarkerUICamera? uiCam;
    public Camera? mainCam;
    public bool isAutoAimMode;
    public Node? targetCenter;
    /// <summary>The tutorial's current hint; the tutorial's screens set it.</summary>
    public Func<int> messageStep = () => -1;

    protected override void Start()
    {
        uiCam = MarkerUICamera.cam;
        mainCam = MarkerMainCamera.cam;
    }

    public override void Init(ArcheryState state)
    {
        base.Init(state);
        FileUnderBow();
    }

    public override void StartAiming()
    {
        targetCenter = Target.list.Count > 0 ? Target.list[0].GetHightScoreCenterAnchor() : null;
        isAutoAimMode = messageStep() == AutoAimStep;
        base.StartAiming();
    }

    public override void ShootArrow()
    {
        PlaceForRelease(useCrosshairDir);
        base.ShootArrow();
    }

    public override IEnumerator BowAiming() => Aim(Input, () => !isAutoAimMode);

    Vector2 Input()
    {
        if (!isAutoAimMode) return _playerState?.aimingRotateDelta ?? Vector2.Zero;
        var cam = mainCam.Live() ?? MarkerMainCamera.cam;
        var sight = MarkerCrosshair.point;
        if (cam == null || sight == null || !targetCenter.Exists()) return Vector2.Zero;
        return SteerGain * (ToInterface(cam, targetCenter.Position) - ToInterface(cam, sight.Position));
    }
}
