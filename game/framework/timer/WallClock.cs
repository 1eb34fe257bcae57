namespace ZelPackage;

/// <summary>
/// The local wall clock of save stamps and persistent timers. Tests set their own source so
/// dates and restarts are exact; nothing set means the device clock.
/// </summary>
public static class WallClock
{
    static Func<DateTime>? source;

    // The game's one reading of the device's local clock; everything else asks this class.
#pragma warning disable RS0030
    public static DateTime Now => source?.Invoke() ?? DateTime.Now;
#pragma warning restore RS0030

    /// <summary>Uses the given source from now on; null goes back to the device clock.</summary>
    public static void Set(Func<DateTime>? now) => source = now;
}
