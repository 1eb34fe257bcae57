/*
 * Picks the seat whose turn it is at each opening, then feeds that seat's aiming clock and events
 * to the base's banners.
 */
namespace ZelPackage.Archery.Yol;

/// <summary>The aim-time warning over the draw of the player whose turn it is, two players on one device.</summary>
public sealed class MenuAimTimeWarningFriendMatch : MenuAimTimeWarningBase<MenuAimTimeWarningFriendMatch>
{
    public const string TemplateName = nameof(MenuAimTimeWarningFriendMatch);

    ArcheryState? _playerState;
    ArcheryState? subscribed;

    protected override void BeforeOpening()
    {
        var game = GameState.Instance;
        _playerState = game == null ? null : game.friendMatchState.currentPlayer != 0 ? game.friendState : game.playerState;
    }

    protected override float Elapsed => _playerState?.CurrentAimimgDuration ?? 0f;

    protected override float WarningThreshold() =>
        (_playerState?.aimingTimeLength ?? 0f) - (PrefGame.Instance?.stdAimingWarnTime ?? 0f);

    protected override void Subscribe()
    {
        subscribed = _playerState;
        AimWarningSeat.Subscribe(subscribed, StartAim, StopAim);
    }

    protected override void Unsubscribe()
    {
        // The base's Opening runs BeforeOpening first, so _playerState may already be the next
        // player's seat here; subscribed still names the one that holds the handlers.
        AimWarningSeat.Unsubscribe(subscribed, StartAim, StopAim);
        subscribed = null;
    }
}
