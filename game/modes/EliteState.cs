using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite run: one arrow a round, every shot with its combo count.</summary>
public sealed class EliteState
{
    /// <summary>From this combo count on a shot's points are multiplied by it.</summary>
    const int ComboFrom = 2;
    /// <summary>The combo factor stops growing here.</summary>
    public const int MaxComboFactor = 5;

    public int seasonNum;
    public ObservableInt roundNum;
    public List<ArcheryScore> scoreboard = new();
    /// <summary>Combo count of each shot, parallel to the scoreboard.</summary>
    public List<int> comboCount = new();
    [JsonConverter(typeof(AssetPathConverter))]
    public EliteSeason? currentSeason;
    public EliteRound? currentRound;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public bool recentGameAchieveBestScore;
    [JsonIgnore] public ZelAction DoScoreChange;
    /// <summary>The arrow the player had equipped when the run started (its index), or -1 when no run holds one.</summary>
    [JsonIgnore] public int recentArrowEquippment = -1;

    /// <summary>Moves the run to a season's round: its row and field, published to the play state.</summary>
    public void InitInfo(int seasonNum, int roundNum)
    {
        currentSeason = GetSeason(seasonNum);
        currentField = GetField(currentSeason);
        if (GameState.Instance is { } game) game.currentField = currentField;
        this.seasonNum = seasonNum;
        this.roundNum.Value = roundNum;
    }

    /// <summary>A run from its first shot: the lists emptied, the round row read. The round number stays.</summary>
    public void InitState()
    {
        scoreboard ??= new List<ArcheryScore>();
        comboCount ??= new List<int>();
        scoreboard.Clear();
        comboCount.Clear();
        currentRound = GetRound(seasonNum, roundNum.Value);
        recentGameAchieveBestScore = false;
    }

    public void InitShot() => currentRound = GetRound(seasonNum, roundNum.Value);

    /// <summary>The season row at a position of the table (held inside it), or none without a table.</summary>
    public static EliteSeason? GetSeason(int seasonNum)
    {
        var list = EliteSeason.list;
        if (list == null || list.Count == 0) return null;
        return list[Math.Clamp(seasonNum, 0, list.Count - 1)];
    }

    /// <summary>The season's venue, or none for an id the field table lacks.</summary>
    public static Field? GetField(EliteSeason? season) =>
        season == null || Field.dict == null ? null : Field.dict.GetValueOrDefault(season.fieldID);

    /// <summary>The round row of a season; past the last row the last one repeats. None for a season without rows.</summary>
    public static EliteRound? GetRound(int seasonNum, int roundNum)
    {
        var rows = GetSeason(seasonNum)?.roundInfo;
        if (rows == null || rows.Length == 0) return null;
        return rows[Math.Clamp(roundNum, 0, rows.Length - 1)];
    }

    /// <summary>Records a shot: its combo count is the last one's plus one for a good or perfect grade, else 0.</summary>
    public void AddShot(ArcheryScore score)
    {
        bool streak = score.shotGrade >= ArcheryGrade.good;
        int last = comboCount.Count > 0 ? comboCount[^1] : 0;
        scoreboard.Add(score);
        comboCount.Add(streak ? last + 1 : 0);
    }

    /// <summary>
    /// The points of shot <paramref name="shotCount"/>: the whole score with the perfect bonus
    /// and the aim-time factor, times the combo count from the second shot of a streak (at most
    /// five times). A shot not recorded counts 0.
    /// </summary>
    public int GetScore(int shotCount)
    {
        if (shotCount < 0 || shotCount >= scoreboard.Count) return 0;
        long points = (long)scoreboard[shotCount].GetScore(ScoreMode.IntegerWithAimTimeAndPerfect);
        int combo = ComboFactor(shotCount);
        return (int)Math.Clamp(points * combo, int.MinValue, int.MaxValue);
    }

    /// <summary>The combo factor of a shot: 1 below a streak's second shot, else its count up to five.</summary>
    public int ComboFactor(int shotCount)
    {
        int combo = shotCount >= 0 && shotCount < comboCount.Count ? comboCount[shotCount] : 0;
        return combo >= ComboFrom ? Math.Min(MaxComboFactor, combo) : 1;
    }

    /// <summary>The run total: every recorded shot's points.</summary>
    public int GetScore()
    {
        long total = 0;
        for (int i = 0; i < scoreboard.Count; i++) total += GetScore(i);
        return (int)Math.Clamp(total, int.MinValue, int.MaxValue);
    }
}
