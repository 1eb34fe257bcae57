using Engine.Core;

namespace Services;

/// <summary>
/// The desktop's ad network: answers a load after a latency, fills a share of requests, and
/// fails loads or shows, or stays silent, as the settings say. Offline nothing loads. Answers
/// come through the main-thread queue, as a real SDK's events would; the latency runs on the
/// engine's real-time clock, so a stepped run replays it frame for frame.
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const double DefaultLatencySeconds = 1;
    public const double DefaultFill = 1;

    readonly Random random;

    public SimulatedAdNetwork(Random? random = null) => this.random = random ?? Draws.Shared;

    public void Load(AdKind kind, string unitId, Action<SimulatedAd?> answer)
    {
        if (ServiceSettings.GetBool(ServiceSettings.AdSilent)) return;
        double latency = Math.Max(0, ServiceSettings.GetNumber(ServiceSettings.AdLatency, DefaultLatencySeconds));
        void Deliver()
        {
            bool fails = ServiceSettings.IsOffline || ServiceSettings.GetBool(ServiceSettings.AdLoadFails);
            double fill = Math.Clamp(ServiceSettings.GetNumber(ServiceSettings.AdFill, DefaultFill), 0, 1);
            bool filled = !fails && random.NextDouble() < fill;
            answer(filled ? new SimulatedAd(kind, unitId) : null);
        }
        if (latency <= 0) MainThread.Post(Deliver);
        else MainThread.PostAfter(latency, Deliver);
    }

    public bool TryShow(SimulatedAd ad)
    {
        if (!ad.IsLoaded || ServiceSettings.GetBool(ServiceSettings.AdShowFails)) return false;
        ad.IsShown = true;
        return true;
    }
}
