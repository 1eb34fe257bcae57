namespace ZelPackage;

/// <summary>The second ad network's unit ids; kept for its settings file, read by nothing. Load, save and reset do nothing.</summary>
public sealed class AdManagerState : Pref<AdManagerState>
{
    public string androidBannerId = "";
    public string iosBannerId = "";
    public string androidInterstitialId = "";
    public string iosInterstitialId = "";
    public string androidRewardVideoId = "";
    public string iosRewardVideoId = "";

    public string GetBannerID() => androidBannerId;
    public string GetInterstitialID() => androidInterstitialId;
    public string GetRewardVideoID() => androidRewardVideoId;

    public override void LoadPref() { }
    public override void SavePref() { }
    public override void ResetPref() { }
}
