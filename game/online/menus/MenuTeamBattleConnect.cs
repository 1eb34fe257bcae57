namespace ZelPackage.Archery.Yol;

/// <summary>A screen of a match kind the game does not play; it only opens and closes.</summary>
public sealed class MenuTeamBattleConnect : MenuWithTween<MenuTeamBattleConnect>
{
}
