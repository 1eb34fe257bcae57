namespace Services.Rooms;

/// <summary>A new room: its properties, which of them the lobby lists (a random join matches on those), its player limit and how long a player who left as inactive is kept.</summary>
public sealed record RoomCreateOptions(IReadOnlyDictionary<string, object?> CustomProperties, IReadOnlyList<string> ListedInLobby, byte MaxPlayers, int PlayerTtlMs = 0);
