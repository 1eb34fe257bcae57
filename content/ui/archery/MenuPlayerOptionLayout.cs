using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuPlayerOption"/>: a round button at the left edge with the number of
/// options, and below it a line per option type (icon and value), which slide in from the edge.
/// </summary>
public static class MenuPlayerOptionLayout
{
    public const float ButtonSize = 72f;
    public static readonly Vector2 ButtonCentre = new(Theme.SafeMargin + ButtonSize / 2, 400);
    public static readonly Vector2 SlotSize = new(164, 52);
    /// <summary>The first line and the step to the next, from the middle of the left edge, y up.</summary>
    public static readonly Vector2 FirstLine = new(Theme.SafeMargin, 1280 / 2f - 400 - ButtonSize / 2 - Theme.Gap - 52 / 2f);
    public static readonly Vector2 LineStep = new(0, -(52 + Theme.Gap / 2));
    const float BadgeSize = 32f;
    const float SlotIconX = 30f, SlotIconSize = Theme.IconSize;

    /// <summary>The option types in the order of their lines.</summary>
    public static readonly ItemOptionType[] Types =
    [
        ItemOptionType.WindPiercing, ItemOptionType.Power, ItemOptionType.Stable, ItemOptionType.Zoom,
        ItemOptionType.ExtraArrow, ItemOptionType.ExtraRange, ItemOptionType.ExtraReward, ItemOptionType.ExtraTimer,
    ];

    /// <summary>What the gallery shows: three options.</summary>
    static readonly (ItemOptionType type, float magnitude)[] SampleLines =
        [(ItemOptionType.WindPiercing, 1f), (ItemOptionType.Stable, 0.25f), (ItemOptionType.Zoom, 0.5f)];

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuPlayerOption>();
        menu.menuLifeType = MenuLifeType.Stay;

        var face = Image.Create(root, "Button", Theme.PanelFill);
        face.CornerRadius = ButtonSize / 2;
        Theme.Place(face.RectTransform, ButtonCentre, new Vector2(ButtonSize));
        var button = face.Node.AddComponent<Button>();
        button.TargetGraphic = face;
        button.Clicked.AddListener(menu.OnButtonSelect);
        // The short look (the icon and the number of options) and the full look (a collapse mark).
        var shortLook = new Node("Short", face.Node);
        RectTransform.Of(shortLook).Stretch();
        Theme.Icon(shortLook, "Options", "bow", new Vector2(ButtonSize / 2));
        var fullLook = Theme.Icon(face.Node, "Collapse", "back", new Vector2(ButtonSize / 2));
        fullLook.Color = Theme.Ink;
        var badge = Image.Create(shortLook, "Count", Theme.Primary);
        badge.CornerRadius = BadgeSize / 2;
        Theme.Place(badge.RectTransform, new Vector2(ButtonSize - BadgeSize / 3, BadgeSize / 3), new Vector2(BadgeSize));
        var count = Theme.NumberLabel(badge.Node, "Text", "0", TextStyle.Badge);
        count.RectTransform.Stretch();

        var lines = new Node("Lines", root);
        RectTransform.Of(lines).Stretch();
        var slots = new UIPlayerOptionSlot?[Types.Length];
        for (int i = 0; i < Types.Length; i++) slots[i] = Slot(lines, "Line" + i.ToString(System.Globalization.CultureInfo.InvariantCulture));

        menu.stateTab.objList = [shortLook, fullLook.Node];
        menu.infoSlot = slots;
        menu.optionType = Types;
        menu.fullInfoObject = lines;
        menu.btnObject = face.Node;
        menu.fullGradeText = count;
        menu.pos = FirstLine;
        menu.interval = LineStep;
        menu.menuTarget = [Theme.Pop(face.Node, realTime: false)];
        root.AddComponent<HudSample>().fill = () =>
        {
            MenuPlayerOption.state = MenuPlayerOption.FullView;
            menu.ShowFullView(animate: false, i =>
            {
                int k = Array.FindIndex(SampleLines, l => l.type == Types[i]);
                return slots[i]!.Show(Types[i], k < 0 ? 0 : 1, k < 0 ? 0 : SampleLines[k].magnitude);
            });
        };
    }

    /// <summary>One option line: a white pill anchored at the left edge's middle, the icon (at its native size) and the value.</summary>
    static UIPlayerOptionSlot Slot(Node parent, string name)
    {
        var pill = Image.Create(parent, name, Theme.PanelFill);
        pill.CornerRadius = SlotSize.Y / 2;
        var rt = pill.RectTransform;
        rt.SetAnchor(new Vector2(0, 0.5f));
        rt.Pivot = new Vector2(0, 0.5f);
        rt.SizeDelta = SlotSize;
        var icon = Theme.Icon(pill.Node, "Icon", "opWindPiercing", new Vector2(SlotIconX, SlotSize.Y / 2), new Vector2(SlotIconSize));
        var value = Theme.NumberLabel(pill.Node, "Value", "", TextStyle.Number);
        value.Wrap = false;
        float textLeft = SlotIconX + SlotIconSize / 2, textWidth = SlotSize.X - textLeft - Theme.Gap / 4;
        Theme.Place(value.RectTransform, new Vector2(textLeft + textWidth / 2, SlotSize.Y / 2), new Vector2(textWidth, SlotSize.Y));
        var slot = pill.Node.AddComponent<UIPlayerOptionSlot>();
        slot.optionImage = icon;
        slot.optionGrade = value;
        return slot;
    }
}
