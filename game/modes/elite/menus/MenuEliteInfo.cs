using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of each Elite run: the best score to beat.</summary>
public sealed class MenuEliteInfo : MenuWithTween<MenuEliteInfo>
{
    public Text? bestScoreText;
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
        if (bestScoreText != null) bestScoreText.Content = EliteTexts.InfoBest(Record);
    }

    public override void OnLocalize()
    {
        base.OnLocalize();
        if (_MenuLifeStep != MenuLifeStep.Dead) UpdateUI();
    }
}
