namespace ZelPackage;

/// <summary>What a reward grants; its id is the flag that marks it claimed.</summary>
[Serializable]
public partial struct RewardPack
{
    public string id;
    public bool isConsumable;
    public Cost[] goodCost;
    public string[] itemId;
    public RewardPackSetItem[] setItem;
    public int windRemoveItem;
    public string[] flagSetup;
}
