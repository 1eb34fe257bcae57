namespace ZelPackage.Archery.Yol;

/// <summary>What the player has of an item.</summary>
public static class ItemState
{
    public const int NotPurchased = 0;
    public const int OwnedAndNotEquipped = 1;
    public const int Equpped = 2;
}
