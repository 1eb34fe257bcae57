using System.Reflection;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// Reads one data-asset type member by member: each value in the file goes to its field or
/// property through the serializer for that member's type alone. A file names a few members,
/// so serializers are built only for the types it holds, not for the type's whole graph of
/// nested types (which, built at start-up, costs far more than the reading). The members are the
/// serializer's: public fields and settable properties, non-public ones marked [JsonInclude],
/// none marked [JsonIgnore]; a [JsonConverter] on a member applies to it.
/// </summary>
internal sealed class DataAssetReader
{
    readonly Type type;
    readonly Dictionary<string, Member> members;

    sealed record Member(Type ValueType, Action<object, object?> Set, JsonSerializerOptions Options);

    DataAssetReader(Type type, Dictionary<string, Member> members)
    {
        this.type = type;
        this.members = members;
    }

    /// <summary>The reader for the type, or null when the type needs the serializer's own object handling.</summary>
    public static DataAssetReader? For(Type type, JsonSerializerOptions options, Func<Type, JsonSerializerOptions> withConverter)
    {
        if (type.GetConstructor(Type.EmptyTypes) == null || type.GetCustomAttribute<JsonConverterAttribute>() != null) return null;
        var members = new Dictionary<string, Member>(StringComparer.Ordinal);
        const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // The most derived declaration of a name wins, as in the serializer.
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Declared))
            {
                if (f.IsDefined(typeof(JsonExtensionDataAttribute))) return null;
                if (!Stored(f, f.IsPublic) || f.IsInitOnly || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                var field = f;
                members.TryAdd(f.Name, new Member(f.FieldType, field.SetValue, OptionsFor(f, options, withConverter)));
            }
            foreach (var p in t.GetProperties(Declared))
            {
                if (p.IsDefined(typeof(JsonExtensionDataAttribute))) return null;
                if (p.GetIndexParameters().Length > 0) continue;
                var setter = p.GetSetMethod(nonPublic: true);
                bool included = p.IsDefined(typeof(JsonIncludeAttribute));
                if (setter == null || !(setter.IsPublic || included) || !Stored(p, p.GetGetMethod(true)?.IsPublic == true || setter.IsPublic)) continue;
                var property = p;
                members.TryAdd(p.Name, new Member(p.PropertyType, property.SetValue, OptionsFor(p, options, withConverter)));
            }
        }
        return new DataAssetReader(type, members);
    }

    /// <summary>Public, or non-public with [JsonInclude]; never with an always-on [JsonIgnore].</summary>
    static bool Stored(MemberInfo m, bool isPublic)
    {
        var ignore = m.GetCustomAttribute<JsonIgnoreAttribute>();
        if (ignore is { Condition: JsonIgnoreCondition.Always }) return false;
        return isPublic || m.IsDefined(typeof(JsonIncludeAttribute));
    }

    static JsonSerializerOptions OptionsFor(MemberInfo m, JsonSerializerOptions options, Func<Type, JsonSerializerOptions> withConverter) =>
        m.GetCustomAttribute<JsonConverterAttribute>() is { ConverterType: { } converter } ? withConverter(converter) : options;

    /// <summary>Builds the serializers of every member's type, so reading finds them made.</summary>
    public void WarmUp()
    {
        var seen = new HashSet<(Type, JsonSerializerOptions)>();
        foreach (var m in members.Values) WarmUp(m.Options, m.ValueType, seen, 0);
    }

    /// <summary>How deep member types are followed when warming up.</summary>
    const int WarmUpDepth = 8;

    /// <summary>
    /// Builds the type's serializers and those of its members' types, down the tree: a type's
    /// own members are set up only when first read, which is on the loading thread unless done here.
    /// </summary>
    static void WarmUp(JsonSerializerOptions options, Type type, HashSet<(Type, JsonSerializerOptions)> seen, int depth)
    {
        if (depth > WarmUpDepth || !seen.Add((type, options))) return;
        System.Text.Json.Serialization.Metadata.JsonTypeInfo info;
        try
        {
            info = options.GetTypeInfo(type);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // A type the contexts cannot serialize: its first read reports it, as without the warm-up.
            return;
        }
        foreach (var p in info.Properties) WarmUp(options, p.PropertyType, seen, depth + 1);
        if (info.ElementType is { } element) WarmUp(options, element, seen, depth + 1);
        if (info.KeyType is { } key) WarmUp(options, key, seen, depth + 1);
    }

    /// <summary>Reads an object body (without "$type"); unknown members are skipped, as by the serializer.</summary>
    public object Read(ReadOnlySpan<byte> utf8, JsonReaderOptions readerOptions)
    {
        var asset = Activator.CreateInstance(type)!;
        var reader = new Utf8JsonReader(utf8, readerOptions);
        if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject) throw new JsonException("A data asset must be a JSON object.");
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString()!;
            reader.Read();
            if (!members.TryGetValue(name, out var m))
            {
                reader.Skip();
                continue;
            }
            try
            {
                m.Set(asset, JsonSerializer.Deserialize(ref reader, m.ValueType, m.Options));
            }
            catch (JsonException e)
            {
                throw new JsonException($"{e.Message} (member '{name}')", e);
            }
        }
        return asset;
    }
}
