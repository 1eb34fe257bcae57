using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The in-game purchase buttons low on the right edge, beside the aiming circle and below where the
/// sight can go: buy arrows (last arrow) and the wind remover with its count. The range puts them
/// on its panel; the modes open them as <see cref="MenuInGameItem"/>.
/// </summary>
public static class InGameButtonsLayout
{
    const float CaptionWidth = 136f;
    /// <summary>The column's centre: the arrow button's caption, its widest part, ends at the safe margin.</summary>
    public const float EdgeX = ReferenceCanvas.Width - Theme.SafeMargin - CaptionWidth / 2;
    public const float ArrowY = 1010f;
    public const float WindY = 1160f;
    public const float Side = 96f;
    static readonly Vector2 CountSize = new(48, 36);
    static readonly Vector2 CaptionSize = new(CaptionWidth, 40);

    /// <summary>The template of <see cref="MenuInGameItem"/>: the two buttons, sliding up into place.</summary>
    public static void BuildMenu(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuInGameItem>();
        menu.menuLifeType = MenuLifeType.Stay;
        var column = new Node("Column", root);
        RectTransform.Of(column).Stretch();
        Build(column);
        menu.menuTarget = [Theme.SlideUp(column, realTime: false)];
        root.AddComponent<HudSample>();
    }

    public static void Build(Node parent)
    {
        var arrowFace = Round(parent, "BuyArrow", new Vector2(EdgeX, ArrowY), "arrow");
        var buy = arrowFace.Node.AddComponent<UIBuyInGameArrow>();
        buy.buyButton = arrowFace.Node.GetComponent<Button>();
        buy.buyButton!.Clicked.AddListener(buy.OnButtonBuyArrow);
        var caption = Theme.KeyBadge(arrowFace.Node, "Caption", "inGameBuyArrowCaption", Theme.Primary, new Vector2(Side / 2, Side + Theme.Gap / 2), CaptionSize);
        // One line, shrunk to fit in long languages.
        var captionText = caption.Node.Find("Label")!.GetComponent<Text>()!;
        captionText.Wrap = false;
        captionText.BestFit = true;
        captionText.MinSize = Theme.SmallSize * 0.6f;
        captionText.MaxSize = Theme.SmallSize;

        var windFace = Round(parent, "WindRemove", new Vector2(EdgeX, WindY), "opWindPiercing");
        var use = windFace.Node.AddComponent<UIUseWindRemove>();
        use.useButton = windFace.Node.GetComponent<Button>();
        use.useButton!.Clicked.AddListener(use.OnButtonUseWindRemove);
        // Tab 0: the owned count; tab 1: used for this shot.
        var count = Image.Create(windFace.Node, "Count", Theme.Ink);
        count.CornerRadius = CountSize.Y / 2;
        count.RaycastTarget = false;
        Theme.Place(count.RectTransform, new Vector2(Side - Theme.Gap / 2, Theme.Gap / 2), CountSize);
        var quantity = Theme.NumberLabel(count.Node, "Quantity", "0", TextStyle.Badge);
        quantity.RectTransform.Stretch();
        var used = Image.Create(windFace.Node, "Used", Theme.BucksDark);
        used.CornerRadius = CountSize.Y / 2;
        used.RaycastTarget = false;
        Theme.Place(used.RectTransform, new Vector2(Side - Theme.Gap / 2, Theme.Gap / 2), new Vector2(CountSize.Y));
        Theme.Icon(used.Node, "Check", "check", new Vector2(CountSize.Y / 2), new Vector2(CountSize.Y * 0.7f)).RaycastTarget = false;
        use.quantityText = quantity;
        use.stateTab = new TabSelectValue { objList = [count.Node, used.Node] };
    }

    static Image Round(Node parent, string name, Vector2 centre, string icon)
    {
        var face = Image.Create(parent, name, Theme.PanelFill);
        face.CornerRadius = Side / 2;
        Theme.Place(face.RectTransform, centre, new Vector2(Side));
        Theme.Icon(face.Node, "Icon", icon, new Vector2(Side / 2), new Vector2(Theme.IconSize * 1.2f)).RaycastTarget = false;
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        return face;
    }
}
