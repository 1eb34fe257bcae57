namespace ZelPackage.Archery.Yol;

/// <summary>Saved results of Break battles; carried unchanged in every record.</summary>
[Serializable]
public struct BreakPvpRecord
{
    public long earnedCoin;
    public int winCount;
    public int loseCount;
}
