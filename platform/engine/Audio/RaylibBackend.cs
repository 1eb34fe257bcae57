using Raylib_cs;

namespace Engine.Audio;

/// <summary>
/// Voices on the Raylib sound device: each clip is uploaded once as a sound, each voice is an
/// alias of it, so one clip can sound several times at once.
/// </summary>
internal sealed class RaylibBackend : IAudioBackend
{
    readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    readonly Dictionary<int, Sound> voices = new();
    int next;

    public bool IsLive => true;

    public int Start(AudioClip clip, float volume, float pitch, float pan)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
            sound = Raylib.LoadSoundFromWave(wave);
            Raylib.UnloadWave(wave);
            sounds[clip] = sound;
        }
        if (!Raylib.IsSoundValid(sound)) return 0;
        var alias = Raylib.LoadSoundAlias(sound);
        int id = ++next;
        voices[id] = alias;
        Set(id, volume, pitch, pan);
        Raylib.PlaySound(alias);
        return id;
    }

    public void Set(int voice, float volume, float pitch, float pan)
    {
        if (!voices.TryGetValue(voice, out var s)) return;
        Raylib.SetSoundVolume(s, volume);
        Raylib.SetSoundPitch(s, pitch);
        // Raylib's pan runs from 1 (left) through 0.5 (centre) to 0 (right).
        Raylib.SetSoundPan(s, 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f));
    }

    public void Pause(int voice, bool paused)
    {
        if (!voices.TryGetValue(voice, out var s)) return;
        if (paused) Raylib.PauseSound(s);
        else Raylib.ResumeSound(s);
    }

    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var s)) return;
        Raylib.StopSound(s);
        Raylib.UnloadSoundAlias(s);
    }

    public void Shutdown()
    {
        foreach (var id in voices.Keys.ToArray()) Stop(id);
        foreach (var s in sounds.Values) Raylib.UnloadSound(s);
        sounds.Clear();
    }
}
