namespace ZelPackage;

/// <summary>Units of one consumable item that a reward grants.</summary>
[Serializable]
public partial struct RewardPackSetItem
{
    public string itemId;
    public int quantity;
}
