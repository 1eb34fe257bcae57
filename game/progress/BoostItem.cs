namespace ZelPackage.Archery.Yol;

/// <summary>A boost: an option switched on for a number of games ("stable", "reward", "zoom").</summary>
public sealed class BoostItem : ModelList<BoostItem>
{
    /// <summary>Kept as authored; boosts count games, not time.</summary>
    public int timerId;
    /// <summary>Kept as authored; boosts count games, not time.</summary>
    public float duration;
    /// <summary>Games a boost lasts.</summary>
    public int useCount;
    public ItemOption option;
    /// <summary>What activation costs.</summary>
    public Cost cost;
}
