using Engine.Core;

namespace ZelPackage;

/// <summary>Plays named effects at its first frame, on enable, on disable and on destroy.</summary>
public sealed class AudioPlayOnEvent : Component
{
    public string startAudio = "";
    public string onEnableAudio = "";
    public string onDisableAudio = "";
    public string onDestroyAudio = "";

    protected override void Start() => Play(startAudio);

    // The menu warm-up wakes and puts away every menu once; that is no time for their sounds.
    protected override void OnEnable()
    {
        if (!MenuManager.IsWarmingUp) Play(onEnableAudio);
    }

    protected override void OnDisable()
    {
        if (!MenuManager.IsWarmingUp) Play(onDisableAudio);
    }

    protected override void OnDestroy() => Play(onDestroyAudio);

    static void Play(string name)
    {
        if (!string.IsNullOrEmpty(name)) Audio.PlayOneShot(name, 0f, null);
    }
}
