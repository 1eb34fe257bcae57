namespace ZelPackage.Archery.Yol;

/// <summary>The saved Classic progress: the checkpoints reached, in order, and the cumulative score.</summary>
[Serializable]
public struct ClassicRecord
{
    public ClassicCheckPoint[] checkPoints;
    public int cumulativeScore;

    /// <summary>A new player's record: checkpoint 0 with no scores, which every Classic step expects.</summary>
    public static ClassicRecord CreateNew(int remainedArrow) => new()
    {
        checkPoints = [ClassicCheckPoint.Create(0, remainedArrow)],
    };

    /// <summary>
    /// The highest stage reached: the last checkpoint's start plus its slots that scored, less
    /// one. An attempt that scored counts whether or not it cleared.
    /// </summary>
    public readonly int CheckHighestStage()
    {
        var last = checkPoints[^1];
        return last.stageStartNum + last.bestScore.Count(s => s > 0) - 1;
    }

    /// <summary>
    /// Records a stage attempt in its slot: the gem counters move on, the best is kept. True only
    /// for a score above an earlier best: the first score of a slot and a tie are not new bests.
    /// </summary>
    public readonly bool CheckAndAssignBestScore(ClassicState classicState)
    {
        int k = PrefGame.Instance!.classicStageNumPerCheckPoint;
        int total = classicState.GetTotalScore();
        int bullseyes = classicState.GetPerfectCount();
        var entry = checkPoints[classicState.stageNum / k];
        int slot = classicState.stageNum % k;
        int old = entry.bestScore[slot];
        if (bullseyes >= 1 && entry.tryCount[slot] < ClassicCheckPoint.CounterLimit) entry.tryCount[slot]++;
        if (classicState.IsAllBullseye() && entry.perfectCount[slot] < ClassicCheckPoint.CounterLimit) entry.perfectCount[slot]++;
        entry.bestScore[slot] = Math.Max(old, total);
        return old > 0 && total > old;
    }

    /// <summary>
    /// Keeps the larger arrow count of a checkpoint already reached (true when it grew), or
    /// appends the new checkpoint at the end (true).
    /// </summary>
    public bool AddCheckPointData(int stageStartNum, int remainedArrow)
    {
        checkPoints ??= [];
        for (int i = 0; i < checkPoints.Length; i++)
        {
            if (checkPoints[i].stageStartNum != stageStartNum) continue;
            bool larger = remainedArrow > checkPoints[i].remainedArrow;
            if (larger) checkPoints[i].remainedArrow = remainedArrow;
            return larger;
        }
        checkPoints = [.. checkPoints, ClassicCheckPoint.Create(stageStartNum, remainedArrow)];
        return true;
    }
}
