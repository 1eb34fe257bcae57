/*
 * Numbers the two play modes explicitly, so reordering keeps their values.
 */
namespace ZelPackage.Archery.Yol;

public enum GameMode
{
    Single = 0,
    PvP = 1,
}
