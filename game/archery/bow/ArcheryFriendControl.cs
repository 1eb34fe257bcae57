using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Binds the scene's second bow to the friend's seat; the zoom narrows its yaw range only.</summary>
public sealed class ArcheryFriendControl : BowSeatControl
{
    static ArcheryFriendControl? instance;
    public static ArcheryFriendControl? Instance => instance.Live();

    protected override void Awake() => instance = this;

    protected override ArcheryState? SeatOf(GameState game) => game.friendState;
}
