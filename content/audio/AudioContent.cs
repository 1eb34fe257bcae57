using System.Collections.Concurrent;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using ZelPackage;

namespace Content;

/// <summary>
/// The sound content under "Audio": every effect and music clip (synthesised once per run and
/// shared by every world), the mixer with the two exposed volume buses, and the templates of
/// the default, positional and music sources. The table and settings are the JSON files beside them.
/// </summary>
public static class AudioContent
{
    public const string ClipsFolder = Audio.Folder + "/Clips";
    public const string MixerPath = Audio.Folder + "/Mixer";
    public const string DefaultSourcePath = Audio.Folder + "/Sources/Default";
    public const string SpawningSourcePath = Audio.Folder + "/Sources/Spawning";
    public const string MusicSourcePath = Audio.Folder + "/Sources/Music";
    public const string MusicBus = "Music";
    public const string EffectsBus = "Effects";
    /// <summary>Positional effects are full up to this distance and gone at the far one (metres).</summary>
    const float PositionalNear = 3f;
    const float PositionalFar = 60f;

    /// <summary>Each clip synthesised once per run, on whichever thread asks first (a load waits for a clip being made).</summary>
    static readonly ConcurrentDictionary<string, Lazy<AudioClip>> made = new(StringComparer.Ordinal);
    static Task? ahead;

    /// <summary>Names of the effects the content synthesises.</summary>
    public static IEnumerable<string> EffectNames => SoundEffects.Builders.Keys;

    /// <summary>Names of the music loops.</summary>
    public static IEnumerable<string> MusicNames => MusicLoops.Names;

    public static string ClipPath(string name) => ClipsFolder + "/" + name;

    public static void Register()
    {
        Resources.Register(MixerPath, MakeMixer);
        foreach (var name in EffectNames)
            Resources.Register(ClipPath(name), () => Clip(name));
        foreach (var name in MusicNames)
            Resources.Register(ClipPath(name), () => Clip(name));
        Resources.RegisterTemplate(DefaultSourcePath, root => Source(root, EffectsBus));
        Resources.RegisterTemplate(SpawningSourcePath, root =>
        {
            var source = Source(root, EffectsBus);
            source.Spatial = true;
            source.MinDistance = PositionalNear;
            source.MaxDistance = PositionalFar;
        });
        Resources.RegisterTemplate(MusicSourcePath, root => Source(root, MusicBus).Loop = true);
    }

    static Lazy<AudioClip> Maker(string name) => made.GetOrAdd(name, n => new Lazy<AudioClip>(
        () => SoundEffects.Builders.ContainsKey(n)
            ? AudioClip.FromSamples(n, SoundEffects.Build(n))
            : AudioClip.FromSamples(n, MusicLoops.Build(n), MusicLoops.SampleRate),
        LazyThreadSafetyMode.ExecutionAndPublication));

    static AudioClip Clip(string name) => Maker(name).Value;

    /// <summary>
    /// Synthesises every effect, and the music when asked (the start page's loading bar takes
    /// it), on other cores, so the first play finds them made; started once a run. The task
    /// ends when all are made.
    /// </summary>
    public static Task SynthesiseAhead(bool music)
    {
        lock (made)
            return ahead ??= Task.Run(() =>
            {
                var names = music ? EffectNames.Concat(MusicNames).ToArray() : EffectNames.ToArray();
                Parallel.ForEach(names, new ParallelOptions { MaxDegreeOfParallelism = AheadThreads }, n => _ = Maker(n).Value);
            });
    }

    /// <summary>A few cores: the main thread keeps starting the game meanwhile.</summary>
    static int AheadThreads => Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    static AudioMixer MakeMixer()
    {
        var mixer = new AudioMixer();
        mixer.Expose(Audio.BgmParameter, mixer.Bus(MusicBus));
        mixer.Expose(Audio.EffParameter, mixer.Bus(EffectsBus));
        return mixer;
    }

    static AudioSource Source(Node root, string bus)
    {
        var source = root.AddComponent<AudioSource>();
        if (Resources.Load<AudioMixer>(MixerPath) is { } mixer) source.Bus = mixer.Bus(bus);
        return source;
    }
}
