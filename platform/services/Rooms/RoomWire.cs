namespace Services.Rooms;

/// <summary>
/// One step of a room's history, numbered by the room: a player entered or left, properties or the
/// open flag changed, an event was raised. Property and event values are in their wire form.
/// </summary>
public sealed record RoomMessage(long Seq, string Kind, int Actor, string? Nick = null, byte Code = 0, string? Content = null,
    IReadOnlyDictionary<string, string?>? Properties = null, bool Inactive = false, bool Open = true)
{
    public const string Enter = "enter";
    public const string Leave = "leave";
    public const string Props = "props";
    public const string OpenFlag = "open";
    public const string Event = "event";
}

/// <summary>A cached event: its code, its sender as the service stamped it, its content's wire form.</summary>
public sealed record RoomCachedEvent(byte Code, int Sender, string Content);

/// <summary>What a joiner gets at once: the room's state at step <see cref="Seq"/>, its own actor number, and the event cache.</summary>
public sealed record RoomSnapshot(string Name, long Seq, int Actor, byte MaxPlayers, bool Open, IReadOnlyList<string> Listed,
    IReadOnlyDictionary<string, string> Properties, IReadOnlyList<(int Actor, string Nick, bool Inactive)> Players, IReadOnlyList<RoomCachedEvent> Cache);

/// <summary>
/// How a room client reaches its server; the embedded and the Redis forms each give one. Every
/// check-then-act step is one call; a call that fails answers null or false.
/// </summary>
public interface IRoomTransport : IAsyncDisposable
{
    /// <summary>Starts the client's session; the server's clock in ms, or null.</summary>
    Task<long?> ConnectAsync();
    Task<RoomSnapshot?> CreateAsync(string nick, RoomCreateOptions options, IReadOnlyDictionary<string, string> properties);
    /// <summary>Joins the named room, or with no name the first open room with space whose listed properties equal the expected ones.</summary>
    Task<(RoomJoinResult result, RoomSnapshot? room)> JoinAsync(string? name, string nick, IReadOnlyDictionary<string, string> expected, byte maxPlayers);
    Task<bool> LeaveAsync(string room, int actor, bool becomeInactive);
    Task<bool> SetPropertiesAsync(string room, int actor, IReadOnlyDictionary<string, string?> changes, IReadOnlyDictionary<string, string?>? expected);
    Task<bool> SetOpenAsync(string room, int actor, bool open);
    Task<bool> RaiseEventAsync(string room, int actor, byte code, string content);
    /// <summary>Renews this player's lease, lets lapsed players go; the server's clock in ms, or null.</summary>
    Task<long?> HeartbeatAsync(string room, int actor);
    /// <summary>The room's steps after the given one, in order.</summary>
    Task<IReadOnlyList<RoomMessage>?> PullAsync(string room, long after);
    /// <summary>Calls back (on any thread) whenever the room has a new step.</summary>
    Task<IAsyncDisposable?> WatchAsync(string room, Action changed);
}
