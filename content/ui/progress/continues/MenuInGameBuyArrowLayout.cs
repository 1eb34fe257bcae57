/*
 * Builds the offer to buy arrows during a game. Build stacks the title, picture and message in a
 * centred panel, then places the no and buy buttons side by side along its foot. Both clicks go to
 * MenuInGameBuyArrow, which also receives the price label through costText, because the price is
 * not known to the layout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuInGameBuyArrow"/>: a panel offering two arrows, the price on the buy button and a no button.</summary>
public static class MenuInGameBuyArrowLayout
{
    public const string MessageKey = "inGameBuyArrowDesc";
    static readonly Vector2 Centre = new(360, 640);
    static readonly Vector2 Size = new(560, 520);
    const float IconY = 170f;
    const float MessageY = 270f;
    const float MessageHeight = 80f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuInGameBuyArrow>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        var title = Theme.Label(p, "Title", SharedControl.BuyArrowKey, TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * Theme.Padding, Theme.TitleHeight));
        Theme.Icon(p, "Arrows", "arrow", new Vector2(Size.X / 2, IconY), new Vector2(Theme.IconSize * 2));
        var message = Theme.Label(p, "Message", MessageKey, TextStyle.Body);
        message.Wrap = true;
        Theme.Place(message.RectTransform, new Vector2(Size.X / 2, MessageY), new Vector2(Size.X - 2 * Theme.Padding, MessageHeight));

        // Measured up from the panel's bottom edge, so the buttons keep their padding if Size
        // changes, while the icon and message stay at fixed heights.
        float y = Size.Y - Theme.Padding - Theme.ButtonSize.Y / 2;
        // Half a button plus half a gap to either side of the middle leaves exactly one Theme.Gap
        // between the two buttons.
        float offset = Theme.ButtonSize.X / 2 + Theme.Gap / 2;
        var no = Theme.Button(p, "No", SharedControl.NoKey, ButtonStyle.Secondary, new Vector2(Size.X / 2 - offset, y));
        no.Clicked.AddListener(menu.OnButtonCancel);
        var buy = Theme.Button(p, "Buy", "", ButtonStyle.Primary, new Vector2(Size.X / 2 + offset, y));
        buy.Clicked.AddListener(() => menu.OnButtonBuy());
        // The built-in label is hidden so that the price label, stretched over the button, is its
        // only text.
        UiText.LabelOf(buy)!.Node.SetActive(false);
        var price = Theme.NumberLabel(buy.Node, "Price", "", TextStyle.ButtonPrimary);
        price.RichText = true;
        price.RectTransform.Stretch();
        menu.costText = price;
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.Pop(p, realTime: false)];
    }
}
