using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Core;

/// <summary>
/// Where a start goes: each <see cref="Mark"/> ends a phase, with the time since the process
/// started, the process's resident high-water mark and the managed heap in use then, and the
/// processor time and methods compiled since the previous mark: the marking thread's own time
/// and the whole process's (other cores' work included), which move far less with the machine's
/// load than the wall time. <c>--stats</c> prints the table.
/// Phases may be marked from more than one thread (the world starts beside the window): a
/// phase's time and the marking thread's figures run from that thread's previous mark, and a
/// phase marked off the first marking thread says "aside".
/// Marks are cheap (a few clock reads and one small file read); a repeated name adds its time.
/// </summary>
public static partial class StartupPhases
{
    /// <param name="ThreadCpuMs">Processor time of the thread that marked the phase, spent since the previous mark (the main thread's, as the marks are made).</param>
    /// <param name="ProcessCpuMs">Processor time of the whole process since the previous mark.</param>
    /// <param name="Jitted">Methods the marking thread had the runtime compile since the previous mark (code ReadyToRun did not hold).</param>
    /// <param name="JitMs">The time that compiling took, part of <paramref name="ThreadCpuMs"/>.</param>
    /// <param name="Aside">Marked on another thread than the first mark's (the main thread).</param>
    public readonly record struct Phase(string Name, double EndMs, double Ms, double PeakMiB, double HeapMiB,
        double ThreadCpuMs = 0, double ProcessCpuMs = 0, long Jitted = 0, double JitMs = 0, bool Aside = false);

    /// <summary>More marks than a start makes are dropped (test runs boot many worlds).</summary>
    const int MaxPhases = 200;
    static readonly List<Phase> phases = new();
    static readonly object gate = new();
    static long? originTicks;
    static double originMs;
    static double lastProcessCpu;
    static int firstThread;
    /// <summary>Which marking round a thread's own last figures belong to (a <see cref="Clear"/> starts a new one).</summary>
    static int round;
    [ThreadStatic] static int threadRound;
    [ThreadStatic] static double lastThreadCpu, lastJitMs, lastEnd;
    [ThreadStatic] static long lastJitted;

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
        double threadCpu = ThreadCpuMs();
        double processCpu = Environment.CpuUsage.TotalTime.TotalMilliseconds;
        long jitted = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        double jitMs = System.Runtime.JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds;
        lock (gate)
        {
            if (originTicks == null)
            {
                // The process's start is read once; later marks use the monotonic clock from there.
                originTicks = now;
                originMs = SinceProcessStartMs();
                lastProcessCpu = 0;
                firstThread = Environment.CurrentManagedThreadId;
                round++;
            }
            if (threadRound != round)
            {
                // This thread's first mark: its time runs from the latest mark of any thread, its
                // own processor figures from its start.
                threadRound = round;
                lastEnd = phases.Count == 0 ? 0 : phases[^1].EndMs;
                lastThreadCpu = 0;
                lastJitted = 0;
                lastJitMs = 0;
            }
            if (phases.Count >= MaxPhases) return;
            double end = originMs + Stopwatch.GetElapsedTime(originTicks.Value, now).TotalMilliseconds;
            phases.Add(new Phase(name, end, end - lastEnd, peak, heap,
                threadCpu - lastThreadCpu, processCpu - lastProcessCpu, jitted - lastJitted, jitMs - lastJitMs,
                Environment.CurrentManagedThreadId != firstThread));
            lastEnd = end;
            lastThreadCpu = threadCpu;
            lastProcessCpu = processCpu;
            lastJitted = jitted;
            lastJitMs = jitMs;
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
                $"phase {p.Name,-28} {p.Ms,8:F1} ms  (ends {p.EndMs,7:F0} ms)  peak {p.PeakMiB,6:F0} MiB  managed {p.HeapMiB,5:F0} MiB  cpu {p.ThreadCpuMs,6:F1} ms  process cpu {p.ProcessCpuMs,6:F0} ms  jitted {p.Jitted,5} in {p.JitMs,5:F1} ms{(p.Aside ? "  aside" : "")}"));
        return sb.ToString().TrimEnd();
    }

    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time the calling thread has used (CLOCK_THREAD_CPUTIME_ID); 0 where it cannot be read.</summary>
    public static double ThreadCpuMs()
    {
        if (!OperatingSystem.IsLinux()) return 0;
        try
        {
            return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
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
