namespace ZelPackage.Archery.Yol;

/// <summary>Saved results of team battles; carried unchanged in every record.</summary>
[Serializable]
public struct TeamBattleRecord
{
    public long earnedCoin;
    public int winCount;
    public int loseCount;
}
