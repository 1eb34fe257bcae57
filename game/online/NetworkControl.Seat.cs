namespace ZelPackage.Archery.Yol;

/// <summary>
/// What the turn keeper and the database handler read of the match controller: the running
/// controller, the match's room and local player, and whether a simulated opponent holds the
/// seat (read on the database client's threads, so published atomically).
/// </summary>
public partial class NetworkControl
{
    static volatile NetworkControl? instance;
    static volatile bool simulationSeated;

    /// <summary>The running controller; the database handler replays the opponent's scores through it. Null: replays are dropped.</summary>
    public static NetworkControl? Instance
    {
        get => instance;
        set => instance = value;
    }

    /// <summary>The room of the running match.</summary>
    public static Room? currentRoom;

    /// <summary>The local player (actor 0).</summary>
    public static Character? localPlayer;

    /// <summary>A simulated opponent holds the remote seat; the controller sets it whenever it seats or drops one.</summary>
    public static bool SimulationSeated
    {
        get => simulationSeated;
        set => simulationSeated = value;
    }

    /// <summary>
    /// Replays one opponent shot aimed at a score. Until the controller's own replay lands this only
    /// tells <see cref="OnShootArrowRmtPlayer"/>, which the developer scene prints.
    /// </summary>
    public void ShootArrowRmtPlayer(float rmtScore) => OnShootArrowRmtPlayer.Raise(rmtScore);

    /// <summary>Each replayed opponent shot, with the aim score.</summary>
    public static ZelAction<float> OnShootArrowRmtPlayer;

    internal static void ResetSeatForNewWorld()
    {
        instance = null;
        simulationSeated = false;
        currentRoom = null;
        localPlayer = null;
        ArcheryTurnManger.localPlayer = null;
        OnShootArrowRmtPlayer.RemoveAllListener();
    }
}
