using System.Globalization;

namespace Services.Realtime;

/// <summary>
/// Values of the realtime database: texts (string), whole numbers (long; smaller integer types
/// are widened) and records (maps from path segments to values, read back as
/// <see cref="IReadOnlyDictionary{TKey,TValue}"/> in ordinal key order). Null, and a record
/// with nothing in it, is no value.
/// </summary>
public static class DbValue
{
    /// <summary>A text or number leaf in its stored form ("s:" text or "i:" number).</summary>
    public static string EncodeLeaf(object leaf) => leaf switch
    {
        string s => "s:" + s,
        long n => "i:" + n.ToString(CultureInfo.InvariantCulture),
        _ => throw new ArgumentException($"A database leaf is a text or a whole number, not {leaf.GetType().Name}."),
    };

    /// <summary>The leaf behind its stored form; null for a form this store never writes.</summary>
    public static object? DecodeLeaf(string stored)
    {
        if (stored.StartsWith("s:", StringComparison.Ordinal)) return stored[2..];
        if (stored.StartsWith("i:", StringComparison.Ordinal)
            && long.TryParse(stored.AsSpan(2), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)) return n;
        return null;
    }

    /// <summary>A leaf in its one stored type: string or long; anything else throws.</summary>
    public static object NormalizeLeaf(object leaf) => leaf switch
    {
        string s => s,
        long n => n,
        int n => (long)n,
        short n => (long)n,
        byte n => (long)n,
        sbyte n => (long)n,
        ushort n => (long)n,
        uint n => (long)n,
        _ => throw new ArgumentException($"A database value is a text, a whole number or a record, not {leaf.GetType().Name}."),
    };

    /// <summary>
    /// The leaves of a value, each with its path below <paramref name="prefix"/>; a record adds
    /// its key as a segment. Keys must be valid path segments.
    /// </summary>
    public static void Flatten(IReadOnlyList<string> prefix, object? value, List<(string[] path, object leaf)> into)
    {
        switch (value)
        {
            case null:
                return;
            case string or long or int or short or byte or sbyte or ushort or uint:
                into.Add(([.. prefix], NormalizeLeaf(value)));
                return;
            case IEnumerable<KeyValuePair<string, object?>> map:
                foreach (var (key, child) in map) FlattenChild(prefix, key, child, into);
                return;
            case System.Collections.IDictionary map:
                foreach (System.Collections.DictionaryEntry e in map)
                    FlattenChild(prefix, e.Key as string ?? throw new ArgumentException("A database record key is a text."), e.Value, into);
                return;
            default:
                throw new ArgumentException($"A database value is a text, a whole number or a record, not {value.GetType().Name}.");
        }
    }

    static void FlattenChild(IReadOnlyList<string> prefix, string key, object? child, List<(string[] path, object leaf)> into)
    {
        if (!DbPath.IsValidSegment(key)) throw new ArgumentException("A database record key is no valid path segment.");
        if (prefix.Count + 1 > DbPath.MaxDepth) throw new ArgumentException($"A database value is deeper than {DbPath.MaxDepth}.");
        Flatten([.. prefix, key], child, into);
    }

    /// <summary>The value made of leaves given by their paths below a node; null when there are none.</summary>
    public static object? Build(IEnumerable<(IReadOnlyList<string> path, object leaf)> leaves)
    {
        object? root = null;
        foreach (var (path, leaf) in leaves)
        {
            if (path.Count == 0)
            {
                root = leaf;
                continue;
            }
            if (root is not SortedDictionary<string, object?> map) root = map = NewMap();
            for (int i = 0; i < path.Count - 1; i++)
            {
                if (!map.TryGetValue(path[i], out var child) || child is not SortedDictionary<string, object?> next)
                    map[path[i]] = next = NewMap();
                map = next;
            }
            map[path[^1]] = leaf;
        }
        return root;
    }

    static SortedDictionary<string, object?> NewMap() => new(StringComparer.Ordinal);

    /// <summary>Whether two values hold the same texts and numbers under the same keys.</summary>
    public static bool AreEqual(object? a, object? b)
    {
        if (a is IReadOnlyDictionary<string, object?> ma && b is IReadOnlyDictionary<string, object?> mb)
        {
            if (ma.Count != mb.Count) return false;
            foreach (var (k, v) in ma)
                if (!mb.TryGetValue(k, out var w) || !AreEqual(v, w)) return false;
            return true;
        }
        return Equals(a, b);
    }
}
