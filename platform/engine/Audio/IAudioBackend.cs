namespace Engine.Audio;

/// <summary>Where voices play: the sound device, or nowhere. Voice 0 means none.</summary>
internal interface IAudioBackend
{
    bool IsLive { get; }
    int Start(AudioClip clip, float volume, float pitch, float pan);
    void Set(int voice, float volume, float pitch, float pan);
    void Pause(int voice, bool paused);
    void Stop(int voice);
    void Shutdown();
}
