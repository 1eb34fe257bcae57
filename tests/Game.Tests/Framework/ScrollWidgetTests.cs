/*
 * Exercises the scrolling and ordering widgets on hand-built node trees: page snapping, the help
 * pager, sibling placement and the scroll arrows. A test fills a component's fields, steps frames
 * or calls its methods, then reads back positions and active flags. Content moves left as pages
 * advance, so page n of a pager lies at x = -n times the page width. Where a component works on
 * enable, its node stays inactive until the fields are set.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class ScrollWidgetTests
{
    /// <summary>A scroll view with wide content and a pager over it, pages 500 wide from 0.</summary>
    static (ScrollSnap snap, RectTransform content, List<int> pages) Pager(float interval = 500)
    {
        var view = new Node("View");
        RectTransform.Of(view);
        var content = RectTransform.Of(new Node("Content", view));
        content.SizeDelta = new Vector2(2500, 100);
        var scroll = view.AddComponent<ScrollView>();
        scroll.Content = content;
        // The view itself leaves the content where it is put.
        scroll.MovementType = MovementType.Unrestricted;
        var snap = view.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.snapInterval = interval;
        var pages = new List<int>();
        // Collects the page changes in order, so a test can tell a repeated or intermediate report
        // from a single one.
        snap.OnPageChange.Listener += pages.Add;
        return (snap, content, pages);
    }

    /// <summary>
    /// -750 over a width of 500 is page 1.5, which settles on page 2 at -1000. With the time scale
    /// at 0 the movement must use real time, and y keeps its 7 because snapping changes x only.
    /// </summary>
    [Fact]
    public void A_page_and_a_half_rounds_to_the_even_page_and_snaps_there_with_the_game_paused()
    {
        using var game = new TestGame();
        var (snap, content, pages) = Pager();
        content.AnchoredPosition = new Vector2(-750, 7);
        Time.TimeScale = 0;
        game.Host.Seconds(1);
        Assert.Equal(2, snap.currentPageNum);
        Assert.Equal([2], pages);
        Assert.Equal(-1000, content.AnchoredPosition.X, 1);
        Assert.Equal(7, content.AnchoredPosition.Y);
    }

    [Fact]
    public void Moving_to_a_page_tells_it_once()
    {
        using var game = new TestGame();
        var (snap, content, pages) = Pager();
        // The content jumps to -3 * 500 = -1500 within the call, before a frame has run. Asking
        // for the same page again must not add a second entry to the list.
        snap.MoveToPage(3);
        Assert.Equal(-1500, content.AnchoredPosition.X);
        game.Host.Frames(1);
        snap.MoveToPage(3);
        game.Host.Frames(3);
        Assert.Equal([3], pages);
    }

    /// <summary>
    /// -620 / 500 = 1.24, so page 1 is reported at once, but the content stays exactly where the
    /// finger put it. Only after OnEndDrag does it move to -500.
    /// </summary>
    [Fact]
    public void While_dragging_pages_change_but_nothing_snaps()
    {
        using var game = new TestGame();
        var (snap, content, pages) = Pager();
        snap.OnBeginDrag(new PointerEventData());
        content.AnchoredPosition = new Vector2(-620, 0);
        game.Host.Seconds(0.5f);
        Assert.Equal([1], pages);
        Assert.Equal(-620, content.AnchoredPosition.X);
        snap.OnEndDrag(new PointerEventData());
        game.Host.Seconds(0.5f);
        Assert.Equal(-500, content.AnchoredPosition.X, 1);
    }

    [Fact]
    public void A_pager_without_a_page_width_snaps_nothing_and_fails_the_screen_check()
    {
        using var w = new MenuWorld();
        MenuWorld.Template<Immediate>("Pager", (_, root) =>
        {
            var view = Image.Create(root, "View", Color.White);
            Theme.Place(view.RectTransform, new Vector2(360, 640), new Vector2(400, 200));
            // Only the contents are assigned and snapInterval is left out, so there is no width to
            // divide by: the content must stay at -130 and the template check must name the field.
            view.Node.AddComponent<ScrollSnap>().contents = RectTransform.Of(new Node("Content", view.Node));
        });
        var menu = w.Manager.OpenMenu<Menu>("Pager")!;
        var content = menu.Node.Find("View/Content")!.GetComponent<RectTransform>()!;
        content.AnchoredPosition = new Vector2(-130, 0);
        w.Seconds(0.5f);
        Assert.Equal(-130, content.AnchoredPosition.X);
        Assert.Contains(MenuTemplateCheck.Problems(menu), p => p.Contains("snapInterval"));
    }

    /// <summary>
    /// With pages 0 to 2, stepping past an end stays put in plain mode (2 stays 2, 0 stays 0) and
    /// wraps in circular mode (2 goes to 0, 0 goes to 2).
    /// </summary>
    [Theory]
    [InlineData(false, 2, true, 2)]
    [InlineData(false, 0, false, 0)]
    [InlineData(false, 1, true, 2)]
    [InlineData(true, 2, true, 0)]
    [InlineData(true, 0, false, 2)]
    public void The_help_pager_stops_or_wraps_at_its_ends(bool circular, int from, bool next, int expected)
    {
        using var game = new TestGame();
        var node = new Node("Help");
        // Kept inactive while the fields are filled, so the component's enable step finds its
        // pages and marker positions ready.
        node.SetActive(false);
        var pages = Enumerable.Range(0, 3).Select(i => new Node("Page" + i, node)).ToArray();
        var marker = new Node("Marker", node);
        var help = node.AddComponent<UIHelp>();
        help.circularMode = circular;
        help.pageTab.objList = pages;
        help.indicatorTab.target = marker;
        help.indicatorTab.targetList = [new Vector3(0, 0, 0), new Vector3(20, 0, 0), new Vector3(40, 0, 0)];
        node.SetActive(true);
        Assert.Equal(0, help.CurrentPage);
        // Walks to the starting page with the button itself; from is at most 2, so this never
        // wraps.
        for (int i = 0; i < from; i++) help.OnButtonNext();
        if (next) help.OnButtonNext();
        else help.OnButtonPrev();
        Assert.Equal(expected, help.CurrentPage);
        // Exactly one page may be active, and the marker sits at 20 times its index, for example
        // 40 for page 2.
        Assert.Equal(Enumerable.Range(0, 3).Select(i => i == expected), pages.Select(p => p.ActiveSelf));
        Assert.Equal(expected * 20, marker.LocalPosition.X);
    }

    /// <summary>
    /// Counting from the end uses 4 - index, held to the last place: 1 gives 3, 2 gives 2, and 0
    /// would give 4 so becomes 3. Counting from the front holds 9 to 3 in the same way.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 3)]
    [InlineData(true, 0, 3)]
    [InlineData(true, 2, 2)]
    [InlineData(false, 1, 1)]
    [InlineData(false, 9, 3)]
    public void A_sibling_takes_its_place_among_four_whenever_enabled(bool fromLast, int index, int expected)
    {
        using var game = new TestGame();
        var parent = new Node("Parent");
        for (int i = 0; i < 3; i++) new Node("Other" + i, parent);
        var node = new Node("Me", parent);
        node.SetActive(false);
        // A new child is added last, which would already satisfy the cases expecting 3; moving it
        // to the front makes them need a real move.
        node.SiblingIndex = 0;
        var sibling = node.AddComponent<Sibling>();
        sibling.fromLast = fromLast;
        sibling.index = index;
        node.SetActive(true);
        Assert.Equal(expected, node.SiblingIndex);
    }

    [Fact]
    public void The_scroll_arrows_show_where_content_lies_beyond_and_use_the_canvas_width_without_a_manager()
    {
        using var game = new TestGame();
        var node = new Node("Bar");
        node.SetActive(false);
        var content = RectTransform.Of(new Node("Content", node));
        content.SizeDelta = new Vector2(1500, 80);
        var left = new Node("Left", node);
        var right = new Node("Right", node);
        left.SetActive(false);
        right.SetActive(false);
        var indicator = node.AddComponent<ScrollIndicator>();
        indicator.leftArrowObj = left;
        indicator.rightArrowObj = right;
        indicator.categoryContents = content;
        node.SetActive(true);
        Assert.Equal(ReferenceCanvas.Width, indicator.ScrollWidth);
        // 720 - 1500 + 100: content left of -680 hides the right arrow.
        content.AnchoredPosition = new Vector2(0, 0);
        indicator.UpdateScrollSideArrow();
        Assert.Equal((false, true), (left.ActiveSelf, right.ActiveSelf));
        content.AnchoredPosition = new Vector2(-700, 0);
        indicator.UpdateScrollSideArrow();
        Assert.Equal((true, false), (left.ActiveSelf, right.ActiveSelf));
        // ActiveSelf is a node's own flag, unaffected by an inactive parent, so the arrows must be
        // switched off by the indicator itself when it is disabled.
        node.SetActive(false);
        Assert.Equal((false, false), (left.ActiveSelf, right.ActiveSelf));
    }
}
