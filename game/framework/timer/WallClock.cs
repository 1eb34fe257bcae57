namespace ZelPackage;

/// <summary>
/// The local wall clock of save stamps and persistent timers. Tests set their own source so
/// dates and restarts are exact; nothing set means the device clock.
/// </summary>
public static class WallClock
{
    static Func<DateTime>? source;

    public static DateTime Now => source?.Invoke() ?? DateTime.Now;

    /// <summary>Uses the given source from now on; null goes back to the device clock.</summary>
    public static void Set(Func<DateTime>? now) => source = now;
}
