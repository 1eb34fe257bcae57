namespace Services;

/// <summary>An ad network: loads ads of a unit and says whether a loaded one can be shown.</summary>
public interface IAdNetwork
{
    /// <summary>Starts a load; the answer (an ad, or null when nothing was filled) comes on the main thread, or never for a silent network.</summary>
    void Load(AdKind kind, string unitId, Action<SimulatedAd?> answer);
    /// <summary>Marks the ad shown; false when it cannot be shown (the network's failed-to-show).</summary>
    bool TryShow(SimulatedAd ad);
}
