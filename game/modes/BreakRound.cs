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
}
