namespace ZelPackage.Archery.Yol;

/// <summary>A category button's badge: the new items of its kind, recounted when that kind changes.</summary>
public sealed class UIShopCategoryBadge : ShopBadge
{
    public int itemType;

    protected override void Subscribe(bool on)
    {
        if (on) UserData.OnEquipmentChange.Listener += UpdateItemBadge;
        else UserData.OnEquipmentChange.Listener -= UpdateItemBadge;
    }

    public override void UpdateItemBadge(Type? kind)
    {
        if (kind != null && kind == ShopItems.KindOf(itemType)) UpdateUI();
    }

    protected override int? CountNow() => ShopItems.KindOf(itemType) is { } kind ? ShopItems.CountNew(Item.GetItemList(kind)) : 0;
}
