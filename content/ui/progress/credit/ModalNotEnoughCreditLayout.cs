/*
 * Builds the not-enough-credit dialog around a menu component of a chosen type and returns that
 * menu. The plain overload is the usual template build with ModalNotEnoughCredit; the generic one
 * lets another MenuCreditBuyModal reuse the same tree with its own life type. The menu is added
 * first, because the picture switcher and both buttons are wired to it.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="ModalNotEnoughCredit"/>: the short currency, "Not enough credit!", a question, cancel on the left and the shop on the right.</summary>
public static class ModalNotEnoughCreditLayout
{
    /// <summary>
    /// With Size this covers x 80 to 640 and y 400 to 880.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 640);
    public static readonly Vector2 Size = new(560, 480);
    const float PictureY = 108f;
    const float PictureSide = 88f;
    const float TitleY = 196f;
    const float MessageY = 272f;

    public static void Build(Node root) => Build<ModalNotEnoughCredit>(root, MenuLifeType.Instant);

    /// <summary>The same dialog for another not-enough-credit menu (a sample's, kept in its scene).</summary>
    public static T Build<T>(Node root, MenuLifeType lifeType) where T : MenuCreditBuyModal, new()
    {
        RectTransform.Of(root).Stretch();
        // The MenuCreditBuyModal constraint is what gives T the cancel and shop handlers used
        // below.
        var menu = root.AddComponent<T>();
        menu.menuLifeType = lifeType;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        menu.menuTarget = [Theme.Pop(p, realTime: true)];
        var coin = Theme.Icon(p, "Coin", "coin", new Vector2(Size.X / 2, PictureY), new Vector2(PictureSide));
        // Sits exactly on the coin icon, so only one of the two can be readable at a time;
        // ShortCurrencyPicture gets both nodes and the menu.
        var bucks = Theme.Icon(p, "Bucks", "bucks", new Vector2(Size.X / 2, PictureY), new Vector2(PictureSide));
        var picture = p.AddComponent<ShortCurrencyPicture>();
        (picture.modal, picture.coin, picture.bucks) = (menu, coin.Node, bucks.Node);
        var title = Theme.Label(p, "Title", "notEnoughCredit", TextStyle.Title);
        // Lets the font shrink from TitleSize down to BodySize when a longer text doesn't fit the
        // box.
        title.BestFit = true;
        title.MinSize = Theme.BodySize;
        title.MaxSize = Theme.TitleSize;
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, TitleY), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        var message = Theme.Label(p, "Message", "notEnoughCreditMsg", TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(Size.X / 2, MessageY), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        float buttonY = Size.Y - Theme.Padding - Theme.ButtonSize.Y / 2;
        // Half a button plus half a gap either side of the middle leaves exactly one Gap between
        // the buttons.
        float offset = Theme.ButtonSize.X / 2 + Theme.Gap / 2;
        var cancel = Theme.Button(p, "No", "cancel", ButtonStyle.Secondary, new Vector2(Size.X / 2 - offset, buttonY));
        cancel.Clicked.AddListener(menu.OnButtonCancel);
        var shop = Theme.Button(p, "Yes", "toShop", ButtonStyle.Primary, new Vector2(Size.X / 2 + offset, buttonY));
        shop.Clicked.AddListener(menu.OnButtonMoveToShop);
        return menu;
    }
}
