using System.Numerics;
using Engine.Core;
using Engine.Motion;
using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// The sound device, the mixer, and positional one-shots from a pool. Without a device (no
/// window, no sound card, under Xvfb) everything runs the same and is silent.
/// </summary>
public static class AudioSystem
{
    /// <summary>The pool of positional one-shot sources.</summary>
    public const string PoolName = "audio";
    static readonly object PositionalKey = new();
    public const string NoDeviceMessage = "no audio device: sound is off";

    internal static IAudioBackend Backend { get; private set; } = new SilentBackend();

    /// <summary>True while sounds reach a real device.</summary>
    public static bool IsDeviceReady => Backend.IsLive;

    public static AudioMixer Mixer { get; set; } = new();

    /// <summary>Opens the device (the desktop host does, once its window is open); silent when there is none.</summary>
    public static void OpenDevice()
    {
        if (Backend.IsLive) return;
        // Looking for a device where there is none makes the sound libraries print dozens of
        // lines; the player needs one.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        try
        {
            NativeStderr.Muted(Raylib.InitAudioDevice);
        }
        finally
        {
            Raylib.SetTraceLogLevel(Hosts.DesktopHost.LogLevel);
        }
        if (Raylib.IsAudioDeviceReady()) Backend = new RaylibBackend();
        else Log.Warning(NoDeviceMessage);
    }

    public static void CloseDevice()
    {
        if (!Backend.IsLive) return;
        Backend.Shutdown();
        Backend = new SilentBackend();
        Raylib.CloseAudioDevice();
    }

    /// <summary>Plays a clip once at a world position on a pooled source that goes back to the pool when done.</summary>
    public static AudioSource PlayAt(AudioClip clip, Vector3 position, float volume = 1f, float pitch = 1f, MixerBus? bus = null)
    {
        var pool = Pools.Get(PoolName);
        var node = pool.Spawn(PositionalKey, MakePositional, position, Quaternion.Identity);
        var source = node.GetComponent<AudioSource>()!;
        source.Clip = clip;
        source.Volume = volume;
        source.Pitch = pitch;
        source.Bus = bus;
        source.Loop = false;
        source.Play();
        return source;
    }

    static Node MakePositional()
    {
        var node = new Node("[Positional Sound]");
        // Built asleep: the pool wakes it once it is in place.
        node.SetActive(false);
        var source = node.AddComponent<AudioSource>();
        source.Spatial = true;
        source.Finished += s => Pools.Get(PoolName).Despawn(s.Node);
        return node;
    }
}
