namespace Services.Rooms;

/// <summary>
/// The room this client is in, as its callbacks have told it so far (read and changed on the main
/// thread only). Players are in actor-number order on every client; the master is the lowest
/// live actor.
/// </summary>
public sealed class ServiceRoom(string name, int localActor)
{
    public string Name { get; } = name;
    public int LocalActor { get; } = localActor;
    public byte MaxPlayers { get; internal set; }
    public bool IsOpen { get; internal set; } = true;
    public IReadOnlyList<string> ListedInLobby { get; internal set; } = [];
    public SortedDictionary<int, RoomPlayer> Players { get; } = [];
    public Dictionary<string, object?> CustomProperties { get; } = new(StringComparer.Ordinal);

    /// <summary>Players still playing (not inactive).</summary>
    public int PlayerCount => Players.Values.Count(p => !p.IsInactive);

    public int MasterClientId => Players.Values.Where(p => !p.IsInactive).Select(p => p.ActorNumber).DefaultIfEmpty(0).Min();

    public bool IsMasterClient => MasterClientId == LocalActor;

    /// <summary>The players in the one order every client sees.</summary>
    public IReadOnlyList<RoomPlayer> PlayerList => [.. Players.Values];
}
