namespace ZelPackage;

/// <summary>One entry of the desktop store's own price list.</summary>
[Serializable]
public struct StorePrice
{
    public string id;
    public string price;
}
