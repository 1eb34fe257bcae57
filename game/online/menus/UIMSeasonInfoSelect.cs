namespace ZelPackage.Archery.Yol;

/// <summary>The card of one page of the selection screen: the row it was placed for.</summary>
public sealed class UIMSeasonInfoSelect : UIMSeasonInfo
{
    public int seasonNum;

    protected override void OnEnable() => UpdateUI(seasonNum);
}
