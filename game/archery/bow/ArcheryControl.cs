using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Binds the scene's bow to the local player's seat; the zoom narrows the bow's yaw and pitch
/// ranges and widens the eye's.
/// </summary>
public sealed class ArcheryControl : BowSeatControl
{
    static ArcheryControl? instance;
    public static ArcheryControl? Instance => instance.Live();

    public float bowRangeTop;
    public float bowRangeBottom;

    protected override void Awake() => instance = this;

    protected override ArcheryState? SeatOf(GameState game) => game.playerState;

    protected override void KeepLimits(Bow bow)
    {
        bowRangeTop = bow.topBoundOfBow;
        bowRangeBottom = bow.bottomBoundOfBow;
    }

    /// <summary>At full zoom the bow's range also shrinks by 8° top and bottom.</summary>
    protected override void AdaptLimits(Bow bow, float zoomShare)
    {
        bow.topBoundOfBow = bowRangeTop + SightRange.PitchShrink * zoomShare;
        bow.bottomBoundOfBow = bowRangeBottom - SightRange.PitchShrink * zoomShare;
    }
}
