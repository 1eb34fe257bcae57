using Engine.Assets;

namespace ZelPackage;

/// <summary>The sound service's settings in the resource folder "Audio"; of several, the highest priority wins.</summary>
public sealed class AudioSetting : DataAsset
{
    public int priority;
    /// <summary>Seconds after which a group may always sound again.</summary>
    public float repeatTimeWindow;
    /// <summary>Seconds within which a group never sounds again.</summary>
    public float repeatDisableTimeWindow;
    /// <summary>Template of the pooled positional sources.</summary>
    public AssetRef spawningAudioSource = new("");
    /// <summary>Template of the default effect source.</summary>
    public AssetRef defaultAudioSource = new("");
    /// <summary>Template of the music sources.</summary>
    public AssetRef bgmAudioSource = new("");
    /// <summary>Unload a music clip's bundle when its source is removed.</summary>
    public bool unloadUnuseBGM;
    /// <summary>Volumes used when the device preferences hold none.</summary>
    public float defaultBGMVol;
    public float defaultEffVol;
    /// <summary>The mixer exposing "volumeBgm" and "volumeEff".</summary>
    public AssetRef audioMixer = new("");
    public float audioBgmMinDb;
    public float audioBgmMaxDb;
    public float audioEffMinDb;
    public float audioEffMaxDb;
}
