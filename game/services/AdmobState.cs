using Services;

namespace ZelPackage;

/// <summary>
/// The ad network's ids. The shipped asset leaves them empty: the real ids are settings
/// (environment or host options), which win over the asset. Load, save and reset do nothing.
/// </summary>
public sealed class AdmobState : Pref<AdmobState>
{
    public string androidAppId = "";
    public string iosAppId = "";
    public string androidBannerId = "";
    public string iosBannerId = "";
    public string androidInterstitialId = "";
    public string iosInterstitialId = "";
    public string androidRewardVideoId = "";
    public string iosRewardVideoId = "";

    public string GetAppID() => androidAppId;
    public string GetBannerID() => ServiceSettings.GetString(ServiceSettings.AdBannerUnit, androidBannerId);
    public string GetInterstitialID() => ServiceSettings.GetString(ServiceSettings.AdInterstitialUnit, androidInterstitialId);
    public string GetRewardVideoID() => ServiceSettings.GetString(ServiceSettings.AdRewardedUnit, androidRewardVideoId);

    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
}
