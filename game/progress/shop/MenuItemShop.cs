using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The item shop as a screen of its own: a row of six category buttons (no tiers), a snapping
/// row of item buttons and the detail panel. Category and page are class-wide, shared with
/// the in-game variant.
/// </summary>
public class MenuItemShop : MenuWithTween<MenuItemShop>
{
    public const string TemplateName = nameof(MenuItemShop);

    public static int categoryNum;
    public static bool pageNumInit;
    public static int[] pageNum = new int[ShopItems.EquipCategoryCount];

    public Template? itemBtnPrefab;
    public RectTransform? itemContents;
    public ScrollSnap? itemScrollSnap;
    public float itemBtnInterval;
    public UIItemDetail? itemDetail;
    public RectTransform? categoryContents;
    public TabGroupValue categoryTab = new();

    bool listening;

    public static void ResetClassWide()
    {
        categoryNum = 0;
        pageNumInit = false;
        pageNum = new int[ShopItems.EquipCategoryCount];
        MenuInGameItemShop.ResetArrowPage();
    }

    public static Type? GetItemTypeOf(int category) => ShopItems.KindOf(category);

    public override void Opening()
    {
        ShopItems.RefreshClearedStage();
        if (!pageNumInit) PageNumInit();
        OnShopOpening();
        if (itemScrollSnap != null && !listening)
        {
            itemScrollSnap.OnPageChange.Listener += UpdateItemDetail;
            listening = true;
        }
        // No shop panel refreshes these tiles: the detail's purchase and equip do.
        if (itemDetail != null)
        {
            itemDetail.buyCallback.Listener += UpdateItemContentsState;
            itemDetail.equipCallback.Listener += UpdateItemContentsState;
        }
        base.Opening();
    }

    public override void Closing()
    {
        if (itemScrollSnap != null && listening) itemScrollSnap.OnPageChange.Listener -= UpdateItemDetail;
        listening = false;
        if (itemDetail != null)
        {
            itemDetail.buyCallback.Listener -= UpdateItemContentsState;
            itemDetail.equipCallback.Listener -= UpdateItemContentsState;
        }
        base.Closing();
    }

    /// <summary>Every category starts on the equipped item of its kind.</summary>
    public static void PageNumInit()
    {
        pageNumInit = true;
        if (UserData.Instance is not { } record) return;
        var e = record.equippedItem;
        pageNum = [e.bow, e.quiver, e.bowString, e.scope, e.arrow, e.character];
    }

    public virtual void OnShopOpening()
    {
        OnButtonCategoryChange(categoryNum);
        InitPosCategoryContents();
    }

    /// <summary>Scrolls the category row so the selected category starts it, never past the row's end.</summary>
    public void InitPosCategoryContents()
    {
        if (categoryContents == null) return;
        var entries = categoryContents.Node.Children;
        if (entries.Count < 2) return;
        float x0 = RectTransform.Of(entries[0]).AnchoredPosition.X;
        float x1 = RectTransform.Of(entries[1]).AnchoredPosition.X;
        float width = UIItemShop.HalfWidth() * 2;
        float x = Math.Max(width - categoryContents.SizeDelta.X, (x0 - x1) * categoryNum);
        categoryContents.AnchoredPosition = new Vector2(x, categoryContents.AnchoredPosition.Y);
    }

    public virtual void OnButtonCategoryChange(int n)
    {
        if (ShopItems.KindOf(n) == null) return;
        categoryNum = n;
        UpdateItemContents();
        // A page remembered beyond the list's ends (a drag past them) opens on the nearest item.
        int page = ShopItems.Clamp(RememberedPage, ShownList()?.Count ?? 0);
        RememberedPage = page;
        itemScrollSnap?.MoveToPage(page);
        UpdateItemDetail(page);
        categoryTab.Select(categoryNum);
    }

    protected virtual int RememberedPage
    {
        get => pageNum[categoryNum];
        set => pageNum[categoryNum] = value;
    }

    protected virtual List<Item>? ShownList() => ShopItems.KindOf(categoryNum) is { } kind ? Item.GetItemList(kind) : null;

    public virtual void UpdateItemContents() => BuildButtons(ShownList() ?? []);

    protected void BuildButtons(List<Item> items) =>
        ShopRow.Build(itemContents, itemBtnPrefab, itemBtnInterval, items, slot => slot.itemShop = this);

    public virtual void UpdateItemDetail(int num)
    {
        if (ShopItems.KindOf(categoryNum) == null) return;
        RememberedPage = num;
        ShopRow.ShowDetail(itemDetail, ShownList(), num);
    }

    public void UpdateItemContentsState() => ShopRow.Refresh(itemContents);

    public virtual void EquipNewItem() => UpdateItemContentsState();

    public void SelectSlot(UIItemSlot slot) => itemScrollSnap?.MoveToPage(slot.Node.SiblingIndex);
}
