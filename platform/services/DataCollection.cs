namespace Services;

/// <summary>
/// Whether the game may collect anything about the player: analytics written and configured
/// hosts (catalogue, support) reached. Off until the game decides at start-up; on only when no
/// consent is needed or the player gave it, off again at once on a refusal or a withdrawal.
/// </summary>
public static class DataCollection
{
    static volatile bool allowed;

    public static bool Allowed => allowed;

    public static void Set(bool on) => allowed = on;

    public static void Reset() => allowed = false;
}
