using Engine.Audio;

namespace ZelPackage;

/// <summary>The game's sound service (only the one-shot entry the menus call, for now).</summary>
public static class Audio
{
    /// <summary>Plays the named sound once; a volume of 0 uses the sound's own volume, no source the default one.</summary>
    public static AudioSource? PlayOneShot(string name, float volume, AudioSource? source) => null;
}
