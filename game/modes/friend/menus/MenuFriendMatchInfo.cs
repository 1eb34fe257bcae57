using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the match's start: both players' pictures.</summary>
public sealed class MenuFriendMatchInfo : MenuWithTween<MenuFriendMatchInfo>
{
    public Image?[] profileImage = new Image?[2];

    public override void Opening()
    {
        base.Opening();
        FriendPictures.Show(profileImage);
    }
}
