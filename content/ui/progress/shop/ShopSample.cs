using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The gallery's sample of a shop screen: the shop opens on its first items, as a new player sees it.</summary>
public sealed class ShopSample : Component, IMenuSample
{
    public void ShowSample()
    {
        foreach (var shop in Node.GetComponentsInChildren<UIItemShop>())
            shop.OnShopOpening();
        if (Node.GetComponent<MenuItemShop>() is { } menu) menu.OnShopOpening();
        if (Node.GetComponent<MenuNewItemUnlock>() is { } popup && popup.itemDetail != null && Item.list is { Count: > 0 } list)
        {
            popup._item = list[^1];
            popup.itemDetail.Init(popup._item);
            // A still picture of the popup at rest.
            Node.GetComponent<Engine.Motion.Animator>()?.Play(HudMotion.OpenState, 0, 1f);
        }
    }
}
