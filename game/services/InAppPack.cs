using Services;

namespace ZelPackage;

/// <summary>One row of the product table.</summary>
[Serializable]
public struct InAppPack
{
    public string id;
    /// <summary>The name shown in purchase messages.</summary>
    public string itemName;
    public ProductKind productType;
    public int limitedPurchases;
    public string googlePlayName;
    public string appleAppStoreName;
}
