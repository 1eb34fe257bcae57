using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The online match being played: the chosen level, both players' shots and the round clock.</summary>
public sealed class MatchState
{
    /// <summary>The winner takes both entry fees.</summary>
    const float PrizeOfFee = 2f;
    /// <summary>What one shot can add to a total: a ten with the perfect bonus.</summary>
    const int MaxShotPoints = 11;

    public int gameNum;
    public Cost gameReward;
    public List<ArcheryScore> localScoreboard = new();
    public List<ArcheryScore> remoteScoreboard = new();
    [JsonConverter(typeof(AssetPathConverter))]
    public MatchSeason? currentSeason;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public int enteredPlayerCount;
    public int leftedPlayerCount;
    public bool recentGameWin;
    public bool recentGameAchieveBestScore;
    /// <summary>Game time at which the current aim round started; 0 while no round runs.</summary>
    public float roundStartTime;
    [JsonIgnore] public ZelAction DoScoreChange;

    /// <summary>Takes the chosen level once its fee is paid.</summary>
    public void InitInfo(int gameNum)
    {
        currentSeason = GetSeason(gameNum);
        currentField = GetField(gameNum);
        this.gameNum = gameNum;
        gameReward = currentSeason.gameFee * PrizeOfFee;
        enteredPlayerCount = 0;
        leftedPlayerCount = 0;
    }

    /// <summary>Resets the per-match values before play; the lists are kept and emptied.</summary>
    public void InitState()
    {
        var game = GameState.Instance!;
        game.isShootOff.Value = false;
        (localScoreboard ??= new()).Clear();
        (remoteScoreboard ??= new()).Clear();
        recentGameWin = false;
        recentGameAchieveBestScore = false;
        (game.lastCompleteMission ??= new()).Clear();
        game.targetDistance = currentSeason!.targetDistance;
    }

    /// <summary>The row at that place of the match table; a number outside the table is a caller error.</summary>
    public static MatchSeason GetSeason(int gameNum) => MatchSeason.list[gameNum];

    /// <summary>The venue of that row of the match table.</summary>
    public static Field GetField(int gameNum)
    {
        var id = GetSeason(gameNum).fieldID;
        if (Field.dict != null && Field.dict.TryGetValue(id, out var field)) return field;
        throw new InvalidOperationException($"Match level {gameNum} plays on the field '{id}', which the field table does not hold.");
    }

    /// <summary>The player's Classic checkpoint that holds the stage; the empty checkpoint when the record holds none.</summary>
    public static ClassicCheckPoint GetCheckPoint(int stageNum)
    {
        int perCheckPoint = PrefGame.Instance?.classicStageNumPerCheckPoint ?? 0;
        int index = perCheckPoint > 0 ? stageNum / perCheckPoint : 0;
        var points = UserData.Instance?.classicRecord.checkPoints;
        return points != null && stageNum >= 0 && index < points.Length ? points[index] : ClassicCheckPoint.Null;
    }

    public int GetLocalTotalScore() => Total(localScoreboard);

    public int GetRemoteTotalScore() => Total(remoteScoreboard);

    /// <summary>
    /// Each shot counts its whole score with the perfect bonus, held to 0..11 since a peer's value
    /// may be anything; the sum saturates rather than wrapping.
    /// </summary>
    static int Total(List<ArcheryScore>? board)
    {
        if (board == null) return 0;
        long total = 0;
        foreach (var s in board) total += Math.Clamp((long)s.GetScore(ScoreMode.IntegerWithPerfect), 0, MaxShotPoints);
        return (int)Math.Min(total, int.MaxValue);
    }

    [JsonIgnore] public int PlayerCountInRoom => enteredPlayerCount + leftedPlayerCount;
}
