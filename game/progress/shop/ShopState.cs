namespace ZelPackage.Archery.Yol;

/// <summary>The shop screens' class-wide state, forgotten when a world is created.</summary>
public static class ShopState
{
    public static void ResetForNewWorld()
    {
        MenuShop.currentState = MenuShop.ItemsState;
        UIItemShop.ResetClassWide();
        MenuItemShop.ResetClassWide();
        MenuTopPoint.ResetClassWide();
    }

    /// <summary>A game start (Classic, Break, a match): the next shop opening starts again on the equipment.</summary>
    public static void ForgetPages()
    {
        UIItemShop.pageNumInit = false;
        UIInGameItemShop.ResetArrowPage();
        MenuInGameItemShop.ResetArrowPage();
    }
}
