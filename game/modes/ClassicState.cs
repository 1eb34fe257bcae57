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
