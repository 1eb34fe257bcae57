namespace ZelPackage.Archery.Yol;

/// <summary>The saved one-to-one match results.</summary>
[Serializable]
public struct MatchRecord
{
    public long earnedCoin;
    public int winCount;
    public int loseCount;
    public int bestScore;
    public int lastSelectedMatchNum;

    /// <summary>Keeps a higher best; true only when it beat an earlier best above 0.</summary>
    public bool CheckAndAssignBestScore(int score)
    {
        int old = bestScore;
        if (score <= old) return false;
        bestScore = score;
        return old > 0;
    }
}
