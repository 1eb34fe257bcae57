namespace ZelPackage.Archery.Yol;

/// <summary>The card of the connect screen: always the row chosen on the selection screen.</summary>
public sealed class UIMSeasonInfoConnect : UIMSeasonInfo
{
    protected override void OnEnable() => UpdateUI(MenuMatchSelect.selectedSeasonNum);
}
