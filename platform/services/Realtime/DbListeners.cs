namespace Services.Realtime;

/// <summary>
/// The listeners of one client. A change notice (version, changed paths) makes each listener
/// whose path overlaps re-read its path; a read older than the last one delivered is dropped, and
/// a value equal to the last one delivered is not delivered again. Each listener's reads and
/// calls run one at a time, in order, on the pool.
/// </summary>
public sealed class DbListeners
{
    /// <summary>A read of a path: the store's version at the read, the value, whether it failed.</summary>
    public delegate Task<(long version, object? value, bool error)> Reader(string[] path);

    sealed class Entry(string[] path, string key, Action<DbSnapshot> callback)
    {
        public readonly string[] Path = path;
        public readonly string Key = key;
        public readonly Action<DbSnapshot> Callback = callback;
        public readonly SerialWork Work = new();
        public long Version = -1;
        public bool Delivered;
        public object? Last;
        public volatile bool Active = true;
    }

    readonly Reader read;
    readonly List<Entry> entries = [];
    readonly object gate = new();

    public DbListeners(Reader read) => this.read = read;

    public IDisposable Add(string path, Action<DbSnapshot> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        var segments = DbPath.Parse(path);
        var entry = new Entry(segments, segments.Length == 0 ? "" : segments[^1], callback);
        lock (gate) entries.Add(entry);
        Refresh(entry, long.MaxValue);
        return new Stop(this, entry);
    }

    /// <summary>A change at these paths reached the store at this version.</summary>
    public void Changed(long version, IReadOnlyList<string[]> paths)
    {
        foreach (var e in Snapshot())
            if (paths.Any(p => DbPath.Overlaps(p, e.Path))) Refresh(e, version);
    }

    /// <summary>Every listener reads again (after a reconnection, when notices may have been lost).</summary>
    public void RefreshAll()
    {
        foreach (var e in Snapshot()) Refresh(e, long.MaxValue);
    }

    public void Clear()
    {
        lock (gate)
        {
            foreach (var e in entries) e.Active = false;
            entries.Clear();
        }
    }

    Entry[] Snapshot()
    {
        lock (gate) return [.. entries];
    }

    void Refresh(Entry e, long noticeVersion) => e.Work.Post(async () =>
    {
        if (!e.Active || noticeVersion <= e.Version) return;
        var (version, value, error) = await read(e.Path).ConfigureAwait(false);
        if (!e.Active) return;
        if (error)
        {
            e.Callback(DbSnapshot.Failed(e.Key));
            return;
        }
        if (version < e.Version) return;
        e.Version = version;
        if (e.Delivered && DbValue.AreEqual(e.Last, value)) return;
        e.Delivered = true;
        e.Last = value;
        e.Callback(new DbSnapshot(e.Key, value));
    });

    sealed class Stop(DbListeners owner, Entry entry) : IDisposable
    {
        public void Dispose()
        {
            entry.Active = false;
            lock (owner.gate) owner.entries.Remove(entry);
        }
    }
}
