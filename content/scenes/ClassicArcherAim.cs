using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The archer turns to face the stage's target as each arrow is nocked: the targets move between
/// shots, and the player steers from the centre of the face against the shake and the wind.
/// </summary>
public sealed class ClassicArcherAim : Component
{
    ArcheryState? seat;

    protected override void OnEnable()
    {
        seat = GameState.Instance?.playerState;
        if (seat != null) seat.DoEngagueArrow.Listener += FaceTarget;
    }

    protected override void OnDisable()
    {
        if (seat != null) seat.DoEngagueArrow.Listener -= FaceTarget;
        seat = null;
    }

    void FaceTarget()
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor() ?? (Target.list.Count > 0 ? Target.list[0].GetHightScoreCenterAnchor() : null);
        if (ArcheryControl.Instance?.bow is { } bow && face != null) PlayRig.PointAt(bow, face.Position);
    }
}
