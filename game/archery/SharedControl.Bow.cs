namespace ZelPackage.Archery.Yol;

/// <summary>The flow graph's steps that stop or cancel the local player's draw, and the release and cancel the single-player modes share.</summary>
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

    /// <summary>
    /// A single-player mode's release: the normal view, the shot's sound, the draw stopped and the
    /// arrow shot, one arrow less (the counter told), the targets waiting for the hit.
    /// </summary>
    public static void ReleaseSeatArrow(ZelPackage.Archery.ArcheryState seat)
    {
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        seat.DoStopAiming.Raise();
        seat.DoShootArrow.Raise();
        seat.SubArrow(1);
        GameState.Instance?.OnArrowNumChange.Raise();
        ZelPackage.Archery.Target.AllHitWait();
    }

    /// <summary>A single-player mode's answer to "CANCEL": the draw given up (the arrow stays nocked, the wind stays), the normal view.</summary>
    public static void CancelSeatAiming()
    {
        CancelAiming();
        MarkerMainCamera.SetNormalFOV();
    }
}
