namespace ZelPackage.Archery;

public enum ArrowState
{
    /// <summary>Nocked, not flying.</summary>
    Standby = 0,
    Fly = 1,
    /// <summary>The flight has ended.</summary>
    Hit = 2,
}
