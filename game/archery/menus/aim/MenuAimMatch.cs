namespace ZelPackage.Archery.Yol;

/// <summary>The aiming screen of the online match: the match's round timer ends the draw, not the screen.</summary>
public sealed class MenuAimMatch : MenuAimBase<MenuAimMatch>
{
    public const string TemplateName = nameof(MenuAimMatch);

    protected override bool AutoRelease => false;
}
