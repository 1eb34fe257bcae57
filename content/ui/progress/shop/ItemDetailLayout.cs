/*
 * Builds the item detail panel and hands back the UIItemDetail component with its texts, images,
 * marks and buttons already wired. Build walks a y cursor down from the top for the showcase,
 * name, comment, options and effect, while the buttons are placed from the bottom edge through
 * ButtonY. The price and state buttons and the locked page sit on two overlapping nodes that a tab
 * value switches between. StateButton and SecondButton use the same sums as Build, so other
 * layouts can find the buttons without searching the tree. The private helpers make the pills and
 * texts.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The item detail panel inside a white panel: the showcase (when asked for), name, comment,
/// option stars and their effect, the owned and pack marks, and below either the price and
/// the state buttons with the second price beside them, or the locked page.
/// </summary>
public static class ItemDetailLayout
{
    /// <summary>
    /// The outer size of the stage, edge included; the white fill and the picture are inset from
    /// it.
    /// </summary>
    public static readonly Vector2 ShowcaseSize = new(360, 300);
    /// <summary>
    /// Also the start of the name when there is no showcase, so the compact panel keeps the same
    /// top margin.
    /// </summary>
    public const float ShowcaseTop = 8f;
    /// <summary>Heights of the panel with and without the showcase.</summary>
    public const float FullHeight = 626f;
    /// <summary>
    /// ButtonY measures from this height or FullHeight, not from the node's real size. A caller
    /// must size its panel to the matching one, or the buttons leave the bottom edge.
    /// </summary>
    public const float CompactHeight = 360f;
    const float NameHeight = 52f;
    const float LineHeight = 38f;
    const float NoteHeight = 30f;
    static readonly Vector2 CostPill = new(200, 40);
    static readonly Vector2 MarkPill = new(170, 40);
    /// <summary>
    /// The button width follows the panel up to MaxButtonWidth: 600 wide gives 216, and from about
    /// 667 on the cap of 240 holds.
    /// </summary>
    const float ButtonShare = 0.36f;
    const float MaxButtonWidth = 240f;
    const float FirstButtonX = 0.29f;
    const float SecondButtonX = 0.8f;
    const float LockShift = 0.12f;
    const float FitShare = 0.6f;
    public const string OptionsKey = "shopOptions";
    const float CaptionWidth = 110f;
    /// <summary>The buy button holds its caption over its price.</summary>
    const float CaptionShare = 0.5f;

    /// <summary>The button row's y inside the panel, from the panel's top.</summary>
    public static float ButtonY(bool showcase) => (showcase ? FullHeight : CompactHeight) - Theme.Padding - Theme.ButtonSize.Y / 2;

    /// <summary>Centre of the state button and of the second-price button inside a panel of that width.</summary>
    public static Vector2 StateButton(float width, bool showcase) => new(width * FirstButtonX, ButtonY(showcase));

    public static Vector2 SecondButton(float width, bool showcase) => new(width * SecondButtonX, ButtonY(showcase));

    /// <summary>
    /// The width must be the panel's own width, since each x is worked out from it. Both callers
    /// build under an inactive node, so the component does not wake before its fields are set.
    /// </summary>
    public static UIItemDetail Build(Node panel, float width, bool showcase)
    {
        // The pictures have to exist before the lock icon is asked for below.
        IconAtlas.Build();
        ShopIcons.Build();
        var detail = panel.AddComponent<UIItemDetail>();
        float y = ShowcaseTop;
        if (showcase)
        {
            var frame = Image.Create(panel, "Stage", Theme.Edge);
            // The outer radius is the inner one plus the edge, which keeps the rim equally thick
            // round the corners.
            frame.CornerRadius = Theme.PanelRadius + Theme.EdgeWidth;
            frame.RaycastTarget = false;
            Theme.Place(frame.RectTransform, new Vector2(width / 2, y + ShowcaseSize.Y / 2), ShowcaseSize);
            var stage = Image.Create(frame.Node, "Fill", Color.White);
            stage.CornerRadius = Theme.PanelRadius;
            stage.RaycastTarget = false;
            stage.RectTransform.Stretch(Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth);
            var render = new Node("Showcase", frame.Node).AddComponent<RawImage>();
            render.RaycastTarget = false;
            // The square picture fills the stage's height inside its edge, centred.
            Theme.Place(render.RectTransform, ShowcaseSize / 2, new Vector2(ShowcaseSize.Y - 2 * Theme.EdgeWidth));
            // Set only with the showcase. In the compact panel this field and the two marks beside
            // the stage are left unassigned.
            detail.itemRenderImage = render;
            // The owned count and the pack size stand beside the stage, clear of the item.
            float side = (width - ShowcaseSize.X) / 2;
            // The mark shrinks to leave a gap on both sides: a 660 wide panel leaves 150 a side,
            // so the mark is 150 less two gaps, not 170. The panel must be wider than the stage
            // plus four gaps, or the width drops to zero or below.
            var markSize = new Vector2(MathF.Min(MarkPill.X, side - 2 * Theme.Gap), MarkPill.Y);
            var owned = Pill(panel, "Owned", new Vector2(side / 2, y + ShowcaseSize.Y / 2), markSize, Theme.Ink, out var ownedText);
            (detail.itemQuantityMark, detail.itemQuantityText) = (owned, ownedText);
            var pack = Pill(panel, "Pack", new Vector2(width - side / 2, y + ShowcaseSize.Y / 2), markSize, Theme.Primary, out var packText);
            (detail.itemPackageBuyMark, detail.itemPackageBuyText) = (pack, packText);
            // Only the showcase moves the cursor here; the lines below are shared and simply start
            // 300 higher without it.
            y += ShowcaseSize.Y;
        }
        var name = UiText.Keyed(panel, "Name", TextStyle.Title);
        Theme.Place(name.RectTransform, new Vector2(width / 2, y + NameHeight / 2), new Vector2(width - 2 * Theme.Padding, NameHeight));
        detail.itemName = Fit(name);
        y += NameHeight;
        var comment = UiText.Keyed(panel, "Comment", TextStyle.Note);
        Theme.Place(comment.RectTransform, new Vector2(width / 2, y + NoteHeight / 2), new Vector2(width - 2 * Theme.Padding, NoteHeight));
        (detail.itemCommentObj, detail.itemCommentText) = (comment.Node, Fit(comment));
        y += NoteHeight + Theme.EdgeWidth;
        // The options read as a field of the item: a light box with its caption, the options in it.
        var field = Image.Create(panel, "OptionField", Theme.Surface);
        // Half the height as radius gives the field fully round ends.
        field.CornerRadius = LineHeight / 2;
        field.RaycastTarget = false;
        Theme.Place(field.RectTransform, new Vector2(width / 2, y + LineHeight / 2), new Vector2(width - 2 * Theme.Padding, LineHeight));
        var caption = UiText.Label(field.Node, "Caption", OptionsKey, TextStyle.Note, TextAlign.Left);
        // Placed in the field's own coordinates, as the caption is its child; it runs from Gap to
        // Gap + CaptionWidth.
        Theme.Place(caption.RectTransform, new Vector2(Theme.Gap + CaptionWidth / 2, LineHeight / 2), new Vector2(CaptionWidth, LineHeight));
        Fit(caption);
        var options = UiText.Value(field.Node, "Options", TextStyle.Body);
        options.RichText = true;
        float fieldWidth = width - 2 * Theme.Padding;
        // Worked out, the box starts at CaptionWidth + 1.5 gaps and ends half a gap before the
        // field's right end. That leaves half a gap after the caption, so a change to the
        // caption's width has to go into both the centre and the size.
        Theme.Place(options.RectTransform, new Vector2((CaptionWidth + Theme.Gap + fieldWidth) / 2, LineHeight / 2), new Vector2(fieldWidth - CaptionWidth - 2 * Theme.Gap, LineHeight));
        detail.optionText = Fit(options);
        y += LineHeight;
        var desc = UiText.Value(panel, "OptionEffect", TextStyle.Note);
        // The cursor stops here, at 158 plus the edge in the compact panel and 458 plus the edge
        // in the full one. Another line has to fit between that and the button row, which does not
        // move down for it.
        Theme.Place(desc.RectTransform, new Vector2(width / 2, y + NoteHeight / 2), new Vector2(width - 2 * Theme.Padding, NoteHeight));
        detail.optionDesc = Fit(desc);

        float buttonWidth = MathF.Min(MaxButtonWidth, width * ButtonShare);
        var buttonSize = new Vector2(buttonWidth, Theme.ButtonSize.Y);
        var first = StateButton(width, showcase);
        var second = SecondButton(width, showcase);
        // The centre of a pill-high line just above the buttons, a quarter gap clear of them. The
        // unlock text uses it.
        float costY = first.Y - Theme.ButtonSize.Y / 2 - Theme.Gap / 4 - CostPill.Y / 2;

        // Stretched over the whole panel, like the locked page, so children of both use panel
        // coordinates.
        var unlocked = new Node("Unlocked", panel);
        RectTransform.Of(unlocked).Stretch();
        var buy = UiText.Button(unlocked, "Buy", "", ButtonStyle.Primary, first, buttonSize);
        // The price is part of the buy button: the caption over it, the price on a darker pill.
        var cost = CostLabel(buy.Node, "Cost", new Vector2(buttonWidth / 2, Theme.ButtonSize.Y * (1 + CaptionShare) / 2 - Theme.Gap / 4), Theme.PrimaryDark, Theme.OnPrimary,
            new Vector2(buttonWidth - Theme.Gap, Theme.ButtonSize.Y * CaptionShare - Theme.Gap / 2));
        detail.itemCostText = new CostTextMesh { costText = cost };
        detail.itemBuyText = ValueCaption(buy);
        // The caption keeps the upper half. The price pill spans from the middle of the button to
        // half a gap above its bottom, so both follow CaptionShare and cannot overlap.
        detail.itemBuyText.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, Theme.ButtonSize.Y * CaptionShare);
        buy.Clicked.AddListener(detail.OnButtonBuy);
        var equip = UiText.Button(unlocked, "Equip", UIItemDetail.EquipKey, ButtonStyle.Secondary, first, buttonSize);
        detail.itemEquipText = UiText.LabelOf(equip);
        equip.Clicked.AddListener(detail.OnButtonEquip);
        // A plain image with no Button: it shows a state and has no click handler.
        var equipped = Image.Create(unlocked, "Equipped", Theme.Bucks);
        equipped.CornerRadius = Theme.ButtonRadius;
        Theme.Place(equipped.RectTransform, first, buttonSize);
        var equippedText = UiText.Label(equipped.Node, "Label", UIItemDetail.EquippedKey, TextStyle.ButtonPrimary);
        equippedText.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        detail.itemEquippedText = equippedText;
        // Buy, equip and equipped share one place and size, so only one may show at a time. Their
        // order here is the state's index: 0 buy, 1 equip, 2 equipped.
        detail.stateTab = new TabSelectValue { objList = [buy.Node, equip.Node, equipped.Node] };
        var secondButton = SecondPriceButton(unlocked, second, buttonSize, out var secondCost);
        secondButton.Clicked.AddListener(detail.OnButtonBuySecondaryCost);
        // Kept out of the state tab, so the second price can be shown or hidden apart from the
        // three states; it still goes away with the unlocked page.
        detail.secondaryCostBtn = secondButton.Node;
        detail.itemSecondaryCostText = new CostTextMesh { costText = secondCost };

        var locked = new Node("Locked", panel);
        RectTransform.Of(locked).Stretch();
        var veil = Image.Create(locked, "Veil", Theme.Surface);
        veil.CornerRadius = Theme.PanelRadius;
        // Covers the button row and one pill's height above it, with half a gap to spare at top
        // and bottom.
        Theme.Place(veil.RectTransform, new Vector2(width / 2, first.Y - CostPill.Y / 2), new Vector2(width - 2 * Theme.Gap, Theme.ButtonSize.Y + CostPill.Y + Theme.Gap));
        Theme.Icon(locked, "Lock", "lock", new Vector2(width * LockShift, first.Y - CostPill.Y / 2), new Vector2(Theme.IconSize * 1.5f));
        var info = UiText.Value(locked, "UnlockInfo", TextStyle.Body);
        // Moved right by 2.5 gaps to make room for the lock; the width is 76% of the panel, about
        // 511 of 672.
        Theme.Place(info.RectTransform, new Vector2(width / 2 + Theme.Gap * 2.5f, costY + Theme.Gap / 2), new Vector2(width * (1 - 2 * LockShift), LineHeight));
        detail.unlockInfoText = Fit(info);
        var lockedCost = CostLabel(locked, "LockedCost", new Vector2(width / 2 + Theme.Gap * 2.5f, first.Y + CostPill.Y / 2 + Theme.EdgeWidth));
        detail.itemLockedCostText = new CostTextMesh { costText = lockedCost };
        // Index 0 is the unlocked page, 1 the locked one; the order has to stay in step with that.
        detail.lockStateTab = new TabSelectValue { objList = [unlocked, locked] };
        return detail;
    }

    /// <summary>A text that shrinks to its box (down to <see cref="FitShare"/> of its size) where a language says it at length.</summary>
    public static Text Fit(Text text)
    {
        text.Wrap = false;
        text.BestFit = true;
        text.MaxSize = text.FontSize;
        // Both limits come from the current font size, so a style has to be applied before Fit. A
        // size of 30 may shrink to 18 and does not grow past 30.
        text.MinSize = text.FontSize * FitShare;
        return text;
    }

    /// <summary>A rich-text price on a light pill.</summary>
    static Text CostLabel(Node parent, string name, Vector2 centre) => CostLabel(parent, name, centre, Theme.Surface, Theme.Ink, CostPill);

    /// <summary>
    /// Returns the text, not the pill, because callers only write the price. The pill is its parent
    /// and stays visible if the text alone is hidden.
    /// </summary>
    static Text CostLabel(Node parent, string name, Vector2 centre, Color fill, Color ink, Vector2 size)
    {
        var pill = Image.Create(parent, name + "Pill", fill);
        pill.CornerRadius = size.Y / 2;
        // Lets a tap on the price reach the buy button beneath it.
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, centre, size);
        var text = Fit(UiText.Value(pill.Node, name, TextStyle.Number));
        text.Color = ink;
        text.RichText = true;
        text.RectTransform.Stretch();
        return text;
    }

    /// <summary>
    /// Built by hand for its rim: an edge-coloured face with a white fill inset on it, and the
    /// price on top.
    /// </summary>
    static Button SecondPriceButton(Node parent, Vector2 centre, Vector2 size, out Text cost)
    {
        var face = Image.Create(parent, "SecondPrice", Theme.Edge);
        face.CornerRadius = Theme.ButtonRadius + Theme.EdgeWidth;
        Theme.Place(face.RectTransform, centre, size);
        var fill = Image.Create(face.Node, "Fill", Color.White);
        fill.CornerRadius = Theme.ButtonRadius;
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth);
        cost = Fit(UiText.Value(face.Node, "Cost", TextStyle.ButtonSecondary));
        cost.RichText = true;
        cost.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        var button = face.Node.AddComponent<Button>();
        // The face takes the taps for the whole button, as the fill above it ignores them.
        button.TargetGraphic = face;
        return button;
    }

    /// <summary>The buy caption is made by the panel ("Buy x10"), so its label is marked a value.</summary>
    static Text ValueCaption(Button button)
    {
        // Needs a button that has a label, as those from UiText.Button do here.
        var text = UiText.LabelOf(button)!;
        text.Node.AddComponent<NumberText>();
        return text;
    }

    /// <summary>
    /// Returns the pill's node so that the whole mark can be shown or hidden, and the text
    /// separately for its count.
    /// </summary>
    static Node Pill(Node parent, string name, Vector2 centre, Vector2 size, Color fill, out Text text)
    {
        var pill = Image.Create(parent, name, fill);
        pill.CornerRadius = size.Y / 2;
        pill.RaycastTarget = false;
        Theme.Place(pill.RectTransform, centre, size);
        text = Fit(UiText.Value(pill.Node, "Label", TextStyle.Badge));
        text.RectTransform.Stretch(Theme.Gap / 2, 0, Theme.Gap / 2, 0);
        return pill.Node;
    }
}
