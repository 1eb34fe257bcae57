namespace ZelPackage.Archery.Yol;

/// <summary>The crosshair overlay of the online match: no aiming-time ring (the round timer shows the time).</summary>
public sealed class MenuCrosshairMatch : MenuCrosshairBase<MenuCrosshairMatch>
{
    public const string TemplateName = nameof(MenuCrosshairMatch);

    protected override bool HasGauge => false;

    protected override bool ScalesDotsEachFrame => false;
}
