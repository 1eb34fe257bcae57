using System.Globalization;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// What the mode screens share: writing the chosen mode into the play state, the graph event of
/// each mode, and the locks of Break and Match behind a Classic stage.
/// </summary>
public static class ModeChoice
{
    public const string NotAvailableKey = "notAvailable";
    public const string UnlockKey = "unlockByClassicStage";
    public const string LockSound = "failed";
    public const string ComingSoonKey = "modeComingSoon";

    public static readonly (GameType type, string eventName)[] Single =
        [(GameType.Classic, "CLASSIC"), (GameType.BreakSingle, "BREAK"), (GameType.Elite, "ELITE")];

    public static readonly (GameType type, string eventName)[] Pvp =
        [(GameType.Match, "MATCH"), (GameType.Competition, "COMPETITION"), (GameType.TeamBattle, "TEAM_BATTLE"), (GameType.BreakBattle, "BREAK_BATTLE"), (GameType.FriendMatch, "FRIEND_MATCH")];

    /// <summary>Refreshes the run's highest Classic stage from the saved record.</summary>
    public static int RefreshClearedStage()
    {
        var state = GameState.Instance?.classicState;
        var record = UserData.Instance?.classicRecord;
        int stage = record is { checkPoints.Length: > 0 } r ? r.CheckHighestStage() : -1;
        if (state != null) state._classicClearedStage = stage;
        return stage;
    }

    public static int ClearedStage => GameState.Instance?.classicState._classicClearedStage ?? -1;

    /// <summary>The stage a type waits for (1-based), or 0 when it is never locked.</summary>
    public static int UnlockStage(GameType type) => type switch
    {
        GameType.BreakSingle => PrefGame.Instance?.breakUnlockClassicStage ?? 0,
        GameType.Match => PrefGame.Instance?.matchUnlockClassicStage ?? 0,
        _ => 0,
    };

    /// <summary>Locked while the highest stage reached, counted from 1, is below the type's unlock stage.</summary>
    public static bool IsLocked(int clearedStage, int unlockStage) => clearedStage + 1 < unlockStage;

    public static bool IsLocked(GameType type) => IsLocked(ClearedStage, UnlockStage(type));

    public static string UnlockText(int unlockStage) =>
        string.Format(CultureInfo.InvariantCulture, Localization.Get(UnlockKey), unlockStage);

    /// <summary>
    /// Writes the type and sends its event; a locked type is written all the same but only
    /// toasts. Out-of-range numbers do nothing.
    /// </summary>
    public static void Choose((GameType type, string eventName)[] table, int num, bool applyLock)
    {
        if (num < 0 || num >= table.Length) return;
        var (type, eventName) = table[num];
        if (GameState.Instance is { } game) game.gameType = type;
        if (applyLock && IsLocked(type))
        {
            ClassicEvents.Toast(NotAvailableKey, LockSound);
            return;
        }
        ClassicEvents.Send(eventName);
    }

    /// <summary>The toast of a mode whose screens the lobby cannot open yet (a graph step).</summary>
    public static void ToastComingSoon() => ClassicEvents.Toast(ComingSoonKey, LockSound);

    public static void SetMode(GameMode mode)
    {
        if (GameState.Instance is { } game) game.gameMode = mode;
    }
}
