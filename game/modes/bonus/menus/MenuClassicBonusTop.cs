using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The bonus stage's top bar: season, "5-bonus", and the Classic total with this play's points.</summary>
public sealed class MenuClassicBonusTop : MenuWithTween<MenuClassicBonusTop>
{
    public const string BonusKey = "bonus";
    public const string PointsKey = "pts";

    public Text? seasonNumText;
    public Text? stageNumText;
    public Text? totalScoreText;

    ClassicBonusState? listened;
    int points;
    /// <summary>
    /// The Classic total when this play's points began to count: the result adds the points to
    /// the record, and the bar must not count them twice when it is filled again.
    /// </summary>
    long baseline;

    public override void Opening()
    {
        base.Opening();
        UpdateStage();
        var state = GameState.Instance?.classicBonusState;
        if (state != null && listened != state)
        {
            Unlisten();
            listened = state;
            baseline = UserData.Instance?.classicRecord.cumulativeScore ?? 0;
            state.currentScore.Listener += OnScore;
        }
    }

    /// <summary>Season and bonus label of the stage.</summary>
    public void UpdateStage()
    {
        var state = GameState.Instance?.classicBonusState;
        if (state == null) return;
        var c = CultureInfo.InvariantCulture;
        int k = ClassicMapRules.PerCheckPoint, s = ClassicMapRules.PerSeason;
        if (seasonNumText != null) seasonNumText.Content = (state.stageNum * k / s + 1).ToString(c);
        if (stageNumText != null) stageNumText.Content = string.Format(c, "{0}-<size=26>{1}</size>", k * (state.stageNum + 1), Localization.Get(BonusKey));
    }

    void OnScore(int value)
    {
        points = value;
        ShowTotal();
    }

    void ShowTotal()
    {
        long total = points + baseline;
        if (totalScoreText != null)
            totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0:N0}<size=26> {1}</size>", total, Localization.Get(PointsKey));
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep == MenuLifeStep.Dead) return;
        UpdateStage();
        ShowTotal();
    }

    void Unlisten()
    {
        if (listened != null) listened.currentScore.Listener -= OnScore;
        listened = null;
    }

    protected override void OnDisable()
    {
        Unlisten();
        base.OnDisable();
    }
}
