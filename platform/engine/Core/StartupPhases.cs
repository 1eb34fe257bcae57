using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Engine.Core;

/// <summary>
/// Where a start goes: each <see cref="Mark"/> ends a phase, with the time since the process
/// started, the process's resident high-water mark and the managed heap in use then. <c>--stats</c> prints the table.
/// Marks are cheap (one clock read and one small file read); a repeated name adds its time.
/// </summary>
public static class StartupPhases
{
    public readonly record struct Phase(string Name, double EndMs, double Ms, double PeakMiB, double HeapMiB);

    /// <summary>More marks than a start makes are dropped (test runs boot many worlds).</summary>
    const int MaxPhases = 200;
    static readonly List<Phase> phases = new();
    static readonly object gate = new();
    static long? originTicks;
    static double originMs;

    /// <summary>The phases marked so far, in order.</summary>
    public static IReadOnlyList<Phase> All
    {
        get { lock (gate) return phases.ToArray(); }
    }

    /// <summary>Ends the phase <paramref name="name"/> now.</summary>
    public static void Mark(string name)
    {
        long now = Stopwatch.GetTimestamp();
        double peak = PeakMiB();
        double heap = GC.GetTotalMemory(false) / (1024.0 * 1024.0);
        lock (gate)
        {
            if (originTicks == null)
            {
                // The process's start is read once; later marks use the monotonic clock from there.
                originTicks = now;
                originMs = SinceProcessStartMs();
            }
            if (phases.Count >= MaxPhases) return;
            double end = originMs + Stopwatch.GetElapsedTime(originTicks.Value, now).TotalMilliseconds;
            double previous = phases.Count == 0 ? 0 : phases[^1].EndMs;
            phases.Add(new Phase(name, end, end - previous, peak, heap));
        }
    }

    /// <summary>Forgets the marks (tests).</summary>
    public static void Clear()
    {
        lock (gate)
        {
            phases.Clear();
            originTicks = null;
        }
    }

    /// <summary>The table <c>--stats</c> prints: one line a phase, its share of the time and the peak memory at its end.</summary>
    public static string Summary()
    {
        var all = All;
        var sb = new StringBuilder();
        foreach (var p in all)
            sb.AppendLine(string.Create(CultureInfo.InvariantCulture,
                $"phase {p.Name,-28} {p.Ms,8:F1} ms  (ends {p.EndMs,7:F0} ms)  peak {p.PeakMiB,6:F0} MiB  managed {p.HeapMiB,5:F0} MiB"));
        return sb.ToString().TrimEnd();
    }

    static double SinceProcessStartMs()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return (DateTime.UtcNow - self.StartTime.ToUniversalTime()).TotalMilliseconds;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return 0;
        }
    }

    /// <summary>The resident high-water mark (VmHWM on Linux, the peak working set elsewhere), in MiB.</summary>
    public static double PeakMiB()
    {
        try
        {
            if (OperatingSystem.IsLinux())
            {
                foreach (var line in File.ReadLines("/proc/self/status"))
                    if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                        return long.Parse(line.AsSpan("VmHWM:".Length).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture) / 1024.0;
            }
            using var self = Process.GetCurrentProcess();
            return self.PeakWorkingSet64 / (1024.0 * 1024.0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or InvalidOperationException)
        {
            return 0;
        }
    }
}
