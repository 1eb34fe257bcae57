namespace ZelPackage.Archery.Yol;

/// <summary>The tutorial's top bar; what it shows is its layout's.</summary>
public sealed class MenuTutorialTop : MenuWithTween<MenuTutorialTop>
{
}
