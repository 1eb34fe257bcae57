namespace ZelPackage.Archery.Yol;

/// <summary>
/// What the Classic map and stage rows read from the saved record: which checkpoints are reached
/// and current, which stage slots are played and still hold a gem.
/// </summary>
public static class ClassicMapRules
{
    /// <summary>The run's checkpoint size, or the record's slot count without a design table.</summary>
    public static int PerCheckPoint => PrefGame.Instance is { classicStageNumPerCheckPoint: > 0 } p ? p.classicStageNumPerCheckPoint : ClassicCheckPoint.SlotCount;

    /// <summary>Stages of a season, or four checkpoints' worth without a design table.</summary>
    public static int PerSeason => PrefGame.Instance is { classicStageNumPerSeason: > 0 } p ? p.classicStageNumPerSeason : PerCheckPoint * 4;

    public static int CheckPointCount(in ClassicRecord record) => record.checkPoints?.Length ?? 0;

    public static bool IsReached(in ClassicRecord record, int checkNum) => checkNum >= 0 && checkNum < CheckPointCount(record);

    /// <summary>
    /// The last reached checkpoint is current; once every checkpoint is reached, only until the
    /// last stage of the ladder has been cleared.
    /// </summary>
    public static bool IsCurrent(in ClassicRecord record, int checkNum)
    {
        int n = CheckPointCount(record);
        if (n == 0 || checkNum != n - 1) return false;
        var pref = PrefGame.Instance;
        if (pref == null || pref.classicMaxStage / PerCheckPoint != n) return true;
        var seasons = ClassicSeason.list;
        if (seasons == null || seasons.Count == 0 || seasons[^1].stageInfo.Length == 0) return true;
        var last = record.checkPoints[^1].bestScore;
        int lastBest = last is { Length: > 0 } ? last[^1] : 0;
        return lastBest < seasons[^1].stageInfo[^1].targetScore;
    }

    public static bool IsPlayed(in ClassicCheckPoint point, int slot) =>
        point.bestScore != null && slot >= 0 && slot < point.bestScore.Length && point.bestScore[slot] >= 1;

    public static bool BullseyeGemWon(in ClassicCheckPoint point, int slot) => Count(point.tryCount, slot) > 0;

    public static bool PerfectGemWon(in ClassicCheckPoint point, int slot) => Count(point.perfectCount, slot) > 0;

    public static bool HasGemLeft(in ClassicCheckPoint point, int slot) => !BullseyeGemWon(point, slot) || !PerfectGemWon(point, slot);

    /// <summary>A slot the shortcut may start: played, with a gem still to win.</summary>
    public static bool CanShortcut(in ClassicCheckPoint point, int slot) => IsPlayed(point, slot) && HasGemLeft(point, slot);

    public static bool AnyGemLeft(in ClassicCheckPoint point)
    {
        int slots = point.bestScore?.Length ?? 0;
        for (int i = 0; i < slots; i++)
            if (HasGemLeft(point, i)) return true;
        return false;
    }

    public static int BestScoreSum(in ClassicCheckPoint point) => point.bestScore?.Sum() ?? 0;

    /// <summary>The season page the map opens on: that of the last reached checkpoint.</summary>
    public static int StartSeason(int checkPointCount, int perCheckPoint, int perSeason) =>
        perSeason <= 0 ? 0 : Math.Max(0, perCheckPoint * (checkPointCount - 1) / perSeason);

    static int Count(byte[]? counts, int slot) => counts != null && slot >= 0 && slot < counts.Length ? counts[slot] : 0;
}
