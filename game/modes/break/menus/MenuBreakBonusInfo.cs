namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of the coin-bonus round: season, the run's total, the coins a can and the distance bar.</summary>
public sealed class MenuBreakBonusInfo : MenuBreakInfoPanel<MenuBreakBonusInfo>
{
    public CostTextMesh bonusCost;

    protected override string TotalFormat => "{0} <size=48>{1:N0}</size> {2}";

    protected override void FillOwn(BreakState state)
    {
        if (PrefGame.Instance is { } pref) bonusCost.Cost = pref.breakCoinOfBonusCoin;
    }
}
