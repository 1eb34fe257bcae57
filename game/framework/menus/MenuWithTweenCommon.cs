namespace ZelPackage.Archery.Yol;

/// <summary>A tweened menu whose content lives in its template.</summary>
public sealed class MenuWithTweenCommon : MenuWithTween<MenuWithTweenCommon>;
