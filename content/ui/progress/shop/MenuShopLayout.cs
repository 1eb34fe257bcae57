using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuShop"/>: below the currency bar, the items, packages and credits
/// tabs (y 112-184 at x 133, 360, 587, between the safe margins) over their pages; the packages and credits pages are the
/// templates "UI/PackagePage" and "UI/CreditPage" when they are registered, else empty panels.
/// The back button sits in the bar's middle.
/// </summary>
public static class MenuShopLayout
{
    public const string PackagePageTemplate = "UI/PackagePage";
    public const string CreditPageTemplate = "UI/CreditPage";
    public static readonly string[] TabKeys = ["shopTabItems", "shopTabPackages", "shopTabCredits"];
    public const float TabY = 148f;
    /// <summary>Between the safe margins.</summary>
    static readonly float TabRowWidth = Theme.Canvas.X - 2 * Theme.SafeMargin;
    public static readonly Vector2 BackPoint = new(360, MenuTopPointLayout.BarHeight / 2);

    public static Vector2 TabCentre(int i) => new(120 + 240 * i, TabY);

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuShop>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();

        var surface = Image.Create(root, "Surface", Theme.Surface);
        surface.RectTransform.Stretch();
        var body = new Node("Body", root);
        RectTransform.Of(body).Stretch();
        var tabs = Theme.TabRow(body, "Tabs", TabKeys, new Vector2(Theme.Canvas.X / 2, TabY), TabRowWidth);
        tabs.buttons[MenuShop.ItemsState].Clicked.AddListener(menu.OnButtonTabItem);
        tabs.buttons[MenuShop.PackagesState].Clicked.AddListener(menu.OnButtonTabPackage);
        tabs.buttons[MenuShop.CreditsState].Clicked.AddListener(menu.OnButtonTabCredit);
        menu.stateTab = new TabGroupValue { tabList = tabs.group!.tabList };

        var items = ItemShopPageLayout.Build<UIItemShop>(body, [0, 1, 2, 3, 4, 5, ShopItems.ConsumablesCategory]).Node;
        var packages = TemplatePage(body, "Packages", PackagePageTemplate);
        var credits = TemplatePage(body, "Credits", CreditPageTemplate);
        menu.itemShop = items.GetComponent<UIItemShop>();
        menu.pageTab = new TabSelectValue { objList = [items, packages, credits] };

        var back = Theme.CloseButton(root, BackPoint, "Back");
        back.Clicked.AddListener(() => FsmEntity.SendEventToCurrent(FsmEntity.BackEvent));
        menu.menuTarget = [Theme.Fade(surface.Node, realTime: true), Theme.SlideUp(body, realTime: true)];
        root.AddComponent<ShopSample>();
    }

    /// <summary>A page filled by a registered template, or an empty panel below the tabs.</summary>
    public static Node TemplatePage(Node parent, string name, string template)
    {
        var page = new Node(name, parent);
        RectTransform.Of(page).Stretch();
        if (Resources.Exists(template)) Resources.Load<Template>(template)!.Instantiate(page);
        else
        {
            float top = TabY + Theme.TabHeight / 2 + Theme.Gap;
            float bottom = Theme.Canvas.Y - Theme.SafeMargin;
            Theme.Panel(page, "Empty", new Vector2(Theme.Canvas.X / 2, (top + bottom) / 2), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, bottom - top));
        }
        return page;
    }
}
