using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The aiming screens' part of the static hub: whether there is an arrow to draw, the cancel tests of a release.</summary>
public static partial class SharedControl
{
    /// <summary>Vertical position (interface world) of the latest drag start on an aiming screen.</summary>
    public static float _dragStartPosY;

    /// <summary>Whether a release of the local player's aim must cancel: the draw was too short.</summary>
    public static bool IsShootCancel() => IsShootCancel(GameState.Instance?.playerState);

    /// <summary>The same test for the second local player's seat.</summary>
    public static bool IsShootCancelOfFriend() => IsShootCancel(GameState.Instance?.friendState);

    /// <summary>
    /// A running draw shorter than the minimum cancels; with no draw running (already stopped
    /// or never started) the last stopped draw decides.
    /// </summary>
    public static bool IsShootCancel(ArcheryState? seat)
    {
        if (seat == null) return true;
        float d = seat.CurrentAimimgDuration;
        float m = PrefGame.Instance?.aimMinimumTime ?? 0f;
        if (d > 0) return d < m;
        return seat.lastShotAimTime < m;
    }

    /// <summary>
    /// The seat's bow holds an arrow that has not left; a seat with no bow filed (a screen tried
    /// on its own) is taken as ready.
    /// </summary>
    public static bool IsArrowNocked(ArcheryState? seat)
    {
        if (seat == null || !seat.hashtable.TryGetValue(Bow.HashKey, out var filed) || filed is not Bow bow) return true;
        return bow._arrow.Exists() && bow._arrow.State == ArrowState.Standby;
    }

    internal static void ResetAimForNewWorld() => _dragStartPosY = 0;
}
