using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>What the Break rules read of a pile template: the share of blocks that clears a round, and the arrows of a limited round.</summary>
public sealed class BlockPileMetaInfo : Component
{
    public float targetScoreRatio = 1f;
    public int arrowLimits;
}
