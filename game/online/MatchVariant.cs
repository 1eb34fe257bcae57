namespace ZelPackage.Archery.Yol;

/// <summary>Which online match the lobby's Match plays: the database match (layer "Fsm/match") or the room-service match ("Fsm/roomMatch").</summary>
public static class MatchVariant
{
    public const string DatabaseLayer = "match", RoomsLayer = "roomMatch";
    /// <summary>The option's value that picks the room-service match.</summary>
    public const string RoomsOption = "rooms";

    /// <summary>Set by the program's --match before any world; kept across worlds.</summary>
    public static string LayerName { get; set; } = DatabaseLayer;

    /// <summary>The lobby's step: the chosen match's layer in the Classic layer's place.</summary>
    public static void PushMatchLayer() => FsmEntity.PushFsmEntity(LayerName);
}
