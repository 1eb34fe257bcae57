using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>A button elsewhere that leads to the shop's item tab.</summary>
public sealed class UIGotoItemShop : Component
{
    public const string ShopEvent = "SHOP";

    public void OnButtonGotoItemShop()
    {
        MenuShop.currentState = MenuShop.ItemsState;
        FsmEntity.SendEventToCurrent(ShopEvent);
    }
}
