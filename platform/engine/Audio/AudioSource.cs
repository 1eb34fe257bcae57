using System.Numerics;
using Engine.Core;

namespace Engine.Audio;

/// <summary>
/// Plays a clip on its node: once or looping, plus overlapping one-shots, on a mixer bus, and
/// for <see cref="Spatial"/> sources softer with distance from the listener and panned to its
/// side. Playback runs on real time and is tracked here, so a silent run reports the same
/// state as a real one.
/// </summary>
public sealed class AudioSource : Component
{
    sealed class Voice(AudioClip clip, float scale, bool main)
    {
        public readonly AudioClip Clip = clip;
        public readonly float Scale = scale;
        public readonly bool Main = main;
        public int Id;
        public float Time;
    }

    readonly List<Voice> voices = new();
    float volume = 1f;
    float pitch = 1f;
    bool paused;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }
    public bool PlayOnEnable { get; set; }

    /// <summary>0-1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Playback speed; 1 is as recorded.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = value > 0 ? value : throw new ArgumentOutOfRangeException(nameof(value));
    }

    /// <summary>-1 left to 1 right; added to the positional pan.</summary>
    public float Pan { get; set; }

    /// <summary>The bus of the mixer; none means the master bus.</summary>
    public MixerBus? Bus { get; set; }

    public bool Spatial { get; set; }
    /// <summary>Full volume up to this distance, fading linearly to silence at <see cref="MaxDistance"/>.</summary>
    public float MinDistance { get; set; } = 1f;
    public float MaxDistance { get; set; } = 50f;

    /// <summary>True while the clip or a one-shot sounds (paused counts as playing).</summary>
    public bool IsPlaying => voices.Count > 0;
    public bool IsPaused => paused && voices.Count > 0;
    /// <summary>Seconds into the main clip, or 0 when it is not playing.</summary>
    public float PlaybackTime => voices.FirstOrDefault(v => v.Main)?.Time ?? 0f;
    public int VoiceCount => voices.Count;

    /// <summary>Raised when the last sound of the source ends by itself (not on <see cref="Stop"/>).</summary>
    public event Action<AudioSource>? Finished;

    /// <summary>The volume sent to the device now: own volume, bus gains and distance.</summary>
    public float EffectiveVolume => volume * (Bus ?? AudioSystem.Mixer.Master).Gain * Attenuation();

    public void Play()
    {
        StopVoice(voices.FirstOrDefault(v => v.Main));
        if (Clip == null) return;
        paused = false;
        StartVoice(new Voice(Clip, 1f, main: true));
    }

    /// <summary>Plays the clip once over whatever plays, at a share of the source's volume.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1f)
    {
        paused = false;
        StartVoice(new Voice(clip, Math.Clamp(volumeScale, 0f, 1f), main: false));
    }

    public void Stop()
    {
        foreach (var v in voices.ToArray()) StopVoice(v);
        paused = false;
    }

    public void Pause()
    {
        if (paused) return;
        paused = true;
        foreach (var v in voices) AudioSystem.Backend.Pause(v.Id, true);
    }

    public void UnPause()
    {
        if (!paused) return;
        paused = false;
        foreach (var v in voices) AudioSystem.Backend.Pause(v.Id, false);
    }

    void StartVoice(Voice v)
    {
        var (gain, pan) = Output();
        v.Id = AudioSystem.Backend.Start(v.Clip, gain * v.Scale, pitch, pan);
        voices.Add(v);
    }

    void StopVoice(Voice? v)
    {
        if (v == null) return;
        AudioSystem.Backend.Stop(v.Id);
        voices.Remove(v);
    }

    protected override void OnEnable()
    {
        if (PlayOnEnable) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void Update()
    {
        if (voices.Count == 0 || paused) return;
        float dt = Time.UnscaledDeltaTime * pitch;
        var (gain, pan) = Output();
        bool ended = false;
        for (int i = voices.Count - 1; i >= 0; i--)
        {
            var v = voices[i];
            v.Time += dt;
            if (v.Time < v.Clip.Length)
            {
                AudioSystem.Backend.Set(v.Id, gain * v.Scale, pitch, pan);
                continue;
            }
            AudioSystem.Backend.Stop(v.Id);
            if (v.Main && Loop)
            {
                // The device has no loop flag for sounds: the next pass starts where this one overran.
                v.Time %= MathF.Max(v.Clip.Length, 1e-6f);
                v.Id = AudioSystem.Backend.Start(v.Clip, gain * v.Scale, pitch, pan);
                continue;
            }
            voices.RemoveAt(i);
            ended = true;
        }
        if (ended && voices.Count == 0) Finished?.Invoke(this);
    }

    (float gain, float pan) Output()
    {
        float gain = EffectiveVolume;
        float pan = Pan;
        if (Spatial && AudioListener.Current is { } listener)
        {
            var offset = Node.Position - listener.Node.Position;
            if (offset.LengthSquared() > 1e-8f)
                pan += Vector3.Dot(Vector3.Normalize(offset), listener.Node.Right);
        }
        return (gain, Math.Clamp(pan, -1f, 1f));
    }

    float Attenuation()
    {
        if (!Spatial || Node == null || AudioListener.Current is not { } listener) return 1f;
        float d = Vector3.Distance(Node.Position, listener.Node.Position);
        if (d <= MinDistance) return 1f;
        if (d >= MaxDistance || MaxDistance <= MinDistance) return 0f;
        return 1f - (d - MinDistance) / (MaxDistance - MinDistance);
    }
}
