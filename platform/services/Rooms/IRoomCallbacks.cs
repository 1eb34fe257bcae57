namespace Services.Rooms;

/// <summary>What the room service reports, on the main thread, in the order it happened.</summary>
public interface IRoomCallbacks
{
    void OnJoinedRoom(ServiceRoom room) { }
    void OnPlayerEnteredRoom(RoomPlayer player) { }
    void OnPlayerLeftRoom(RoomPlayer player) { }
    void OnMasterClientSwitched(RoomPlayer newMaster) { }
    /// <summary>Properties someone changed, the writer included.</summary>
    void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed) { }
    /// <summary>An event another player raised (or a cached one, for a joiner), with its sender as the service stamped it.</summary>
    void OnEvent(byte code, object? content, int sender) { }
    void OnLeftRoom() { }
}
