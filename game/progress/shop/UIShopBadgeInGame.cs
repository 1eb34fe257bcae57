namespace ZelPackage.Archery.Yol;

/// <summary>The in-game shop button's badge: the new arrows, scopes and strings.</summary>
public sealed class UIShopBadgeInGame : ShopBadge
{
    protected override void Subscribe(bool on)
    {
        if (on) UserData.OnEquipmentChange.Listener += UpdateItemBadge;
        else UserData.OnEquipmentChange.Listener -= UpdateItemBadge;
    }

    protected override int? CountNow() => ShopItems.CountNew(Item.list?.Where(i => i is ItemArrow or ItemScope or ItemString));
}
