/*
 * Builds the developer scene's tabbed panel on a given root node. Build adds the MenuDemoPanel
 * component first, then the backdrop, the panel and its contents, and last hands the tab row, the
 * page selector and the fade and slide tweens to the menu. The Pages table drives both the tab row
 * and the page nodes, so index i means the same page in each. The link from tab to page is not
 * made here: MenuDemoPanel.Awake makes it, and only if both fields are set by then.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>Layout of <see cref="MenuDemoPanel"/>: a white panel 560x640 centred at (360, 560) with a title, a close button, a tab row and three pages.</summary>
public static class MenuDemoPanelLayout
{
    /// <summary>
    /// In canvas units: with Size the panel covers x 80 to 640 and y 240 to 880. Positions inside
    /// it count from its own top left corner, y downwards.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 560);
    public static readonly Vector2 Size = new(560, 640);
    const float PageIconSize = 96f;
    const float TabRowTop = 136f;
    /// <summary>
    /// Goes to Theme.Icon as the picture's centre, not its upper edge: at 96 high the icon covers
    /// 214 to 310.
    /// </summary>
    const float PageIconTop = 262f;
    /// <summary>
    /// Also a centre: the text box covers 324 to 420, which leaves 14 below the icon.
    /// </summary>
    const float PageTextTop = 372f;
    const float PageTextHeight = 96f;
    const float PageBadgeTop = 446f;

    public const string TitleKey = "menuDemoTitle";

    /// <summary>Each page's tab and text keys, its icon and its badge's value and icon.</summary>
    static readonly (string tabKey, string icon, string textKey, string badge, string badgeIcon)[] Pages =
    [
        ("tabBows", "bow", "menuDemoBowsText", "300", "coin"),
        ("tabArrows", "arrow", "menuDemoArrowsText", "12", "bucks"),
        ("tabTargets", "target", "menuDemoTargetsText", "10", "star"),
    ];

    /// <summary>
    /// Expects a root without a MenuDemoPanel, since it adds one along with all the children on
    /// each call.
    /// </summary>
    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuDemoPanel>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;

        var title = Theme.Label(p, "Title", TitleKey, TextStyle.Title);
        // The width gives up the close button's size and the padding on both sides, not just the
        // right, so the title stays centred on the panel and still ends one Gap short of the
        // button.
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        // Starts from the padded corner and moves one Gap right and one Gap up, nearer the panel's
        // corner than the other contents.
        var close = Theme.CloseButton(p, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        // Close, Ok and the back control use the same back event, so leaving is handled in one
        // place.
        close.Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        var tabs = Theme.TabRow(p, "Tabs", Pages.Select(x => x.tabKey).ToArray(), new Vector2(Size.X / 2, TabRowTop), Size.X - 2 * Theme.Padding);
        var pageNodes = new Node?[Pages.Length];
        for (int i = 0; i < Pages.Length; i++)
        {
            // The tab key is dropped here because the tab row above has already used it.
            var (_, icon, text, badge, badgeIcon) = Pages[i];
            var page = new Node("Page" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), p);
            RectTransform.Of(page).Stretch();
            Theme.Icon(page, "Icon", icon, new Vector2(Size.X / 2, PageIconTop), new Vector2(PageIconSize));
            // Start-aligned: a right-to-left language reads it from the right.
            var body = Theme.Label(page, "Text", text, TextStyle.Body, TextAlign.Left);
            body.Wrap = true;
            Theme.Place(body.RectTransform, new Vector2(Size.X / 2, PageTextTop), new Vector2(Size.X - 2 * Theme.Padding, PageTextHeight));
            Theme.Badge(page, "Badge", badge, Theme.Ink, new Vector2(Size.X / 2, PageBadgeTop), badgeIcon);
            pageNodes[i] = page;
        }
        var pages = p.AddComponent<TabSelect>();
        // The selector is given the nodes in tab order. No page is chosen here;
        // MenuDemoPanel.Opening selects tab 0 while Current is below zero.
        pages.look.objList = pageNodes;

        var ok = Theme.Button(p, "Ok", "ok", ButtonStyle.Primary, new Vector2(Size.X / 2, Size.Y - Theme.Padding - Theme.ButtonSize.Y / 2));
        ok.Node.AddComponent<OnButtonFsmEvent>().eventName = FsmEntity.BackEvent;

        menu.tabs = tabs;
        menu.pages = pages;
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: false), Theme.SlideUp(p, realTime: false)];
    }
}
