using Engine.Assets;
using Engine.Core;
using ZelPackage.Archery;

namespace ZelPackage.Archery.Yol;

/// <summary>One Break round: its wind, obstacle and pile id ranges, distance and switches.</summary>
[Serializable]
public struct BreakRound
{
    public float windStrength;
    public float windStrengthSpread;
    public float windAppearRatio;
    /// <summary>255 places no obstacle.</summary>
    public byte obsStart;
    public byte obsEnd;
    public byte blockStart;
    public byte blockEnd;
    public float targetDistance;
    /// <summary>Above 0 it replaces the pile's own share of blocks to bring down.</summary>
    public float forcedTargetScoreRatio;
    public bool isMoved;
    public bool isLimitArrow;

    /// <summary>
    /// The blocks of a pile template: a group's child piles added up, else the template's own pile
    /// (the can pile answers with the cans earned); 0 for an id without a pile.
    /// </summary>
    public static int GetFullScore(byte targetId)
    {
        if (TargetDict.GetObject(targetId) is not Template template) return 0;
        var root = template.Prototype;
        if (root.GetComponent<Target>() is TargetGroup group)
        {
            int sum = 0;
            foreach (var child in group.childTarget)
                if (child.Exists() && child.Node.GetComponent<BlockPile>() is { } pile) sum += pile.GetTotalBlockNum();
            return sum;
        }
        return root.GetComponent<BlockPile>()?.GetTotalBlockNum() ?? 0;
    }
}
