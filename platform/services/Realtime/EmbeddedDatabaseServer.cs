/*
 * Keeps the tree as a flat map of records, each keyed by its first two path segments and holding
 * its leaves, beside the sessions that own them. Connect hands out a client, which calls back into
 * Read, Update, Renew and End; all but Read must show the session's id and secret. All four work
 * under one lock, and Read, Update and Renew first sweep out lapsed sessions, because no timer
 * here does it. Changes go through Publish, which raises the version and tells the connected
 * clients before the lock is released, so notices leave in version order.
 */
using System.Security.Cryptography;

namespace Services.Realtime;

/// <summary>
/// The in-process realtime database: one shared tree that every session of this process connects
/// to (the game plays against generated opponents when nobody else is there). Rights, leases and
/// notices behave as the Redis store's do; see docs/online.md.
/// </summary>
public sealed class EmbeddedDatabaseServer
{
    /// <summary>
    /// Counts records, not leaves; here the ordinal key order decides which records a larger read
    /// keeps. The Redis client passes the same number to its read script.
    /// </summary>
    public const int MaxReadRecords = 1000;

    sealed class Session(string secret, DbSessionOptions options)
    {
        public readonly string Secret = secret;
        public readonly DbSessionOptions Options = options;
        /// <summary>
        /// Unix milliseconds; the session has lapsed once the clock is past this value. Guarded by
        /// the server's lock, since Renew moves it while sweeps compare it.
        /// </summary>
        public long Deadline;
    }

    /// <summary>
    /// Guards records, sessions, clients and version together. The lock is re-entrant, so a Read
    /// made on the thread that is publishing does not block on itself.
    /// </summary>
    readonly object gate = new();
    readonly TimeProvider time;
    /// <summary>
    /// Keys are "collection/key"; whatever lies deeper in a path is a leaf inside the record.
    /// </summary>
    readonly SortedDictionary<string, DbRecord> records = new(StringComparer.Ordinal);
    readonly Dictionary<string, Session> sessions = new(StringComparer.Ordinal);
    readonly List<EmbeddedDatabase> clients = [];
    /// <summary>
    /// Rises by one for each published batch, however many paths it has, and is returned with each
    /// read so a value can be placed before or after a notice.
    /// </summary>
    long version;

    public EmbeddedDatabaseServer(TimeProvider? time = null) => this.time = time ?? TimeProvider.System;

    /// <summary>The store of this process.</summary>
    public static EmbeddedDatabaseServer Shared { get; private set; } = new();

    /// <summary>A fresh process store (a new test world).</summary>
    public static void ResetShared() => Shared = new EmbeddedDatabaseServer();

    internal TimeProvider Time => time;

    /// <summary>
    /// Leases and the clients' renewal timers use the same provider, so a substituted clock moves
    /// both together.
    /// </summary>
    long Now => time.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>A new session with a random id and secret.</summary>
    public IRealtimeDatabase Connect(DbSessionOptions? options = null)
    {
        options ??= DbSessionOptions.Default;
        string id = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));
        var client = new EmbeddedDatabase(this, id, secret, options);
        lock (gate)
        {
            // Session and client are entered under one lock, so no sweep or notice sees one
            // without the other.
            sessions[id] = new Session(secret, options) { Deadline = Now + (long)options.Lease.TotalMilliseconds };
            clients.Add(client);
        }
        // Only after registration, because a renewal for an id not yet in the map would be turned
        // down.
        client.StartRenewing();
        return client;
    }

    /// <summary>
    /// The caller must hold the lock. An unknown id answers false and leaves session null, so it
    /// may be used only after true. The comparison takes a time that does not depend on how many
    /// leading characters match.
    /// </summary>
    bool Authentic(string id, string secret, out Session session)
    {
        if (!sessions.TryGetValue(id, out session!)) return false;
        return CryptographicOperations.FixedTimeEquals(System.Text.Encoding.ASCII.GetBytes(session.Secret), System.Text.Encoding.ASCII.GetBytes(secret));
    }

    internal (long version, object? value, bool error) Read(string[] path)
    {
        lock (gate)
        {
            Sweep();
            var leaves = new List<(IReadOnlyList<string>, object)>();
            // The root takes all records, one segment takes a collection, and a longer path picks
            // one record or none. The added slash keeps "ab" from also matching the record
            // "abc/x".
            IEnumerable<KeyValuePair<string, DbRecord>> chosen = path.Length switch
            {
                0 => records,
                1 => records.Where(r => r.Key.StartsWith(path[0] + "/", StringComparison.Ordinal)),
                _ => records.TryGetValue(path[0] + "/" + path[1], out var one) ? [new(path[0] + "/" + path[1], one)] : [],
            };
            // The part of the path inside the record: for a/b/c/d the record is "a/b" and this is
            // "c/d"; for a record, a collection or the root it is empty.
            string rel = string.Join('/', path.Skip(DbPath.RecordDepth));
            foreach (var (key, record) in chosen.Take(MaxReadRecords))
            {
                var recordPath = key.Split('/');
                foreach (var (leafRel, leaf) in record.Leaves)
                {
                    if (!DbPlan.IsAtOrUnder(leafRel, rel)) continue;
                    // An empty leaf path means the record itself is a text or number. Splitting an
                    // empty string would give one empty segment, so that case uses the record path
                    // alone.
                    string[] full = leafRel.Length == 0 ? recordPath : [.. recordPath, .. leafRel.Split('/')];
                    // Cuts off the requested path: reading a/b/c with a leaf at a/b/c/d leaves
                    // ["d"], and a leaf exactly at a/b/c leaves an empty path, which Build takes
                    // as the whole value.
                    leaves.Add((full[path.Length..], leaf.Value));
                }
            }
            return (version, DbValue.Build(leaves), false);
        }
    }

    /// <summary>
    /// Runs all checks before the first write, so a failed condition or a refusal leaves the tree
    /// as it was. A new check therefore belongs above the loop that applies the writes.
    /// </summary>
    internal DbWriteStatus Update(string id, string secret, DbPlan plan)
    {
        List<string> changed;
        lock (gate)
        {
            Sweep();
            if (!Authentic(id, secret, out _)) return DbWriteStatus.Failed;
            foreach (var c in plan.Conditions)
            {
                records.TryGetValue(c.Record, out var r);
                // Null demands that no leaf lies at the path or below it. Another expected value
                // must equal the leaf at exactly that path, in type as well as content: the text
                // "5" does not match the number 5.
                if (c.Expected == null)
                {
                    if (r != null && r.Leaves.Keys.Any(k => DbPlan.IsAtOrUnder(k, c.Rel))) return DbWriteStatus.ConditionFailed;
                }
                else if (r == null || !r.Leaves.TryGetValue(c.Rel, out var leaf) || !Equals(leaf.Value, c.Expected)) return DbWriteStatus.ConditionFailed;
            }
            // Records this update will bring into being. The session is going to own them, so they
            // pass the ownership checks for claimable and shared marks below.
            var creating = new HashSet<string>(StringComparer.Ordinal);
            foreach (var w in plan.Writes)
            {
                if (records.TryGetValue(w.Record, out var r))
                {
                    // The record judges the write itself; it is told whether the update has
                    // conditions because only a conditional one may take a claimable leaf.
                    if (!r.MayWrite(w, id, plan.IsConditional)) return DbWriteStatus.Refused;
                }
                else if (!w.IsDelete) creating.Add(w.Record);
            }
            // Only a record's owner, or the session now creating it, may open its leaves to claims
            // or share it.
            foreach (var (record, rel) in plan.Claimable)
                if (!creating.Contains(record) && records[record].Owner != id) return DbWriteStatus.Refused;
            foreach (var record in plan.Shared)
                if (!creating.Contains(record) && records[record].Owner != id) return DbWriteStatus.Refused;

            foreach (var w in plan.Writes)
            {
                if (!records.TryGetValue(w.Record, out var r))
                {
                    // Deleting from a record that does not exist is no error and must not create
                    // one.
                    if (w.IsDelete) continue;
                    records[w.Record] = r = new DbRecord(id);
                }
                if (w.IsDelete && w.Rel.Length == 0) records.Remove(w.Record);
                else
                {
                    r.Apply(w, id);
                    // A record without leaves is no value, so deleting its last leaf removes the
                    // record too.
                    if (r.Leaves.Count == 0) records.Remove(w.Record);
                }
            }
            // Comes after the writes because the leaf must exist first; having no owner is what
            // marks it as free to claim.
            foreach (var (record, rel) in plan.Claimable)
                if (records.TryGetValue(record, out var r) && r.Leaves.TryGetValue(rel, out var leaf)) leaf.Owner = null;
            foreach (var record in plan.Shared)
                if (records.TryGetValue(record, out var r)) r.Shared = true;
            changed = plan.ChangedPaths;
            // Published before the lock is released, so no other update can get a version between
            // this change and its notice.
            Publish(changed);
        }
        return DbWriteStatus.Done;
    }

    /// <summary>Holds the session's records another lease; false when it has lapsed already.</summary>
    internal bool Renew(string id, string secret)
    {
        lock (gate)
        {
            Sweep();
            if (!Authentic(id, secret, out var session)) return false;
            // Counted from now, not added to the old end: renewing a 15 s lease after 5 s gives 20
            // s, not 30 s.
            session.Deadline = Now + (long)session.Options.Lease.TotalMilliseconds;
            return true;
        }
    }

    /// <summary>Ends a session: its records go at once.</summary>
    internal void End(string id, string secret, EmbeddedDatabase client)
    {
        lock (gate)
        {
            // The client leaves first, so it hears nothing of its own records going, and it leaves
            // even if its session lapsed earlier.
            clients.Remove(client);
            if (!Authentic(id, secret, out _)) return;
            sessions.Remove(id);
            Publish(RemoveRecordsOf(id));
        }
    }

    // Under the lock: sessions past their lease end and their records go.
    void Sweep()
    {
        long now = Now;
        // A session whose deadline equals the current millisecond still lives. The ids are copied
        // to a list because the loop below removes from the same map.
        var lapsed = sessions.Where(s => s.Value.Deadline < now).Select(s => s.Key).ToList();
        if (lapsed.Count == 0) return;
        var changed = new List<string>();
        foreach (var id in lapsed)
        {
            sessions.Remove(id);
            changed.AddRange(RemoveRecordsOf(id));
        }
        Publish(changed);
    }

    /// <summary>
    /// The caller must hold the lock and publish the answer. Ownership of the record decides:
    /// leaves this session claimed in another's record stay, while its own records go together with
    /// leaves others claimed in them.
    /// </summary>
    List<string> RemoveRecordsOf(string id)
    {
        var gone = records.Where(r => r.Value.Owner == id).Select(r => r.Key).ToList();
        foreach (var key in gone) records.Remove(key);
        return gone;
    }

    // Under the lock.
    void Publish(List<string> paths)
    {
        // Without paths nothing changed, so the version must not move either.
        if (paths.Count == 0) return;
        version++;
        var split = paths.Select(p => p.Split('/')).ToList();
        foreach (var c in clients) c.Listeners.Changed(version, split);
    }
}
