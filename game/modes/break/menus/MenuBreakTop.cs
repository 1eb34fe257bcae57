/*
 * Keeps the season, round and score texts in step with the run's BreakState through its listeners.
 * Opening attaches the handlers to the state held in subscribed, and OnDisable detaches them. The
 * handlers look up the current GameState again when they write, and OnLocalize reruns them so the
 * texts are rebuilt from the localized strings.
 */
using System.Globalization;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The Break top bar: the season, the round (or the coin-bonus round) and the run's total with this round's score.</summary>
public sealed class MenuBreakTop : MenuWithTween<MenuBreakTop>
{
    public Text? seasonText, roundText, totalScoreText;

    BreakState? subscribed;

    public override void Opening()
    {
        // Drops earlier handlers first, so opening twice without a disable between does not attach
        // them twice.
        Unsubscribe();
        subscribed = GameState.Instance?.breakState;
        if (subscribed != null)
        {
            subscribed.roundNum.Listener += UpdateRoundNum;
            subscribed.totalScore.Listener += UpdateTotalScore;
            subscribed.DoScoreChange.Listener += UpdateScore;
        }
        base.Opening();
    }

    protected override void OnDisable()
    {
        Unsubscribe();
        base.OnDisable();
    }

    void Unsubscribe()
    {
        if (subscribed == null) return;
        // Detaches from the remembered state, not GameState's current one, which may be another
        // object by now.
        subscribed.roundNum.Listener -= UpdateRoundNum;
        subscribed.totalScore.Listener -= UpdateTotalScore;
        subscribed.DoScoreChange.Listener -= UpdateScore;
        subscribed = null;
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (GameState.Instance?.breakState is not { } state) return;
        UpdateRoundNum(state.roundNum.Value);
        UpdateTotalScore(state.totalScore.Value);
    }

    public void UpdateRoundNum(int round)
    {
        if (GameState.Instance?.breakState is not { } state) return;
        // seasonNum counts from zero: 0 is shown as 1.
        if (seasonText != null) seasonText.Content = BreakTexts.Number(state.seasonNum + 1);
        if (roundText != null)
            roundText.Content = BreakState.IsBonusRoundAt(round)
                ? Localization.Get(BreakTexts.CoinBonusRoundKey)
                : BreakTexts.RoundTitle(round - state.seasonNum * BreakTexts.RoundsPerSeason);
    }

    public void UpdateTotalScore(int total)
    {
        if (totalScoreText == null || GameState.Instance?.breakState is not { } state) return;
        // The running round is added only for display: a total of 1200 with a round score of 30
        // reads 1,230.
        totalScoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0} {1:n0}{2}",
            Localization.Get(BreakTexts.ScoreKey), total + state.GetScore(), Localization.Get(BreakTexts.PointsKey));
    }

    public void UpdateScore()
    {
        if (GameState.Instance?.breakState is { } state) UpdateTotalScore(state.totalScore.Value);
    }
}
