namespace ZelPackage.Archery.Yol;

/// <summary>
/// The wind an arrow takes. In a match the bow scales the wind by the range beyond 20 m, so the
/// displays read it from here and never show less than the arrow gets.
/// </summary>
public static class ShotWind
{
    /// <summary>Matches scale the wind for targets farther than this.</summary>
    public const float MatchScaleFrom = 20f;

    /// <summary>The match bow's wind factor: 1 up to 20 m, then one more for every 20 m beyond.</summary>
    public static float MatchFactor(float farTargetDist) =>
        farTargetDist > MatchScaleFrom ? (farTargetDist - MatchScaleFrom) / MatchScaleFrom + 1 : 1;

    /// <summary>The game types that shoot with the match bow.</summary>
    public static bool ShootsWithMatchBow(GameType type) => type >= GameType.Match;

    /// <summary>The signed wind of the current shot as the arrow takes it.</summary>
    public static float Taken(GameState state) =>
        ShootsWithMatchBow(state.gameType) ? state.wind * MatchFactor(state.farTargetDist) : state.wind;
}
