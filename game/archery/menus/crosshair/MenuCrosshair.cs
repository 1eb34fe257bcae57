namespace ZelPackage.Archery.Yol;

/// <summary>The crosshair overlay of the single-player modes.</summary>
public sealed class MenuCrosshair : MenuCrosshairBase<MenuCrosshair>
{
    public const string TemplateName = nameof(MenuCrosshair);

    /// <summary>A crosshair overlay is live: from its settling after an opening until any is disabled.</summary>
    public static bool crosshairActive;

    internal static void ResetForNewWorld() => crosshairActive = false;
}
