using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of the coin-bonus round: season, the run's total, the coins a can and the distance bar.</summary>
public sealed class MenuBreakBonusInfo : MenuWithTween<MenuBreakBonusInfo>
{
    public RectTransform? anchor;
    public Text? totalScoreText, seasonText;
    public CostTextMesh bonusCost;
    public UIDistanceSlot? distanceSlot;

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
        if (PrefGame.Instance is { } pref) bonusCost.Cost = pref.breakCoinOfBonusCoin;
        if (totalScoreText != null)
            totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0} <size=48>{1:N0}</size> {2}",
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
