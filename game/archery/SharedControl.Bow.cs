namespace ZelPackage.Archery.Yol;

/// <summary>The flow graph's steps that stop or cancel the local player's draw.</summary>
public static partial class SharedControl
{
    /// <summary>The view returns to normal, then the local seat's draw stops.</summary>
    public static void StopAiming()
    {
        MarkerMainCamera.SetNormalFOV();
        GameState.Instance?.playerState?.DoStopAiming.Raise();
    }

    /// <summary>The local seat's draw is abandoned; its bow lowers to rest.</summary>
    public static void CancelAiming() => GameState.Instance?.playerState?.DOCancelAiming.Raise();
}
