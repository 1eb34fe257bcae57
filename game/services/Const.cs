namespace ZelPackage.Archery.Yol;

/// <summary>The game's fixed keys.</summary>
public static class Const
{
    public const string KEY_UUID = "QRV_UUID";

    // Ad pacing: the record's flags and the thresholds.
    public const string adBanner = "banner";
    public const string review = "review";
    public const string adInterCount = "Interstitial";
    /// <summary>Games between interstitials.</summary>
    public const int interViewCount = 1;
    /// <summary>Launches before the cross-promotion screen opens on the way home.</summary>
    public const int moreGameCount = 2;
}
