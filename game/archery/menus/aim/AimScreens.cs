namespace ZelPackage.Archery.Yol;

/// <summary>The class-wide state of the aiming screens and overlays, forgotten when a world is created.</summary>
public static class AimScreens
{
    public static void ResetForNewWorld()
    {
        MenuCrosshair.ResetForNewWorld();
        MenuCrosshairTutorial.ResetForNewWorld();
        SharedControl.ResetAimForNewWorld();
        NetworkControl.ResetRoundTimerForNewWorld();
    }
}
