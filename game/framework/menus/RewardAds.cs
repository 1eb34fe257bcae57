namespace ZelPackage;

/// <summary>
/// What the screens ask of the rewarded videos before the ad service is wired in: whether a
/// video can be shown now. The service sets <see cref="IsReadyHook"/>; without it no video is ready.
/// </summary>
public static class RewardAds
{
    public static Func<bool>? IsReadyHook { get; set; }

    public static bool IsReady => IsReadyHook?.Invoke() ?? false;

    public static void ResetForNewWorld() => IsReadyHook = null;
}
