using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuBuyArrow"/>: an empty panel with a title and a close button, the frame the arrow offers sit in.</summary>
public static class MenuBuyArrowLayout
{
    static readonly Vector2 Centre = new(360, 640);
    static readonly Vector2 Size = new(672, 720);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBuyArrow>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var title = Theme.Label(panel.Node, "Title", SharedControl.BuyArrowKey, TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(panel.Node, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Node.AddComponent<OnButtonFsmEvent>().eventName = MenuInGameBuyArrow.ExitShopEvent;
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(panel.Node, realTime: true)];
    }
}
