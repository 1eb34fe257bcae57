namespace Services.Rooms;

/// <summary>A player of a room as the service numbers it.</summary>
public sealed record RoomPlayer(int ActorNumber, string NickName, bool IsLocal, bool IsInactive = false);
