using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial game: its shots, passes and whether this clear paid the reward.</summary>
public sealed class TutorialState
{
    public List<ArcheryScore> scoreboard = new();
    public int passCount;
    /// <summary>The venue: the field table's first row.</summary>
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public bool getRewardFlag;
    /// <summary>The player's own arrow when the game started: given back at its end, and what every save meanwhile writes.</summary>
    public byte recentArrowEquippment;
    [JsonIgnore] public ZelAction DoScoreChange;

    /// <summary>The venue for a new tutorial, published to the play state with the tutorial's distance.</summary>
    public void InitInfo()
    {
        currentField = FirstField();
        if (GameState.Instance is { } game)
        {
            game.currentField = currentField;
            game.targetDistance = PrefGame.Instance?.tutorialTargetDistance ?? 0;
        }
    }

    /// <summary>No shots and no passes yet.</summary>
    public void InitState()
    {
        passCount = 0;
        scoreboard ??= new List<ArcheryScore>();
        scoreboard.Clear();
    }

    /// <summary>The field table's first row (the table sorts by id), or none without a table.</summary>
    public static Field? FirstField() => Field.list is { Count: > 0 } fields ? fields[0] : null;

    /// <summary>The sum of every shot's whole score with the perfect bonus.</summary>
    public int GetTotalScore()
    {
        int total = 0;
        foreach (var s in scoreboard) total += (int)s.GetScore(ScoreMode.IntegerWithPerfect);
        return total;
    }

    /// <summary>Shots graded as bull's-eyes.</summary>
    public int GetPerpectCount() => scoreboard.Count(s => s.shotGrade == ArcheryGrade.perfect);
}
