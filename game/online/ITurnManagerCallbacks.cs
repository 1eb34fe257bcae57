using ZelPackage.Archery.Yol;

namespace ZelPackage.Archery;

/// <summary>What the local turn keeper tells the match controller.</summary>
public interface ITurnManagerCallbacks
{
    void OnTurnBegins(int turn);
    void OnTurnCompleted(int turn);
    void OnPlayerMove(Character? player, int turn, object? move);
    void OnPlayerFinished(Character? player, int turn, object? move);
    void OnTurnTimeEnds(int turn);
}
