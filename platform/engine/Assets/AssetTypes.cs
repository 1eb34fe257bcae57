using System.Reflection;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Engine.Assets;

/// <summary>
/// The data-asset types that "$type" may name, by short or full name: the concrete subclasses of
/// <see cref="DataAsset"/> in our own assemblies (the engine and the assemblies built on it;
/// framework assemblies are never scanned). Nothing else can be created from a file. Files are
/// read member by member (<see cref="DataAssetReader"/>), the member values through an
/// assembly's generated context (<see cref="DataAssetJsonAttribute"/>) where it has them;
/// writing and copying use the generated code of the listed types.
/// </summary>
public static class AssetTypes
{
    public const string TypeProperty = "$type";
    static readonly byte[] TypePropertyUtf8 = Encoding.UTF8.GetBytes(TypeProperty);
    static readonly byte[] Utf8Bom = [0xEF, 0xBB, 0xBF];

    static readonly Dictionary<string, Type> types = new(StringComparer.Ordinal);
    /// <summary>Types with generated code, and the context that has it; its metadata is built on first use.</summary>
    static readonly Dictionary<Type, Lazy<JsonTypeInfo?>> generated = new();
    static readonly HashSet<Assembly> registered = new();
    static readonly List<Type> contextTypes = new();
    static readonly Dictionary<Type, DataAssetReader?> readers = new();
    static readonly Dictionary<Type, JsonSerializerOptions> converterOptions = new();
    static JsonSerializerOptions? memberOptions;
    static readonly HashSet<Assembly> scanned = new();
    static readonly object gate = new();

    public static readonly JsonSerializerOptions Json = new()
    {
        IncludeFields = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        WriteIndented = true,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        Converters = { new JsonStringEnumConverter() },
    };

    static readonly JsonReaderOptions ReaderOptions = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    public static void Register(Type type)
    {
        if (!typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract || type.ContainsGenericParameters)
            throw new ArgumentException($"{type} is not a concrete data-asset type.", nameof(type));
        lock (gate)
        {
            types[type.Name] = type;
            if (type.FullName != null) types[type.FullName] = type;
        }
    }

    public static Type? Find(string name)
    {
        lock (gate)
        {
            if (types.TryGetValue(name, out var t)) return t;
            // Registered contexts first: they name every shipped type without walking any assembly's types.
            RegisterContexts();
            if (types.TryGetValue(name, out t)) return t;
            ScanOwnAssemblies();
            return types.GetValueOrDefault(name);
        }
    }

    /// <summary>True when the type is read and written by generated code.</summary>
    public static bool HasGeneratedReader(Type type)
    {
        lock (gate)
        {
            RegisterContexts();
            return generated.ContainsKey(type);
        }
    }

    static readonly Assembly engine = typeof(AssetTypes).Assembly;

    static readonly Dictionary<Assembly, bool> ownAssembly = new();

    /// <summary>The engine and every loaded assembly that references it (each assembly looked at once).</summary>
    static IEnumerable<Assembly> OwnAssemblies()
    {
        var engineName = engine.GetName().Name;
        foreach (var asm in AppDomain.CurrentDomain.GetAssemblies())
        {
            if (!ownAssembly.TryGetValue(asm, out bool own))
            {
                own = !asm.IsDynamic && (asm == engine || asm.GetReferencedAssemblies().Any(r => r.Name == engineName));
                ownAssembly[asm] = own;
            }
            if (own) yield return asm;
        }
    }

    static void RegisterContexts()
    {
        foreach (var asm in OwnAssemblies())
        {
            if (!registered.Add(asm)) continue;
            foreach (var attribute in asm.GetCustomAttributes<DataAssetJsonAttribute>()) RegisterContext(attribute.Context);
        }
    }

    static void RegisterContext(Type contextType)
    {
        contextTypes.Add(contextType);
        var options = new JsonSerializerOptions(Json);
        var context = (JsonSerializerContext)(contextType.GetConstructor([typeof(JsonSerializerOptions)]) is { } withOptions
            ? withOptions.Invoke([options])
            : Activator.CreateInstance(contextType)!);
        // The listed types, read from the attributes' metadata (the attribute keeps no property for them).
        foreach (var data in contextType.GetCustomAttributesData())
        {
            if (data.AttributeType != typeof(JsonSerializableAttribute) || data.ConstructorArguments.Count == 0) continue;
            if (data.ConstructorArguments[0].Value is not Type type || !typeof(DataAsset).IsAssignableFrom(type) || type.IsAbstract) continue;
            // Built once, on first use or by a warm-up thread; a reader arriving meanwhile waits for it.
            var t = type;
            generated[type] = new Lazy<JsonTypeInfo?>(() => context.GetTypeInfo(t), LazyThreadSafetyMode.ExecutionAndPublication);
            Register(type);
        }
    }

    static void ScanOwnAssemblies()
    {
        foreach (var asm in OwnAssemblies())
        {
            if (!scanned.Add(asm)) continue;
            Type[] all;
            try { all = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { all = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in all)
                if (typeof(DataAsset).IsAssignableFrom(t) && !t.IsAbstract && !t.ContainsGenericParameters)
                    Register(t);
        }
    }

    static JsonTypeInfo? Generated(Type type)
    {
        Lazy<JsonTypeInfo?>? info;
        lock (gate)
        {
            RegisterContexts();
            if (!generated.TryGetValue(type, out info)) return null;
        }
        return info.Value;
    }

    /// <summary>The member-by-member reader of a type, made once; null when the type needs the whole-object serializer.</summary>
    static DataAssetReader? ReaderFor(Type type)
    {
        lock (gate)
        {
            if (readers.TryGetValue(type, out var known)) return known;
            RegisterContexts();
            var made = DataAssetReader.For(type, MemberOptions(), WithConverter);
            readers[type] = made;
            return made;
        }
    }

    /// <summary>The options member values are read with: the generated metadata where there is some, reflection otherwise.</summary>
    static JsonSerializerOptions MemberOptions()
    {
        if (memberOptions != null) return memberOptions;
        var resolvers = contextTypes.Select(t => (IJsonTypeInfoResolver)Activator.CreateInstance(t)!).Append(new DefaultJsonTypeInfoResolver());
        return memberOptions = new JsonSerializerOptions(Json) { TypeInfoResolver = JsonTypeInfoResolver.Combine(resolvers.ToArray()) };
    }

    /// <summary>Options with a member's own converter first (the member's value is all it reads).</summary>
    static JsonSerializerOptions WithConverter(Type converterType)
    {
        if (converterOptions.TryGetValue(converterType, out var known)) return known;
        var options = new JsonSerializerOptions(MemberOptions());
        options.Converters.Insert(0, (JsonConverter)Activator.CreateInstance(converterType)!);
        converterOptions[converterType] = options;
        return options;
    }

    /// <summary>
    /// Builds the readers of every registered type on worker threads, so the first loads find
    /// them ready: building a type's serializers (compiling their code) costs far more than
    /// reading its file. Call it early, before the window opens; loading does not depend on it.
    /// </summary>
    public static Task WarmUp() => Task.Run(() =>
    {
        Type[] all;
        lock (gate)
        {
            LoadOwnReferences(Assembly.GetEntryAssembly());
            RegisterContexts();
            all = generated.Keys.ToArray();
        }
        Parallel.ForEach(all, type =>
        {
            if (ReaderFor(type) is { } members) members.WarmUp();
            else _ = Generated(type);
        });
    });

    /// <summary>Loads the assemblies built on the engine that the program references, so their types are known before first use.</summary>
    static void LoadOwnReferences(Assembly? root)
    {
        if (root == null) return;
        var engineName = engine.GetName().Name;
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var pending = new Stack<Assembly>();
        pending.Push(root);
        while (pending.Count > 0)
        {
            foreach (var reference in pending.Pop().GetReferencedAssemblies())
            {
                if (reference.Name == null || reference.Name == engineName || !seen.Add(reference.Name)) continue;
                Assembly asm;
                try { asm = Assembly.Load(reference); }
                catch (Exception e) when (e is FileNotFoundException or FileLoadException or BadImageFormatException) { continue; }
                if (asm.GetReferencedAssemblies().Any(r => r.Name == engineName)) pending.Push(asm);
            }
        }
    }

    /// <summary>Reads one data asset; a malformed file or an unknown type throws naming the file.</summary>
    public static DataAsset Parse(string file, string json) => Parse(file, Encoding.UTF8.GetBytes(json));

    /// <summary>Reads one data asset from UTF-8 bytes (a leading byte-order mark is fine).</summary>
    public static DataAsset Parse(string file, ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
        var (typeName, start, end) = FindTypeProperty(file, utf8);
        var type = Find(typeName) ?? throw new AssetException(file, $"unknown asset type \"{typeName}\".");
        // The body without its "$type" pair, so a type keeping unknown members does not keep that one.
        var body = new byte[utf8.Length - (end - start)];
        utf8[..start].CopyTo(body);
        utf8[end..].CopyTo(body.AsSpan(start));
        try
        {
            var asset = ReaderFor(type) is { } members
                ? members.Read(body, ReaderOptions)
                : Generated(type) is { } info
                    ? JsonSerializer.Deserialize(body, info)
                    : JsonSerializer.Deserialize(body, type, Json);
            return (DataAsset)(asset ?? throw new AssetException(file, "empty asset."));
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException or FormatException)
        {
            throw new AssetException(file, $"cannot read as {type.Name} ({e.Message}).", e);
        }
    }

    /// <summary>The type a data-asset file names, without reading the rest; null when the file cannot tell.</summary>
    public static Type? TypeOf(string file, ReadOnlySpan<byte> utf8)
    {
        if (utf8.StartsWith(Utf8Bom)) utf8 = utf8[Utf8Bom.Length..];
        try
        {
            return Find(FindTypeProperty(file, utf8).name);
        }
        catch (AssetException)
        {
            return null;
        }
    }

    /// <summary>
    /// The type name of a top-level "$type" and the byte range of that pair (with its trailing comma),
    /// found with one forward pass that skips every other value unread.
    /// </summary>
    static (string name, int start, int end) FindTypeProperty(string file, ReadOnlySpan<byte> utf8)
    {
        var reader = new Utf8JsonReader(utf8, ReaderOptions);
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                throw new AssetException(file, "a data asset must be a JSON object.");
            string? name = null;
            int start = 0, end = 0;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool isType = name == null && reader.ValueTextEquals(TypePropertyUtf8);
                int pairStart = (int)reader.TokenStartIndex;
                reader.Read();
                if (isType)
                {
                    if (reader.TokenType == JsonTokenType.String) name = reader.GetString();
                    if (string.IsNullOrEmpty(name)) throw new AssetException(file, $"missing \"{TypeProperty}\".");
                    start = pairStart;
                    end = (int)reader.BytesConsumed;
                }
                else reader.Skip();
            }
            if (reader.TokenType != JsonTokenType.EndObject || reader.Read())
                throw new AssetException(file, "malformed JSON (the object does not end where the file does).");
            if (name == null) throw new AssetException(file, $"missing \"{TypeProperty}\".");
            // Take the comma after the pair too, so the rest stays valid JSON.
            int next = end;
            while (next < utf8.Length && utf8[next] is (byte)' ' or (byte)'\t' or (byte)'\r' or (byte)'\n') next++;
            if (next < utf8.Length && utf8[next] == (byte)',') end = next + 1;
            return (name, start, end);
        }
        catch (JsonException e)
        {
            throw new AssetException(file, $"malformed JSON ({e.Message}).", e);
        }
    }

    /// <summary>
    /// Reads one data asset the way assets were read before generated readers: a document tree,
    /// then reflection. Kept only as the tests' oracle that both readers agree.
    /// </summary>
    internal static DataAsset ParseByReflection(string file, string json)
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
        var type = asset.GetType();
        var node = (Generated(type) is { } info ? JsonSerializer.SerializeToNode(asset, info) : JsonSerializer.SerializeToNode(asset, type, Json))!.AsObject();
        var result = new JsonObject { [TypeProperty] = type.Name };
        foreach (var (k, v) in node.ToList())
        {
            node.Remove(k);
            result[k] = v;
        }
        return result.ToJsonString(Json);
    }

    internal static DataAsset Copy(DataAsset original)
    {
        var type = original.GetType();
        DataAsset copy;
        if (Generated(type) is { } info)
        {
            var bytes = JsonSerializer.SerializeToUtf8Bytes(original, info);
            copy = (DataAsset)JsonSerializer.Deserialize(bytes, info)!;
        }
        else
        {
            var json = JsonSerializer.Serialize(original, type, Json);
            copy = (DataAsset)JsonSerializer.Deserialize(json, type, Json)!;
        }
        copy.Name = original.Name;
        Resources.Track(copy);
        return copy;
    }
}
