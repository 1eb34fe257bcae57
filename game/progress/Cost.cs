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

    public static Cost Free => new(CostType.Free, 0);
    public static Cost NotAvailable => new(CostType.NotAvailable, 0);
    public static Cost None => new(CostType.None, 0);
    public static Cost RewardAd => new(CostType.RewardAd, 0);

    /// <summary>
    /// The amount times the factor truncated toward zero first (× 1.9 multiplies by 1); the type
    /// is kept. A product beyond the 64-bit range saturates rather than wrapping.
    /// </summary>
    public static Cost operator *(Cost c, float factor)
    {
        double whole = Math.Truncate((double)factor);
        if (double.IsNaN(whole) || c._cost == 0 || whole == 0) return new Cost(c._type, 0);
        bool negative = (c._cost < 0) != (whole < 0);
        long saturated = negative ? long.MinValue : long.MaxValue;
        if (Math.Abs(whole) >= long.MaxValue) return new Cost(c._type, saturated);
        try
        {
            return new Cost(c._type, checked(c._cost * (long)whole));
        }
        catch (OverflowException)
        {
            return new Cost(c._type, saturated);
        }
    }

    public override readonly string ToString() => FormattableString.Invariant($"{_type} {_cost}");
}
