namespace ZelPackage.Archery.Yol;

/// <summary>A screen of the Break battle variant: no fields or behaviour of its own yet.</summary>
public sealed class MenuBreakBattleScore : MenuWithTween<MenuBreakBattleScore>;
