using Engine.Core;

namespace Engine.Assets;

/// <summary>
/// Named groups of content standing in for asset bundles. A bundle named "a/b" holds the assets
/// of the resource folder "bundles/a/b" (not its subfolders) unless code defined it otherwise.
/// </summary>
public static class Bundles
{
    public const string Folder = "bundles";

    static readonly Dictionary<string, Bundle> loaded = new(StringComparer.Ordinal);
    static readonly Dictionary<string, string> definitions = new(StringComparer.Ordinal);
    static readonly List<BundleLoadOperation> pending = new();
    static bool hooked;

    /// <summary>Points a bundle name at a resource folder.</summary>
    public static void Define(string name, string folder) => definitions[name] = folder.Trim('/');

    public static void Reset()
    {
        loaded.Clear();
        definitions.Clear();
        pending.Clear();
        hooked = false;
    }

    static string FolderOf(string name) => definitions.TryGetValue(name, out var f) ? f : Folder + "/" + name;

    public static bool IsDefined(string name) => HasAssets(FolderOf(name));

    /// <summary>Whether a resource folder holds assets of its own (not only subfolders).</summary>
    public static bool HasAssets(string folder)
    {
        folder = folder.Trim('/');
        var prefix = folder + "/";
        return Resources.PathsUnder(folder).Any(p => p.IndexOf('/', prefix.Length) < 0);
    }

    /// <summary>Loads at once; null when no such bundle exists.</summary>
    public static Bundle? Load(string name)
    {
        if (loaded.TryGetValue(name, out var b) && b.IsLoaded) return b;
        if (!IsDefined(name)) return null;
        b = new Bundle(name, FolderOf(name));
        loaded[name] = b;
        return b;
    }

    /// <summary>Loads over the next frames; the operation's bundle is null when none exists.</summary>
    public static BundleLoadOperation LoadAsync(string name, int frames = 2)
    {
        if (!hooked)
        {
            World.FrameEnded += Advance;
            hooked = true;
        }
        var op = new BundleLoadOperation(name, Math.Max(1, frames));
        pending.Add(op);
        return op;
    }

    static void Advance()
    {
        foreach (var op in pending.ToArray())
        {
            if (!op.Tick()) continue;
            pending.Remove(op);
            op.Complete(Load(op.Name));
        }
    }

    internal static void Forget(Bundle bundle)
    {
        if (loaded.TryGetValue(bundle.Name, out var b) && b == bundle) loaded.Remove(bundle.Name);
    }

    /// <summary>Called by the world reset: loaded bundles and pending loads end with the old world.</summary>
    internal static void OnWorldReset()
    {
        loaded.Clear();
        pending.Clear();
        hooked = false;
    }
}

/// <summary>A loaded group of assets, found by their names.</summary>
public sealed class Bundle
{
    readonly string folder;

    internal Bundle(string name, string folder)
    {
        Name = name;
        this.folder = folder;
    }

    public string Name { get; }
    public bool IsLoaded { get; private set; } = true;

    IEnumerable<string> Paths => Resources.PathsUnder(folder).Where(p => p.IndexOf('/', folder.Length + 1) < 0);

    public IEnumerable<string> AssetNames => Paths.Select(System.IO.Path.GetFileName).OfType<string>();

    public T? LoadAsset<T>(string assetName) where T : class =>
        IsLoaded ? Resources.Load<T>(folder + "/" + assetName) : null;

    public List<object> LoadAllAssets() =>
        IsLoaded ? Paths.Select(p => Resources.Load<object>(p)).OfType<object>().ToList() : new();

    /// <summary>Unloads the bundle, and with the flag the objects made from it.</summary>
    public void Unload(bool unloadLoadedObjects)
    {
        if (!IsLoaded) return;
        IsLoaded = false;
        if (unloadLoadedObjects)
            foreach (var p in Paths.ToList()) Resources.Unload(p);
        Bundles.Forget(this);
    }
}

public sealed class BundleLoadOperation : IWaitable
{
    int framesLeft;

    internal BundleLoadOperation(string name, int frames)
    {
        Name = name;
        framesLeft = frames;
    }

    public string Name { get; }
    public bool IsDone { get; private set; }
    public Bundle? Bundle { get; private set; }
    public event Action<BundleLoadOperation>? Completed;

    internal bool Tick() => --framesLeft <= 0;

    internal void Complete(Bundle? bundle)
    {
        Bundle = bundle;
        IsDone = true;
        Completed?.Invoke(this);
    }
}
