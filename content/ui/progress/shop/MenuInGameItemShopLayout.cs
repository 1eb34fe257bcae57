/*
 * Builds the small item shop opened over the play, offering only the scope and arrow categories.
 * Build makes the root inactive, adds the menu component, fills in its tabs, tile row, detail and
 * animations, and wakes it last. The row and the detail come from the same builders as the full
 * shop, so a change there shows here too. CategoryPoint and BuyPoint give canvas positions, while
 * children of the panel are placed relative to Top.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layout of <see cref="MenuInGameItemShop"/>: a panel y 300-1100 over the play with the scope and arrow buttons, the item tiles and a compact detail.</summary>
public static class MenuInGameItemShopLayout
{
    /// <summary>
    /// With the size below, the panel covers x 24 to 696 and y 300 to 1100.
    /// </summary>
    public static readonly Vector2 Centre = new(360, 700);
    public static readonly Vector2 Size = new(672, 800);
    /// <summary>
    /// The order is the order on screen, left to right. CategoryPoint centres exactly two buttons,
    /// so a third would need its formula changed.
    /// </summary>
    public static readonly int[] Categories = [ShopItems.ScopeCategory, ShopItems.ArrowCategory];
    static readonly Vector2 CategoryPill = new(120, 72);
    const float CategoryY = 80f;
    const float CategoryIcon = 60f;
    const float RowY = 270f;
    /// <summary>
    /// Measured from the panel's top. The row ends at 270 + 110 = 380, and the detail runs from 420
    /// to 780 of the panel's 800.
    /// </summary>
    const float DetailTop = 420f;

    public static Vector2 Top => Centre - Size / 2;

    /// <summary>Canvas points of the category buttons, the detail's state button and its second price.</summary>
    public static Vector2 CategoryPoint(int slot) => Top + new Vector2(Size.X / 2 + (slot - 0.5f) * (CategoryPill.X + Theme.Gap), CategoryY);

    /// <summary>
    /// Adds the detail's offset to the panel's corner; the x is 24 + 672 * 0.29, about 219.
    /// </summary>
    public static Vector2 BuyPoint => Top + new Vector2(0, DetailTop) + ItemDetailLayout.StateButton(Size.X, false);

    public static void Build(Node root)
    {
        IconAtlas.Build();
        ShopIcons.Build();
        RectTransform.Of(root).Stretch();
        // Kept inactive while it is built, so the menu does not wake with empty fields.
        root.SetActive(false);
        var menu = root.AddComponent<MenuInGameItemShop>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        root.AddComponent<MenuOptFsmBack>();
        // Made before the panel, so it lies behind it.
        var backdrop = Theme.BackdropLayer(root);
        var panel = Theme.Panel(root, "Panel", Centre, Size);
        var p = panel.Node;

        // Indexed by category number, not by slot; categories without a button here stay null.
        var faces = new Image?[ShopItems.EquipCategoryCount];
        for (int i = 0; i < Categories.Length; i++)
        {
            // A fresh local for each pass, so each click handler keeps its own category.
            int category = Categories[i];
            var face = Image.Create(p, "Category" + category.ToString(CultureInfo.InvariantCulture), Theme.Surface);
            face.CornerRadius = Theme.TabRadius;
            // CategoryPoint answers in canvas coordinates; taking Top off turns them into the
            // panel's.
            Theme.Place(face.RectTransform, CategoryPoint(i) - Top, CategoryPill);
            var icon = Image.Create(face.Node, "Icon", Color.White, ShopIcons.CategorySprite(category));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            Theme.Place(icon.RectTransform, CategoryPill / 2, new Vector2(CategoryIcon));
            var button = face.Node.AddComponent<Button>();
            button.TargetGraphic = face;
            button.Clicked.AddListener(() => menu.OnButtonCategoryChange(category));
            faces[category] = face;
        }
        var look = p.AddComponent<TabImageColor>();
        look.look.activeColor = Theme.Primary;
        look.look.deactiveColor = Theme.Surface;
        look.look.targetList = faces;
        menu.categoryTab = new TabGroupValue { tabList = [look] };

        // The row spans the canvas, so a tile centres on the screen as in the full shop.
        var (snap, content) = ItemShopPageLayout.Row(p, new Vector2(Theme.Canvas.X / 2 - Top.X, RowY), new Vector2(Theme.Canvas.X, ItemShopPageLayout.RowHeight), ItemShopPageLayout.ItemInterval);
        (menu.itemScrollSnap, menu.itemContents, menu.itemBtnInterval, menu.itemBtnPrefab) = (snap, content, ItemShopPageLayout.ItemInterval, ItemSlotLayout.Template);
        // As wide as the panel and exactly CompactHeight high, which the detail's button positions
        // rely on.
        var detailBox = new Node("Detail", p);
        Theme.Place(RectTransform.Of(detailBox), new Vector2(Size.X / 2, DetailTop + ItemDetailLayout.CompactHeight / 2), new Vector2(Size.X, ItemDetailLayout.CompactHeight));
        menu.itemDetail = ItemDetailLayout.Build(detailBox, Size.X, showcase: false);

        var close = Theme.CloseButton(p, new Vector2(Size.X - Theme.Padding - Theme.CloseSize / 2 + Theme.Gap, Theme.Padding + Theme.CloseSize / 2 - Theme.Gap));
        // Closing goes through the back event rather than hiding the menu directly.
        close.Clicked.AddListener(() => FsmEntity.SendEventToCurrent(FsmEntity.BackEvent));
        // Both animations run on real time, so they do not depend on the speed of game time.
        menu.menuTarget = [Theme.Fade(backdrop.Node, realTime: true), Theme.Pop(p, realTime: true)];
        root.AddComponent<ShopSample>();
        // Has to stay last, after the fields and components above are in place.
        root.SetActive(true);
    }
}
