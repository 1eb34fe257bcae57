namespace ZelPackage;

/// <summary>One named integer of the flag table.</summary>
[Serializable]
public struct FlagEntity
{
    public string key;
    public int value;

    public FlagEntity(string key, int value)
    {
        this.key = key;
        this.value = value;
    }
}
