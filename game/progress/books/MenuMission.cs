namespace ZelPackage.Archery.Yol;

/// <summary>The mission book: pages of mission slots turned by a vertical swipe or the page button.</summary>
public sealed class MenuMission() : MenuBook<MenuMission>(clicks: true);
