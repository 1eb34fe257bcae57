using Engine.Assets;
using Engine.Audio;

namespace ZelPackage;

/// <summary>One named sound of a sound table; the entry with an empty name is the empty entry.</summary>
public struct AudioData
{
    public string name = "";
    /// <summary>The clip held directly (a resource path in the table's file).</summary>
    public AssetRef clip = new("");
    /// <summary>Kept for the tables' authors; the service does not read it.</summary>
    public string clipResourcePath = "";
    /// <summary>True: the clip is <see cref="assetName"/> from the bundle <see cref="bundleName"/> instead of <see cref="clip"/>.</summary>
    public bool useAssetBundle;
    public string bundleName = "";
    public string assetName = "";
    public float pitch = 1f;
    /// <summary>The entry's own volume, 0-1.</summary>
    public float volume = 1f;
    /// <summary>The anti-repeat group; empty for none.</summary>
    public string groupName = "";

    public AudioData() { }

    public static AudioData Null => new();

    public readonly bool IsNull => string.IsNullOrEmpty(name);

    /// <summary>The directly held clip, or null when the path names no clip.</summary>
    public readonly AudioClip? Clip => clip?.As<AudioClip>();
}
