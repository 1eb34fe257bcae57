namespace ZelPackage.Archery.Yol;

/// <summary>A frame for the arrow offer; its content and buttons are its template's.</summary>
public sealed class MenuBuyArrow : MenuWithTween<MenuBuyArrow>;
