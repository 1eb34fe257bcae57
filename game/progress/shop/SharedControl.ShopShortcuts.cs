// Placeholder: replaced by the full class.
namespace ZelPackage.Archery.Yol;

public static partial class SharedControl
{
    public const string ShopEvent = "SHOP";

    public static void MoveToCashPointShop() => MoveToCreditPage(0);

    public static void MoveToPointShop() => MoveToCreditPage(1);

    public static void MoveToPackageShop() => FsmEntity.SendEventToCurrent(ShopEvent);

    static void MoveToCreditPage(int page)
    {
        UICreditShop.categoryNum = page;
        FsmEntity.SendEventToCurrent(ShopEvent);
    }
}
