using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The Elite run: one arrow a round, every shot with its combo count.</summary>
public sealed class EliteState
{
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
}
