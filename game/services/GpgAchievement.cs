namespace ZelPackage.Archery.Yol;

/// <summary>An achievement as the achievements screen lists it: its id, the keys of its name and description, and the number those texts show (a season), if any.</summary>
public sealed record GpgAchievement(string Id, string NameKey, string DescriptionKey, string Argument = "")
{
    const string SeasonName = "achSeasonClear";
    const string SeasonDescription = "achSeasonClearDesc";

    /// <summary>Every achievement, in the order the screen lists them.</summary>
    public static readonly IReadOnlyList<GpgAchievement> All =
    [
        new(GPGSIds.achievement_first_win, "achFirstWin", "achFirstWinDesc"),
        new(GPGSIds.achievement_bullseye_master, "achBullseyeMaster", "achBullseyeMasterDesc"),
        new(GPGSIds.achievement_break_master, "achBreakMaster", "achBreakMasterDesc"),
        new(GPGSIds.achievement_classic_season_1_clear, SeasonName, SeasonDescription, "1"),
        new(GPGSIds.achievement_classic_season_2_clear, SeasonName, SeasonDescription, "2"),
        new(GPGSIds.achievement_classic_season_3_clear, SeasonName, SeasonDescription, "3"),
        new(GPGSIds.achievement_classic_season_4_clear, SeasonName, SeasonDescription, "4"),
        new(GPGSIds.achievement_classic_season_5_clear, SeasonName, SeasonDescription, "5"),
        new(GPGSIds.achievement_classic_season_6_clear, SeasonName, SeasonDescription, "6"),
    ];
}
