namespace ZelPackage.Archery;

/// <summary>A block pile's step within one shot.</summary>
public enum BlockPileState
{
    Ready = 0,
    /// <summary>The hit command came: the pile watches its blocks until they rest.</summary>
    Hitted = 1,
    Sleep = 2,
}
