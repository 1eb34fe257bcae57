using Services.Rooms;

namespace ZelPackage.Archery;

/// <summary>What the room-service turn keeper tells the match controller, on the main thread.</summary>
public interface IRoomTurnManagerCallbacks
{
    void OnTurnBegins(int turn);
    void OnTurnCompleted(int turn);
    void OnPlayerMove(RoomPlayer? player, int turn, object? move);
    void OnPlayerFinished(RoomPlayer? player, int turn, object? move);
    void OnTurnTimeEnds(int turn);
}
