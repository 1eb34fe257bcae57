namespace ZelPackage.Archery;

/// <summary>A target's life step within one shot.</summary>
public enum TargetState
{
    Ready = 0,
    /// <summary>An arrow is on its way; movers stop.</summary>
    HitWaited = 1,
    Hitted = 2,
}
