using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite start screen in the lobby: the saved record, and one button per season that starts its run.</summary>
public sealed class MenuEliteSelect : MenuEliteRecord<MenuEliteSelect>
{
    public Text? bestRoundText;
    public Text? bestScoreText;
    public Text? totalScoreText;

    public override void UpdateUI()
    {
        var record = Record;
        if (bestRoundText != null) bestRoundText.Content = EliteTexts.BestRound(record);
        if (bestScoreText != null) bestScoreText.Content = EliteTexts.Points(record.bestScore);
        if (totalScoreText != null) totalScoreText.Content = EliteTexts.Points(record.cumulativeScore);
    }

    /// <summary>A season's button: the run of that season from its first round.</summary>
    public void OnButtonSelect(int num)
    {
        EliteControl.SelectEliteNewStart(num);
        FsmEntity.SendEventToCurrent(EliteControl.SelectEvent);
    }
}
