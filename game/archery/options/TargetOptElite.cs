using System.Globalization;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite round's board: at each ready step its label shows the score that clears the round.</summary>
public sealed class TargetOptElite : Component, ITargetEvent
{
    public const string ClearScoreFormat = "^{0}";

    public TextLabel? clearScoreText;

    public void OnResetOfTarget() { }

    /// <summary>Outside an Elite run there is no round to clear, and the label is left empty.</summary>
    public void OnReadyOfTarget()
    {
        if (!clearScoreText.Exists()) return;
        var round = GameState.Instance?.eliteState.currentRound;
        clearScoreText.Text = round == null ? "" : string.Format(CultureInfo.InvariantCulture, ClearScoreFormat, round.clearScore);
    }

    public void OnHitWaitOfTarget() { }
}
