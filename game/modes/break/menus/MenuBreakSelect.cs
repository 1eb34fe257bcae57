using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The Break start screen in the lobby: the best round, the best total, the total of every round
/// ever played, and the one start button that continues the saved run when there is one.
/// </summary>
public sealed class MenuBreakSelect : MenuWithTween<MenuBreakSelect>
{
    public Text? bestRoundText, bestScoreText, totalScoreText, startText;
    public Node? newStartBtn;
    public Node? layout;
    string loginText = "pleaseLogin";

    public override void Opening()
    {
        UpdateUI();
        base.Opening();
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }

    public void UpdateUI()
    {
        var record = UserData.Instance?.breakRecord ?? default;
        var c = CultureInfo.InvariantCulture;
        if (bestRoundText != null)
            bestRoundText.Content = string.Format(c, "{0} {1}", BreakTexts.SeasonRound(record.bestRound), Localization.Get(BreakTexts.RoundKey));
        if (bestScoreText != null) bestScoreText.Content = BreakTexts.Points(record.bestScore);
        if (totalScoreText != null)
            totalScoreText.Content = string.Format(c, "{0} {1:N0} {2}", Localization.Get(BreakTexts.TotalScoreKey), record.cumulativeScore, Localization.Get(BreakTexts.PointsKey));
        // A fresh run comes from the game-over screen's retry: one button, which continues a saved run.
        newStartBtn?.SetActive(false);
        if (startText != null) startText.Content = StartText(record.savedBreakRound.continueRound);
    }

    /// <summary>"Continue\nRound s-r" of a saved run, or "New start".</summary>
    public static string StartText(int continueRound)
    {
        if (continueRound == 0) return Localization.Get(BreakTexts.NewStartKey);
        return string.Format(CultureInfo.InvariantCulture, "{0}\n{1} {2}", Localization.Get(BreakTexts.ContinueKey),
            Localization.Get(BreakTexts.RoundKey), BreakTexts.SeasonRound(continueRound));
    }

    public void OnButtonSelect()
    {
        BreakControl.SelectBreakContinue();
        ClassicEvents.Send(BreakControl.SelectEvent);
    }

    public void OnButtonSelectNewStart()
    {
        BreakControl.SelectBreakNewStart();
        ClassicEvents.Send(BreakControl.SelectEvent);
    }

    public void OnButtonLeaderboard()
    {
        var games = GameServiceManager.Instance;
        if (games.Exists() && games!.IsAuthenticated()) games.ShowLeaderboardUI(GPGSIds.leaderboard_break_game_rank);
        else ClassicEvents.Toast(loginText);
    }
}
