/*
 * Numbers the game kinds explicitly, leaving 3 to 9 unassigned.
 */
namespace ZelPackage.Archery.Yol;

public enum GameType
{
    Classic = 0,
    BreakSingle = 1,
    Elite = 2,
    Match = 10,
    Competition = 11,
    TeamBattle = 12,
    BreakBattle = 13,
    FriendMatch = 14,
}
