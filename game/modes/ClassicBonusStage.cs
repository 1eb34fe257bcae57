namespace ZelPackage.Archery.Yol;

/// <summary>The bonus stage after a Classic checkpoint: its bird and bomb targets and their distance.</summary>
[Serializable]
public struct ClassicBonusStage
{
    public byte birdId;
    /// <summary>255 places no bomb.</summary>
    public byte bombId;
    public int targetDistance;
}
