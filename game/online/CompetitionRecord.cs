namespace ZelPackage.Archery.Yol;

/// <summary>Saved results of competitions; carried unchanged in every record.</summary>
[Serializable]
public struct CompetitionRecord
{
    public long earnedCoin;
    public int goldCount;
    public int silverCount;
    public int bronzeCount;
}
