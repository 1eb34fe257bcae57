using System.Globalization;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The score pop-up of Classic: the score less the pass points, which show apart as "+n", and
/// on the perfect tab the bull's-eye reward of the current try.
/// </summary>
public sealed class ClassicScorePop : TabbedScorePop
{
    public Node? passCountObj;
    public Text? passCountText;
    /// <summary>The coins of the bull's-eye reward; the layout sets the coin beside it.</summary>
    public Text? bullsRewardText;

    public void Init(ArcheryScore score, int passCount)
    {
        int whole = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        Show(whole - passCount, score.shotGrade > ArcheryGrade.miss || passCount > 0, score.shotGrade == ArcheryGrade.perfect);
        passCountObj?.SetActive(passCount > 0);
        if (passCountText != null) passCountText.Content = string.Format(CultureInfo.InvariantCulture, "+{0}", passCount);
        if (bullsRewardText != null) bullsRewardText.Content = BullseyeReward().ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The reward of the current Classic try, the last one for later tries.</summary>
    static long BullseyeReward()
    {
        var rewards = PrefGame.Instance?.bullseyeReward ?? [];
        if (rewards.Length == 0) return 0;
        int tries = GameState.Instance?.classicState.currentTryCount ?? 0;
        return rewards[Math.Clamp(tries, 0, rewards.Length - 1)]._cost;
    }
}
