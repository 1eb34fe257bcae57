using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The popup of one hit: the points of the hit alone, the points its arrow took from passes as
/// "+n", a perfect look for a bull's-eye and the gem mark when the hit earns a gem.
/// </summary>
public sealed class MenuClassicScorePop : MenuWithAnimator<MenuClassicScorePop>
{
    public const int NormalState = 0, PerfectState = 1;

    public Animator? anim;
    public Text?[] scoreText = [];
    public float exitTime = 1.2f;
    public Node? passCountObj;
    public Text? passCountText;
    public Node?[] effectObjects = [];
    public TabSelectValue scoreState = new();
    public Node? bullsRewardMark;

    public void Init(ArcheryScore score, int passCount, bool isGemReward)
    {
        bool lively = score.shotGrade > ArcheryGrade.miss || passCount > 0;
        foreach (var effect in effectObjects) effect?.SetActive(lively);
        int hit = (int)score.GetScore(ScoreMode.IntegerWithPerfect) - passCount;
        string shown = hit.ToString(CultureInfo.InvariantCulture);
        foreach (var text in scoreText)
            if (text != null) text.Content = shown;
        passCountObj?.SetActive(passCount > 0);
        if (passCountText != null) passCountText.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", passCount);
        scoreState.Select(score.shotGrade == ArcheryGrade.perfect ? PerfectState : NormalState);
        bullsRewardMark?.SetActive(isGemReward);
        CancelInvoke(nameof(CloseMenu));
        Invoke(nameof(CloseMenu), exitTime);
    }

    /// <summary>Closes through the manager when it holds this popup, so its active list forgets it.</summary>
    public void CloseMenu()
    {
        if (MenuManager.Instance.Live() is { } manager && manager.FindMenuFromActived<MenuClassicScorePop>() == this) manager.CloseMenu(this);
        else Close();
    }
}
