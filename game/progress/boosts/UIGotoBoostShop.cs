using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>Opens the boost shop on every boost.</summary>
public sealed class UIGotoBoostShop : Component
{
    public void OnButtonGotoBoostShop()
    {
        MenuBoost.boostShopState = 0;
        FsmEntity.SendEventToCurrent(MenuBoost.BoostEvent);
    }
}
