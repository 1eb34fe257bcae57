using System.Runtime.InteropServices;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Mutes the process's native standard error for one call. The sound libraries below Raylib
/// (ALSA, JACK, PulseAudio) print their own diagnostics there while they look for a device.
/// </summary>
internal static class NativeStderr
{
    const int StderrDescriptor = 2;
    const int WriteOnly = 1;
    const string NullDevice = "/dev/null";

    [DllImport("libc", EntryPoint = "dup", SetLastError = true)]
    static extern int Dup(int descriptor);

    [DllImport("libc", EntryPoint = "dup2", SetLastError = true)]
    static extern int Dup2(int from, int to);

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    static extern int Close(int descriptor);

    /// <summary>
    /// Runs <paramref name="action"/> with native standard error sent to the null device (where
    /// there is one). The log's lines wait meanwhile (<see cref="Log.StandardErrorGate"/>), so
    /// what another thread logs is not lost.
    /// </summary>
    public static void Muted(Action action)
    {
        lock (Log.StandardErrorGate) MutedNow(action);
    }

    static void MutedNow(Action action)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS() && !OperatingSystem.IsFreeBSD())
        {
            action();
            return;
        }
        int saved = -1, sink = -1;
        try
        {
            saved = Dup(StderrDescriptor);
            sink = saved < 0 ? -1 : Open(NullDevice, WriteOnly);
            if (sink >= 0) Dup2(sink, StderrDescriptor);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // No C library to redirect with: the noise stays, the sound still works.
        }
        try
        {
            action();
        }
        finally
        {
            if (saved >= 0)
            {
                if (sink >= 0) Dup2(saved, StderrDescriptor);
                Close(saved);
            }
            if (sink >= 0) Close(sink);
        }
    }
}
