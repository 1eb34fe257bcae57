namespace ZelPackage;

/// <summary>A product the store knows: its localised price and, for a non-consumable, whether it is owned.</summary>
public sealed class InAppProduct
{
    public string localizedPriceString = "";
    public bool buyItem;
}
