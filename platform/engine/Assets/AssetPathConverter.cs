using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Put on a field of a data-asset type (or an array of one) so the file holds the referenced
/// asset's resource path instead of a copy of it: loading resolves the path to the one shared
/// asset, and copying the holder keeps referring to the same asset. A path with no asset of the
/// field's type is an error naming the path; null or "" refers to nothing.
/// </summary>
public sealed class AssetPathConverter : JsonConverterFactory
{
    public override bool CanConvert(Type typeToConvert) =>
        IsAsset(typeToConvert) || (typeToConvert.IsArray && IsAsset(typeToConvert.GetElementType()!));

    static bool IsAsset(Type t) => typeof(DataAsset).IsAssignableFrom(t);

    public override JsonConverter CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert.IsArray
            ? (JsonConverter)Activator.CreateInstance(typeof(ArrayOf<>).MakeGenericType(typeToConvert.GetElementType()!))!
            : (JsonConverter)Activator.CreateInstance(typeof(One<>).MakeGenericType(typeToConvert))!;

    static T? Resolve<T>(ref Utf8JsonReader reader) where T : DataAsset
    {
        if (reader.TokenType == JsonTokenType.Null) return null;
        if (reader.TokenType != JsonTokenType.String) throw new JsonException($"A reference to a {typeof(T).Name} must be a resource path.");
        var path = reader.GetString()!;
        if (path.Length == 0) return null;
        return Resources.Load<T>(path) ?? throw new JsonException($"No {typeof(T).Name} asset at \"{path}\".");
    }

    static void WritePath(Utf8JsonWriter writer, DataAsset? asset)
    {
        if (asset == null || asset.AssetPath.Length == 0) writer.WriteNullValue();
        else writer.WriteStringValue(asset.AssetPath);
    }

    sealed class One<T> : JsonConverter<T> where T : DataAsset
    {
        public override bool HandleNull => true;

        public override T? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => Resolve<T>(ref reader);

        public override void Write(Utf8JsonWriter writer, T value, JsonSerializerOptions options) => WritePath(writer, value);
    }

    sealed class ArrayOf<T> : JsonConverter<T?[]> where T : DataAsset
    {
        public override T?[]? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            if (reader.TokenType == JsonTokenType.Null) return null;
            if (reader.TokenType != JsonTokenType.StartArray) throw new JsonException($"A list of {typeof(T).Name} references must be an array of paths.");
            var list = new List<T?>();
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray) list.Add(Resolve<T>(ref reader));
            return list.ToArray();
        }

        public override void Write(Utf8JsonWriter writer, T?[] value, JsonSerializerOptions options)
        {
            writer.WriteStartArray();
            foreach (var a in value) WritePath(writer, a);
            writer.WriteEndArray();
        }
    }
}
