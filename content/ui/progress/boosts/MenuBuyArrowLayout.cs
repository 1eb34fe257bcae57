/*
 * Builds the panel that sends a player without arrows to the item shop. Build adds the menu
 * component first, then the panel's contents from top to bottom, and last the opening tweens,
 * which need the backdrop and panel nodes. Its two buttons leave by different routes: the close
 * button raises a flow event by name, while the shop button opens the item shop at the arrow
 * category.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuBuyArrow"/>: a panel with a title and a close button, the arrows' picture, a word on where arrows are and the button to the shop's arrows.</summary>
public static class MenuBuyArrowLayout
{
    static readonly Vector2 Centre = new(360, 640);
    static readonly Vector2 Size = new(672, 560);
    public const string TextKey = "buyArrowText", ShopKey = "buyArrowShop";
    /// <summary>
    /// Centres measured from the panel's top: the picture covers 130 to 250, the text 270 to 370
    /// and the button 416 to 504 of the 560 height.
    /// </summary>
    const float PictureY = 190f, PictureSide = 120f, TextY = 320f, ButtonY = 460f;
    static readonly Vector2 TextBox = new(560, 100), ButtonBox = new(320, 88);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBuyArrow>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var title = Theme.Label(panel.Node, "Title", SharedControl.BuyArrowKey, TextStyle.Title);
        // The width gives up the close button's size and padding on both sides, so the title stays
        // centred and clear of the button.
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(panel.Node, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuInGameBuyArrow.ExitShopEvent;
        Theme.Icon(panel.Node, "Arrows", "arrow", new Vector2(Size.X / 2, PictureY), new Vector2(PictureSide));
        var text = Theme.Label(panel.Node, "Text", TextKey, TextStyle.Body);
        text.Wrap = true;
        Theme.Place(text.RectTransform, new Vector2(Size.X / 2, TextY), TextBox);
        var shop = Theme.Button(panel.Node, "Shop", ShopKey, ButtonStyle.Primary, new Vector2(Size.X / 2, ButtonY), ButtonBox);
        var goShop = shop.Node.AddComponent<UIGotoItemShop>();
        shop.Clicked.AddListener(() =>
        {
            // The category is static state of the shop screen, so it is set before the call that
            // opens the shop.
            UIItemShop.categoryNum = ShopItems.ArrowCategory;
            goShop.OnButtonGotoItemShop();
        });
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(panel.Node, realTime: true)];
    }
}
