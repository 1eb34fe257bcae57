using Engine.Core;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The gallery's still of a crosshair overlay: a quarter of the aiming time gone, the dots at zoom 2.</summary>
public sealed class CrosshairSample<T> : Component, IMenuSample where T : MenuCrosshairBase<T>
{
    const float TimeLeft = 0.75f;
    const float Zoom = 2f;

    public void ShowSample()
    {
        if (Node.GetComponent<T>() is not { } menu) return;
        if (menu.aimingTimer != null)
        {
            menu.aimingTimer.SetActive(true);
            menu.aimingTimer.LocalScale = System.Numerics.Vector3.One;
        }
        if (menu.aimingTimerGauge != null) menu.aimingTimerGauge.FillAmount = TimeLeft;
        menu.UpdateDot(Zoom);
        // A still: the per-frame step would put the ring and the dots back to the live seat and zoom.
        menu.Enabled = false;
    }
}
