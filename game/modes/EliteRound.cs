namespace ZelPackage.Archery.Yol;

/// <summary>One Elite round: its pass score, wind and target.</summary>
[Serializable]
public sealed class EliteRound
{
    public int clearScore;
    public float windStrength;
    public float windStrengthSpread;
    public float windAppearRatio;
    public byte targetID;
    public float targetDistance;
    public float targetDistanceSpread;
}
