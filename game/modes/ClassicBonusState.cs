using System.Text.Json.Serialization;
using Engine.Assets;

namespace ZelPackage.Archery.Yol;

/// <summary>The timed bonus stage after a Classic checkpoint.</summary>
public sealed class ClassicBonusState
{
    /// <summary>The bonus stage number: the checkpoint index of the Classic stage before it.</summary>
    public int stageNum;
    public ObservableInt currentScore;
    /// <summary>Seconds on the bonus clock.</summary>
    public float gameDuration;
    public ObservableBool isTimerActive;
    public bool recentGameAchieveBestScore;
    public ClassicBonusStage currentStage;
    [JsonConverter(typeof(AssetPathConverter))]
    public Field? currentField;
    public float recentRewardMultiply = 1f;
    public byte currentTryCount;
    public byte recentScopeEquippment;
    public byte recentArrowEquippment;
}
