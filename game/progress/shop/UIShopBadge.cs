namespace ZelPackage.Archery.Yol;

/// <summary>The shop button's badge: every new item of the catalogue.</summary>
public sealed class UIShopBadge : ShopBadge
{
    protected override void Subscribe(bool on)
    {
        if (on) UserData.OnEquipmentChange.Listener += UpdateItemBadge;
        else UserData.OnEquipmentChange.Listener -= UpdateItemBadge;
    }

    protected override int? CountNow() => ShopItems.CountNew(Item.list);
}
