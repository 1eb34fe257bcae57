namespace Services.Rooms;

public enum RoomJoinResult
{
    Joined,
    /// <summary>No open room with space matched (a random join), or the room is full or closed.</summary>
    NoMatch,
    /// <summary>Not connected, already in a room, or the server did not answer.</summary>
    Failed,
}
