/*
 * Forwards each purchase and product query to the PurchaseHandler instance and keeps no state of
 * its own. With no handler a purchase is answered at once with failure code 7, and a query falls
 * back to false or NoPrice. Store codes become localised text here, so callers never see the
 * numbers.
 */
namespace ZelPackage;

/// <summary>What the game calls to buy with real money; the answers come on the main thread.</summary>
public static class InApp
{
    /// <summary>The price text shown when the store cannot name one.</summary>
    public const string NoPrice = "Buy";

    public static void PurchaseInAppItem(string productId, Action<bool, string> callback)
    {
        // The text is made from the code alone, so the callback must read the bool to learn
        // whether the purchase succeeded.
        var handler = PurchaseHandler.Instance;
        if (handler == null) { callback(false, ErrorToasterMessage(7)); return; }
        handler.BuyItem(productId, (_, success, code) => callback(success, ErrorToasterMessage(code)));
    }

    /// <summary>
    /// An index outside the table yields the empty pack's id instead of throwing, and the callback
    /// is still answered through the overload above.
    /// </summary>
    public static void PurchaseInAppItem(int index, Action<bool, string> callback) =>
        PurchaseInAppItem(InAppState.Instance?.GetInAppPack(index).id ?? "", callback);

    /// <summary>
    /// Comparing with true turns the null of a missing handler into false.
    /// </summary>
    public static bool CheckBuyItem(string productId) => PurchaseHandler.Instance?.CheckBuyItem(productId) == true;
    public static bool CheckBuyNonCons() => PurchaseHandler.Instance?.CheckBuyNonCons() == true;
    public static string GetPriceByKey(string productId) => PurchaseHandler.Instance?.GetPriceByKey(productId) ?? NoPrice;
    public static string GetPriceByIndex(int index) => PurchaseHandler.Instance?.GetPriceByIndex(index) ?? NoPrice;
    public static void SetBuyNonConsumable(string productId, bool b) => PurchaseHandler.Instance?.SetBuyNonConsumable(productId, b);

    /// <summary>The player-facing text of a store code.</summary>
    public static string ErrorToasterMessage(int code) => code switch
    {
        0 => Failed("inappError1"),
        1 => Failed("inappError2"),
        2 => Failed("inappError3"),
        3 => Failed("inappError4"),
        4 => Localization.Get("inappCancel"),
        5 => Failed("inappError5"),
        6 => Failed("inappError6"),
        7 => Localization.Get("inappFaild"),
        _ => "",
    };

    /// <summary>
    /// Code 2, for example, gives the inappFaild text, a hyphen and the inappError3 text.
    /// </summary>
    static string Failed(string reason) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}-{1}", Localization.Get("inappFaild"), Localization.Get(reason));
}
