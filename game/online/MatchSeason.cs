using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>A match level the player can choose; its place in the table is its game number.</summary>
public sealed class MatchSeason : ModelList<MatchSeason>
{
    public string nameID = "";
    public int seasonNum;
    public AssetRef? seasonUIPrefab;
    public string fieldID = "";
    public Cost gameFee;
    public float windStrength;
    public float windStrengthSpread;
    public float windAppearRatio;
    /// <summary>255 places no target.</summary>
    public byte targetID;
    public float targetDistance;
    public float targetDistanceSpread;
    /// <summary>Classic stages needed before the level can be chosen.</summary>
    public int classicStageLock;
    /// <summary>False forces the standard arrow and keeps the in-game arrow shop shut.</summary>
    public bool useItemAvailable;
}
