using System.Text.Json.Serialization;
using Engine.Assets;
using ZelPackage.Archery;

namespace ZelPackage.Archery.Yol;

/// <summary>The Break run: season and round, the round's piles and counts, and the coins not yet paid.</summary>
public sealed class BreakState
{
    /// <summary>The developer setting of <see cref="testBlockID"/> that means normal play.</summary>
    public const byte NoTestBlock = 255;
    /// <summary>A strike (every block down with the first arrow) triples the round's blocks.</summary>
    public const int StrikeFactor = 3;
    public const int StrikeGrade = 2, SpareGrade = 1, ClearGrade = 0;

    public int seasonNum;
    public ObservableInt roundNum;
    public ObservableInt totalScore;
    public ObservableInt roundScore;
    public int seasonBonusScore;
    public List<BreakScore> scoreboard = new();
    public int fullScore;
    public int targetScore;
    public int firstShotScore;
    [JsonConverter(typeof(AssetPathConverter))]
    public BreakSeason? currentSeason;
    public BreakRound currentRound;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public byte currentTarget;
    /// <summary>255 = no obstacle.</summary>
    public byte currentObstancle = 255;
    public long totalReward;
    public int retryCreditCount;
    public int retryRewardAdCount;
    public bool recentGameAchieveBestScore;
    /// <summary>Arrows allowed in the round; 0 or less = no limit.</summary>
    public int currentRoundLimitArrow;
    public ObservableInt remainLimitArrow;
    public float recentRewardMultiply = 1f;
    [JsonIgnore] public ZelAction DoScoreChange;
    public byte testBlockID = NoTestBlock;

    /// <summary>The last round end wrote the saved run (so a boost on its result adds to the saved coins).</summary>
    [JsonIgnore] public bool roundEndSavedRun;
    /// <summary>The run ended at or past the saved run: the saved run goes when the game-over screen is left or pays.</summary>
    [JsonIgnore] public bool savedRunDropPending;
    /// <summary>The run's coins reached the wallet (once a run).</summary>
    [JsonIgnore] public bool rewardCollected;

    static int RoundsPerSeason => Math.Max(PrefGame.Instance?.breakRoundNumPerSeason ?? 1, 1);

    /// <summary>Moves the run to a season and round: the season's row and field, published to the play state.</summary>
    public void InitInfo(int seasonNum, int roundNum)
    {
        currentSeason = GetSeason(seasonNum);
        currentField = GetField(seasonNum);
        if (GameState.Instance is { } game) game.currentField = currentField;
        this.seasonNum = seasonNum;
        this.roundNum.Value = roundNum;
    }

    /// <summary>The round's counts from scratch: its row, pile, target and arrow limit.</summary>
    public void InitState()
    {
        var game = GameState.Instance;
        if (game != null) game.isShootOff.Value = false;
        Target.speedAddMultiplier = Math.Clamp(roundNum.Value * 0.02f, 0f, 2f);
        scoreboard ??= new List<BreakScore>();
        scoreboard.Clear();
        currentRound = GetRound(seasonNum, roundNum.Value);
        if (testBlockID != NoTestBlock) currentTarget = testBlockID;
        var meta = MetaInfo(currentTarget);
        roundScore.Value = 0;
        fullScore = BreakRound.GetFullScore(currentTarget);
        float ratio = currentRound.forcedTargetScoreRatio > 0 ? currentRound.forcedTargetScoreRatio : meta?.targetScoreRatio ?? 1f;
        targetScore = TargetScoreOf(ratio, fullScore);
        firstShotScore = 0;
        recentGameAchieveBestScore = false;
        roundEndSavedRun = false;
        currentRoundLimitArrow = LimitArrowsOf(currentRound, meta);
        remainLimitArrow.Value = currentRoundLimitArrow;
        if (roundNum.Value % RoundsPerSeason == 0) seasonBonusScore = 0;
        if (game != null)
        {
            game.targetDistance = currentRound.targetDistance + seasonNum;
            game.lastCompleteMission ??= new List<string>();
            game.lastCompleteMission.Clear();
        }
    }

    /// <summary>The blocks to bring down: the share of the full count, rounded up.</summary>
    public static int TargetScoreOf(float ratio, int fullScore) => (int)MathF.Ceiling(ratio * fullScore - 1e-4f);

    /// <summary>Arrows of a limited round: the pile's limit, one more when every block must fall; 0 (none) for an open round.</summary>
    public static int LimitArrowsOf(BreakRound round, BlockPileMetaInfo? meta)
    {
        if (!round.isLimitArrow) return 0;
        int limit = meta?.arrowLimits ?? 0;
        return round.forcedTargetScoreRatio == 1f ? limit + 1 : limit;
    }

    /// <summary>The meta data of a pile template by its target id.</summary>
    public static BlockPileMetaInfo? MetaInfo(byte targetId) =>
        (TargetDict.GetObject(targetId) as Template)?.GetComponent<BlockPileMetaInfo>();

    /// <summary>True in the season's last round, the coin bonus against the cans.</summary>
    public bool IsBonusRound => IsBonusRoundAt(roundNum.Value);

    public static bool IsBonusRoundAt(int roundNum) => (roundNum + 1) % RoundsPerSeason == 0;

    /// <summary>The round's place in its season, from 0.</summary>
    public int RoundInSeason => roundNum.Value - seasonNum * RoundsPerSeason;

    /// <summary>The blocks down so far; all down, a strike triples them and a spare adds the first shot's.</summary>
    public int GetScore()
    {
        int score = roundScore.Value;
        if (score < fullScore) return score;
        return ShotCount == 0 ? score * StrikeFactor : score + firstShotScore;
    }

    /// <summary>2 for a strike, 1 for a spare, 0 while blocks still stand.</summary>
    public int GetScoreGrade()
    {
        if (roundScore.Value < fullScore) return ClearGrade;
        return ShotCount == 0 ? StrikeGrade : SpareGrade;
    }

    /// <summary>Blocks down after shot n (the last shot's count past the end); 0 before any shot.</summary>
    public int GetScoreOfShot(int n)
    {
        if (n < 0 || scoreboard.Count == 0) return 0;
        return scoreboard[Math.Min(n, scoreboard.Count - 1)].ClearCount;
    }

    public int GetFullScore(BlockPile pile) => pile.GetTotalBlockNum();

    static int ShotCount => GameState.Instance?.playerState?.shotCount ?? 0;

    /// <summary>The season row; seasons past the table repeat it from the first.</summary>
    public static BreakSeason? GetSeason(int seasonNum)
    {
        var list = BreakSeason.list;
        if (list == null || list.Count == 0) return null;
        return list[Mod(seasonNum, list.Count)];
    }

    /// <summary>A copy of the season's round row; any round number finds one.</summary>
    public static BreakRound GetRound(int seasonNum, int roundNum)
    {
        var rounds = GetSeason(seasonNum)?.roundInfo;
        return rounds == null || rounds.Length == 0 ? default : rounds[Mod(roundNum, rounds.Length)];
    }

    /// <summary>The season's field row, or none for an id the field table lacks.</summary>
    public static Field? GetField(int seasonNum)
    {
        var id = GetSeason(seasonNum)?.fieldID;
        if (id == null || Field.dict == null) return null;
        return Field.dict.GetValueOrDefault(id);
    }

    static int Mod(int n, int m) => ((n % m) + m) % m;
}
