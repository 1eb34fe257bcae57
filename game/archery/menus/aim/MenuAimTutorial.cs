namespace ZelPackage.Archery.Yol;

/// <summary>The aiming screen of the tutorial; it behaves as the single-player one.</summary>
public sealed class MenuAimTutorial : MenuAimBase<MenuAimTutorial>
{
    public const string TemplateName = nameof(MenuAimTutorial);
}
