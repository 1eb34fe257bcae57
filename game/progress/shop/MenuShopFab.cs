namespace ZelPackage.Archery.Yol;

/// <summary>The in-game shop screen: a tweened frame around the in-game item page; its behaviour is the page's.</summary>
public sealed class MenuShopFab : MenuWithTween<MenuShopFab>
{
    public const string TemplateName = nameof(MenuShopFab);
}
