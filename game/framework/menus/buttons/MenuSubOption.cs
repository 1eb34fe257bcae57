namespace ZelPackage.Archery.Yol;

/// <summary>A tweened sub-option panel whose content lives in its template.</summary>
public sealed class MenuSubOption : MenuWithTween<MenuSubOption>;
