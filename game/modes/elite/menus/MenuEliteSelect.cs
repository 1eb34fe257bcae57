using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite start screen in the lobby: the saved record, and one button per season that starts its run.</summary>
public sealed class MenuEliteSelect : MenuWithTween<MenuEliteSelect>
{
    public Text? bestRoundText;
    public Text? bestScoreText;
    public Text? totalScoreText;
    /// <summary>Shows this record instead of the player's (the gallery's sample).</summary>
    public EliteRecord? shownRecord;

    EliteRecord Record => shownRecord ?? UserData.Instance?.eliteRecord ?? default;

    public override void Opening()
    {
        base.Opening();
        UpdateUI();
    }

    public void UpdateUI()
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

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }
}
