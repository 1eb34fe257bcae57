using Engine.Core;

namespace ZelPackage;

/// <summary>Plays a named sound at each life step of its menu; an empty name plays nothing.</summary>
public sealed class MenuOptAudio : Component, IMenuEventHandler
{
    public string openingAudio = "";
    public string liveAudio = "";
    public string closingAudio = "";
    public string stateChangeAudio = "";

    public void OnMenuOpening() => Play(openingAudio);
    public void OnMenuLive() => Play(liveAudio);
    public void OnMenuStateChange() => Play(stateChangeAudio);
    public void OnMenuClosing() => Play(closingAudio);

    static void Play(string name)
    {
        if (string.IsNullOrEmpty(name) || MenuManager.IsWarmingUp) return;
        Audio.PlayOneShot(name, 0, null);
    }
}
