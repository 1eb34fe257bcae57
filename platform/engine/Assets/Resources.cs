using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// The content's virtual folders ("Pref", "Model", "Res", ...): files from mounted folders on
/// disk and assets registered by code (templates, generated pictures and sounds). Paths use "/"
/// and no extension. Each asset is made once and the same object is returned afterwards.
/// </summary>
public static class Resources
{
    sealed class Entry(string path, Func<object> factory, string source)
    {
        public string Path { get; } = path;
        public Func<object> Factory { get; set; } = factory;
        public string Source { get; } = source;
        public object? Value;
        public bool Loaded;
        /// <summary>Tells the type the entry will make without making it (data-asset files); null when unknown.</summary>
        public Func<Type?>? Probe;
        /// <summary>The type a code registration declares it makes (the value is of it or derived from it).</summary>
        public Type? Declared;
        /// <summary>The file's bytes, read once by the probe and handed on to the load.</summary>
        public byte[]? Bytes;
    }

    static readonly Func<string, string, object> jsonLoader = (file, _) => AssetTypes.Parse(file, File.ReadAllBytes(file));

    static readonly SortedDictionary<string, List<Entry>> entries = new(StringComparer.Ordinal);
    static readonly Dictionary<string, Func<string, string, object>> extensionLoaders = new(StringComparer.OrdinalIgnoreCase);
    static readonly List<DataAsset> tracked = new();

    static Resources() => RegisterDefaultLoaders();

    static void RegisterDefaultLoaders()
    {
        extensionLoaders[".json"] = jsonLoader;
        foreach (var ext in new[] { ".txt", ".csv", ".bytes" })
            extensionLoaders[ext] = (file, name) => new TextAsset(name, File.ReadAllBytes(file));
    }

    /// <summary>Teaches the loader a file kind, such as ".png" to a texture.</summary>
    public static void RegisterExtension(string extension, Func<string, string, object> load) =>
        extensionLoaders[extension] = load;

    /// <summary>Forgets every entry and loaded asset (after disabling the data assets).</summary>
    public static void Reset()
    {
        DisableAll();
        entries.Clear();
        tracked.Clear();
    }

    /// <summary>Adds every file below the folder that a loader knows, under its relative path.</summary>
    public static void Mount(string directory)
    {
        if (!Directory.Exists(directory)) throw new DirectoryNotFoundException($"Content folder not found: {directory}");
        foreach (var file in Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            var ext = System.IO.Path.GetExtension(file);
            if (!extensionLoaders.TryGetValue(ext, out var loader)) continue;
            var rel = System.IO.Path.GetRelativePath(directory, file).Replace('\\', '/');
            var path = rel[..^ext.Length];
            var name = System.IO.Path.GetFileNameWithoutExtension(file);
            var full = file;
            var entry = Add(path, () => loader(full, name), full);
            if (loader == jsonLoader) MakeProbed(entry, full);
        }
    }

    /// <summary>Registers an asset made by code; the factory runs on first load.</summary>
    public static void Register<T>(string path, Func<T> factory) where T : class =>
        Add(Normalize(path), factory, "code:" + path).Declared = typeof(T);

    /// <summary>Registers a template: a builder that fills a fresh root node each time it is instantiated.</summary>
    public static Template RegisterTemplate(string path, Action<Node> build)
    {
        path = Normalize(path);
        var template = new Template(path, build);
        Add(path, () => template, "template:" + path).Declared = typeof(Template);
        return template;
    }

    static Entry Add(string path, Func<object> factory, string source)
    {
        if (!entries.TryGetValue(path, out var list)) entries[path] = list = new List<Entry>();
        var entry = new Entry(path, factory, source);
        list.Add(entry);
        return entry;
    }

    /// <summary>A data-asset file: its "$type" can be read ahead, so lookups skip files of other types unread.</summary>
    static void MakeProbed(Entry entry, string file)
    {
        entry.Probe = () =>
        {
            entry.Bytes ??= File.ReadAllBytes(file);
            return AssetTypes.TypeOf(file, entry.Bytes);
        };
        entry.Factory = () =>
        {
            var bytes = entry.Bytes ?? File.ReadAllBytes(file);
            entry.Bytes = null;
            return AssetTypes.Parse(file, bytes);
        };
    }

    /// <summary>False only when the entry is known, without loading it, to make something that is not a T.</summary>
    static bool MayBe<T>(Entry e)
    {
        if (e.Loaded) return e.Value is T;
        if (e.Declared != null) return MayMake(e.Declared, typeof(T));
        // A file whose type cannot be told is loaded, so its error shows as before.
        return e.Probe?.Invoke() is not { } type || typeof(T).IsAssignableFrom(type);
    }

    /// <summary>
    /// Whether something declared as <paramref name="declared"/> can be a <paramref name="wanted"/>:
    /// related types can, and an interface can be met by a subclass unless the declared type is sealed.
    /// </summary>
    static bool MayMake(Type declared, Type wanted) =>
        wanted.IsAssignableFrom(declared) || declared.IsAssignableFrom(wanted)
        || (wanted.IsInterface && !declared.IsSealed) || declared.IsInterface;

    static string Normalize(string path) => path.Replace('\\', '/').Trim('/');

    public static bool Exists(string path) => entries.ContainsKey(Normalize(path));

    /// <summary>
    /// Whether the path holds something that may be a T, told without making it where the entry
    /// names its type (code registrations, data-asset files); others are loaded to tell.
    /// </summary>
    public static bool Has<T>(string path) where T : class
    {
        if (!entries.TryGetValue(Normalize(path), out var list)) return false;
        foreach (var e in list)
            if (MayBe<T>(e) && (e.Declared != null || e.Probe != null || Value(e) is T)) return true;
        return false;
    }

    /// <summary>The asset at the path of type T, or null when there is none.</summary>
    public static T? Load<T>(string path) where T : class
    {
        if (!entries.TryGetValue(Normalize(path), out var list)) return null;
        foreach (var e in list)
            if (MayBe<T>(e) && Value(e) is T t) return t;
        return null;
    }

    /// <summary>Every asset of type T in the folder and its subfolders, in path order.</summary>
    public static List<T> LoadAll<T>(string folder) where T : class
    {
        folder = Normalize(folder);
        var prefix = folder.Length == 0 ? "" : folder + "/";
        var result = new List<T>();
        foreach (var (path, list) in entries)
        {
            if (!path.StartsWith(prefix, StringComparison.Ordinal)) continue;
            foreach (var e in list)
                if (MayBe<T>(e) && Value(e) is T t) result.Add(t);
        }
        return result;
    }

    /// <summary>The paths below a folder, in order.</summary>
    public static IEnumerable<string> PathsUnder(string folder)
    {
        folder = Normalize(folder);
        var prefix = folder.Length == 0 ? "" : folder + "/";
        return entries.Keys.Where(p => p.StartsWith(prefix, StringComparison.Ordinal)).ToList();
    }

    static object? Value(Entry e)
    {
        if (e.Loaded) return e.Value;
        var value = e.Factory();
        e.Loaded = true;
        e.Value = value;
        if (value is DataAsset asset)
        {
            asset.Name = System.IO.Path.GetFileName(e.Path);
            asset.AssetPath = e.Path;
            Track(asset);
        }
        return value;
    }

    /// <summary>Forgets the loaded object of a path so the next load makes it anew.</summary>
    public static void Unload(string path)
    {
        if (!entries.TryGetValue(Normalize(path), out var list)) return;
        foreach (var e in list)
        {
            if (e.Value is DataAsset a) { a.Disable(); tracked.Remove(a); }
            e.Value = null;
            e.Loaded = false;
            e.Bytes = null;
        }
    }

    internal static void Track(DataAsset asset)
    {
        tracked.Add(asset);
        asset.Enable();
    }

    /// <summary>Disables every loaded data asset (at application end).</summary>
    public static void DisableAll()
    {
        foreach (var a in tracked.ToArray()) a.Disable();
    }
}
