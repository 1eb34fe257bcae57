/*
 * Writes the season, stage and total score texts of the Classic bar. Opening fills all three, then
 * subscribes UpdateUI to the state's score change, which redraws only the total. A changed
 * stageNum therefore shows only after Init runs again, through Opening or OnLocalize.
 */
using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The Classic top bar: season, stage and the player's whole Classic score with this stage's.</summary>
public sealed class MenuClassicTop : MenuWithTween<MenuClassicTop>
{
    public const string TotalKey = "totalScore";
    public const string PointsKey = "pts";
    /// <summary>The number stands larger than the words beside it.</summary>
    public const int NumberSize = 36;

    public Text? seasonNumText;
    public Text? stageNumText;
    public Text? totalScoreText;

    /// <summary>
    /// Kept apart from CState, which may return another state by the time the handler has to be
    /// removed.
    /// </summary>
    ClassicState? subscribedTo;

    public static ClassicState? CState => GameState.Instance?.classicState;

    public override void Opening()
    {
        base.Opening();
        Init();
        UpdateUI();
        // Clears an earlier subscription, so a second Opening leaves one handler.
        Unsubscribe();
        subscribedTo = CState;
        if (subscribedTo != null) subscribedTo.DoScoreChange.Listener += UpdateUI;
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (subscribedTo != null) subscribedTo.DoScoreChange.Listener -= UpdateUI;
        subscribedTo = null;
    }

    public void Init()
    {
        var state = CState;
        if (state == null) return;
        if (seasonNumText != null) seasonNumText.Content = ClassicTexts.SeasonNumber(state.stageNum);
        if (stageNumText != null) stageNumText.Content = ClassicTexts.StageTitle(state.stageNum);
    }

    public void UpdateUI()
    {
        var state = CState;
        if (state == null || totalScoreText == null) return;
        // With 1200 recorded and 85 from this stage the bar shows 1,285, so the record must not
        // yet include this stage. Missing user data counts as 0.
        int total = (UserData.Instance?.classicRecord.cumulativeScore ?? 0) + state.GetTotalScore();
        totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0} <size={3}>{1:N0}</size> {2}",
            Localization.Get(TotalKey), total, Localization.Get(PointsKey), NumberSize);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        Init();
        UpdateUI();
    }
}
