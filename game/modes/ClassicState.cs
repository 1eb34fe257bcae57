using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The Classic run: the stage being played, its shots and the counters of the attempt.</summary>
public sealed class ClassicState
{
    /// <summary>What the player held when the stage was reset, so that a retry starts the same.</summary>
    [Serializable]
    public struct BeforeGameState
    {
        public int remainArrow;
    }

    public int stageNum;
    /// <summary>One entry per shot, indexed by the seat's shot count; passes and the hit of a shot are merged.</summary>
    public List<ArcheryScore> scoreboard = new();
    public int passCount;
    /// <summary>The saved checkpoint holding the stage; shares the record's arrays.</summary>
    public ClassicCheckPoint currentCheckPoint = ClassicCheckPoint.Null;
    public ClassicStage currentStage;
    [JsonConverter(typeof(AssetPathConverter))]
    public ClassicSeason? currentSeason;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    /// <summary>The slot's bull's-eye gem counter as read at the stage reset; the index into the bull's-eye rewards.</summary>
    public byte currentTryCount;
    public byte currentPerfectTryCount;
    public int retryCreditCount;
    public int retryRewardAdCount;
    /// <summary>The highest stage as the record last reported it (-1 when none).</summary>
    public int _classicClearedStage = -1;
    public bool recentGameWin;
    public bool recentGameAchieveBestScore;
    public int chainedBullseyeCount;
    public float recentRewardMultiply = 1f;
    public ObservableInt remainLimitArrow;
    public BeforeGameState beforeGameState;
    [JsonIgnore] public ZelAction DoScoreChange;

    /// <summary>Moves the run to a stage: its season, row, checkpoint and field, published to the play state.</summary>
    public void InitInfo(int stageNum)
    {
        this.stageNum = stageNum;
        currentSeason = GetSeason(stageNum);
        currentStage = GetStage(stageNum);
        currentCheckPoint = GetCheckPoint(stageNum);
        currentField = GetField(stageNum);
        if (GameState.Instance is { } game)
        {
            game.currentField = currentField;
            game.targetDistance = currentStage.targetDistance;
        }
    }

    /// <summary>The stage attempt's counters from scratch; the slot's gem counters as they stand now.</summary>
    public void InitState()
    {
        var game = GameState.Instance;
        var seat = game?.playerState;
        if (game != null) game.isShootOff.Value = false;
        chainedBullseyeCount = 0;
        scoreboard ??= new List<ArcheryScore>();
        scoreboard.Clear();
        passCount = 0;
        beforeGameState.remainArrow = seat?.remainArrow ?? 0;
        if (seat != null) seat.infiniyArrowMode = false;
        recentGameWin = false;
        recentGameAchieveBestScore = false;
        remainLimitArrow.Value = currentStage.arrowLimits;
        if (game != null)
        {
            game.lastCompleteMission ??= new List<string>();
            game.lastCompleteMission.Clear();
        }
        // A checkpoint without its arrays (not in the record) has no counters to read.
        int slot = stageNum % StagesPerCheckPoint;
        currentTryCount = currentCheckPoint.tryCount is { } tries && slot < tries.Length ? tries[slot] : (byte)0;
        currentPerfectTryCount = currentCheckPoint.perfectCount is { } perfects && slot < perfects.Length ? perfects[slot] : (byte)0;
    }

    static int StagesPerCheckPoint => Math.Max(PrefGame.Instance?.classicStageNumPerCheckPoint ?? ClassicCheckPoint.SlotCount, 1);
    static int StagesPerSeason => Math.Max(PrefGame.Instance?.classicStageNumPerSeason ?? ClassicCheckPoint.SlotCount, 1);

    /// <summary>The season row of a stage; the last season for a stage past the table, none without a table.</summary>
    public static ClassicSeason? GetSeason(int stageNum)
    {
        var list = ClassicSeason.list;
        if (list == null || list.Count == 0) return null;
        return list[Math.Clamp(stageNum / StagesPerSeason, 0, list.Count - 1)];
    }

    /// <summary>The row of a stage in its season; an empty row when the season has none for it.</summary>
    public static ClassicStage GetStage(int stageNum)
    {
        var rows = GetSeason(stageNum)?.stageInfo;
        int index = stageNum % StagesPerSeason;
        return rows != null && index < rows.Length ? rows[index] : default;
    }

    /// <summary>The record's checkpoint that holds the stage, or the empty value when the record has not reached it.</summary>
    public static ClassicCheckPoint GetCheckPoint(int stageNum)
    {
        var points = UserData.Instance?.classicRecord.checkPoints;
        int index = stageNum / StagesPerCheckPoint;
        return points != null && index >= 0 && index < points.Length ? points[index] : ClassicCheckPoint.Null;
    }

    /// <summary>The field row of the stage's checkpoint within its season, or none for an id the field table lacks.</summary>
    public static Field? GetField(int stageNum)
    {
        var ids = GetSeason(stageNum)?.fieldID;
        int index = (stageNum % StagesPerSeason) / StagesPerCheckPoint;
        if (ids == null || index >= ids.Length || Field.dict == null) return null;
        return Field.dict.GetValueOrDefault(ids[index]);
    }

    /// <summary>The run's total: each shot's whole score with the perfect bonus.</summary>
    public int GetTotalScore()
    {
        int total = 0;
        foreach (var s in scoreboard) total += (int)s.GetScore(ScoreMode.IntegerWithPerfect);
        return total;
    }

    /// <summary>Shots graded as bull's-eyes.</summary>
    public int GetPerfectCount() => scoreboard.Count(s => s.shotGrade == ArcheryGrade.perfect);

    /// <summary>Every shot a bull's-eye; true before the first shot.</summary>
    public bool IsAllBullseye() => scoreboard.All(s => s.shotGrade == ArcheryGrade.perfect);
}
