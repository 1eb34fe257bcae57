using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>A bow whose draw may steer itself onto a target's centre: the single-player and the tutorial bows.</summary>
public abstract class SteeringBow : Bow
{
    public bool useCrosshairDir;
    public MarkerUICamera? uiCam;
    public Camera? mainCam;
    public Node? targetCenter;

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

    public override void ShootArrow()
    {
        PlaceForRelease(useCrosshairDir);
        base.ShootArrow();
    }

    /// <summary>The on-screen gap from the sight to the target's centre; null when either or the camera is missing.</summary>
    protected Vector2? GapToCentre()
    {
        var cam = mainCam.Live() ?? MarkerMainCamera.cam;
        var sight = MarkerCrosshair.point;
        if (cam == null || sight == null || !targetCenter.Exists()) return null;
        return ToInterface(cam, targetCenter.Position) - ToInterface(cam, sight.Position);
    }
}
