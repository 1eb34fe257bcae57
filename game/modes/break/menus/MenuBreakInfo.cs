using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of each Break round: season, round, the season's rounds, the run's total and the distance bar.</summary>
public sealed class MenuBreakInfo : MenuBreakInfoPanel<MenuBreakInfo>
{
    public Text? roundText;
    /// <summary>The season's rounds; drawn again at each filling, as a kept panel's row is not enabled anew.</summary>
    public UIBreakRoundLink? roundLink;

    protected override string TotalFormat => "{0}<size=48>{1:N0}</size> {2}";

    protected override void FillOwn(BreakState state)
    {
        if (roundText != null) roundText.Content = BreakTexts.RoundTitle(state.RoundInSeason);
        roundLink?.Show(state);
    }
}
