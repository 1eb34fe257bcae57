namespace Services;

/// <summary>One loaded ad of the simulated network; released once shown or replaced.</summary>
public sealed class SimulatedAd(AdKind kind, string unitId)
{
    public AdKind Kind { get; } = kind;
    /// <summary>The unit it was loaded for; a setting, never logged.</summary>
    internal string UnitId { get; } = unitId;
    public bool IsReleased { get; private set; }
    public bool IsShown { get; internal set; }
    public bool IsLoaded => !IsReleased && !IsShown;

    public void Release() => IsReleased = true;
}
