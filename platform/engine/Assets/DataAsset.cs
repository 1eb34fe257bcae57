using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A data asset: a typed record authored as JSON with a "$type" naming its class. Public fields
/// and properties, and non-public members marked [JsonInclude], are its stored values.
/// </summary>
public abstract class DataAsset
{
    /// <summary>The asset's name: its file name without extension.</summary>
    [JsonIgnore]
    public string Name { get; set; } = "";

    /// <summary>The resource path it was loaded from, or empty for a copy made in code.</summary>
    [JsonIgnore]
    public string AssetPath { get; internal set; } = "";

    [JsonIgnore]
    public bool IsEnabled { get; private set; }

    /// <summary>Called once when the asset has been loaded or created.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called when the asset is unloaded or the application ends.</summary>
    protected virtual void OnDisable() { }

    internal void Enable()
    {
        if (IsEnabled) return;
        IsEnabled = true;
        OnEnable();
    }

    internal void Disable()
    {
        if (!IsEnabled) return;
        IsEnabled = false;
        OnDisable();
    }

    /// <summary>A deep copy through the stored form, enabled like a freshly loaded asset.</summary>
    public static T Instantiate<T>(T original) where T : DataAsset => (T)AssetTypes.Copy(original);

    /// <summary>A new asset of the type with its default values, enabled.</summary>
    public static T Create<T>() where T : DataAsset, new()
    {
        var asset = new T { Name = typeof(T).Name };
        Resources.Track(asset);
        return asset;
    }
}
