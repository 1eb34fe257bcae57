/*
 * Builds the credit shop screen's node tree in one pass and wires it to MenuCreditShop, which is
 * added before the controls because they take its handlers as callbacks. The cards come from
 * ShopCards; the labels and button rects it returns go into the menu's fields. The two pages are
 * siblings filling the same panel, and a TabSelect over them joins the tab row's own list, so one
 * category choice changes both.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuCreditShop"/>: a panel with a title, a close button, the bucks and
/// coins tabs; the bucks page holds the five bucks packs, the coin page the three coin packs and
/// the first three packages.
/// </summary>
public static class MenuCreditShopLayout
{
    /// <summary>Below the currency bar's strip (y 0-96), which stays on top of every screen.</summary>
    public static readonly Vector2 Centre = new(360, 680);
    /// <summary>
    /// Centred on y 680, this spans y 104 to 1256, so the top edge stays 8 below the strip.
    /// </summary>
    public static readonly Vector2 Size = new(672, 1152);
    const float TabsY = 154f;
    const float CardsTop = 210f;
    static readonly Vector2 BucksCard = new(296, 272);
    const float BucksRowStep = 292f;
    const float ColumnStep = 312f;
    static readonly Vector2 CoinCard = new(196, 272);
    /// <summary>
    /// Leaves 12 between cards 196 wide; three of them span 2 * 208 + 196 = 612 of the panel's 672.
    /// </summary>
    const float CoinStep = 208f;
    const int OfferedPackages = 3;
    /// <summary>
    /// The coin cards end at 210 + 272 = 482, so the packages start 24 below them.
    /// </summary>
    const float PackagesTop = 506f;
    static readonly Vector2 PackageCard = new(624, 140);
    const float PackageStep = 152f;

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuCreditShop>();
        root.AddComponent<CreditShopSample>();
        menu.menuLifeType = MenuLifeType.Instant;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;

        Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;
        menu.menuTarget = [Theme.SlideUp(p, realTime: true)];
        var title = Theme.Label(p, "Title", "creditShopTitle", TextStyle.Title);
        // The width gives up the close button's room on both sides, so the centred title can't run
        // under it.
        Theme.Place(title.RectTransform, new Vector2(Size.X / 2, Theme.Padding + Theme.TitleHeight / 2), new Vector2(Size.X - 2 * (Theme.CloseSize + Theme.Padding), Theme.TitleHeight));
        var close = Theme.CloseButton(p, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        close.Clicked.AddListener(menu.OnButtonClose);
        // Opened by name outside any graph: the back key closes it like its button.
        root.AddComponent<MenuOptBackClick>().button = close;
        var tabs = Theme.TabRow(p, "Tabs", ["shopBucks", "shopCoins"], new Vector2(Size.X / 2, TabsY), Size.X - 2 * Theme.Padding);
        tabs.Changed.Listener += menu.OnButtonCategory;

        var bucks = new Node("BucksPage", p);
        bucks.AddComponent<RectTransform>().Stretch();
        var (buttons, prices) = ShopCards.BucksCards(bucks, CreditPageLayout.Grid(PurchaseHandler.BucksRows, CardsTop, BucksCard, BucksRowStep, ColumnStep, Size.X / 2), BucksCard, menu.OnButtonBucks);
        (menu.buckBtnPos, menu.priceText) = (buttons, prices);

        var coins = new Node("CoinPage", p);
        coins.AddComponent<RectTransform>().Stretch();
        int coinRows = PrefGame.Instance?.coinItem.Length ?? 0;
        // Centres the row whatever its length: with three packs x is 336 - 208 = 128, 336 and 544.
        // Without PrefGame the count is 0 and no coin card is made.
        var coinCentres = Enumerable.Range(0, coinRows).Select(i => new Vector2(Size.X / 2 + (i - (coinRows - 1) / 2f) * CoinStep, CardsTop + CoinCard.Y / 2)).ToList();
        menu.coinBtnPos = ShopCards.CoinCards(coins, coinCentres, CoinCard, menu.OnButtonCoins);
        var offers = new Text[OfferedPackages];
        for (int i = 0; i < OfferedPackages; i++)
            (_, offers[i]) = ShopCards.PackageCard(coins, i, new Vector2(Size.X / 2, PackagesTop + PackageCard.Y / 2 + i * PackageStep), PackageCard);
        (menu.package01, menu.package02, menu.package03) = (offers[0], offers[1], offers[2]);

        var pages = p.AddComponent<TabSelect>();
        // Same order as the tab labels above: bucks, then coins.
        pages.look.objList = [bucks, coins];
        menu.categoryTab.tabList = [.. tabs.group!.look.tabList, pages];
    }
}
