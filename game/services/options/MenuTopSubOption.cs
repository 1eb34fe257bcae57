using Engine.Core;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The chooser's small top bar: more games (only while the network is reachable; pressed
/// offline it toasts and hides) and the package shop (only while the ad removal is not owned).
/// </summary>
public sealed class MenuTopSubOption : MenuWithTween<MenuTopSubOption>
{
    public Node? moreButton;
    public Node? packageButton;

    public override void Opening()
    {
        moreButton?.SetActive(!ServiceSettings.IsOffline);
        var rows = PrefGame.Instance?.packageItem ?? [];
        bool adsRemoved = rows.Length > SharedControl.AdRemovalPackageRow
            && (UserData.Instance?.flag?.GetFlag(rows[SharedControl.AdRemovalPackageRow].id) ?? 0) > 0;
        packageButton?.SetActive(!adsRemoved);
        base.Opening();
    }

    public void OnButtonMoreGames()
    {
        if (ServiceSettings.IsOffline) moreButton?.SetActive(false);
        ModalExitGame.OtherGames();
    }

    public void OnButtonPackage() => SharedControl.MoveToPackageShop();
}
