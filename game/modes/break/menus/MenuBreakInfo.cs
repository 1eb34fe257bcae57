using System.Globalization;
using System.Numerics;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of each Break round: season, round, the run's total and the distance bar; it grows when the range warning shows.</summary>
public sealed class MenuBreakInfo : MenuWithTween<MenuBreakInfo>
{
    public RectTransform? anchor;
    public Text? seasonText, roundText, totalScoreText;
    public UIDistanceSlot? distanceSlot;
    /// <summary>The season's rounds; drawn again at each filling, as a kept panel's row is not enabled anew.</summary>
    public UIBreakRoundLink? roundLink;

    readonly BreakInfoPanel panel = new();

    protected override void Awake()
    {
        base.Awake();
        panel.Remember(anchor);
    }

    public override void Opening()
    {
        panel.Remember(anchor);
        base.Opening();
        Fill();
        panel.Listen(distanceSlot, NotEnoughRange);
    }

    public void Fill()
    {
        if (GameState.Instance?.breakState is not { } state) return;
        panel.Reset(anchor);
        if (seasonText != null) seasonText.Content = BreakTexts.Number(state.seasonNum + 1);
        if (roundText != null) roundText.Content = BreakTexts.RoundTitle(state.RoundInSeason);
        roundLink?.Show(state);
        if (totalScoreText != null)
            totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0}<size=48>{1:N0}</size> {2}",
                Localization.Get(BreakTexts.TotalScoreKey), state.totalScore.Value, Localization.Get(BreakTexts.PointsKey));
        distanceSlot?.Init(state.currentRound.targetDistance + state.seasonNum);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) Fill();
    }

    public void NotEnoughRange() => panel.Grow(anchor, this);

    protected override void OnDisable()
    {
        panel.Unlisten(distanceSlot);
        base.OnDisable();
    }
}
