/*
 * Builds the boost shop's node tree and wires it to the components that run it. Build lays out the
 * backdrop, the title and the close button, then a masked list whose content holds one card per id
 * in Order; Card makes each card and attaches the UIBoostSlot that drives it. The scroll view, the
 * snapping and the page dots share the same content and card spacing, so a change to one has to be
 * carried to the others. The menu receives the slots, the content and the dots row once they
 * exist. Texts that change in play start empty and are reached through the slot's fields.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuBoost"/>: a title and close button over a horizontal pager of boost
/// cards (400x640, 440 apart from x 360, y 360-1000) in the order stable, reward, zoom, with
/// page dots at y 1040.
/// </summary>
public static class MenuBoostLayout
{
    public const string TitleKey = "boostShopTitle";
    public const string InactiveKey = "boostInactive";
    public const string FreeKey = "free";
    public const string WatchKey = "watchVideo";
    public const string ExitEvent = "EXIT_SHOP";
    /// <summary>
    /// Card order from left to right, and also the button order of the boost bar, where the
    /// position in this array is the number passed on a click. The ids are the keys looked up in
    /// BoostItem.dict.
    /// </summary>
    public static readonly string[] Order = ["stable", "reward", "zoom"];

    const float ListTop = 360f;
    const float ListHeight = 640f;
    const float FirstCardX = 360f;
    static readonly Vector2 CardSize = new(400, 640);
    const float TitleY = 280f;
    const float DotsY = 1040f;
    const float DotSide = 16f;
    const float DotStep = 32f;
    static readonly Vector2 CloseAt = new(640, 280);
    // Card rows, from the card's top.
    const float NameY = 60f;
    const float IconY = 170f;
    static readonly Vector2 IconBox = new(120, 120);
    const float ValueY = 270f;
    const float DurationY = 330f;
    const float StateY = 420f;
    /// <summary>
    /// The gauge and count share the space of the inactive note, since only one of the two states
    /// is meant to show. The gauge covers 388 to 412, the count 422 to 502 and the button 512 to
    /// 608, all inside the 640 card.
    /// </summary>
    const float GaugeY = 400f;
    static readonly Vector2 GaugeSize = new(320, 24);
    const float CountY = 462f;
    const float CountHeight = 80f;
    const float ButtonY = 560f;
    static readonly Vector2 ButtonSize = new(320, 96);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuBoost>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;

        var backdrop = Theme.BackdropLayer(root);
        var title = Theme.Label(root, "Title", TitleKey, TextStyle.Title);
        title.Color = Theme.OnPrimary;
        Theme.Place(title.RectTransform, new Vector2(360, TitleY), new Vector2(480, Theme.TitleHeight));
        var close = Theme.CloseButton(root, CloseAt);
        // The graph state that shows the shop steps back; a shop opened another way asks its graph to leave.
        close.Clicked.AddListener(() =>
        {
            // The exit event is sent only when BackThroughFlow returns false, so a single click
            // does not leave the shop by both routes.
            if (!menu.BackThroughFlow()) FsmEntity.SendEventToCurrent(ExitEvent);
        });
        // The back key leaves the shop as its close button does.
        root.AddComponent<MenuOptBackClick>().button = close;

        // One card in view at a time (the dots tell the others): the list, as wide as the canvas so
        // its first card stands in the middle, shows only through a card-wide window.
        var window = new Node("Window", root);
        // With a card centred, its neighbour's near edge is 440 - 200 = 240 from the middle, while
        // the window reaches 200 plus Theme.Gap to either side. A gap of 40 or more would let the
        // neighbour peek in.
        Theme.Place(RectTransform.Of(window), new Vector2(360, ListTop + ListHeight / 2), new Vector2(CardSize.X + 2 * Theme.Gap, ListHeight));
        window.AddComponent<Mask>();
        var view = new Node("List", window);
        var viewRect = RectTransform.Of(view);
        // This position is local to the window. The window's left edge is at 360 - 200 - Gap, so
        // adding 200 + Gap puts the list's centre back at screen x 360.
        Theme.Place(viewRect, new Vector2(CardSize.X / 2 + Theme.Gap, ListHeight / 2), new Vector2(Theme.Canvas.X, ListHeight));
        view.AddComponent<Mask>();
        var content = new Node("Content", view);
        var rt = RectTransform.Of(content);
        // Anchor and pivot share the zero corner, so the content starts flush with the list and
        // card positions count from that corner.
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = new Vector2(Theme.Canvas.X, ListHeight);

        var slots = new RectTransform[Order.Length];
        // Centres fall at 360, 800 and 1240 with the 440 step. The first is already in the middle
        // of the window while the content is unscrolled.
        for (int i = 0; i < Order.Length; i++)
            slots[i] = Card(content, Order[i], new Vector2(FirstCardX + MenuBoost.DefaultSlotWidth * i, ListHeight / 2)).RectTransform;

        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = rt;
        scroll.Viewport = viewRect;
        scroll.Vertical = false;
        // Without inertia the list does not coast after a drag, which leaves the final movement to
        // ScrollSnap.
        scroll.Inertia = false;
        var snap = view.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.contents = rt;
        // Has to equal the spacing used for the card centres above; any other interval would bring
        // cards to rest off the middle.
        snap.snapInterval = MenuBoost.DefaultSlotWidth;

        var dotsRow = new Node("PageDots", root);
        Theme.Place(RectTransform.Of(dotsRow), new Vector2(360, DotsY), new Vector2(DotStep * Order.Length, DotSide));
        var dots = new Image[Order.Length];
        for (int i = 0; i < dots.Length; i++)
        {
            dots[i] = Image.Create(dotsRow, "Dot" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), Theme.Steel);
            dots[i].CornerRadius = DotSide / 2;
            dots[i].RaycastTarget = false;
            // The half step centres the dots in their row: 16, 48 and 80 in a row 96 wide, which
            // is 328, 360 and 392 on screen.
            Theme.Place(dots[i].RectTransform, new Vector2(DotStep * (i + 0.5f), DotSide / 2), new Vector2(DotSide));
        }
        var pageDots = dotsRow.AddComponent<BoostPageDots>();
        (pageDots.snap, pageDots.dots, pageDots.litColor, pageDots.dimColor) = (snap, dots, Theme.Primary, Theme.Steel);

        (menu.scrollIndicator, menu.contentsRect, menu.boostSlot) = (dotsRow, rt, slots);
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.SlideUp(view, realTime: true)];
        // Runs after the slots are wired, because ShowShop finds them under the menu and writes
        // through their fields.
        root.AddComponent<SampleFill>().fill = () => BoostSamples.ShowShop(menu);
    }

    /// <summary>One boost's card: name, icon, strength, games, state and the activation button.</summary>
    static Image Card(Node parent, string boostId, Vector2 centre)
    {
        // A table not yet loaded or an id missing from it gives null. The card is still built,
        // with type None in its name and icon keys and an empty value.
        var row = BoostItem.dict != null && BoostItem.dict.TryGetValue(boostId, out var b) ? b : null;
        var type = row?.option.type ?? ItemOptionType.None;
        var card = Theme.Panel(parent, "Card_" + boostId, centre, CardSize);
        var c = card.Node;
        float mid = CardSize.X / 2, inner = CardSize.X - 2 * Theme.Padding;
        var name = Theme.Label(c, "Name", "iOption" + type, TextStyle.Title);
        (name.BestFit, name.MinSize, name.MaxSize) = (true, Theme.BodySize, Theme.TitleSize);
        Theme.Place(name.RectTransform, new Vector2(mid, NameY), new Vector2(inner, Theme.TitleHeight));
        Theme.Icon(c, "Icon", "op" + type, new Vector2(mid, IconY), IconBox);
        var value = Theme.NumberLabel(c, "Value", row == null ? "" : UIPlayerOptionSlot.Text(type, row.option.magnitude) ?? "", TextStyle.Number);
        value.FontSize = Theme.TitleSize;
        value.Color = Theme.PrimaryDark;
        Theme.Place(value.RectTransform, new Vector2(mid, ValueY), new Vector2(inner, Theme.TitleHeight));
        var duration = Theme.NumberLabel(c, "Duration", "", TextStyle.Body);
        Theme.Place(duration.RectTransform, new Vector2(mid, DurationY), new Vector2(inner, Theme.TitleHeight));

        var inactive = Theme.Label(c, "Inactive", InactiveKey, TextStyle.Note);
        Theme.Place(inactive.RectTransform, new Vector2(mid, StateY), new Vector2(inner, Theme.TitleHeight));
        var active = new Node("Active", c);
        RectTransform.Of(active).Stretch();
        var gauge = Theme.ProgressBar(active, "Gauge", new Vector2(mid, GaugeY), GaugeSize);
        var count = Theme.NumberLabel(active, "Count", "", TextStyle.Number);
        count.RichText = true;
        count.FontSize = Theme.DisplaySize;
        Theme.Place(count.RectTransform, new Vector2(mid, CountY), new Vector2(inner, CountHeight));

        var button = Theme.Button(c, "Activate", "", ButtonStyle.Primary, new Vector2(mid, ButtonY), ButtonSize);
        // The button's own label is hidden because the two labels below take its place. The button
        // must have a label here, or this line throws.
        UiText.LabelOf(button)!.Node.SetActive(false);
        var free = Theme.Label(button.Node, "Free", FreeKey, TextStyle.ButtonPrimary);
        free.RectTransform.Stretch();
        var video = Theme.Label(button.Node, "Video", WatchKey, TextStyle.ButtonPrimary);
        video.RectTransform.Stretch();
        Theme.Icon(video.Node, "VideoIcon", "video", new Vector2(Theme.Padding + Theme.IconSize / 2, ButtonSize.Y / 2));

        var slot = c.AddComponent<UIBoostSlot>();
        slot.boostId = boostId;
        slot.timerGauge = gauge;
        slot.timerText = count;
        slot.durationText = duration;
        // Position in the list is the state number: 0 shows the inactive note, 1 the gauge and
        // count.
        slot.stateTab = new TabSelectValue { objList = [inactive.Node, active] };
        // Here 0 is the free start and 1 the video; BoostSamples selects by these numbers, so
        // swapping the entries would swap what the button says.
        slot.costStateTab = new TabSelectValue { objList = [free.Node, video.Node] };
        button.Clicked.AddListener(slot.OnButtonSelect);
        return card;
    }
}
