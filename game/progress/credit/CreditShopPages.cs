using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>What the credit page and the older credit screen share: prices, the bucks result and the coin packs.</summary>
public static class CreditShopPages
{
    /// <summary>The tokens of a pack fly this long.</summary>
    public const float FlightSeconds = 1f;

    /// <summary>The pages the shops remember are forgotten with the world.</summary>
    public static void ResetForNewWorld()
    {
        UICreditShop.categoryNum = 0;
        UICreditShop.Instance = null;
        MenuCreditShop.categoryNum = 0;
    }

    public static void ShowPage(TabGroupValue tabs, int page, Text?[] prices)
    {
        tabs.Select(page);
        for (int i = 0; i < prices.Length; i++)
            if (prices[i].Exists()) prices[i]!.Content = InApp.GetPriceByIndex(i);
    }

    /// <summary>
    /// The store's answer for bucks pack <paramref name="index"/>: the delivery has credited it
    /// already, so this only flies the bucks, saves and shows the result; a page closed meanwhile shows nothing.
    /// </summary>
    public static void BoughtBucks(Component page, RectTransform?[] from, int index, bool isSuccess, string error)
    {
        if (!page.IsAlive) return;
        if (!isSuccess)
        {
            ShopPopup.Open(ShopPopup.Named(ShopPopup.ProductName(index), error));
            return;
        }
        var rows = PrefGame.Instance?.bucksItem ?? [];
        if (index >= 0 && index < rows.Length) SharedControl.RewardGetEffect(At(from, index), rows[index].good, FlightSeconds);
        GameCoreState.Instance?.SaveUserData();
        ShopPopup.Open(ShopPopup.Named(ShopPopup.ProductName(index), Localization.Get(ShopPopup.PurchasedKey)));
    }

    /// <summary>Coin pack <paramref name="index"/>: paid from the wallet, else the not-enough-credit dialog; nothing changes then.</summary>
    public static void BuyCoins(RectTransform?[] from, int index)
    {
        var rows = PrefGame.Instance?.coinItem ?? [];
        var wallet = UserData.Instance?.wallet;
        if (index < 0 || index >= rows.Length || wallet == null) return;
        var row = rows[index];
        if (!wallet.ConsumeCredit([row.cost]))
        {
            wallet.PopCreditShopModal([row.cost]);
            return;
        }
        wallet.AddCredit(row.good._type, row.good._cost);
        SharedControl.RewardGetEffect(At(from, index), row.good, FlightSeconds);
        GameCoreState.Instance?.SaveUserData();
    }

    static RectTransform? At(RectTransform?[] list, int index) => index >= 0 && index < list.Length ? list[index] : null;
}
