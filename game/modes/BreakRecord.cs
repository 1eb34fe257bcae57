namespace ZelPackage.Archery.Yol;

/// <summary>The saved Break progress, with the run that can be resumed.</summary>
[Serializable]
public struct BreakRecord
{
    /// <summary>A run to resume; a continue round of 0 means none is saved.</summary>
    [Serializable]
    public struct SavedBreakRound
    {
        public int continueRound;
        public int recentTotalScore;
        public int remainArrow;
        public int seasonBonusScore;
        public byte nextTargetId;
        public byte nextObstacleId;
        public long totalEarnedReward;
    }

    public int bestRound;
    public int bestScore;
    public int cumulativeScore;
    public SavedBreakRound savedBreakRound;
}
