using System.Globalization;
using Engine.Core;
using Engine.Motion;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The shared part of the score pop-ups: score texts, effects shown on a hit, a perfect tab (1
/// perfect, 0 other) and a close after <see cref="exitTime"/>, when the animator's exit clip
/// runs and ends in <see cref="AnimEnd"/>.
/// </summary>
public abstract class TabbedScorePop : Component
{
    public const string ExitTrigger = "exitTrigger";
    public const int PerfectTab = 1, OtherTab = 0;

    public Animator? anim;
    public Text?[] scoreText = [];
    public float exitTime = 1.2f;
    public Node?[] effectObjects = [];
    public TabSelectValue scoreState = new();

    /// <summary>Shows the value, the effects and the tab, and schedules the close.</summary>
    protected void Show(int value, bool showEffects, bool perfect)
    {
        foreach (var effect in effectObjects) effect?.SetActive(showEffects);
        string text = value.ToString(CultureInfo.InvariantCulture);
        foreach (var label in scoreText)
            if (label != null) label.Content = text;
        scoreState.Select(perfect ? PerfectTab : OtherTab);
        CancelInvoke(nameof(CloseMenu));
        Invoke(nameof(CloseMenu), exitTime);
    }

    public void CloseMenu() => anim?.SetTrigger(ExitTrigger);

    public void AnimEnd() => Node.Destroy();
}
