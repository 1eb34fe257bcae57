namespace ZelPackage.Archery.Yol;

/// <summary>A tier button's badge: the new items of that tier of the category shown; on the consumables page it keeps its last count.</summary>
public sealed class UIShopTierBadge : ShopBadge
{
    public int tierNum;

    protected override void Subscribe(bool on)
    {
        if (on) UIItemShop.OnCategoryChange.Listener += UpdateUI;
        else UIItemShop.OnCategoryChange.Listener -= UpdateUI;
    }

    protected override int? CountNow() =>
        ShopItems.KindOf(UIItemShop.categoryNum) is { } kind && Item.GetItemList(kind, tierNum) is { } list ? ShopItems.CountNew(list) : null;
}
