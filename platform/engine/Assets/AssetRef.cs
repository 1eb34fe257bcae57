using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// A reference from a data asset to another asset by resource path, stored as the path text
/// and resolved on first use. An empty path refers to nothing.
/// </summary>
[JsonConverter(typeof(AssetRefJsonConverter))]
public sealed class AssetRef
{
    object? value;
    bool resolved;

    public AssetRef(string path) => Path = path ?? "";

    /// <summary>A reference to an object made in code (no path).</summary>
    public AssetRef(object direct)
    {
        Path = "";
        value = direct;
        resolved = true;
    }

    public string Path { get; }

    public bool IsEmpty => Path.Length == 0 && value == null;

    public object? Value
    {
        get
        {
            if (!resolved)
            {
                value = Path.Length == 0 ? null : Resources.Load<object>(Path);
                resolved = true;
            }
            return value;
        }
    }

    public T? As<T>() where T : class => Value as T;

    /// <summary>Whether the reference may resolve to a T, told without loading it where its entry names its type.</summary>
    public bool MayBe<T>() where T : class => resolved ? value is T : Path.Length > 0 && Resources.Has<T>(Path);

    public override string ToString() => Path;
}

public sealed class AssetRefJsonConverter : JsonConverter<AssetRef>
{
    public override AssetRef Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        reader.TokenType == JsonTokenType.Null ? new AssetRef("") : new AssetRef(reader.GetString() ?? "");

    public override void Write(Utf8JsonWriter writer, AssetRef value, JsonSerializerOptions options) =>
        writer.WriteStringValue(value.Path);
}
