namespace ZelPackage;

/// <summary>A price or an amount of one currency, as the design data writes it.</summary>
[Serializable]
public partial struct Cost
{
    public CostType _type;
    public long _cost;

    public Cost(CostType type, long cost)
    {
        _type = type;
        _cost = cost;
    }

    /// <summary>The amount scaled and truncated toward zero; the type is kept.</summary>
    public static Cost operator *(Cost c, float factor) => new(c._type, (long)(c._cost * (double)factor));
}
