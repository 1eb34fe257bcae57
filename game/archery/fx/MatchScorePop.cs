namespace ZelPackage.Archery.Yol;

/// <summary>The score pop-up of the matches: the whole score with the perfect bonus.</summary>
public sealed class MatchScorePop : TabbedScorePop
{
    public void Init(ArcheryScore score) =>
        Show((int)score.GetScore(ScoreMode.IntegerWithPerfect), score.shotGrade > ArcheryGrade.miss, score.shotGrade == ArcheryGrade.perfect);
}
