using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The popup of the local player's last shot: its whole score with the perfect bonus, a burst above a miss, the perfect look on a bull's-eye; it closes itself.</summary>
public sealed class MenuMatchScorePop : MenuWithAnimator<MenuMatchScorePop>
{
    public const int NormalState = 0, PerfectState = 1;

    public Animator? anim;
    public Text?[] scoreText = [];
    public float exitTime = 1.2f;
    public Node?[] effectObjects = [];
    public TabSelectValue scoreState = new();

    public void Init(ArcheryScore score)
    {
        foreach (var effect in effectObjects) effect?.SetActive(score.shotGrade > ArcheryGrade.miss);
        string shown = ((int)score.GetScore(ScoreMode.IntegerWithPerfect)).ToString(CultureInfo.InvariantCulture);
        foreach (var text in scoreText)
            if (text != null) text.Content = shown;
        scoreState.Select(score.shotGrade == ArcheryGrade.perfect ? PerfectState : NormalState);
        CancelInvoke(nameof(CloseMenu));
        Invoke(nameof(CloseMenu), exitTime);
    }

    /// <summary>Closes through the manager when it holds this popup, so its active list forgets it.</summary>
    public void CloseMenu()
    {
        if (MenuManager.Instance.Live() is { } manager && manager.FindMenuFromActived<MenuMatchScorePop>() == this) manager.CloseMenu(this);
        else Close();
    }
}
