using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>An event camera object (intro, outro): its forced-move nodes drive the main camera anchor while it is shown.</summary>
public sealed class EventCam : Component
{
    public MainCamForcedMove[] camMove = [];

    protected override void OnEnable() => MainCamForcedMove.SetAll(camMove, true);

    protected override void OnDisable()
    {
        MainCamAnchor.Reset();
        MainCamForcedMove.SetAll(camMove, false);
    }

    public void GrabCamMove() => camMove = MainCamForcedMove.Collect(Node);
}
