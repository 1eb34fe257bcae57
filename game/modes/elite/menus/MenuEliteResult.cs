using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The end of an Elite run: its score, the coins the run paid (the multiplier included) and the
/// saved sum of all runs. Its buttons send "RETRY" and "EXIT_GAME".
/// </summary>
public sealed class MenuEliteResult : MenuEliteRecord<MenuEliteResult>
{
    public const string RetryEvent = "RETRY";
    public const string ExitEvent = "EXIT_GAME";

    public Text? scoreText;
    public Text? earnCoinText;
    public Text? totalScore;

    public override void UpdateUI()
    {
        var game = GameState.Instance;
        if (game == null) return;
        if (scoreText != null) scoreText.Content = EliteTexts.ResultScore(game.eliteState.GetScore());
        if (earnCoinText != null) earnCoinText.Content = EliteTexts.EarnedCoins(EliteControl.PaidCoins(game));
        if (totalScore != null) totalScore.Content = EliteTexts.TotalScore(Record.cumulativeScore);
    }

    public void OnButtonRetry() => FsmEntity.SendEventToCurrent(RetryEvent);

    public void OnButtonExit() => FsmEntity.SendEventToCurrent(ExitEvent);
}
