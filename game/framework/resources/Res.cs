/*
 * Resolves short names to paths through one table, and paths to objects through a second that also
 * remembers paths where nothing was found. InitResourceEntity fills the name table, so before it
 * runs every name is unknown. Loads by name go through LoadFromPathAndDontCache, which reads the
 * cache but does not fill it; LoadFromPath fills it, and so does AddObjectToCache, which
 * ResAsyncManager calls after a load. The cloning methods take a template, or load one by name,
 * and return null when there is none.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Core;

namespace ZelPackage;

/// <summary>Named resources of the "Res" tables, a cache by resource path (misses included) and cloning.</summary>
public static class Res
{
    public const string Folder = "Res";

    /// <summary>
    /// A key with a null value is a remembered miss, while an absent key has no answer yet;
    /// LoadFromPath loads only in the second case.
    /// </summary>
    static readonly Dictionary<string, object?> _pathCache = new(StringComparer.Ordinal);
    static readonly Dictionary<string, ResData> _preparedDict = new(StringComparer.Ordinal);

    /// <summary>Start-up: empties the cache and enters every named resource; a later entry replaces an earlier one.</summary>
    public static void InitResourceEntity()
    {
        _pathCache.Clear();
        _preparedDict.Clear();
        foreach (var provider in Resources.LoadAll<ResProvider>(Folder))
            foreach (var data in provider.resourcesList)
                if (!data.IsNull) _preparedDict[data.name] = data;
    }

    /// <summary>
    /// An unknown name gives the default ResData, whose IsNull is true.
    /// </summary>
    public static ResData GetResData(string name) => _preparedDict.GetValueOrDefault(name);

    public static object? Load(string name) =>
        _preparedDict.TryGetValue(name, out var d) ? LoadFromPathAndDontCache<object>(d.path) : null;

    public static T? Load<T>(string name) where T : class =>
        _preparedDict.TryGetValue(name, out var d) ? LoadFromPathAndDontCache<T>(d.path) : null;

    /// <summary>The cached object, else an untyped load that is cached even when nothing was found.</summary>
    public static T? LoadFromPath<T>(string path) where T : class
    {
        // Entries are kept per path, not per type, so an object cached as another type gives null
        // here without a new load.
        if (_pathCache.TryGetValue(path, out var cached) && cached != null) return cached as T;
        if (_pathCache.ContainsKey(path)) return null;
        // Loaded as object so that one entry can serve callers asking for different types.
        var loaded = Resources.Load<object>(path);
        _pathCache[path] = loaded;
        return loaded as T;
    }

    /// <summary>
    /// Unlike in LoadFromPath, a remembered miss does not stop the load: a path cached as null goes
    /// to Resources.Load again on each call.
    /// </summary>
    public static T? LoadFromPathAndDontCache<T>(string path) where T : class =>
        _pathCache.TryGetValue(path, out var cached) && cached != null ? cached as T : Resources.Load<T>(path);

    public static T? LoadfromCache<T>(string path) where T : class => _pathCache.GetValueOrDefault(path) as T;

    public static bool IsCached(string path) => _pathCache.TryGetValue(path, out var v) && v != null;

    public static void LoadAsync(string name, Action<string, object?>? callback)
    {
        if (!_preparedDict.TryGetValue(name, out var d))
        {
            // An unknown name is answered before this method returns, with the name itself; the
            // route below passes the path instead.
            callback?.Invoke(name, null);
            return;
        }
        ResAsyncManager.LoadAsync<object>(d.path, callback, "");
    }

    public static void LoadAsyncFromPath(string path, Action<string, object?>? callback) =>
        ResAsyncManager.LoadAsync<object>(path, callback, "");

    public static void AddObjectToCache(string path, object? obj) => _pathCache[path] = obj;
    public static void ClearCacheOfPath(string path) => _pathCache.Remove(path);

    public static void ClearCache(string name)
    {
        if (_preparedDict.TryGetValue(name, out var d)) _pathCache.Remove(d.path);
    }

    public static void ClearAllCache(bool unloadUnusedAssets) => _pathCache.Clear();

    // ---- cloning ----

    public static Node? InstanceObj(Template? template, Node? parent)
    {
        if (template == null) return null;
        var node = template.Instantiate();
        if (parent != null) node.SetParent(parent, keepWorldPose: true);
        return node;
    }

    public static Node? InstanceObj(Template? template, string parentTag) =>
        InstanceObj(template, World.FindWithTag(parentTag));

    public static Node? InstanceObj(Template? template, Vector3 position, Quaternion rotation, Node? parent)
    {
        if (template == null) return null;
        var node = template.Instantiate();
        // The pose is set before parenting and kept through it, so both values are world values,
        // not offsets from the parent.
        node.Position = position;
        node.Rotation = rotation;
        if (parent != null) node.SetParent(parent, keepWorldPose: true);
        return node;
    }

    public static Node? InstanceObj(Template? template, Vector3 position, Quaternion rotation, string parentTag) =>
        InstanceObj(template, position, rotation, World.FindWithTag(parentTag));

    public static Node? InstanceResource(string name, Node? parent) => InstanceObj(Load<Template>(name), parent);
    public static Node? InstanceResource(string name, string parentTag) => InstanceObj(Load<Template>(name), parentTag);

    public static Node? InstanceResource(string name, Vector3 position, Quaternion rotation, Node? parent) =>
        InstanceObj(Load<Template>(name), position, rotation, parent);
}
