/*
 * Builds the node tree of the Classic checkpoint screen and hands its parts to the menu
 * components. Build makes the masked, sideways scrolling view first, fills it through Page with
 * one page per season, and then lays the header, texts and buttons over it. Page draws the stripes
 * and the dotted path and calls MapButton for each checkpoint. Numbers and scores start empty; the
 * sample action at the end of Build shows the order in which they are filled: record, Opening,
 * then InitMenu on the pages.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuClassicCheckSelect"/>: one grass page per season side by side in a
/// horizontal pager, each a <see cref="MenuClassicMap"/> whose checkpoint buttons stand at the
/// season row's points on a path climbing from the bottom; the season and total over it.
/// </summary>
public static class MenuClassicCheckSelectLayout
{
    public static readonly Vector2 TitleCentre = new(360, 140);
    public static readonly Vector2 TotalCentre = new(360, 206);
    public static readonly Vector2 LeaderboardCentre = new(650, 140);
    public static readonly Vector2 BackCentre = new(72, 140);
    public static readonly Vector2 PathStart = new(360, 1040);
    public static readonly Vector2 ButtonSize = new(160, 160);
    /// <summary>Below the currency bar, around the season, the total and the two buttons.</summary>
    public static readonly Vector2 HeaderSize = new(672, 168);
    /// <summary>Just under the currency bar's pills, with the round buttons inside it.</summary>
    static readonly float HeaderTop = MenuTopPointLayout.BarHeight - Theme.Gap / 2;
    /// <summary>
    /// Wanted distance between path dots; the real one is stretched so that whole steps fill each
    /// stretch of path.
    /// </summary>
    const float PathDotStep = 40f;
    const float StripeHeight = 160f;
    const float PathDot = 18f;
    const float ScoreY = 34f;
    const float MarkerSize = 56f;
    const float GemMark = 44f;
    /// <summary>Seasons drawn when the ladder is not loaded (a bare template).</summary>
    const int FallbackSeasons = 2;
    public const string BackEvent = FsmEntity.BackEvent;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuClassicCheckSelect>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var view = Image.Create(root, "View", Theme.GrassDark);
        view.RectTransform.Stretch();
        view.Node.AddComponent<Mask>();
        var content = new Node("Contents", view.Node);
        var contentRt = RectTransform.Of(content);
        // Anchor and pivot at the origin let page positions count from the content's left edge,
        // page 0 first.
        contentRt.SetAnchor(Vector2.Zero);
        contentRt.Pivot = Vector2.Zero;
        // An empty list is treated like a missing one, so there are always pages to build.
        var seasons = ClassicSeason.list is { Count: > 0 } list ? list : null;
        int count = seasons?.Count ?? FallbackSeasons;
        contentRt.SizeDelta = new Vector2(MenuClassicCheckSelect.PageWidth * count, Theme.Canvas.Y);
        var pages = new RectTransform[count];
        // Without seasons the points are null, and Page then falls back to its own zigzag.
        for (int s = 0; s < count; s++) pages[s] = Page(content, menu, s, seasons?[s].pointPos);
        menu.contentsRect = contentRt;
        menu.scrollContents = pages;
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = contentRt;
        scroll.Viewport = view.RectTransform;
        scroll.Vertical = false;
        // Without inertia the pager does not glide on by itself, which leaves the resting place to
        // ScrollSnap.
        scroll.Inertia = false;
        var snap = view.Node.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.contents = contentRt;
        // Has to equal the width that Page uses to place the pages, or the pager would come to
        // rest between two seasons.
        snap.snapInterval = MenuClassicCheckSelect.PageWidth;
        menu.scrollView = scroll;

        var header = Theme.Panel(root, "Header", new Vector2(360, HeaderTop + HeaderSize.Y / 2), HeaderSize);
        // The header lies over the pager, so it lets touches through and a drag can start on it.
        header.RaycastTarget = false;
        var title = Theme.NumberLabel(root, "Season", "", TextStyle.Title);
        Theme.Place(title.RectTransform, TitleCentre, new Vector2(420, Theme.TitleHeight));
        menu.seasonText = title;
        var total = Theme.NumberLabel(root, "Total", "", TextStyle.Body);
        Theme.Place(total.RectTransform, TotalCentre, new Vector2(560, Theme.TitleHeight));
        menu.totalScoreText = total;
        Theme.RoundIconButton(root, "Leaderboard", "trophy", LeaderboardCentre).Clicked.AddListener(menu.OnButtonLeaderboard);
        Theme.BackButton(root, BackCentre).Node.AddComponent<OnButtonFsmEvent>().eventName = BackEvent;

        menu.menuTarget = [Theme.Fade(view.Node, realTime: false), Theme.Pop(header.Node, realTime: false)];
        root.AddComponent<SampleFill>().fill = () =>
        {
            // The record has to be set before Opening and InitMenu so that they can show it;
            // completing the tweens last leaves the screen in its final state instead of at the
            // start of its fade.
            menu.shownRecord = ClassicSamples.ThreeCheckPoints();
            menu.Opening();
            foreach (var page in pages) page.Node.GetComponent<MenuClassicMap>()?.InitMenu();
            menu.CompleteTweens();
        };
    }

    /// <summary>
    /// Builds one season's page and returns its rectangle for the pager. Points may be null or
    /// shorter than the number of buttons; each missing one is replaced singly by FallbackPoint.
    /// </summary>
    static RectTransform Page(Node content, MenuClassicCheckSelect menu, int season, Vector2[]? points)
    {
        var page = Image.Create(content, "Page" + season.ToString(CultureInfo.InvariantCulture), Theme.GrassDark);
        page.RaycastTarget = false;
        var rt = page.RectTransform;
        // Placed by its centre, hence the half: season 0 is centred at 0.5 page widths, season 1
        // at 1.5.
        Theme.Place(rt, new Vector2(MenuClassicCheckSelect.PageWidth * (season + 0.5f), Theme.Canvas.Y / 2), Theme.Canvas);
        // Mown stripes across the page, as on the range.
        for (int band = 0; band < Theme.Canvas.Y / StripeHeight; band += 2)
        {
            var stripe = Image.Create(page.Node, "Stripe", Theme.GrassLight);
            stripe.RaycastTarget = false;
            Theme.Place(stripe.RectTransform, new Vector2(Theme.Canvas.X / 2, (band + 0.5f) * StripeHeight), new Vector2(Theme.Canvas.X, StripeHeight));
        }
        // Whole-number division: stages that do not fill a checkpoint would get no button.
        int buttons = ClassicMapRules.PerSeason / ClassicMapRules.PerCheckPoint;
        var spots = new Vector2[buttons];
        for (int i = 0; i < buttons; i++) spots[i] = points != null && i < points.Length ? points[i] : FallbackPoint(i, season);

        var from = PathStart;
        foreach (var to in spots)
        {
            float length = Vector2.Distance(from, to);
            // A stretch of 180 gives 4 steps of 45 each. At least one step keeps the division
            // below valid when two points are closer than one step or coincide.
            int steps = Math.Max(1, (int)(length / PathDotStep));
            // The end point is left out because the next stretch begins there, and the last one
            // ends under a button.
            for (int k = 0; k < steps; k++)
                Theme.Dot(page.Node, "Path", Vector2.Lerp(from, to, k / (float)steps), PathDot, Theme.Soil);
            from = to;
        }
        Theme.Dot(page.Node, "PathStart", PathStart, PathDot * 2, Theme.SoilDark);

        var map = page.Node.AddComponent<MenuClassicMap>();
        map.seasonNum = season;
        map.owner = menu;
        // Made after the path, so the buttons cover the dots; the array index is the checkpoint's
        // place within the season.
        map.btns = spots.Select((p, i) => MapButton(page.Node, map, i, p)).ToArray();
        return rt;
    }

    /// <summary>A zigzag up the page when the season row has no points.</summary>
    static Vector2 FallbackPoint(int i, int season)
    {
        const float Bottom = 880f, Step = 170f, Swing = 170f;
        // Even buttons stay in the middle and odd ones swing left in even seasons, right in odd
        // ones. Season 0 gives (360, 880), (190, 710), (360, 540) and so on upwards.
        float side = (i % 2 == 0 ? 0 : 1) * ((season % 2 == 0) ? -1 : 1);
        return new Vector2(360 + side * Swing, Bottom - Step * i);
    }

    /// <summary>
    /// Builds one checkpoint button and stores its parts in the UIClassicMapBtn, which also handles
    /// the click. Positions inside it count from the button's top-left corner.
    /// </summary>
    static UIClassicMapBtn MapButton(Node page, MenuClassicMap map, int i, Vector2 centre)
    {
        var bg = Image.Create(page, "Button" + i.ToString(CultureInfo.InvariantCulture), Color.White, ClassicSlotLooks.Find(ClassicSlotLooks.SlotDisable));
        Theme.Place(bg.RectTransform, centre, ButtonSize);
        var node = bg.Node;
        var btn = node.AddComponent<UIClassicMapBtn>();
        btn.bgImage = bg;
        var number = Theme.NumberLabel(node, "Text-stageNum", "", TextStyle.Title);
        Theme.Place(number.RectTransform, ButtonSize / 2, new Vector2(ButtonSize.X - Theme.Gap, Theme.TitleHeight));
        // Placed by its centre, so the anchored offsets of the states move it about the button's middle.
        number.RectTransform.SetAnchor(new Vector2(0.5f, 0.5f));
        number.RectTransform.AnchoredPosition = Vector2.Zero;
        Theme.ShrinkToFit(number);
        btn.stageNumText = number;
        var score = Theme.NumberLabel(node, "Score", "", TextStyle.Note);
        Theme.Place(score.RectTransform, ButtonSize / 2 + new Vector2(0, ScoreY), new Vector2(ButtonSize.X - Theme.Gap, Theme.BadgeHeight));
        btn.bestScoreText = score;

        var locked = Theme.Icon(node, "Locked", "lock", new Vector2(ButtonSize.X / 2, ButtonSize.Y - GemMark / 2 - Theme.Gap / 2), new Vector2(GemMark));
        var reached = new Node("Reached", node);
        RectTransform.Of(reached).Stretch();
        // Centred half its size above the top edge, so the marker stands on the button without
        // covering the number.
        var current = Theme.Icon(node, "Current", "bow", new Vector2(ButtonSize.X / 2, -MarkerSize / 2), new Vector2(MarkerSize));
        // The order is locked, reached, current. Reached is an empty node: it has no picture but
        // keeps the middle place in the list, so it must not be dropped.
        btn.stateTab = new TabSelectValue { objList = [locked.Node, reached, current.Node] };
        var gem = Theme.Icon(node, "Gem", "gem", new Vector2(GemMark / 2, GemMark / 2), new Vector2(GemMark));
        btn.gemImage = gem;

        var slot = new Node("Image-slot", node);
        // Centred on the button's bottom edge, so half of the strip hangs below it.
        Theme.Place(RectTransform.Of(slot), new Vector2(ButtonSize.X / 2, ButtonSize.Y), new Vector2(ButtonSize.X, Theme.BadgeHeight));
        var arrows = Theme.NumberLabel(slot, "Text-remainArrow", "", TextStyle.Note);
        arrows.RectTransform.Stretch();
        // Starts hidden, and the button gets both the strip and its text, so it can show the two
        // together.
        slot.SetActive(false);
        btn.remainArrowMark = slot;
        btn.remainArrowText = arrows;

        var button = node.AddComponent<Button>();
        button.TargetGraphic = bg;
        button.Clicked.AddListener(btn.OnButtonSelect);
        return btn;
    }
}
