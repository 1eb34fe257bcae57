using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The panel at the start of each Elite run: the best score to beat.</summary>
public sealed class MenuEliteInfo : MenuEliteRecord<MenuEliteInfo>
{
    public Text? bestScoreText;

    public override void UpdateUI()
    {
        if (bestScoreText != null) bestScoreText.Content = EliteTexts.InfoBest(Record);
    }
}
