using System.Runtime.InteropServices;

namespace Bench;

/// <summary>
/// The calling thread's processor time. With Mesa's software renderer told to draw on the
/// calling thread (<c>LP_NUM_THREADS=0</c>), a frame's processor time on the main thread holds
/// all of its work, logic and drawing, and barely moves with what else the machine runs.
/// </summary>
internal static partial class ThreadClock
{
    const int ThreadCpuClock = 3;

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    /// <summary>Milliseconds of processor time this thread has used; 0 where the clock cannot be read.</summary>
    public static double Ms()
    {
        try
        {
            return ClockGetTime(ThreadCpuClock, out var t) == 0 ? t.Seconds * 1000.0 + t.Nanoseconds / 1e6 : 0;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return 0;
        }
    }

    /// <summary>True when the software renderer draws on the calling thread, so the processor time of a frame is the whole frame's.</summary>
    public static bool RendererOnCallingThread => Environment.GetEnvironmentVariable("LP_NUM_THREADS") == "0";
}
