using System.Globalization;
using Services.Rooms;

namespace ZelPackage.Archery;

/// <summary>
/// The room properties of the turns: "Turn" (the current turn, absent = 0), "TStart" (the
/// service's time stamp in ms when it began) and "FToA" + a player's number (the last turn that
/// player finished). Readers answer 0 without a room or a property; writers do nothing without a room.
/// </summary>
public static class TurnExtensions
{
    public static readonly string TurnPropKey = "Turn";
    public static readonly string TurnStartPropKey = "TStart";
    public static readonly string FinishedTurnPropKey = "FToA";

    static int Int(ServiceRoom? room, string key) => room?.CustomProperties.GetValueOrDefault(key) is int n ? n : 0;

    public static int GetTurn(this ServiceRoom? room) => Int(room, TurnPropKey);

    public static int GetTurnStart(this ServiceRoom? room) => Int(room, TurnStartPropKey);

    /// <summary>
    /// Writes "Turn" (and, when asked, "TStart" = the service's time) in one update. With
    /// <paramref name="expectedTurn"/> the write holds only while "Turn" still reads that (0: absent),
    /// so two phones that read the same turn cannot both move it on.
    /// </summary>
    public static Task<bool> SetTurn(this IRoomService? service, int turn, bool setStartTime = false, int? expectedTurn = null)
    {
        if (service?.Room == null) return Task.FromResult(false);
        var changes = new Dictionary<string, object?> { [TurnPropKey] = turn };
        if (setStartTime) changes[TurnStartPropKey] = service.ServerTimestamp;
        Dictionary<string, object?>? expected = expectedTurn is int e ? new() { [TurnPropKey] = e == 0 ? null : e } : null;
        return service.SetPropertiesAsync(changes, expected);
    }

    static string FinishedKey(RoomPlayer player) => FinishedTurnPropKey + player.ActorNumber.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the player's finished mark; false (nothing written) without a room.</summary>
    public static Task<bool> SetFinishedTurn(this IRoomService? service, RoomPlayer? player, int turn)
    {
        if (service?.Room == null || player == null) return Task.FromResult(false);
        return service.SetPropertiesAsync(new Dictionary<string, object?> { [FinishedKey(player)] = turn });
    }

    public static int GetFinishedTurn(this ServiceRoom? room, RoomPlayer? player)
    {
        if (room == null || player == null || !room.CustomProperties.ContainsKey(TurnPropKey)) return 0;
        return Int(room, FinishedKey(player));
    }
}
