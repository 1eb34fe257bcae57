namespace ZelPackage.Archery.Yol;

/// <summary>The prize book: pages of prize slots turned by a vertical swipe, silently.</summary>
public sealed class MenuPrize() : MenuBook<MenuPrize>(clicks: false);
