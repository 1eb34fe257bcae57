using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The tutorial's hit popup, made from the template "tutorialScorePop" on the main panel: the
/// hit's own points (less those its arrow took from passes), a perfect look for a bull's-eye, and
/// it leaves by itself.
/// </summary>
public sealed class TutorialScorePop : Component
{
    public const int NormalState = 0, PerfectState = 1;

    public Animator? anim;
    public Text?[] scoreText = [];
    public float exitTime = 1.2f;
    public Node?[] effectObjects = [];
    public TabSelectValue scoreState = new();

    /// <summary>Shows the shot's merged entry less <paramref name="passCount"/>, the points of its passes.</summary>
    public void Init(ArcheryScore score, int passCount)
    {
        bool lively = score.shotGrade > ArcheryGrade.miss || passCount > 0;
        foreach (var effect in effectObjects) effect?.SetActive(lively);
        string shown = ((int)score.GetScore(ScoreMode.IntegerWithPerfect) - passCount).ToString(CultureInfo.InvariantCulture);
        foreach (var text in scoreText)
            if (text != null) text.Content = shown;
        scoreState.Select(score.shotGrade == ArcheryGrade.perfect ? PerfectState : NormalState);
        CancelInvoke(nameof(CloseMenu));
        Invoke(nameof(CloseMenu), exitTime);
    }

    /// <summary>Starts the exit; its clip ends in <see cref="AnimEnd"/>.</summary>
    public void CloseMenu()
    {
        if (anim != null) anim.SetTrigger(MenuWithAnimator<MenuClassicScorePop>.ExitTrigger);
        else AnimEnd();
    }

    /// <summary>The exit clip's end: the popup goes.</summary>
    public void AnimEnd() => Node.Destroy();
}
