namespace ZelPackage.Archery.Yol;

/// <summary>A Break season: its field and rounds, normal rounds first and the bonus round last.</summary>
public sealed class BreakSeason : ModelList<BreakSeason>
{
    /// <summary>Rounds a season the authoring step writes: five normal rounds, then the cans.</summary>
    public const int AuthoredRounds = 6;
    public const float DistanceStep = 0.5f;
    public const float BonusDistance = 12f;
    public const float WindStrength = 0.3f, WindSpread = 0.1f;
    const int LimitedRound = 4;
    const int RoundsForNumbering = 5;
    const int WindEvery = 4, WindEveryToo = 7, ObstacleEvery = 8, MovingEvery = 11;

    public string nameID = "";
    public int seasonNum;
    public string fieldID = "";
    public BreakRound[] roundInfo = [];
    public float startDistance;
    public byte easyBlockStart;
    public byte easyBlockEnd;
    public byte normalBlockStart;
    public byte normalBlockEnd;
    public byte obsBlockStart;
    public byte obsBlockEnd;

    /// <summary>
    /// Authoring only (the design tool, never the game): the season's rounds from its ranges.
    /// Rounds 0-4 stand half a metre further each, the fifth needs every block with limited arrows;
    /// round e over all seasons (from 1) has wind at multiples of 4 or 7, an obstacle at multiples
    /// of 8 and a moving base at multiples of 11. The last round is the bonus pile's.
    /// </summary>
    public void UpdateRoundInfo(byte bonusPileId)
    {
        var rounds = new BreakRound[AuthoredRounds];
        for (int i = 0; i < AuthoredRounds - 1; i++)
        {
            int e = seasonNum * RoundsForNumbering + i + 1;
            bool easy = i is 0 or 2;
            bool wind = e % WindEvery == 0 || e % WindEveryToo == 0;
            bool obstacle = e % ObstacleEvery == 0;
            rounds[i] = new BreakRound
            {
                targetDistance = startDistance + DistanceStep * i,
                forcedTargetScoreRatio = i == LimitedRound ? 1f : 0f,
                isLimitArrow = i == LimitedRound,
                blockStart = easy ? easyBlockStart : normalBlockStart,
                blockEnd = easy ? easyBlockEnd : normalBlockEnd,
                windStrength = wind ? WindStrength : 0,
                windStrengthSpread = wind ? WindSpread : 0,
                windAppearRatio = wind ? 1f : 0,
                obsStart = obstacle ? obsBlockStart : ZelPackage.Archery.TargetDict.NoTarget,
                obsEnd = obstacle ? obsBlockEnd : ZelPackage.Archery.TargetDict.NoTarget,
                isMoved = e % MovingEvery == 0,
            };
        }
        rounds[^1] = new BreakRound
        {
            obsStart = ZelPackage.Archery.TargetDict.NoTarget,
            obsEnd = 0,
            blockStart = bonusPileId,
            blockEnd = bonusPileId,
            targetDistance = BonusDistance,
        };
        roundInfo = rounds;
    }

    /// <summary>Authoring only: no spread on any round's wind.</summary>
    public void DistanceSpreadZero()
    {
        for (int i = 0; i < roundInfo.Length; i++) roundInfo[i].windStrengthSpread = 0;
    }
}
