using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The gallery's older credit screen: its coin page, which also holds the first three packages (the bucks page is the credit page's twin).</summary>
public sealed class CreditShopSample : Component, IMenuSample
{
    public void ShowSample() => Node.GetComponent<MenuCreditShop>()?.OnButtonCategory(MenuCreditShop.CoinPage);
}
