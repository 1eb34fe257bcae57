using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The Break run: season and round, the round's piles and counts, and the coins not yet paid.</summary>
public sealed class BreakState
{
    /// <summary>The developer setting of <see cref="testBlockID"/> that means normal play.</summary>
    public const byte NoTestBlock = 255;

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
}
