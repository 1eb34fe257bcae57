using Engine.Core;
using Engine.Scenes;

namespace ZelPackage.Archery.Yol;

/// <summary>The shop shortcuts: to the bucks, coin or package page of the shop from anywhere.</summary>
public static partial class SharedControl
{
    public const string LobbyScene = "main";
    public const string ShopFlow = "FsmShop";
    public const string InGameShopFlow = "FsmInGameShop";
    public const string ItemShopEvent = "ITEM_SHOP";
    public const string ShopEvent = "SHOP";
    public const int BucksCreditPage = 0;
    public const int CoinCreditPage = 1;

    public static void MoveToCashPointShop() => MoveToCreditPage(BucksCreditPage);

    public static void MoveToPointShop() => MoveToCreditPage(CoinCreditPage);

    public static void MoveToPackageShop()
    {
        MenuShop.currentState = MenuShop.PackagesState;
        FsmEntity.SendEventToCurrent(ShopOpenEvent);
    }

    /// <summary>The item tab on its consumables page, where wind removers are sold (the in-game remover button with none owned).</summary>
    public static void MoveToConsumableShop()
    {
        MenuShop.currentState = MenuShop.ItemsState;
        UIItemShop.categoryNum = ShopItems.ConsumablesCategory;
        FsmEntity.SendEventToCurrent(ShopEvent);
    }

    /// <summary>The lobby opens its shop on "ITEM_SHOP"; every other scene's graphs on "SHOP".</summary>
    static string ShopOpenEvent => SceneManager.ActiveSceneName == LobbyScene ? ItemShopEvent : ShopEvent;

    static bool InShopFlow => FsmEntity.currentFsm?.Name is { } name && (name.Contains(ShopFlow, StringComparison.Ordinal) || name.Contains(InGameShopFlow, StringComparison.Ordinal));

    /// <summary>
    /// Outside a shop flow: the pages are preset and the graph asked for the shop. Inside one: the
    /// open shop shows the page; with no live shop or credit page only the pages are set, for the next showing.
    /// </summary>
    static void MoveToCreditPage(int page)
    {
        if (!InShopFlow)
        {
            MenuShop.currentState = MenuShop.CreditsState;
            UICreditShop.categoryNum = page;
            FsmEntity.SendEventToCurrent(ShopOpenEvent);
            return;
        }
        // Menus have a Live step of their own: test liveness by the flag.
        var shop = MenuShop.Instance is { IsAlive: true } open ? open : null;
        var credit = UICreditShop.Instance.Live();
        if (MenuShop.currentState == MenuShop.CreditsState && credit != null && credit.Node.ActiveInHierarchy)
        {
            credit.OnButtonCategory(page);
            return;
        }
        UICreditShop.categoryNum = page;
        if (shop != null && shop.Node.ActiveInHierarchy) shop.OnButtonTabCredit();
        else MenuShop.currentState = MenuShop.CreditsState;
    }
}
