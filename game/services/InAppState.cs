namespace ZelPackage;

/// <summary>
/// The product table: the bucks products first, in the order of the bucks shop's rows, then
/// the packages by id; and the desktop store's own price list. Load, save and reset do nothing.
/// </summary>
public sealed class InAppState : Pref<InAppState>
{
    public InAppPack[] products = [];
    public StorePrice[] storePrices = [];

    public InAppPack GetInAppPack(string productId)
    {
        foreach (var p in products)
            if (string.Equals(p.id, productId, StringComparison.Ordinal)) return p;
        return Empty;
    }

    public InAppPack GetInAppPack(int index) => index >= 0 && index < products.Length ? products[index] : Empty;

    static InAppPack Empty => new() { id = "", itemName = "", googlePlayName = "", appleAppStoreName = "" };

    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
}
