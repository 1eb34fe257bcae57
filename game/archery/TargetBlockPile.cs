using System.Numerics;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>A pile of blocks: scores nothing itself; the pile reports its own result.</summary>
public class TargetBlockPile : Target
{
    public override ArcheryScore GetHitScore(Ray ray, out Vector3 hitPoint)
    {
        hitPoint = ray.Origin;
        return ArcheryScore.Zero;
    }

    public override ArcheryScore HitTaret(Ray ray, out Vector3 hitPoint)
    {
        _state = TargetState.Hitted;
        hitPoint = ray.Origin;
        return ArcheryScore.Zero;
    }
}
