namespace ZelPackage.Archery.Yol;

/// <summary>The Friend match's start screen: player A against player B on one device; Start begins.</summary>
public sealed class MenuFriendMatchSelect : MenuWithTween<MenuFriendMatchSelect>
{
    /// <summary>The start button: the match is prepared, then the graph goes on.</summary>
    public void OnButtonSelect()
    {
        FriendMatchControl.SelectGame();
        FsmEntity.SendEventToCurrent(FriendMatchControl.SelectEvent);
    }
}
