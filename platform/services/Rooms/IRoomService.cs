namespace Services.Rooms;

/// <summary>
/// A client of the multiplayer-room service. Calls answer on any thread; what happens in the room
/// reaches <see cref="IRoomCallbacks"/> on the main thread, and <see cref="Room"/> is the state
/// those callbacks have told (main thread only).
/// </summary>
public interface IRoomService : IAsyncDisposable
{
    bool IsConnected { get; }
    string GameVersion { get; }
    string NickName { get; set; }
    Task<bool> ConnectAsync(string gameVersion, string nickName);
    Task<RoomJoinResult> JoinRandomRoomAsync(IReadOnlyDictionary<string, object?> expectedProperties, byte maxPlayers);
    Task<RoomJoinResult> JoinRoomAsync(string name);
    Task<RoomJoinResult> CreateRoomAsync(RoomCreateOptions options);
    ServiceRoom? Room { get; }
    bool InRoom { get; }
    bool IsMasterClient { get; }
    /// <summary>Changes properties (null deletes); with expected values only while they hold. Every client hears the change, the writer too.</summary>
    Task<bool> SetPropertiesAsync(IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object?>? expected = null);
    /// <summary>Closes or opens the room to joiners.</summary>
    Task<bool> SetOpenAsync(bool open);
    /// <summary>Raises a reliable event to the others, kept in the room's cache for later joiners.</summary>
    Task<bool> RaiseEventAsync(byte code, object? content);
    /// <summary>The service's clock in milliseconds, as a 32-bit number that wraps.</summary>
    int ServerTimestamp { get; }
    Task LeaveRoomAsync(bool becomeInactive = true);
    void AddCallbackTarget(IRoomCallbacks target);
    void RemoveCallbackTarget(IRoomCallbacks target);
}
