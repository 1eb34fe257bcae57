using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery;

/// <summary>A face scored from a minimum at its lowest ring up to the top score at the centre, with explicit grade thresholds.</summary>
public class TargetDetail : Target
{
    /// <summary>Added to the top score for a threshold that is not set, so it is never reached.</summary>
    const float UnsetThresholdMargin = 100f;

    public Node? minScorePoint;
    public int minScore;
    /// <summary>0 means unset.</summary>
    public float perfectScore;
    /// <summary>0 means unset.</summary>
    public float goodScore;

    public override ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        var plane = base.GetHitScore(ray, out hitPoint);
        float top = targetScore;
        float perfect = perfectScore != 0 ? perfectScore : top + UnsetThresholdMargin;
        float good = goodScore != 0 ? goodScore : top + UnsetThresholdMargin;
        if (plane.score <= 0 || centerAnchor == null || minScorePoint == null) return ArcheryScore.Zero;
        float d0 = Vector3.Distance(centerAnchor.Position, minScorePoint.Position);
        if (d0 <= 0) return ArcheryScore.Zero;
        float d = Vector3.Distance(centerAnchor.Position, hitPoint);
        float b = MathF.Max(0, (1 - d / d0) * (top - minScore));
        if (b != 0) b += minScore;
        int grade = b >= perfect ? ArcheryGrade.perfect : b > good ? ArcheryGrade.good : ArcheryGrade.normal;
        return new ArcheryScore(b, 0, grade);
    }
}
