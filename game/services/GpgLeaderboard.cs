namespace ZelPackage.Archery.Yol;

/// <summary>A leaderboard as the leaderboards screen shows it: its id and the key of its name.</summary>
public sealed record GpgLeaderboard(string Id, string NameKey)
{
    /// <summary>Every leaderboard, in the order the screen shows them.</summary>
    public static readonly IReadOnlyList<GpgLeaderboard> All =
    [
        new(GPGSIds.leaderboard_classic_game_rank, "lbClassic"),
        new(GPGSIds.leaderboard_break_game_rank, "lbBreak"),
        new(GPGSIds.leaderboard_match_game_rank, "lbMatch"),
    ];
}
