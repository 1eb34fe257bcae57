using Engine.Motion;

namespace Engine.Audio;

/// <summary>
/// Music on two alternating looping sources kept across scene loads: a new piece fades in while
/// the old one fades out (on real time), and a switch during a fade takes over from where it stands.
/// </summary>
public static class MusicPlayer
{
    public const string NodeName = "[Music]";
    static readonly AudioSource?[] slots = new AudioSource?[2];
    static int current;
    static Sequence? fade;

    /// <summary>The bus new music plays on (none: the master bus).</summary>
    public static MixerBus? Bus { get; set; }

    public static AudioSource? Current => Live(current);

    /// <summary>A new world's music starts in the first slot, on the master bus, with no fade running.</summary>
    internal static void Reset()
    {
        Array.Clear(slots);
        current = 0;
        fade = null;
        Bus = null;
    }
    public static bool IsFading => fade is { IsActive: true };

    /// <summary>Cross-fades to the clip at the volume over the seconds; no clip fades the music out.</summary>
    public static AudioSource? Play(AudioClip? clip, float fadeSeconds, float volume = 1f)
    {
        fade?.Kill();
        fade = Tweens.Sequence().SetRealTime().SetEase(Ease.Linear);
        var old = Live(current);
        if (old != null)
        {
            fade.Join(Tweens.To(() => old.Volume, v => old.Volume = v, 0f, fadeSeconds).SetEase(Ease.Linear).SetLink(old));
            current = 1 - current;
        }
        var leftover = Live(current);
        if (leftover != null && leftover != old) leftover.Node.Destroy();
        slots[current] = null;

        AudioSource? next = null;
        if (clip != null)
        {
            var node = ServiceNode.Create(NodeName);
            next = node.AddComponent<AudioSource>();
            next.Clip = clip;
            next.Loop = true;
            next.Bus = Bus;
            next.Volume = 0;
            next.Play();
            slots[current] = next;
            fade.Join(Tweens.To(() => next.Volume, v => next.Volume = v, volume, fadeSeconds).SetEase(Ease.Linear).SetLink(next));
        }
        int faded = 1 - current;
        fade.OnComplete(() =>
        {
            Live(faded)?.Node.Destroy();
            slots[faded] = null;
        });
        return next;
    }

    public static void Stop(float fadeSeconds) => Play(null, fadeSeconds);

    static AudioSource? Live(int slot) => slots[slot] is { IsAlive: true } s ? s : null;
}
