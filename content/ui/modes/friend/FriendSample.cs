using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>A believable Friend match for the gallery: three shots each, player A ahead, and its end with A the winner.</summary>
public static class FriendSample
{
    static readonly ArcheryScore[] ShotsA = [new(8.4f, 1.4f, ArcheryGrade.good), new(9.7f, 1.1f, ArcheryGrade.perfect), new(6.2f, 2f, ArcheryGrade.normal)];
    static readonly ArcheryScore[] ShotsB = [new(7.3f, 1.8f, ArcheryGrade.normal), new(7.6f, 1.2f, ArcheryGrade.normal), new(8.9f, 1.5f, ArcheryGrade.good)];

    /// <summary>Three shots each (A 9 + 11 + 7, B 8 + 8 + 9), player A to shoot next.</summary>
    public static FriendMatchState? MidMatch()
    {
        if (GameState.Instance is not { } game) return null;
        var state = game.friendMatchState;
        state.scoreboard = [[.. ShotsA], [.. ShotsB]];
        state.currentPlayer = 0;
        state.wonPlayer = -1;
        game.friendEquippedItem.character = FriendMatchState.FriendFallback;
        return state;
    }

    /// <summary>The match ended with player A the winner.</summary>
    public static FriendMatchState? Finished()
    {
        if (MidMatch() is not { } state) return null;
        state.wonPlayer = 0;
        return state;
    }
}
