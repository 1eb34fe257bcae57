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

    /// <summary>The bonus stage after the Classic stage <paramref name="classicStageNum"/>: its number, row and field.</summary>
    public void InitInfo(int classicStageNum)
    {
        int k = ClassicMapRules.PerCheckPoint, s = ClassicMapRules.PerSeason;
        stageNum = classicStageNum / k;
        var seasons = ClassicSeason.list;
        int seasonIndex = classicStageNum / s;
        if (seasons == null || seasonIndex < 0 || seasonIndex >= seasons.Count) return;
        var season = seasons[seasonIndex];
        int i = classicStageNum % s / k;
        if (i < season.bonusStageInfo.Length) currentStage = season.bonusStageInfo[i];
        currentField = i < season.fieldID.Length && Field.dict != null && Field.dict.TryGetValue(season.fieldID[i], out var field) ? field : null;
    }

    /// <summary>A fresh play: the default scope written straight into the record, counters and clock back to zero.</summary>
    public void InitState()
    {
        if (UserData.Instance is { } user) user.equippedItem.scope = 0;
        recentGameAchieveBestScore = false;
        currentTryCount = UserData.Instance?.classicBonusRecord.GetTryCount(stageNum) ?? 0;
        currentScore.Value = 0;
        gameDuration = 0;
        isTimerActive.Value = false;
        if (GameState.Instance is { } game)
        {
            game.lastCompleteMission ??= new List<string>();
            game.lastCompleteMission.Clear();
        }
    }
}
