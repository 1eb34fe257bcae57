// Placeholder: replaced by the full class.
using System.Globalization;
using System.Numerics;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>The score gauge: the stage total against its target, along a bar on the main panel.</summary>
public sealed class MenuClassicScore : MenuWithTween<MenuClassicScore>
{
    /// <summary>The gauge's two ends, x on the main panel (centred, y up).</summary>
    public Vector2 gaugePos = new(-250, 250);
    public Text? scoreText;
    public Image? fill;

    ClassicState? followed;

    public override void Opening()
    {
        base.Opening();
        followed = GameState.Instance?.classicState;
        if (followed != null) followed.DoScoreChange.Listener += UpdateUI;
        UpdateUI();
    }

    public override void Closing()
    {
        if (followed != null) followed.DoScoreChange.Listener -= UpdateUI;
        followed = null;
        base.Closing();
    }

    int MaxScore => Math.Max((int)(GameState.Instance?.classicState.currentStage.targetScore ?? 0), 1);

    /// <summary>The gauge's x of a score; a total past the target stays at the gauge's end.</summary>
    public float GetScorePos(int score) => float.Lerp(gaugePos.X, gaugePos.Y, Math.Clamp((float)score / MaxScore, 0f, 1f));

    public void UpdateUI()
    {
        var state = GameState.Instance?.classicState;
        int total = state?.GetTotalScore() ?? 0;
        if (scoreText != null)
            scoreText.Content = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total, state?.currentStage.targetScore ?? 0);
        if (fill != null) fill.FillAmount = Math.Clamp((float)total / MaxScore, 0f, 1f);
    }
}
