namespace ZelPackage.Archery.Yol;

/// <summary>An item bought in units and used up; a default one is never used up.</summary>
public class ItemConsumable : Item
{
    /// <summary>Units added per purchase.</summary>
    public int buyQuantity;
    public bool isDefaultItem;
}
