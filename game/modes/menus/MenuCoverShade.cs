namespace ZelPackage.Archery.Yol;

/// <summary>A tweened screen whose content is its template's.</summary>
public sealed class MenuCoverShade : MenuWithTween<MenuCoverShade>;
