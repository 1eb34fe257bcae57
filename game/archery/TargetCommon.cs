using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery;

/// <summary>A round face scored by distance: the top score at the centre falling linearly to 0 at the zero ring.</summary>
public class TargetCommon : Target
{
    /// <summary>Below this the score counts as perfect.</summary>
    const float PerfectMargin = 0.5f;

    /// <summary>A node on the face at the radius where the score reaches 0.</summary>
    public Node? zeroScorePoint;

    public override Node? GetZeroScorePoint() => zeroScorePoint;

    float ZeroRadius => centerAnchor != null && zeroScorePoint != null
        ? Vector3.Distance(centerAnchor.Position, zeroScorePoint.Position) : 0f;

    public override ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        var plane = base.GetHitScore(ray, out hitPoint);
        float d0 = ZeroRadius;
        if (plane.score <= 0 || d0 <= 0) return ArcheryScore.Zero;
        float top = targetScore;
        float d = Vector3.Distance(centerAnchor!.Position, hitPoint);
        float s = MathF.Max(0, top * (1 - d / d0));
        int grade = s >= top - PerfectMargin ? ArcheryGrade.perfect
            : MathF.Ceiling(s) > top - 1 ? ArcheryGrade.good
            : ArcheryGrade.normal;
        return new ArcheryScore(s, 0, grade);
    }

    /// <summary>
    /// The aim node of a replayed score, in a random direction on the face: the middle of the ring
    /// that shows the score when rounded up, the good band for a fraction above the last ring, or
    /// the centre for a perfect score. A peer's value outside 0 to the top, or not a number, is clamped first.
    /// </summary>
    public override Node GetSocreObject(float score)
    {
        score = Arrow.ClampRemoteScore(score, targetScore);
        var node = base.GetSocreObject(score);
        float top = targetScore;
        if (top <= 0) return node;
        float d0 = ZeroRadius;
        float offset;
        if (score <= top - 1)
            offset = d0 / (2 * top) + d0 * (top - MathF.Ceiling(score)) / top;
        else if (score < top - PerfectMargin)
            offset = 3 * d0 / (4 * top);
        else
            offset = 0;
        node.Position += -node.Right * offset;
        return node;
    }
}
