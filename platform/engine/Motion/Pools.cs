namespace Engine.Motion;

/// <summary>Named pools, made on demand; a pool made for a scene is gone once that scene unloads.</summary>
public static class Pools
{
    static readonly Dictionary<string, Pool> pools = new(StringComparer.Ordinal);

    /// <summary>The pool of this name, made now when missing.</summary>
    public static Pool Get(string name, bool keepAcrossLoads = false)
    {
        if (TryGet(name, out var pool)) return pool;
        pool = new Pool(name, keepAcrossLoads);
        pools[name] = pool;
        return pool;
    }

    public static bool Exists(string name) => TryGet(name, out _);

    public static bool TryGet(string name, out Pool pool)
    {
        if (pools.TryGetValue(name, out pool!) && pool.IsAlive) return true;
        pools.Remove(name);
        pool = null!;
        return false;
    }

    /// <summary>A new world has no pools: the old ones' nodes went with their world.</summary>
    internal static void Reset() => pools.Clear();

    /// <summary>Destroys the pool with every node it made.</summary>
    public static void Remove(string name)
    {
        if (pools.Remove(name, out var pool) && pool.IsAlive) pool.DestroyAll();
    }
}
