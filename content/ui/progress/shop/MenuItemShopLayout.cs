/*
 * Builds the node tree of an equipment shop screen and hands its parts to a MenuItemShop
 * component. Build prepares the icon atlases, adds the menu to a switched-off root, calls Fill
 * with categories 0 to 5 and then switches the root on. Fill does the real work: it creates the
 * surface, the category row, the snapping item row, the detail panel and the back button, storing
 * the ones the menu drives in its fields. It looks category sprites up in the shop atlas, so
 * ShopIcons.Build has to run before it.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuItemShop"/>: a scrolling row of six category buttons, the snapping row of item tiles and the detail panel, under the currency bar.</summary>
public static class MenuItemShopLayout
{
    public const float CategoryY = 190f;
    const float CategoryRowHeight = 112f;
    const float CategoryFace = 96f;
    const float CategoryIcon = 76f;
    /// <summary>Wider than the canvas, so the row scrolls.</summary>
    public const float CategoryStep = 140f;
    public const float RowY = 400f;
    public const float DetailTop = 540f;

    /// <summary>
    /// DetailTop is the panel's upper edge, while panels are placed by their centre, hence the
    /// added half height.
    /// </summary>
    public static Vector2 DetailCentre => new(Theme.Canvas.X / 2, DetailTop + ItemDetailLayout.FullHeight / 2);

    public static Vector2 DetailSize => ItemShopPageLayout.DetailSize;

    public static void Build(Node root)
    {
        IconAtlas.Build();
        ShopIcons.Build();
        RectTransform.Of(root).Stretch();
        // The root stays inactive until Fill has assigned the menu's fields; only then is it
        // switched on.
        root.SetActive(false);
        var menu = root.AddComponent<MenuItemShop>();
        Fill(root, menu, [0, 1, 2, 3, 4, 5]);
        root.SetActive(true);
    }

    /// <summary>The body both item-shop screens share; the in-game one shows fewer categories and no category scrolling.</summary>
    public static void Fill(Node root, MenuItemShop menu, IReadOnlyList<int> categories)
    {
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        var surface = Image.Create(root, "Surface", Theme.Surface);
        surface.RectTransform.Stretch();
        var body = new Node("Body", root);
        RectTransform.Of(body).Stretch();

        var (_, row) = ItemShopPageLayout.Row(body, new Vector2(Theme.Canvas.X / 2, CategoryY), new Vector2(Theme.Canvas.X, CategoryRowHeight), 0);
        // The content is as wide as its buttons plus a margin at each end: six categories give 140
        // * 5 + 96 = 796 plus two safe margins. Three give 376 plus the margins.
        row.SizeDelta = new Vector2(Theme.SafeMargin * 2 + CategoryStep * (categories.Count - 1) + CategoryFace, CategoryRowHeight);
        // Indexed by category number, not by position in the row, so categories that are left out
        // stay null. A number at or above EquipCategoryCount would be out of range.
        var faces = new Image?[ShopItems.EquipCategoryCount];
        for (int i = 0; i < categories.Count; i++)
        {
            // Declared inside the loop so that each click listener captures its own number;
            // capturing i would give them all its final value.
            int category = categories[i];
            var face = Image.Create(row.Node, "Category" + category.ToString(CultureInfo.InvariantCulture), Color.White);
            face.CornerRadius = Theme.TabRadius;
            Theme.Place(face.RectTransform, new Vector2(Theme.SafeMargin + CategoryFace / 2 + CategoryStep * i, CategoryRowHeight / 2), new Vector2(CategoryFace));
            var icon = Image.Create(face.Node, "Icon", Color.White, ShopIcons.CategorySprite(category));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            Theme.Place(icon.RectTransform, new Vector2(CategoryFace / 2), new Vector2(CategoryIcon));
            var button = face.Node.AddComponent<Button>();
            button.TargetGraphic = face;
            button.Clicked.AddListener(() => menu.OnButtonCategoryChange(category));
            faces[category] = face;
            var badge = ItemShopPageLayout.CountBadge<UIShopCategoryBadge>(face.Node, new Vector2(CategoryFace - Theme.Gap / 2, Theme.Gap / 2));
            badge.itemType = category;
        }
        var look = row.Node.AddComponent<TabImageColor>();
        look.look.activeColor = Theme.Primary;
        look.look.deactiveColor = Color.White;
        // The same array the loop filled, so the tab colours a face by its category number and
        // must cope with null entries.
        look.look.targetList = faces;
        menu.categoryTab = new TabGroupValue { tabList = [look] };
        menu.categoryContents = row;

        var (snap, content) = ItemShopPageLayout.Row(body, new Vector2(Theme.Canvas.X / 2, RowY), new Vector2(Theme.Canvas.X, ItemShopPageLayout.RowHeight), ItemShopPageLayout.ItemInterval);
        (menu.itemScrollSnap, menu.itemContents, menu.itemBtnInterval, menu.itemBtnPrefab) = (snap, content, ItemShopPageLayout.ItemInterval, ItemSlotLayout.Template);
        var panel = Theme.Panel(body, "Detail", DetailCentre, DetailSize);
        menu.itemDetail = ItemDetailLayout.Build(panel.Node, DetailSize.X, showcase: true);

        var back = Theme.CloseButton(root, MenuShopLayout.BackPoint, "Back");
        back.Clicked.AddListener(() => FsmEntity.SendEventToCurrent(FsmEntity.BackEvent));
        // The surface only fades while the body slides; the back button hangs on the root and so
        // does not move with the body.
        menu.menuTarget = [Theme.Fade(surface.Node, realTime: true), Theme.SlideUp(body, realTime: true)];
        root.AddComponent<ShopSample>();
    }
}
