namespace ZelPackage;

/// <summary>A tweened menu whose content lives in its template.</summary>
public sealed class MenuTweenOpen : MenuWithTween<MenuTweenOpen>;
