namespace ZelPackage.Archery.Yol;

/// <summary>The aiming screen of the single-player modes.</summary>
public sealed class MenuAim : MenuAimBase<MenuAim>
{
    public const string TemplateName = nameof(MenuAim);
}
