using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The item page of a shop on the whole canvas: the category icons at y 248, the tier pills at
/// y 330, the snapping row of item tiles centred at (360, 490), the detail panel from y 630, and
/// the consumables page (the template "UI/ConsumablePage" when there is one).
/// </summary>
public static class ItemShopPageLayout
{
    public const string ConsumablePageTemplate = "UI/ConsumablePage";
    public const float CategoryY = 248f;
    public const float CategoryFirstX = 72f;
    public const float CategoryStep = 96f;
    const float CategoryFace = 88f;
    const float CategoryIcon = 72f;
    public const float TierY = 330f;
    static readonly Vector2 TierPill = new(220, 52);
    const float TierGap = 240f;
    public const float RowY = 490f;
    public const float RowHeight = 220f;
    /// <summary>The tiles' step: the middle one and its two neighbours fit between the safe margins, the next ones are out of view.</summary>
    public const float ItemInterval = 216f;
    public const float DetailTop = 630f;
    const float FocusAlpha = 0.35f, FocusRim = 10f;
    public static readonly string[] TierKeys = ["shopTierFirst", "shopTierSecond"];

    /// <summary>A category button's centre: the full row from x 72, a shorter row centred.</summary>
    public static Vector2 CategoryCentre(int slot, int count = ShopItems.ConsumablesCategory + 1) =>
        new(CategoryFirstX + CategoryStep * (slot + (ShopItems.ConsumablesCategory + 1 - count) / 2f), CategoryY);

    public static Vector2 TierCentre(int tier) => new(Theme.Canvas.X / 2 + (tier - 0.5f) * TierGap, TierY);

    public static Vector2 DetailCentre => new(Theme.Canvas.X / 2, DetailTop + ItemDetailLayout.FullHeight / 2);

    public static Vector2 DetailSize => new(Theme.Canvas.X - 2 * Theme.SafeMargin, ItemDetailLayout.FullHeight);

    /// <summary>Canvas point of the detail's state button (buy, equip) and of its second-price button.</summary>
    public static Vector2 BuyPoint => DetailCentre - DetailSize / 2 + ItemDetailLayout.StateButton(DetailSize.X, true);

    public static Vector2 SecondPricePoint => DetailCentre - DetailSize / 2 + ItemDetailLayout.SecondButton(DetailSize.X, true);

    /// <summary>Builds the page under <paramref name="parent"/> with category buttons for the given categories, in their order on screen.</summary>
    public static T Build<T>(Node parent, IReadOnlyList<int> categories) where T : UIItemShop, new()
    {
        IconAtlas.Build();
        ShopIcons.Build();
        var page = new Node("ItemPage", parent);
        RectTransform.Of(page).Stretch();
        // Built inactive so the page wakes only once its fields are set.
        page.SetActive(false);
        var shop = page.AddComponent<T>();

        var faces = new Image?[ShopItems.ConsumablesCategory + 1];
        for (int i = 0; i < categories.Count; i++)
        {
            int category = categories[i];
            var face = Image.Create(page, "Category" + category.ToString(CultureInfo.InvariantCulture), Theme.Surface);
            face.CornerRadius = Theme.TabRadius;
            Theme.Place(face.RectTransform, CategoryCentre(i, categories.Count), new Vector2(CategoryFace));
            var icon = Image.Create(face.Node, "Icon", Color.White, ShopIcons.CategorySprite(category));
            icon.PreserveAspect = true;
            icon.RaycastTarget = false;
            Theme.Place(icon.RectTransform, new Vector2(CategoryFace / 2), new Vector2(CategoryIcon));
            var button = face.Node.AddComponent<Button>();
            button.TargetGraphic = face;
            button.Clicked.AddListener(() => shop.OnButtonCategoryChange(category));
            faces[category] = face;
            if (category < ShopItems.EquipCategoryCount)
            {
                var badge = CountBadge<UIShopCategoryBadge>(face.Node, new Vector2(CategoryFace - Theme.Gap / 2, Theme.Gap / 2));
                badge.itemType = category;
            }
        }
        var categoryLook = page.AddComponent<TabImageColor>();
        categoryLook.activeColor = Theme.Primary;
        categoryLook.deactiveColor = Theme.Surface;
        categoryLook.targetList = faces;
        shop.categoryTab = new TabGroupValue { tabList = [categoryLook] };

        var equipment = new Node("Equipment", page);
        RectTransform.Of(equipment).Stretch();
        BuildTiers(equipment, shop);
        BuildRow(equipment, shop);
        var panel = Theme.Panel(equipment, "Detail", DetailCentre, DetailSize);
        var detail = ItemDetailLayout.Build(panel.Node, DetailSize.X, showcase: true);
        detail.shopMenu = shop;
        shop.itemDetail = detail;

        var consumables = new Node("Consumables", page);
        RectTransform.Of(consumables).Stretch();
        if (Resources.Exists(ConsumablePageTemplate)) Resources.Load<Template>(ConsumablePageTemplate)!.Instantiate(consumables);
        else Theme.Panel(consumables, "Empty", DetailCentre with { Y = (TierY + Theme.Canvas.Y - Theme.SafeMargin) / 2 }, new Vector2(DetailSize.X, Theme.Canvas.Y - Theme.SafeMargin - TierY + TierPill.Y / 2));
        shop.itemTypeTab = new TabSelectValue { objList = [equipment, consumables] };
        page.SetActive(true);
        return shop;
    }

    static void BuildTiers(Node parent, UIItemShop shop)
    {
        var tiers = new Node("Tiers", parent);
        RectTransform.Of(tiers).Stretch();
        var faces = new Image?[ShopItems.TierCount];
        var texts = new Text?[ShopItems.TierCount];
        for (int t = 0; t < ShopItems.TierCount; t++)
        {
            int tier = t;
            var face = Image.Create(tiers, "Tier" + t.ToString(CultureInfo.InvariantCulture), Theme.Surface);
            face.CornerRadius = TierPill.Y / 2;
            Theme.Place(face.RectTransform, TierCentre(t), TierPill);
            var text = UiText.Label(face.Node, "Label", TierKeys[t], TextStyle.ButtonSecondary);
            text.RectTransform.Stretch();
            var button = face.Node.AddComponent<Button>();
            button.TargetGraphic = face;
            button.Clicked.AddListener(() => shop.OnButtonTierGradeChange(tier));
            var badge = CountBadge<UIShopTierBadge>(face.Node, new Vector2(TierPill.X - Theme.Gap / 2, Theme.Gap / 4));
            badge.tierNum = t;
            (faces[t], texts[t]) = (face, text);
        }
        var faceLook = tiers.AddComponent<TabImageColor>();
        faceLook.activeColor = Theme.Primary;
        faceLook.deactiveColor = Theme.Surface;
        faceLook.targetList = faces;
        var textLook = tiers.AddComponent<TabTextColor>();
        textLook.activeColor = Theme.OnPrimary;
        textLook.deactiveColor = Theme.Ink;
        textLook.targetList = texts;
        var group = tiers.AddComponent<TabGroup>();
        group.tabList = [faceLook, textLook];
        shop.tierTab = group;
        shop.tierTabObj = tiers;
    }

    /// <summary>The snapping row of item tiles across the whole width.</summary>
    static void BuildRow(Node parent, UIItemShop shop)
    {
        var (snap, content) = Row(parent, new Vector2(Theme.Canvas.X / 2, RowY), new Vector2(Theme.Canvas.X, RowHeight), ItemInterval);
        shop.itemScrollSnap = snap;
        shop.itemContents = content;
        shop.itemBtnInterval = ItemInterval;
        shop.itemBtnPrefab = ItemSlotLayout.Template;
    }

    /// <summary>
    /// A horizontal scroll row whose content starts at the view's left, shown between the safe
    /// margins; a pager with pages <paramref name="interval"/> apart when that is above 0, with
    /// the page in the middle lit as the chosen one.
    /// </summary>
    public static (ScrollSnap? snap, RectTransform content) Row(Node parent, Vector2 centre, Vector2 size, float interval)
    {
        var clipSize = new Vector2(Math.Min(size.X, Theme.Canvas.X - 2 * Theme.SafeMargin), size.Y);
        var clip = Image.Create(parent, "RowClip", Color.White.WithAlpha(0));
        clip.RaycastTarget = false;
        Theme.Place(clip.RectTransform, centre, clipSize);
        clip.Node.AddComponent<Mask>();
        if (interval > 0)
        {
            var focus = Image.Create(clip.Node, "Focus", Theme.Primary.WithAlpha(FocusAlpha));
            focus.CornerRadius = Theme.PanelRadius + FocusRim;
            focus.RaycastTarget = false;
            Theme.Place(focus.RectTransform, clipSize / 2, new Vector2(ItemSlotLayout.Side + 2 * FocusRim));
        }
        var view = Image.Create(clip.Node, "Row", Color.White.WithAlpha(0));
        Theme.Place(view.RectTransform, clipSize / 2, size);
        view.Node.AddComponent<Mask>();
        var content = new Node("Content", view.Node);
        var rt = RectTransform.Of(content);
        rt.SetAnchor(Vector2.Zero);
        rt.Pivot = Vector2.Zero;
        rt.SizeDelta = size;
        var scroll = view.Node.AddComponent<ScrollView>();
        scroll.Content = rt;
        scroll.Viewport = view.RectTransform;
        scroll.Vertical = false;
        scroll.Inertia = interval <= 0;
        if (interval <= 0) return (null, rt);
        var snap = view.Node.AddComponent<ScrollSnap>();
        snap.scrollRect = scroll;
        snap.contents = rt;
        snap.snapInterval = interval;
        return (snap, rt);
    }

    /// <summary>A small red count on a corner of a button, shown while there are new items.</summary>
    public static T CountBadge<T>(Node parent, Vector2 centre) where T : ShopBadge, new()
    {
        var dot = Image.Create(parent, "Badge", Theme.Warning);
        dot.CornerRadius = Theme.BadgeHeight / 2;
        dot.RaycastTarget = false;
        Theme.Place(dot.RectTransform, centre, new Vector2(Theme.BadgeHeight));
        var count = UiText.Value(dot.Node, "Count", TextStyle.Badge);
        count.RectTransform.Stretch();
        var badge = parent.AddComponent<T>();
        badge.mark = dot.Node;
        badge.newITemCountText = count;
        return badge;
    }
}
