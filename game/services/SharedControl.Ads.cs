using Engine.Storage;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The flow graphs' ad, review and restart steps. Banners and interstitials wait for the review
/// prompt's answer; an interstitial is skipped in a game whose result screen paid a video.
/// </summary>
public static partial class SharedControl
{
    public const int ReviewAfterGames = 10;
    public const string AdRemovalProduct = "package7";
    public const int AdRemovalPackageRow = 6;
    public const string LaunchCountPref = "playCount";
    public const string ConsentPref = "checkForGDPR";
    public const string HomeEvent = "HOME";
    public const string RestartEvent = "RESTART_GAME";

    public static int interCount;
    public static int playCount;
    public static bool isOpenADView;
    public static bool isRestart;

    /// <summary>Whether the cross-promotion screen can open; set by the catalogue once it is ready.</summary>
    public static Func<bool> MoreGamesReady { get; set; } = () => false;
    /// <summary>Opens the cross-promotion screen.</summary>
    public static Action OpenMoreGames { get; set; } = () => { };

    static Flag? RecordFlag => UserData.Instance?.flag;

    public static void AdvertiseInit()
    {
        AdmobHandler.Initialize();
        AdvertiseUpdatable.InstallAdvertise();
    }

    public static void CheckMoreGame()
    {
        AdmobHandler.BaseOffSet();
        UpdateAdRemoval();
        if (DevicePrefs.GetInt(LaunchCountPref, 0) >= Const.moreGameCount && MoreGamesReady()) OpenMoreGames();
        else FsmEntity.SendEventToCurrent(HomeEvent);
    }

    /// <summary>
    /// The ad removal is owned when the record holds the seventh package and the store marks it
    /// bought. The store's marks exist only once it has started, so until then the flag stays as it was.
    /// </summary>
    public static void UpdateAdRemoval()
    {
        var flag = RecordFlag;
        if (flag == null || PurchaseHandler.Instance?.IsInitialized() != true) return;
        var packages = PrefGame.Instance?.packageItem ?? [];
        bool granted = packages.Length > AdRemovalPackageRow && flag.GetFlag(packages[AdRemovalPackageRow].id) > 0;
        flag.SetFlag(Const.adBanner, granted && InApp.CheckBuyItem(AdRemovalProduct) ? 1 : 0);
    }

    public static void CheckReview()
    {
        if (RecordFlag?.GetFlag(Const.review) == 1 || playCount < ReviewAfterGames) return;
        ServiceDialog.Show(new ModalContents
        {
            title = Localization.Get("reviewLike").ToUpperInvariant(),
            message = Localization.Get("review01") + "\n" + Localization.Get("review02"),
            yesCaption = Localization.Get("review"),
            noCaption = Localization.Get("noThank"),
            subCaption = "",
            yesCallback = GotoReview,
            noCallback = DontReview,
        });
        playCount = 0;
    }

    /// <summary>Answered yes: the game's store page opens in the browser (the page is a setting).</summary>
    public static void GotoReview()
    {
        RecordFlag?.SetFlag(Const.review, 1);
        if (ServiceSettings.Get(ServiceSettings.StorePage) is { } page) BrowserLink.Open(page);
    }

    public static void DontReview() => RecordFlag?.SetFlag(Const.review, 1);

    public static void ShowBanner()
    {
        if (RecordFlag?.GetFlag(Const.review) == 1) RewardAds.ShowBanner();
        else AdmobHandler.BaseOffSet();
    }

    public static void HideBanner() => RewardAds.HideBanner();

    public static void BaseOffSet() => AdmobHandler.BaseOffSet();

    public static void ShowInterstitial()
    {
        interCount++;
        playCount++;
        if (RecordFlag?.GetFlag(Const.review) != 1)
        {
            interCount = 0;
            return;
        }
        if (interCount >= Const.interViewCount && !isOpenADView)
        {
            interCount = 0;
            RewardAds.ShowInterstitial();
        }
    }

    public static void AddPlayCount()
    {
        interCount++;
        playCount++;
    }

    public static void ShowAdVideo()
    {
        isOpenADView = true;
        interCount = 0;
    }

    public static void InitAdVideo() => isOpenADView = false;

    public static void RestartGame()
    {
        if (!isRestart) return;
        DevicePrefs.SetInt(ConsentPref, 0);
        FsmEntity.SendEventToCurrent(RestartEvent);
        isRestart = false;
        RewardAds.HideBanner();
    }

    public static void CheckBuyRemoveAd() { }

    public static void ResetAdPacing()
    {
        interCount = playCount = 0;
        isOpenADView = isRestart = false;
        MoreGamesReady = () => false;
        OpenMoreGames = () => { };
    }
}
