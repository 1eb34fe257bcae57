using Engine.Core;
using Services;
using ZelPackage.Archery.Yol;

namespace ZelPackage;

/// <summary>
/// The ad wrapper: loads and shows the rewarded video, the interstitial and the banner over the
/// ad network, and keeps the loading flags and the banner geometry. Every request of a video is
/// answered exactly once; a load the network never answers times out; a replaced video is
/// released.
/// </summary>
public static class AdmobHandler
{
    public const string AdsRemovedFlag = "banner";
    public const float DeliverySeconds = 0.5f;
    public const float DefaultLoadTimeoutSeconds = 10f;
    const float BannerDp = 52f;
    const float DefaultTopInset = 120f;
    const float DefaultBottomInset = 30f;
    const float BaseDpi = 160f;

    public static bool isBannerOn;
    public static bool loadedInterstitial;
    public static Action<bool>? rewardAction;
    public static bool loadedReward;
    public static bool isReward;
    public static bool isFullAdOpen;
    public static float iosXT = DefaultTopInset;
    public static float iosXB = DefaultBottomInset;
    public static float bannerHeight;
    public static float bannerBottom;
    public static float realHeightScale;
    public static SimulatedAd? bannerView;
    public static SimulatedAd? interstitial;
    public static SimulatedAd? rewardedAd;

    public static IAdNetwork Network { get; set; } = new SimulatedAdNetwork();
    public static IAdPresenter? Presenter { get; set; }
    public static bool Initialized { get; private set; }

    // A load started at this real time, and the load's number: an answer for an older number is stale.
    static float rewardLoadStarted, interLoadStarted;
    static int rewardLoadNumber, interLoadNumber;

    public static bool AdsRemoved => UserData.Instance?.flag?.GetFlag(AdsRemovedFlag) == 1;

    public static void Initialize()
    {
        if (Initialized) return;
        Initialized = true;
        InitBannerSize();
        NativeUtility.OnScreenSizeChange.Listener += InitBannerSize;
    }

    public static bool IsReady() => rewardedAd?.IsLoaded == true;
    public static bool IsInterReady() => interstitial?.IsLoaded == true;

    static string Unit(Func<AdmobState, string> id) => AdmobState.Instance is { } s ? id(s) : "";

    public static void RequestRewardVideo()
    {
        if (isFullAdOpen || IsReady() || loadedReward) return;
        loadedReward = true;
        rewardLoadStarted = Time.RealTimeNow;
        int number = ++rewardLoadNumber;
        Network.Load(AdKind.Rewarded, Unit(s => s.GetRewardVideoID()), ad =>
        {
            if (number != rewardLoadNumber) { ad?.Release(); return; }
            loadedReward = false;
            if (ad == null) return;
            rewardedAd?.Release();
            rewardedAd = ad;
        });
    }

    public static void RequestInterstitial()
    {
        if (AdsRemoved || isFullAdOpen || IsInterReady() || loadedInterstitial) return;
        loadedInterstitial = true;
        interLoadStarted = Time.RealTimeNow;
        int number = ++interLoadNumber;
        Network.Load(AdKind.Interstitial, Unit(s => s.GetInterstitialID()), ad =>
        {
            if (number != interLoadNumber) { ad?.Release(); return; }
            loadedInterstitial = false;
            if (ad == null) return;
            interstitial?.Release();
            interstitial = ad;
        });
    }

    /// <summary>A load the network has not answered within the time-out no longer blocks the next one.</summary>
    public static void CheckLoadTimeouts()
    {
        float limit = (float)ServiceSettings.GetNumber(ServiceSettings.AdLoadTimeout, DefaultLoadTimeoutSeconds);
        float now = Time.RealTimeNow;
        if (loadedReward && now - rewardLoadStarted > limit) { loadedReward = false; rewardLoadNumber++; }
        if (loadedInterstitial && now - interLoadStarted > limit) { loadedInterstitial = false; interLoadNumber++; }
    }

    /// <summary>Shows the loaded video; the callback hears once whether it was watched to the end.</summary>
    public static void ShowRewardVideo(Action<bool>? callback)
    {
        if (AdsRemoved) { callback?.Invoke(true); return; }
        var ad = rewardedAd;
        if (ad == null || !ad.IsLoaded || Presenter == null || !Network.TryShow(ad))
        {
            // A video that fails to show answers false, as an unloaded one does.
            callback?.Invoke(false);
            return;
        }
        rewardedAd = null;
        rewardAction = callback;
        isReward = false;
        isFullAdOpen = true;
        Presenter.ShowFullScreen(AdKind.Rewarded, () => isReward = true, () =>
        {
            ad.Release();
            RewardAction();
            isFullAdOpen = false;
        });
    }

    /// <summary>Passes the video's result on 0.5 s of real time after it closed, once.</summary>
    static void RewardAction()
    {
        var receiver = rewardAction;
        rewardAction = null;
        if (receiver == null) return;
        var keeper = AdvertiseUpdatable.Instance;
        if (keeper.Exists()) keeper!.Deliver(receiver);
        else receiver(isReward);
    }

    public static void ShowInterstitial(Action<bool>? callback = null)
    {
        if (AdsRemoved) { callback?.Invoke(true); return; }
        var ad = interstitial;
        if (ad == null || !ad.IsLoaded || Presenter == null || !Network.TryShow(ad))
        {
            callback?.Invoke(false);
            return;
        }
        interstitial = null;
        isFullAdOpen = true;
        Presenter.ShowFullScreen(AdKind.Interstitial, () => { }, () => { ad.Release(); isFullAdOpen = false; });
        callback?.Invoke(true);
    }

    public static void ShowBanner()
    {
        if (AdsRemoved || (isBannerOn && bannerView != null)) return;
        isBannerOn = true;
        RequestBannerAd();
        SetTopOffset();
    }

    public static void HideBanner()
    {
        if (bannerView == null) return;
        BaseOffSet();
        isBannerOn = false;
        DestroyBannerAd();
    }

    static void RequestBannerAd()
    {
        bannerView?.Release();
        var banner = new SimulatedAd(AdKind.Banner, Unit(s => s.GetBannerID()));
        bannerView = banner;
        Presenter?.ShowBanner();
    }

    static void DestroyBannerAd()
    {
        bannerView?.Release();
        Presenter?.HideBanner();
    }

    /// <summary>The device allowance in dp for a screen height in pixels.</summary>
    public static float MissBannerSize(int height) => height is (> 2300 and < 2400) or (> 1700 and < 1800) ? 12f : 7f;

    public static void InitBannerSize()
    {
        realHeightScale = ReferenceCanvas.Height / Screen.Height;
        // The desktop window has no notch: the safe area is the whole window.
        iosXT = 0;
        iosXB = 0;
        bannerHeight = ((MissBannerSize(Screen.Height) + BannerDp) * Screen.DotsPerInch / BaseDpi + iosXT) * realHeightScale;
        bannerBottom = iosXB * realHeightScale;
        if (isBannerOn) SetTopOffset();
    }

    /// <summary>The menu panels make room for the banner (canvas y runs down); with no menu manager nothing moves.</summary>
    public static void SetTopOffset() { if (bannerView != null) MovePanels(bannerHeight, bannerBottom); }

    public static void BaseOffSet() => MovePanels(iosXT * realHeightScale, iosXB * realHeightScale);

    static void MovePanels(float top, float bottom)
    {
        var panels = MenuManager.Instance?.menuPanel;
        if (panels == null || panels.Length == 0 || !panels[0].Exists()) return;
        var main = Engine.Ui.RectTransform.Of(panels[0].Node);
        main.OffsetMin = new System.Numerics.Vector2(main.OffsetMin.X, top);
        main.OffsetMax = new System.Numerics.Vector2(main.OffsetMax.X, -bottom);
        for (int i = 1; i < panels.Length; i++)
        {
            if (!panels[i].Exists()) continue;
            var rt = Engine.Ui.RectTransform.Of(panels[i].Node);
            rt.OffsetMin = main.OffsetMin;
            rt.OffsetMax = main.OffsetMax;
        }
    }

    public static void ResetForNewWorld()
    {
        isBannerOn = loadedInterstitial = loadedReward = isReward = isFullAdOpen = false;
        rewardAction = null;
        iosXT = DefaultTopInset;
        iosXB = DefaultBottomInset;
        bannerHeight = bannerBottom = realHeightScale = 0;
        bannerView = interstitial = rewardedAd = null;
        Initialized = false;
        rewardLoadNumber++;
        interLoadNumber++;
        rewardLoadStarted = interLoadStarted = 0;
        Network = new SimulatedAdNetwork();
        Presenter = null;
    }
}
