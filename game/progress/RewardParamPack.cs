namespace ZelPackage;

/// <summary>A reward with numbers whose meaning depends on its table (days in a row, a wait and its timer).</summary>
[Serializable]
public partial struct RewardParamPack
{
    public string id;
    public int[] param;
    public Cost[] goodCost;
    public string[] itemId;
    public string[] flagSetup;
}
