namespace Engine.Audio;

/// <summary>Plays nothing: used with no sound device (tests, the headless host, machines without audio).</summary>
internal sealed class SilentBackend : IAudioBackend
{
    int next;
    public bool IsLive => false;
    public int Start(AudioClip clip, float volume, float pitch, float pan) => ++next;
    public void Set(int voice, float volume, float pitch, float pan) { }
    public void Pause(int voice, bool paused) { }
    public void Stop(int voice) { }
    public void Shutdown() { }
}
