namespace ZelPackage.Archery.Yol;

/// <summary>
/// The seat's draw as the aim-time warnings hear it: a start, and an end by a stop or a
/// cancel (a cancelled draw is over too, so its banners leave).
/// </summary>
public static class AimWarningSeat
{
    public static void Subscribe(ArcheryState? seat, Action start, Action stop)
    {
        if (seat == null) return;
        seat.DoStartAiming.Listener += start;
        seat.DoStopAiming.Listener += stop;
        seat.DOCancelAiming.Listener += stop;
    }

    public static void Unsubscribe(ArcheryState? seat, Action start, Action stop)
    {
        if (seat == null) return;
        seat.DoStartAiming.Listener -= start;
        seat.DoStopAiming.Listener -= stop;
        seat.DOCancelAiming.Listener -= stop;
    }
}
