namespace ZelPackage.Archery.Yol;

/// <summary>One row of the Classic ladder.</summary>
[Serializable]
public struct ClassicStage
{
    /// <summary>Stage total needed to clear.</summary>
    public byte targetScore;
    /// <summary>Arrows allowed in the stage; 0 = no limit.</summary>
    public byte arrowLimits;
    public float timeLimits;
    public float windStrength;
    public float windStrengthSpread;
    /// <summary>Chance from 0 to 1 that a shot has wind at all.</summary>
    public float windAppearRatio;
    public byte targetID;
    public float targetDistance;
    public float targetDistanceSpread;
    public float targetAddSpeed;
}
