using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;

namespace Engine.Assets;

/// <summary>
/// The data-asset types that "$type" may name: every concrete subclass of <see cref="DataAsset"/>
/// in the loaded assemblies, by short or full name. Nothing else can be created from a file.
/// </summary>
public static class AssetTypes
{
    public const string TypeProperty = "$type";

    static readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    static readonly HashSet<Assembly> scanned = new();

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    public static void Register(Type type)
    {
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw new ArgumentException($"{type} is not a concrete data-asset type.", nameof(type));
        lock (types)
        {
            types[type.Name] = type;
            if (type.FullName != null) types[type.FullName] = type;
        }
    }

    public static Type? Find(string name)
    {
        lock (types)
        {
            if (types.TryGetValue(name, out var t)) return t;
        }
        ScanLoadedAssemblies();
        lock (types) return types.GetValueOrDefault(name);
    }

    static void ScanLoadedAssemblies()
    {
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            lock (scanned)
            {
                if (!scanned.Add(asm)) continue;
            }
            if (asm.IsDynamic) continue;
            Type[] all;
            try { all = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { all = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in all)
                if (typeof(DataAsset).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
                    Register(t);
        }
    }

    /// <summary>Reads one data asset; a malformed file or an unknown type throws naming the file.</summary>
    public static DataAsset Parse(string file, string json)
    {
        JsonObject obj;
        try
        {
            obj = JsonNode.Parse(json, documentOptions: new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }) as JsonObject
                ?? throw new AssetException(file, "a data asset must be a JSON object.");
        }
        catch (JsonException e)
        {
            throw new AssetException(file, $"malformed JSON ({e.Message}).", e);
        }
        if (!obj.TryGetPropertyValue(TypeProperty, out var typeNode) || typeNode is not JsonValue typeValue
            || !typeValue.TryGetValue<string>(out var typeName) || string.IsNullOrEmpty(typeName))
            throw new AssetException(file, $"missing \"{TypeProperty}\".");
        var type = Find(typeName) ?? throw new AssetException(file, $"unknown asset type \"{typeName}\".");
        obj.Remove(TypeProperty);
        try
        {
            return (DataAsset)(obj.Deserialize(type, Json) ?? throw new AssetException(file, "empty asset."));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new AssetException(file, $"cannot read as {type.Name} ({e.Message}).", e);
        }
    }

    public static string Serialize(DataAsset asset)
    {
        var node = JsonSerializer.SerializeToNode(asset, asset.GetType(), Json)!.AsObject();
        var result = new JsonObject { [TypeProperty] = asset.GetType().Name };
        foreach (var (k, v) in node.ToList())
        {
            node.Remove(k);
            result[k] = v;
        }
        return result.ToJsonString(Json);
    }

    internal static DataAsset Copy(DataAsset original)
    {
        var json = JsonSerializer.Serialize(original, original.GetType(), Json);
        var copy = (DataAsset)JsonSerializer.Deserialize(json, original.GetType(), Json)!;
        copy.Name = original.Name;
        Resources.Track(copy);
        return copy;
    }
}
