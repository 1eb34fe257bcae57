namespace ZelPackage.Archery.Yol;

/// <summary>The crosshair overlay of two players on one device: the ring shows the time of the player whose turn it is.</summary>
public sealed class MenuCrosshairFriendMatch : MenuCrosshairBase<MenuCrosshairFriendMatch>
{
    public const string TemplateName = nameof(MenuCrosshairFriendMatch);

    protected override bool ScalesDotsEachFrame => false;

    protected override void ChooseSeat()
    {
        var game = GameState.Instance;
        archerState = game == null ? null : game.friendMatchState.currentPlayer != 0 ? game.friendState : game.playerState;
    }
}
