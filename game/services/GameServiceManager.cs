namespace ZelPackage.Archery.Yol;

/// <summary>
/// The games service (profile, achievements, leaderboards, saved games). Until it is built the
/// player is never signed in: the player name is empty.
/// </summary>
public sealed class GameServiceManager : ModelOnScene<GameServiceManager>
{
    /// <summary>The id of the signed-in games-service user; empty when nobody is signed in.</summary>
    public static string GetPlayerName() => "";
}
