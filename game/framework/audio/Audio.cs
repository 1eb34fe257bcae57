using System.Numerics;
using Engine.Assets;
using Engine.Audio;
using Engine.Core;
using Engine.Motion;
using Engine.Scenes;
using Engine.Storage;
using Engine.Ui;
using ZelPackage.Archery;

namespace ZelPackage;

/// <summary>
/// The game's one sound service. Effects are played by name from the sound tables in "Audio",
/// once on the default source or on pooled sources in the world, with anti-repeat groups;
/// music plays on two alternating looping sources that cross-fade on real time (so a switch
/// while the game is paused completes); the music and effect volumes (0-1) drive two mixer
/// parameters in decibels and are the player settings' values too.
/// </summary>
public static class Audio
{
    public const string Folder = "Audio";
    public const string DefaultSourceName = "[Default Audio Source]";
    public const string BgmParameter = "volumeBgm";
    public const string EffParameter = "volumeEff";
    public const string BgmPreference = "volumeBGM";
    public const string EffPreference = "volumeEffect";
    /// <summary>The sound of every press on an interface control.</summary>
    public const string ClickSound = "click";
    /// <summary>The fade that brings the music back when its volume is raised from 0.</summary>
    public const float RaiseFromSilenceFade = 1f;
    const int BgmSlots = 2;
    const string TracePrefix = "[menus] sound ";

    static readonly string _poolName = AudioSystem.PoolName;
    static AudioSetting? _audioSetting;
    static AudioMixer? _mixer;
    static string _lastBgmCache = "";
    static float _volumeBgm = 1f;
    static float _volumeEff = 1f;
    static readonly Dictionary<string, float> _audioLastPlayTime = new(StringComparer.Ordinal);
    static readonly Dictionary<string, AudioData> _preparedDict = new(StringComparer.Ordinal);
    static readonly AudioSource?[] _bgmArray = new AudioSource?[BgmSlots];
    static readonly string?[] _bgmBundleName = new string?[BgmSlots];
    static int _currentBgmIndex;
    static Sequence? _crossFadeSeq;
    static AudioSource? _defaultAudioSource;

    /// <summary>The anti-repeat draw: uniform from 0 (inclusive) to 1; replaceable for tests.</summary>
    public static Func<float> Draw { get; set; } = DefaultDraw;

    /// <summary>Hears "[menus] sound NAME" for every effect played; standard output by default, null for quiet.</summary>
    public static Action<string>? Trace { get; set; } = Console.WriteLine;

    public static AudioSetting? Setting => _audioSetting;
    public static int CurrentBgmIndex => _currentBgmIndex;

    /// <summary>The live music source of a slot, or null.</summary>
    public static AudioSource? BgmSource(int index) => _bgmArray[index] is { IsAlive: true } s ? s : null;

    public static AudioSource? DefaultSource => _defaultAudioSource is { IsAlive: true } s ? s : null;

    static float DefaultDraw() => Draws.Shared.NextSingle();

    /// <summary>Start-up: the tables and settings of "Audio", the music slots, the stored volumes, the default source and the pool.</summary>
    public static void Init()
    {
        _audioLastPlayTime.Clear();
        _audioSetting = null;
        _preparedDict.Clear();
        foreach (var provider in Resources.LoadAll<AudioProvider>(Folder))
            foreach (var entry in provider.audioList)
            {
                if (entry.IsNull) continue;
                // Told without synthesising the clip: clips are made on first play (or ahead on other cores).
                if (!entry.useAssetBundle && entry.clip?.MayBe<AudioClip>() != true)
                    Log.Error($"The sound '{entry.name}' in '{provider.Name}' has no clip at \"{entry.clip?.Path}\": it plays nothing.");
                _preparedDict[entry.name] = entry;
            }
        foreach (var setting in Resources.LoadAll<AudioSetting>(Folder))
            if (_audioSetting == null || setting.priority > _audioSetting.priority) _audioSetting = setting;
        if (_audioSetting == null) Log.Error($"No AudioSetting in \"{Folder}\": sounds keep the engine's defaults.");

        _mixer = _audioSetting?.audioMixer.As<AudioMixer>();
        if (_mixer != null) AudioSystem.Mixer = _mixer;
        else if (_audioSetting != null) Log.Error($"The AudioSetting '{_audioSetting.Name}' names no mixer at \"{_audioSetting.audioMixer.Path}\".");

        ClearBgmSlots();
        VolumeBgm = DevicePrefs.GetFloat(BgmPreference, _audioSetting?.defaultBGMVol ?? 1f);
        VolumeEff = DevicePrefs.GetFloat(EffPreference, _audioSetting?.defaultEffVol ?? 1f);

        EnsureDefaultSource();
        SceneManager.SceneLoaded -= CreateAudioPool;
        SceneManager.SceneLoaded += CreateAudioPool;
        if (SceneManager.LoadedScenes.Count > 0) CreateAudioPool(SceneManager.ActiveScene, LoadMode.Single);

        Selectable.AnyPressed -= PlayClick;
        Selectable.AnyPressed += PlayClick;
    }

    /// <summary>Forgets everything an earlier world left: tables, settings, music slots, volumes back to 1.</summary>
    public static void ResetForNewWorld()
    {
        Selectable.AnyPressed -= PlayClick;
        _crossFadeSeq?.Kill();
        _crossFadeSeq = null;
        _audioSetting = null;
        _mixer = null;
        _preparedDict.Clear();
        _audioLastPlayTime.Clear();
        ClearBgmSlots();
        _lastBgmCache = "";
        _volumeBgm = _volumeEff = 1f;
        _defaultAudioSource = null;
        Draw = DefaultDraw;
        Trace = Console.WriteLine;
    }

    static void ClearBgmSlots()
    {
        Array.Clear(_bgmArray);
        Array.Clear(_bgmBundleName);
        _currentBgmIndex = 0;
    }

    static void PlayClick(Selectable _) => PlayOneShot(ClickSound, 0f, null);

    /// <summary>Music volume 0-1; writing sets "volumeBgm" and the player settings' value, and from 0 restarts the last music.</summary>
    public static float VolumeBgm
    {
        get => _volumeBgm;
        set
        {
            float old = _volumeBgm;
            _volumeBgm = Math.Clamp(value, 0f, 1f);
            if (_audioSetting is { } s) _mixer?.SetFloat(BgmParameter, Decibels(_volumeBgm, s.audioBgmMinDb, s.audioBgmMaxDb));
            // The options screen saves the player settings: they must hold what the toggle set.
            if (PrefStandard.Instance is { } pref) pref.volumeBGM = _volumeBgm;
            if (old == 0f && _volumeBgm > 0f && BgmSource(_currentBgmIndex) == null) PlayBgm(_lastBgmCache, RaiseFromSilenceFade);
        }
    }

    /// <summary>Effect volume 0-1; writing sets "volumeEff" and the player settings' value.</summary>
    public static float VolumeEff
    {
        get => _volumeEff;
        set
        {
            _volumeEff = Math.Clamp(value, 0f, 1f);
            if (_audioSetting is { } s) _mixer?.SetFloat(EffParameter, Decibels(_volumeEff, s.audioEffMinDb, s.audioEffMaxDb));
            if (PrefStandard.Instance is { } pref) pref.volumeEffect = _volumeEff;
        }
    }

    static float Decibels(float volume, float min, float max) => min + volume * (max - min);

    /// <summary>The entry of that name, or the empty entry (also for an empty name or before start-up).</summary>
    public static AudioData GetAudioData(string? name) =>
        !string.IsNullOrEmpty(name) && _preparedDict.TryGetValue(name, out var data) ? data : AudioData.Null;

    /// <summary>
    /// Plays a named effect once on the source (the default one when null), at the volume or,
    /// for 0, the entry's own; nothing while the effect volume is 0, for an unknown name or a
    /// group that sounded too recently.
    /// </summary>
    public static AudioSource? PlayOneShot(string name, float volume, AudioSource? source)
    {
        if (_volumeEff == 0f) return null;
        source ??= DefaultSource;
        if (source == null) return null;
        var data = GetAudioData(name);
        if (data.IsNull || !IsRepeatAvailable(data.groupName)) return null;
        var clip = LoadClip(data);
        if (clip == null) return source;
        source.PlayOneShot(clip, volume == 0f ? data.volume : volume);
        Trace?.Invoke(TracePrefix + name);
        return source;
    }

    /// <summary>Plays a named effect once on a pooled source at a world position, made from the template (or the settings' positional one).</summary>
    public static AudioSource? PlayOneShotSpawning(string name, Vector3 position, Template? source = null)
    {
        if (_volumeEff == 0f) return null;
        var data = GetAudioData(name);
        if (data.IsNull || !IsRepeatAvailable(data.groupName)) return null;
        var spawned = Spawn(source, position);
        PlayAudioDataWithSource(data, spawned, false);
        if (spawned.Clip != null) Trace?.Invoke(TracePrefix + name);
        return spawned;
    }

    /// <summary>Plays a clip once on a pooled source at a world position, without the volume and group tests.</summary>
    public static AudioSource PlayOneShotSpawning(AudioClip clip, float volume, Vector3 position)
    {
        var spawned = Spawn(null, position);
        spawned.Clip = clip;
        spawned.Volume = volume;
        spawned.Loop = false;
        spawned.Play();
        return spawned;
    }

    static AudioSource Spawn(Template? template, Vector3 position)
    {
        template ??= _audioSetting?.spawningAudioSource.As<Template>();
        var pool = Pools.Get(_poolName);
        var node = template != null
            ? pool.Spawn(template, position, Quaternion.Identity)
            : pool.Spawn(typeof(Audio), MakePositional, position, Quaternion.Identity);
        var source = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
        source.Finished -= ReturnToPool;
        source.Finished += ReturnToPool;
        return source;
    }

    static Node MakePositional()
    {
        var node = new Node("[Positional Sound]");
        // Built asleep: the pool wakes it once it is in place.
        node.SetActive(false);
        node.AddComponent<AudioSource>().Spatial = true;
        return node;
    }

    static void ReturnToPool(AudioSource source)
    {
        if (Pools.TryGet(_poolName, out var pool)) pool.Despawn(source.Node);
    }

    /// <summary>Sets the entry's clip, volume, pitch and looping on the source and starts it.</summary>
    public static void PlayAudioDataWithSource(AudioData audioData, AudioSource source, bool isLoop)
    {
        source.Clip = LoadClip(audioData);
        source.Volume = audioData.volume;
        if (audioData.pitch > 0) source.Pitch = audioData.pitch;
        source.Loop = isLoop;
        source.Play();
    }

    static AudioClip? LoadClip(AudioData data)
    {
        if (!data.useAssetBundle) return data.Clip;
        return AssetBundleManager.GetAssetBundleFromFile(data.bundleName)?.LoadAsset<AudioClip>(data.assetName);
    }

    /// <summary>
    /// Switches the music: the current piece fades out over <paramref name="crossFade"/> real
    /// seconds while the named one fades in on the other slot. An unknown name only fades out;
    /// with the music volume at 0 no new source is made.
    /// </summary>
    public static AudioSource? PlayBgm(string name, float crossFade)
    {
        _lastBgmCache = name ?? "";
        var data = GetAudioData(name);
        // Stop the running fade where it stands; its completion must not remove the new music.
        _crossFadeSeq?.Kill();
        var seq = Tweens.Sequence().SetRealTime().SetEase(Ease.Linear);
        var old = BgmSource(_currentBgmIndex);
        if (old != null)
        {
            seq.Join(Fade(old, 0f, crossFade));
            _currentBgmIndex = 1 - _currentBgmIndex;
        }
        RemoveBgm(_currentBgmIndex);

        AudioSource? next = null;
        if (data.IsNull) _bgmBundleName[_currentBgmIndex] = null;
        else if (_volumeBgm > 0f)
        {
            next = MakeBgmSource();
            _bgmBundleName[_currentBgmIndex] = data.useAssetBundle ? data.bundleName : null;
            PlayAudioDataWithSource(data, next, true);
            next.Volume = 0f;
            _bgmArray[_currentBgmIndex] = next;
            seq.Join(Fade(next, data.volume, crossFade));
        }
        int faded = 1 - _currentBgmIndex;
        seq.OnComplete(() => RemoveBgm(faded));
        _crossFadeSeq = seq;
        return next;
    }

    static Tween Fade(AudioSource source, float to, float seconds) =>
        Tweens.To(() => source.Volume, v => source.Volume = v, to, seconds).SetEase(Ease.Linear).SetLink(source);

    static AudioSource MakeBgmSource()
    {
        var template = _audioSetting?.bgmAudioSource.As<Template>();
        var node = template != null ? template.Instantiate() : new Node("[Music]");
        SceneManager.KeepAcrossLoads(node);
        return node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
    }

    /// <summary>Destroys the music source of a slot and, when the settings say so, unloads its clip's bundle.</summary>
    public static void RemoveBgm(int index)
    {
        if (BgmSource(index) is { } source) source.Node.Destroy();
        _bgmArray[index] = null;
        var bundle = _bgmBundleName[index];
        _bgmBundleName[index] = null;
        if (!string.IsNullOrEmpty(bundle) && _audioSetting is { unloadUnuseBGM: true })
            AssetBundleManager.UnloadAssetBundle(bundle, true);
    }

    /// <summary>Scene-load listener: makes the pool of positional sources when the loaded scene has none.</summary>
    public static void CreateAudioPool(Scene scene, LoadMode mode)
    {
        if (!Pools.Exists(_poolName)) Pools.Get(_poolName);
    }

    /// <summary>
    /// The anti-repeat test: a group never sounds again within the disable window, always may
    /// after the repeat window, and in between with a rising chance. Only a pass is recorded.
    /// </summary>
    public static bool IsRepeatAvailable(string? audioGroupName)
    {
        if (string.IsNullOrEmpty(audioGroupName)) return true;
        float now = Time.RealTimeNow;
        if (_audioLastPlayTime.TryGetValue(audioGroupName, out var last) && _audioSetting is { } s)
        {
            float r = Draw() * (s.repeatTimeWindow - s.repeatDisableTimeWindow);
            if (now - last + r < s.repeatTimeWindow) return false;
        }
        _audioLastPlayTime[audioGroupName] = now;
        return true;
    }

    static AudioSource EnsureDefaultSource()
    {
        if (DefaultSource is { } live) return live;
        var template = _audioSetting?.defaultAudioSource.As<Template>();
        var node = template != null ? template.Instantiate() : new Node(DefaultSourceName);
        node.Name = DefaultSourceName;
        node.Position = Vector3.Zero;
        SceneManager.KeepAcrossLoads(node);
        _defaultAudioSource = node.GetComponent<AudioSource>() ?? node.AddComponent<AudioSource>();
        return _defaultAudioSource;
    }
}
