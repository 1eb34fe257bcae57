namespace ZelPackage.Archery.Yol;

/// <summary>
/// Points the Classic run at a stage: its season, row, checkpoint and field, published to the
/// play state, as the Classic run's own stage set-up does.
/// </summary>
internal static class ClassicRunInfo
{
    public static void InitInfo(ClassicState state, int stageNum)
    {
        int k = ClassicMapRules.PerCheckPoint, s = ClassicMapRules.PerSeason;
        state.stageNum = stageNum;
        var seasons = ClassicSeason.list;
        int seasonIndex = stageNum / s;
        var season = seasons != null && seasonIndex < seasons.Count ? seasons[seasonIndex] : null;
        state.currentSeason = season;
        if (season != null && stageNum % s < season.stageInfo.Length) state.currentStage = season.stageInfo[stageNum % s];
        var points = UserData.Instance?.classicRecord.checkPoints;
        state.currentCheckPoint = points != null && stageNum / k < points.Length ? points[stageNum / k] : ClassicCheckPoint.Null;
        int i = stageNum % s / k;
        state.currentField = season != null && i < season.fieldID.Length && Field.dict != null && Field.dict.TryGetValue(season.fieldID[i], out var f) ? f : null;
        if (GameState.Instance is { } game)
        {
            game.currentField = state.currentField;
            game.targetDistance = state.currentStage.targetDistance;
        }
    }
}
