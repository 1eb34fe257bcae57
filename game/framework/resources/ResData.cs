/*
 * Two small value types that hold a resource path and pass their work to Res and ResAsyncManager.
 * ResData is a table entry looked up by name and lets the caller choose whether a load fills the
 * cache; ResObj is a bare path whose direct loads and clones go through the cache. Neither holds
 * the loaded object, so copies share whatever is cached for the path.
 */
using Engine.Core;

namespace ZelPackage;

/// <summary>A named resource of the "Res" tables: only the name and the resource path are read at run time.</summary>
public struct ResData
{
    public string name;
    public string assetPath;
    public string path;
    public ResType type;
    public string tag;
    public bool isTemporary;

    public static readonly ResData Null = default;

    /// <summary>
    /// Judged by the name alone; InitResourceEntity leaves such entries out of the table.
    /// </summary>
    public readonly bool IsNull => string.IsNullOrEmpty(name);

    public readonly object? Load(bool caching) => caching ? Res.LoadFromPath<object>(path) : Res.LoadFromPathAndDontCache<object>(path);

    public readonly T? Load<T>(bool caching) where T : class =>
        caching ? Res.LoadFromPath<T>(path) : Res.LoadFromPathAndDontCache<T>(path);

    public readonly void ClearCache() => Res.ClearCacheOfPath(path);
}

/// <summary>A reference to a resource by path, loaded through the cache.</summary>
public struct ResObj
{
    public ResType type;
    public string assetPath;
    public string path;

    public static readonly ResObj Null = default;

    public readonly bool IsNull => string.IsNullOrEmpty(path);

    public readonly object? Load() => Res.LoadFromPath<object>(path);
    public readonly T? Load<T>() where T : class => Res.LoadFromPath<T>(path);

    /// <summary>
    /// When the path is already cached, the callback runs before this method returns.
    /// </summary>
    public readonly void LoadAsync(Action<string, object?>? callback, string tag = "") =>
        ResAsyncManager.LoadAsync<object>(path, callback, tag);

    /// <summary>
    /// Cancels by path, so other callers' queued requests for the same path lose their callbacks
    /// too.
    /// </summary>
    public readonly void CancelLoad() => ResAsyncManager.CancelLoad(path);
    public readonly void ClearCache() => Res.ClearCacheOfPath(path);

    /// <summary>
    /// The cast picks the Node overload, as a bare null would also fit the string one.
    /// </summary>
    public readonly Node? InstanceObj() => Res.InstanceObj(Load<Engine.Assets.Template>(), (Node?)null);
    public readonly Node? InstanceObj(string parentTag) => Res.InstanceObj(Load<Engine.Assets.Template>(), parentTag);
    public readonly Node? InstanceObj(Node? parent) => Res.InstanceObj(Load<Engine.Assets.Template>(), parent);

    public readonly Node? InstanceObj(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, string parentTag) =>
        Res.InstanceObj(Load<Engine.Assets.Template>(), position, rotation, parentTag);

    public readonly Node? InstanceObj(System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Node? parent) =>
        Res.InstanceObj(Load<Engine.Assets.Template>(), position, rotation, parent);
}
