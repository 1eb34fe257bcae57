/*
 * Builds the saved-game menu around a single slot, shown as a tappable card with a date, a
 * description and a delete button below. The new-slot button and the note for no saves are placed
 * over the card, so the menu's Show has to choose between them according to the SlotRequest. Build
 * wires the nodes into the menu's fields and attaches no click handlers itself. The OnCanvas
 * helpers turn the same panel positions into canvas positions, so the layout and its callers share
 * one set of numbers.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuGpgSlots"/>: a panel with the request's title, the slot as a card (date, balances) and its delete, or in its place a new slot or the note for no saves.</summary>
public static class MenuGpgSlotsLayout
{
    public static readonly Vector2 Size = new(672, 480);
    /// <summary>
    /// The card takes y 150 to 310 and the delete button 346 to 434, within the panel's 480. These
    /// fields use Size and one another, so they must stay in this order: static fields are
    /// initialised from top to bottom.
    /// </summary>
    static readonly Vector2 CardCentre = new(Size.X / 2, 230);
    static readonly Vector2 CardSize = new(608, 160);
    static readonly Vector2 DeleteCentre = new(Size.X / 2, 390);
    // A new slot is offered only while there is none (one slot at most), so it takes the card's place.
    static readonly Vector2 NewCentre = CardCentre;
    static readonly Vector2 RowButton = new(400, 88);
    const float MarkSide = 96f;
    const float DateTop = 52f;
    const float DescriptionTop = 108f;
    const float LineHeight = 44f;

    /// <summary>Where the buttons lie on the canvas, for scripts and tests.</summary>
    public static Vector2 OnCanvas(Vector2 inPanel) => inPanel + ServiceScreenParts.Centre - Size / 2;
    public static Vector2 CardOnCanvas => OnCanvas(CardCentre);
    public static Vector2 DeleteOnCanvas => OnCanvas(DeleteCentre);
    public static Vector2 NewOnCanvas => OnCanvas(NewCentre);

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuGpgSlots>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.CloseMenu;
        var (p, close, parts) = ServiceScreenParts.Panel(root, GameServiceManager.SaveTitleKey, Size);
        menu.closeBtn = close;
        menu.menuTarget = parts;
        // Relies on the shared panel having a node named "Title" with a Localize on it; renaming
        // that node would break the build of this menu.
        menu.title = p.Find("Title")!.GetComponent<Localize>();

        // The border is this edge-coloured image showing around a fill inset by EdgeWidth. Its
        // radius is larger by the same width, which keeps the border even around the corners.
        var card = Image.Create(p, "Slot", Theme.Edge);
        card.CornerRadius = Theme.PanelRadius + Theme.EdgeWidth;
        Theme.Place(card.RectTransform, CardCentre, CardSize);
        var fill = Image.Create(card.Node, "Fill", Theme.Surface);
        fill.CornerRadius = Theme.PanelRadius;
        // Fill, disc and icon ignore raycasts so that taps reach the card image, the button's
        // target graphic.
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch(Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth, Theme.EdgeWidth);
        var disc = Image.Create(card.Node, "Mark", Theme.Primary);
        disc.CornerRadius = MarkSide / 2;
        disc.RaycastTarget = false;
        Theme.Place(disc.RectTransform, new Vector2(Theme.Padding + MarkSide / 2, CardSize.Y / 2), new Vector2(MarkSide));
        var icon = Theme.Icon(disc.Node, "Icon", "target", new Vector2(MarkSide / 2), new Vector2(MarkSide * 0.7f));
        icon.RaycastTarget = false;
        // The text starts after padding, the 96 wide mark and padding again, and ends one padding
        // short of the card's right edge.
        float textLeft = 2 * Theme.Padding + MarkSide;
        float width = CardSize.X - textLeft - Theme.Padding;
        var date = Theme.NumberLabel(card.Node, "Date", "", TextStyle.Number, TextAlign.Left);
        Theme.Place(date.RectTransform, new Vector2(textLeft + width / 2, DateTop), new Vector2(width, LineHeight));
        var description = Theme.NumberLabel(card.Node, "Description", "", TextStyle.Body, TextAlign.Left);
        ServiceScreenParts.Fit(description, Theme.SmallSize, Theme.BodySize);
        Theme.Place(description.RectTransform, new Vector2(textLeft + width / 2, DescriptionTop), new Vector2(width, LineHeight));
        var choose = card.Node.AddComponent<Button>();
        choose.TargetGraphic = card;
        (menu.slotCard, menu.slotBtn, menu.slotDate, menu.slotDescription) = (card.Node, choose, date, description);

        menu.deleteBtn = ServiceScreenParts.Button(p, "Delete", "gpgSlotDelete", ButtonStyle.Secondary, DeleteCentre, RowButton);
        menu.newBtn = ServiceScreenParts.Button(p, "New", "gpgSlotNew", ButtonStyle.Primary, NewCentre, RowButton);
        var empty = Theme.Label(p, "Empty", "gpgSlotEmpty", TextStyle.Note);
        ServiceScreenParts.Fit(empty, Theme.SmallSize, Theme.BodySize);
        Theme.Place(empty.RectTransform, CardCentre, CardSize);
        menu.emptyNote = empty.Node;
        // Hidden at the start, since it covers the same rectangle as the card.
        empty.Node.SetActive(false);

        // The sample uses a fixed time instead of the clock, so its slot name stays the same from
        // run to run; its callback does nothing.
        root.AddComponent<HudSample>().fill = () => menu.Show(new SlotRequest(GameServiceManager.SaveTitleKey,
            [new SavedSlot(GameServiceManager.NewSlotName(new DateTime(2026, 12, 29, 10, 30, 0, DateTimeKind.Local)), "Bucks : 25, Coins :500", 0, [])],
            GameServiceManager.ShownSlots, allowCreate: true, allowDelete: true, (_, _) => { }));
    }
}
