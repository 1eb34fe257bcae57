/*
 * Builds the shop screen shown over a game, limited to three item categories. Build sets up the
 * menu, lays the surface and then the body with its title and item page, and adds the back button
 * last. That button belongs to the root, so it stays in place while the body slides in, and a
 * click sends the back event to the current state machine.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuShopFab"/>, the shop over a game: the in-game item page (scopes, arrows from the design table, consumables) under the currency bar.</summary>
public static class MenuShopFabLayout
{
    /// <summary>
    /// Passed unchanged to the item page as its list of categories, so an edit here changes what
    /// the page offers.
    /// </summary>
    public static readonly int[] Categories = [ShopItems.ScopeCategory, ShopItems.ArrowCategory, ShopItems.ConsumablesCategory];

    public static void Build(Node root)
    {
        RectTransform.Of(root).Stretch();
        var menu = root.AddComponent<MenuShopFab>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var surface = Image.Create(root, "Surface", Theme.Surface);
        surface.RectTransform.Stretch();
        var body = new Node("Body", root);
        RectTransform.Of(body).Stretch();
        var title = UiText.Label(body, "Title", "shopTabItems", TextStyle.Title);
        Theme.Place(title.RectTransform, new Vector2(Theme.Canvas.X / 2, MenuShopLayout.TabY), new Vector2(Theme.Canvas.X - 2 * Theme.SafeMargin, Theme.TitleHeight));
        ItemShopPageLayout.Build<UIInGameItemShop>(body, Categories);
        var back = Theme.CloseButton(root, MenuShopLayout.BackPoint, "Back");
        back.Clicked.AddListener(() => FsmEntity.SendEventToCurrent(FsmEntity.BackEvent));
        menu.menuTarget = [Theme.Fade(surface.Node, realTime: true), Theme.SlideUp(body, realTime: true)];
        root.AddComponent<ShopSample>();
    }
}
