namespace ZelPackage.Archery.Yol;

/// <summary>The notice above the aiming circle while one counted arrow is left; its content is its template's.</summary>
public sealed class MenuLastArrow : MenuWithTween<MenuLastArrow>;
