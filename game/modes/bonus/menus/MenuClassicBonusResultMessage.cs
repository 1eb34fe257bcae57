namespace ZelPackage.Archery.Yol;

/// <summary>The banner when the bonus stage's time is up.</summary>
public sealed class MenuClassicBonusResultMessage : MenuWithTween<MenuClassicBonusResultMessage>;
