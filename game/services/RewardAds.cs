using Services;

namespace ZelPackage;

/// <summary>What the screens call for rewarded videos, interstitials and the banner.</summary>
public static class RewardAds
{
    public const string OutAdsKey = "outAds";

    public static int crossCount;

    /// <summary>Replaces the readiness answer (tests of screens that offer a video).</summary>
    public static Func<bool>? IsReadyHook { get; set; }

    /// <summary>Ads removed, or the network reachable with a video loaded.</summary>
    public static bool IsReady => IsReadyHook?.Invoke() ?? (AdmobHandler.AdsRemoved || (!ServiceSettings.IsOffline && AdmobHandler.IsReady()));

    /// <summary>
    /// Shows a rewarded video; the callback hears once, on the main thread, whether it was
    /// watched to the end. With ads removed it is true at once; a false result shows "outAds".
    /// </summary>
    public static void ViewRewardAd(Action<bool> callback)
    {
        if (AdmobHandler.AdsRemoved)
        {
            callback(true);
            return;
        }
        void Answer(bool watched)
        {
            if (!watched) ServiceToast.Pop(Localization.Get(OutAdsKey));
            callback(watched);
        }
        if (!IsReady)
        {
            Answer(false);
            return;
        }
        ShowAdmobVideo(Answer);
    }

    public static void ShowAdmobVideo(Action<bool> callback)
    {
        crossCount = 0;
        AdmobHandler.ShowRewardVideo(callback);
    }

    public static void ShowAdmobPriorityVideo(Action<bool> callback)
    {
        if (AdmobHandler.IsReady()) ShowAdmobVideo(callback);
        else callback(false);
    }

    public static void ShowInterstitial() => AdmobHandler.ShowInterstitial();
    public static void ShowBanner() => AdmobHandler.ShowBanner();
    public static void HideBanner() => AdmobHandler.HideBanner();
    public static bool IsBannerOpen() => AdmobHandler.isBannerOn;

    public static void ResetForNewWorld()
    {
        IsReadyHook = null;
        crossCount = 0;
    }
}
