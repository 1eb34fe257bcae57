namespace ZelPackage.Archery.Yol;

/// <summary>
/// Best score and number of plays of each bonus stage, by bonus stage number. Either array may
/// be absent or shorter than needed; it grows when written.
/// </summary>
[Serializable]
public struct ClassicBonusRecord
{
    public int[]? bestScore;
    public byte[]? tryCount;

    public readonly int GetScore(int index) =>
        index >= 0 && bestScore != null && index < bestScore.Length ? bestScore[index] : 0;

    public void SetScore(int index, int score)
    {
        if (index < 0) return;
        bestScore = Grown(bestScore, index);
        bestScore[index] = score;
    }

    public readonly byte GetTryCount(int index) =>
        index >= 0 && tryCount != null && index < tryCount.Length ? tryCount[index] : (byte)0;

    /// <summary>Stores the count kept within the counter limit.</summary>
    public void SetTryCount(int index, byte count)
    {
        if (index < 0) return;
        tryCount = Grown(tryCount, index);
        tryCount[index] = Math.Min(count, ClassicCheckPoint.CounterLimit);
    }

    /// <summary>Counts a play; true when the score beats the stored best (any score above 0 on a first play, never a tie).</summary>
    public bool CheckAndUpdateBestScore(int stageNum, int newScore)
    {
        SetTryCount(stageNum, (byte)Math.Min(GetTryCount(stageNum) + 1, ClassicCheckPoint.CounterLimit));
        if (GetScore(stageNum) >= newScore) return false;
        SetScore(stageNum, newScore);
        return true;
    }

    static T[] Grown<T>(T[]? array, int index)
    {
        if (array != null && index < array.Length) return array;
        var grown = new T[index + 1];
        array?.CopyTo(grown, 0);
        return grown;
    }
}
