using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Sample;

/// <summary>
/// Sounds and music: four buttons, each stepping through its own list and wrapping to the first
/// entry after the last (a pooled positional sound of a clip at the origin, a named one-shot at
/// its own volume, a named one-shot from a bundle at full volume, music with a 0.5 s cross-fade),
/// and two sliders for the music and effect volumes.
/// </summary>
public sealed class SampleMenuAudio : Component
{
    public const float MusicCrossFade = 0.5f;

    public string[] audioName = [];
    public string[] bundleAudioName = [];
    public string[] bgmName = [];
    public Slider? bgmSlider;
    public Slider? effSlider;
    public Text? stateText;

    AudioClip?[] clips = [];
    int positional, oneShot, bundleShot, music;

    /// <summary>What the last press played, as "kind name".</summary>
    public string LastPlayed { get; private set; } = "";

    protected override void Start()
    {
        clips = audioName.Select(n => Audio.GetAudioData(n).Clip).ToArray();
        bgmSlider?.SetValueWithoutNotify(Audio.VolumeBgm);
        effSlider?.SetValueWithoutNotify(Audio.VolumeEff);
        bgmSlider?.ValueChanged.AddListener(v => Audio.VolumeBgm = v);
        effSlider?.ValueChanged.AddListener(v => Audio.VolumeEff = v);
    }

    public void ButtonAct_Positional()
    {
        if (Next(ref positional, clips.Length) is not { } i) return;
        if (clips[i] is { } clip) Audio.PlayOneShotSpawning(clip, 1f, Vector3.Zero);
        Played("positional", audioName[i]);
    }

    public void ButtonAct_OneShot()
    {
        if (Next(ref oneShot, audioName.Length) is not { } i) return;
        // A volume of 0 asks for the entry's own.
        Audio.PlayOneShot(audioName[i], 0f, null);
        Played("effect", audioName[i]);
    }

    public void ButtonAct_BundleOneShot()
    {
        if (Next(ref bundleShot, bundleAudioName.Length) is not { } i) return;
        Audio.PlayOneShot(bundleAudioName[i], 1f, null);
        Played("bundle", bundleAudioName[i]);
    }

    public void ButtonAct_Music()
    {
        if (Next(ref music, bgmName.Length) is not { } i) return;
        Audio.PlayBgm(bgmName[i], MusicCrossFade);
        Played("music", bgmName[i]);
    }

    /// <summary>The entry to play now, the counter moved on with a wrap; null for an empty list.</summary>
    static int? Next(ref int counter, int length)
    {
        if (length == 0) return null;
        int now = counter % length;
        counter = (now + 1) % length;
        return now;
    }

    void Played(string kind, string name)
    {
        LastPlayed = kind + " " + name;
        if (stateText != null) stateText.Content = LastPlayed;
    }
}
