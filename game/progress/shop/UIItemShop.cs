using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The item page of the shop: category and tier tabs, a snapping row with one button per item
/// and the detail panel of the item on the current page. The page per tier and category is
/// remembered for the life of the app; a category's new marks clear when the player leaves it.
/// </summary>
public class UIItemShop : Component
{
    public const int EquipmentPage = 0;
    public const int ConsumablesPage = 1;
    /// <summary>Half the reference canvas width, when no manager's main panel is there to ask.</summary>
    const float FallbackHalfWidth = ReferenceCanvas.Width / 2f;

    public static int categoryNum;
    public static bool pageNumInit;
    public static int[,] pageNum = new int[ShopItems.TierCount, ShopItems.EquipCategoryCount];
    public static int currentTier;
    public static ZelAction OnCategoryChange;

    public Template? itemBtnPrefab;
    public RectTransform? itemContents;
    public ScrollSnap? itemScrollSnap;
    public float itemBtnInterval;
    public UIItemDetail? itemDetail;
    public TabSelectValue itemTypeTab = new();
    public TabGroupValue categoryTab = new();
    public TabGroup? tierTab;
    public Node? tierTabObj;

    readonly bool[,] categoryViewed = new bool[ShopItems.TierCount, ShopItems.EquipCategoryCount];
    bool listening;

    /// <summary>Forgets the pages and the tab state (a fresh world).</summary>
    public static void ResetClassWide()
    {
        categoryNum = 0;
        pageNumInit = false;
        pageNum = new int[ShopItems.TierCount, ShopItems.EquipCategoryCount];
        currentTier = 0;
        OnCategoryChange = default;
        UIInGameItemShop.ResetArrowPage();
    }

    public static Type? GetItemTypeOf(int category) => ShopItems.KindOf(category);

    protected override void OnEnable()
    {
        ShopItems.RefreshClearedStage();
        if (!pageNumInit) PageNumInit();
        OnShopOpening();
        if (itemScrollSnap != null && !listening)
        {
            itemScrollSnap.OnPageChange.Listener += UpdateItemDetail;
            listening = true;
        }
    }

    protected override void OnDisable()
    {
        if (itemScrollSnap != null && listening) itemScrollSnap.OnPageChange.Listener -= UpdateItemDetail;
        listening = false;
    }

    /// <summary>Each tier's page of every kind starts on the equipped item.</summary>
    public static void PageNumInit()
    {
        pageNumInit = true;
        if (UserData.Instance is not { } record) return;
        var e = record.equippedItem;
        Tiered(typeof(ItemBow), e.bow, 0);
        Tiered(typeof(ItemQuiver), e.quiver, 1);
        Both(2, e.bowString);
        Tiered(typeof(ItemScope), e.scope, ShopItems.ScopeCategory);
        Both(ShopItems.ArrowCategory, e.arrow);
        Both(5, e.character);
    }

    static void Tiered(Type kind, int index, int category)
    {
        var list = Item.GetItemList(kind);
        if (list == null || index < 0 || index >= list.Count) return;
        int position = Item.GetItemIndex(kind, index, out int tier);
        if (tier >= 0 && tier < ShopItems.TierCount) pageNum[tier, category] = position;
    }

    static void Both(int category, int index)
    {
        for (int t = 0; t < ShopItems.TierCount; t++) pageNum[t, category] = index;
    }

    public virtual void OnShopOpening()
    {
        if (categoryNum < ShopItems.ConsumablesCategory)
        {
            itemTypeTab.Select(EquipmentPage);
            OnButtonTierGradeChange(currentTier);
        }
        else
        {
            itemTypeTab.Select(ConsumablesPage);
            OnButtonCategoryChange(categoryNum);
        }
    }

    public virtual void OnButtonTierGradeChange(int n)
    {
        if (categoryNum >= ShopItems.ConsumablesCategory) return;
        currentTier = Math.Clamp(n, 0, ShopItems.TierCount - 1);
        tierTab?.Select(currentTier);
        OnButtonCategoryChange(categoryNum);
    }

    public virtual void OnButtonCategoryChange(int n)
    {
        if (n == ShopItems.ConsumablesCategory)
        {
            itemTypeTab.Select(ConsumablesPage);
            categoryNum = ShopItems.ConsumablesCategory;
            categoryTab.Select(ShopItems.ConsumablesCategory);
            return;
        }
        if (ShopItems.KindOf(n) is not { } kind) return;
        itemTypeTab.Select(EquipmentPage);
        RemoveNewMark();
        UserData.OnEquipmentChange.Raise(ShopItems.KindOf(categoryNum));
        categoryViewed[currentTier, n] = true;
        categoryNum = n;
        UpdateItemContents();
        // A page remembered beyond the list's ends (a drag past them) opens on the nearest item.
        int page = ShopItems.Clamp(RememberedPage, ShownList()?.Count ?? 0);
        RememberedPage = page;
        itemScrollSnap?.MoveToPage(page);
        UpdateItemDetail(page);
        categoryTab.Select(categoryNum);
        tierTabObj?.SetActive(Item.GetItemMaxTier(kind) > 0);
        OnCategoryChange.Raise();
    }

    /// <summary>The page memory of the category shown.</summary>
    protected virtual int RememberedPage
    {
        get => pageNum[currentTier, categoryNum];
        set => pageNum[currentTier, categoryNum] = value;
    }

    /// <summary>The items of the category shown; null on the consumables page.</summary>
    protected virtual List<Item>? ShownList() =>
        ShopItems.KindOf(categoryNum) is { } kind ? Item.GetItemList(kind, currentTier) : null;

    /// <summary>The marks of every category viewed since the last clearing: its new items become seen.</summary>
    public void RemoveNewMark()
    {
        for (int t = 0; t < ShopItems.TierCount; t++)
            for (int c = 0; c < ShopItems.EquipCategoryCount; c++)
            {
                if (!categoryViewed[t, c]) continue;
                categoryViewed[t, c] = false;
                RemoveNewMark(c, t);
            }
    }

    public static void RemoveNewMark(int category, int tier)
    {
        if (ShopItems.KindOf(category) is not { } kind) return;
        foreach (var item in Item.GetItemList(kind, tier) ?? []) ShopItems.MarkSeen(item);
    }

    public virtual void UpdateItemContents()
    {
        if (categoryNum >= ShopItems.ConsumablesCategory) return;
        BuildButtons(ShownList() ?? []);
    }

    /// <summary>One button per item, page i centred on the screen.</summary>
    protected void BuildButtons(List<Item> items) =>
        ShopRow.Build(itemContents, itemBtnPrefab, itemBtnInterval, items, slot => slot.uiItemShop = this);

    internal static float HalfWidth() =>
        MenuManager.Instance.Live()?.mainMenuPanel.Live() is { } panel && panel._CanvasSize.X > 0 ? panel._CanvasSize.X / 2 : FallbackHalfWidth;

    /// <summary>Shows the item of a page; a page beyond the list is remembered and shows nothing new.</summary>
    public virtual void UpdateItemDetail(int num)
    {
        if (categoryNum >= ShopItems.ConsumablesCategory) return;
        RememberedPage = num;
        ShopRow.ShowDetail(itemDetail, ShownList(), num);
    }

    public void UpdateItemContentsState() => ShopRow.Refresh(itemContents);

    public virtual void EquipNewItem() => UpdateItemContentsState();

    public void SelectSlot(UIItemSlot slot) => itemScrollSnap?.MoveToPage(slot.Node.SiblingIndex);
}
