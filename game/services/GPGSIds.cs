/*
 * Gives the strings that GameServiceManager takes as ids: UnlockAchievement passes an achievement
 * id to the service and ReportScore a leaderboard id, both only while signed in.
 */
namespace ZelPackage.Archery.Yol;

/// <summary>The games service's achievement and leaderboard ids (the local service's own names for them).</summary>
public static class GPGSIds
{
    /// <summary>
    /// UnlockAchievement also uses the id as its key in achievementCache, which compares ordinally,
    /// so a change of letter case makes a different entry.
    /// </summary>
    public const string achievement_first_win = "achievement_first_win";
    public const string achievement_classic_season_1_clear = "achievement_classic_season_1_clear";
    public const string achievement_classic_season_2_clear = "achievement_classic_season_2_clear";
    public const string achievement_classic_season_3_clear = "achievement_classic_season_3_clear";
    public const string achievement_classic_season_4_clear = "achievement_classic_season_4_clear";
    public const string achievement_classic_season_5_clear = "achievement_classic_season_5_clear";
    public const string achievement_classic_season_6_clear = "achievement_classic_season_6_clear";
    public const string achievement_break_master = "achievement_break_master";
    public const string achievement_bullseye_master = "achievement_bullseye_master";
    /// <summary>
    /// A board id must not be empty, because OpenLeaderboard takes an empty id as all boards.
    /// </summary>
    public const string leaderboard_classic_game_rank = "leaderboard_classic_game_rank";
    public const string leaderboard_break_game_rank = "leaderboard_break_game_rank";
    public const string leaderboard_match_game_rank = "leaderboard_match_game_rank";
}
