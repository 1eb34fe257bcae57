namespace Bench;

/// <summary>
/// The calling thread's processor time. With Mesa's software renderer told to draw on the
/// calling thread (<c>LP_NUM_THREADS=0</c>), a frame's processor time on the main thread holds
/// all of its work, logic and drawing, and barely moves with what else the machine runs.
/// </summary>
internal static class ThreadClock
{
    /// <summary>Milliseconds of processor time this thread has used; 0 where the clock cannot be read.</summary>
    public static double Ms() => Engine.Core.StartupPhases.ThreadCpuMs();

    /// <summary>True when the software renderer draws on the calling thread, so the processor time of a frame is the whole frame's.</summary>
    public static bool RendererOnCallingThread => Environment.GetEnvironmentVariable("LP_NUM_THREADS") == "0";
}
