using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>A target made of child targets; its life steps run on itself, then on every child.</summary>
public class TargetGroup : Target
{
    public Target[] childTarget = [];

    /// <summary>Collects every target below this one as a child and takes it out of the root list.</summary>
    public void GrabTarget()
    {
        childTarget = Node.GetComponentsInChildren<Target>(includeInactive: true).Where(t => t != this).ToArray();
        foreach (var child in childTarget) child.rootTarget = false;
    }

    public override void OnReset()
    {
        base.OnReset();
        foreach (var c in childTarget) c.OnReset();
    }

    public override void OnReady()
    {
        base.OnReady();
        foreach (var c in childTarget) c.OnReady();
    }

    public override void OnHitWaited()
    {
        base.OnHitWaited();
        foreach (var c in childTarget) c.OnHitWaited();
    }

    public override Node? GetZeroScorePoint() =>
        childTarget.FirstOrDefault(c => c.targetScore >= 10)?.GetZeroScorePoint();

    /// <summary>The centre of the child with the highest score (the first of equal ones).</summary>
    public override Node? GetHightScoreCenterAnchor()
    {
        Target? best = null;
        foreach (var c in childTarget)
        {
            if (c.targetScore <= 0 || c.centerAnchor == null) continue;
            if (best == null || c.targetScore > best.targetScore) best = c;
        }
        return best?.centerAnchor;
    }
}
