// Placeholder: replaced by the full class.
using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The popup of one hit: its shown score and the points passes added; it closes itself.</summary>
public sealed class MenuClassicScorePop : MenuWithTween<MenuClassicScorePop>
{
    public const float ShowSeconds = 1.2f;

    public Text? scoreText;
    public Node? passCountObj;
    public Text? passCountText;

    public void Init(ArcheryScore score, int passCount, bool isGemReward)
    {
        if (scoreText != null) scoreText.Content = ((int)score.GetScore(ScoreMode.IntegerWithPerfect)).ToString(CultureInfo.InvariantCulture);
        passCountObj?.SetActive(passCount > 0);
        if (passCountText != null) passCountText.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", passCount);
        CancelInvoke(nameof(CloseMenu));
        Invoke(nameof(CloseMenu), ShowSeconds);
    }

    public void CloseMenu()
    {
        if (MenuManager.Instance.Live() is { } manager && manager.FindMenuFromActived<MenuClassicScorePop>() == this) manager.CloseMenu(this);
        else Close();
    }
}
