using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The crosshair overlay of the tutorial: it also publishes the crosshair's interface point and
/// whether it lies on the first target's centre, for the tutorial's flow.
/// </summary>
public sealed class MenuCrosshairTutorial : MenuCrosshairBase<MenuCrosshairTutorial>
{
    public const string TemplateName = nameof(MenuCrosshairTutorial);
    /// <summary>Squared interface distance under which the crosshair is on the centre (about 7 canvas px).</summary>
    public const float GoodScoreAreaSquared = 0.005f;

    public static bool isInGoodScoreArea;
    public static Vector3 crossPos;

    Node? targetCenter;

    protected override bool ScalesDotsEachFrame => false;

    public override void Opening()
    {
        targetCenter = Target.list.Count > 0 ? Target.list[0].centerAnchor : null;
        isInGoodScoreArea = false;
        base.Opening();
    }

    protected override void OnProjected(Vector2 world) => crossPos = new Vector3(world, 0);

    protected override void AfterActiveStep()
    {
        var camera = mainCam.Live() ?? MarkerMainCamera.cam;
        if (targetCenter.Live() is not { } centre || camera == null) return;
        if (AimCanvas.Project(camera, centre.Position) is not { } point) return;
        isInGoodScoreArea = Vector2.DistanceSquared(new Vector2(crossPos.X, crossPos.Y), point) < GoodScoreAreaSquared;
    }

    protected override void OnDisable()
    {
        isInGoodScoreArea = false;
        base.OnDisable();
    }

    internal static void ResetForNewWorld()
    {
        isInGoodScoreArea = false;
        crossPos = Vector3.Zero;
    }
}
