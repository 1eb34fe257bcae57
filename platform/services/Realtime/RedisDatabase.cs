/*
 * Runs each session operation as a script on the server and turns the answers into snapshots and
 * statuses, with store failures caught and reported as values. StartAsync subscribes to the change
 * channel, registers the session and starts the renewal timer, in that order. Updates go out as a
 * plan encoded in JSON; reads come back as a version and a flat list of paths and stored leaves,
 * which ReadVersioned builds into a value. Listeners use that same read after a notice from
 * OnChange or a restored link. DisposeAsync undoes the start and closes the connection only if
 * this session opened it.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using Engine.Core;
using StackExchange.Redis;

namespace Services.Realtime;

/// <summary>
/// A session of the realtime database on a Redis server: each operation is one Lua script
/// (<see cref="RedisDatabaseScripts"/>), leases are key expiries renewed on a timer, and
/// listeners hear the changed paths over pub/sub and read their path again with its version.
/// </summary>
public sealed class RedisDatabase : IRealtimeDatabase
{
    /// <summary>
    /// Begins the name of the change channel and is handed to each script for its keys, so only
    /// sessions with the same prefix see each other's data and notices.
    /// </summary>
    public const string DefaultPrefix = "archery:db:";

    readonly ConnectionMultiplexer connection;
    /// <summary>
    /// True when ConnectAsync opened the connection from an endpoint; then this session must close
    /// it, otherwise the caller does.
    /// </summary>
    readonly bool ownsConnection;
    readonly IDatabase db;
    readonly string prefix;
    readonly DbSessionOptions options;
    /// <summary>
    /// Not readonly: after a lapse RenewAsync replaces it, while SessionId stays the same.
    /// </summary>
    string secret;
    ChannelMessageQueue? changes;
    Timer? renewal;
    int disposed;

    RedisDatabase(ConnectionMultiplexer connection, bool ownsConnection, string prefix, DbSessionOptions options)
    {
        this.connection = connection;
        this.ownsConnection = ownsConnection;
        db = connection.GetDatabase();
        this.prefix = prefix;
        this.options = options;
        SessionId = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        secret = NewSecret();
        Listeners = new DbListeners(ReadVersioned);
    }

    public string SessionId { get; }

    DbListeners Listeners { get; }

    static string NewSecret() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    /// <summary>
    /// Whole milliseconds, since Redis takes key expiries as integers.
    /// </summary>
    long LeaseMs => (long)options.Lease.TotalMilliseconds;

    /// <summary>A session on the server; null when it does not answer.</summary>
    public static async Task<RedisDatabase?> ConnectAsync(RedisEndpoint endpoint, DbSessionOptions? options = null, string prefix = DefaultPrefix)
    {
        var connection = await endpoint.ConnectAsync().ConfigureAwait(false);
        if (connection == null) return null;
        var session = await StartAsync(connection, true, options, prefix).ConfigureAwait(false);
        // No session came to own the new connection, so it has to be closed here.
        if (session == null) await connection.DisposeAsync().ConfigureAwait(false);
        return session;
    }

    /// <summary>A session over a connection the caller keeps; null when the server does not answer.</summary>
    public static Task<RedisDatabase?> ConnectAsync(ConnectionMultiplexer connection, DbSessionOptions? options = null, string prefix = DefaultPrefix) =>
        StartAsync(connection, false, options, prefix);

    static async Task<RedisDatabase?> StartAsync(ConnectionMultiplexer connection, bool owns, DbSessionOptions? options, string prefix)
    {
        var session = new RedisDatabase(connection, owns, prefix, options ?? DbSessionOptions.Default);
        try
        {
            // Subscribed before the session is registered and before a caller can add a listener,
            // so no change falls between a listener's first read and the start of notices.
            session.changes = await connection.GetSubscriber().SubscribeAsync(RedisChannel.Literal(prefix + "changes")).ConfigureAwait(false);
            session.changes.OnMessage(session.OnChange);
            await session.Run(RedisDatabaseScripts.Connect, session.SessionId, session.secret, session.LeaseMs.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            return null;
        }
        // Attached only once the start has succeeded, so a failed start leaves no handler on a
        // connection the caller keeps.
        connection.ConnectionRestored += session.OnRestored;
        // The task is discarded, so RenewAsync has to handle store failures itself; nobody awaits
        // it.
        if (session.options.Renew is { } every) session.renewal = new Timer(_ => _ = session.RenewAsync(), null, every, every);
        return session;
    }

    /// <summary>
    /// What counts as the store being out of reach and not as a bug. The client library's timeout
    /// derives from TimeoutException, not from RedisException, so both are listed.
    /// </summary>
    static bool IsStoreFailure(Exception e) => e is RedisException or TimeoutException or ObjectDisposedException or InvalidOperationException;

    /// <summary>
    /// Passes no keys: the prefix goes first as ARGV[1] and the scripts build their key names from
    /// it, so the first argument given here is ARGV[2].
    /// </summary>
    Task<RedisResult> Run(string script, params string[] args) =>
        db.ScriptEvaluateAsync(script, [], [prefix, .. args.Select(a => (RedisValue)a)]);

    /// <summary>
    /// Takes a version line followed by one path per line: "7\na/b\nc/d" gives version 7 and the
    /// paths [a, b] and [c, d]. A message with no path line or with a version that is not plain
    /// digits is dropped.
    /// </summary>
    void OnChange(ChannelMessage message)
    {
        var lines = ((string?)message.Message ?? "").Split('\n');
        if (lines.Length < 2 || !long.TryParse(lines[0], NumberStyles.None, CultureInfo.InvariantCulture, out var version)) return;
        var paths = new List<string[]>(lines.Length - 1);
        for (int i = 1; i < lines.Length; i++) paths.Add(lines[i].Split('/'));
        Listeners.Changed(version, paths);
    }

    // Notices sent while the link was down are lost: read everything again.
    void OnRestored(object? sender, ConnectionFailedEventArgs e) => Listeners.RefreshAll();

    async Task RenewAsync()
    {
        // A tick already queued when the session is disposed must not register it again.
        if (Volatile.Read(ref disposed) != 0) return;
        try
        {
            var answer = (string?)await Run(RedisDatabaseScripts.Renew, SessionId, secret, LeaseMs.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
            if (answer == "lost")
            {
                // Its records are gone; the session starts again empty.
                Log.Warning("The realtime database session lapsed; its records were removed.");
                // Set before Connect stores its hash, so until that script has run, updates are
                // answered "lost" and end as Failed. If Connect does not get through, the next
                // tick is told "lost" again and repeats this step.
                secret = NewSecret();
                await Run(RedisDatabaseScripts.Connect, SessionId, secret, LeaseMs.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
            }
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            // The next tick tries again; the lease outlives a few missed ones.
        }
    }

    /// <summary>
    /// Reads a path with the version it was read at, both from one script run. It serves ReadAsync,
    /// which drops the version, and the listeners, which need it; a store failure becomes the error
    /// flag with version 0.
    /// </summary>
    async Task<(long version, object? value, bool error)> ReadVersioned(string[] path)
    {
        try
        {
            var result = (RedisResult[]?)await Run(RedisDatabaseScripts.Read, JsonSerializer.Serialize(path, DbJson.Default.StringArray),
                EmbeddedDatabaseServer.MaxReadRecords.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
            if (result == null || result.Length == 0) return (0, null, true);
            // The script answers "0" while nothing has been published yet.
            long version = long.Parse((string?)result[0] ?? "0", NumberStyles.None, CultureInfo.InvariantCulture);
            var leaves = new List<(IReadOnlyList<string>, object)>();
            // After the version come pairs, path then stored leaf: [7, "a/b/c", "s:x"] is version
            // 7 with the text x at a/b/c. The bound i + 1 ignores a path without its value.
            for (int i = 1; i + 1 < result.Length; i += 2)
            {
                var full = ((string?)result[i] ?? "").Split('/');
                // Leaves in an unknown stored form are left out of the value and do not fail the
                // read; the length test keeps the slice below in range.
                if (DbValue.DecodeLeaf((string?)result[i + 1] ?? "") is not { } leaf || full.Length < path.Length) continue;
                // Makes the path relative to the one asked for: reading a/b turns a/b/c into
                // ["c"], and a leaf at a/b itself gets an empty path and becomes the whole value.
                leaves.Add((full[path.Length..], leaf));
            }
            return (version, DbValue.Build(leaves), false);
        }
        catch (Exception e) when (IsStoreFailure(e) || e is FormatException)
        {
            return (0, null, true);
        }
    }

    public async Task<DbSnapshot> ReadAsync(string path)
    {
        if (!DbPath.TryParse(path, out var segments)) return DbSnapshot.Failed("");
        string key = segments.Length == 0 ? "" : segments[^1];
        var (_, value, error) = await ReadVersioned(segments).ConfigureAwait(false);
        return error ? DbSnapshot.Failed(key) : new DbSnapshot(key, value);
    }

    public async Task<DbWriteStatus> UpdateAsync(DbUpdate update)
    {
        string request;
        try
        {
            // Building and encoding both throw ArgumentException for paths or values the store
            // does not take, so both belong in this try and nothing invalid reaches the server.
            request = Encode(DbPlan.Build(update));
        }
        catch (ArgumentException)
        {
            return DbWriteStatus.Invalid;
        }
        if (Volatile.Read(ref disposed) != 0) return DbWriteStatus.Failed;
        try
        {
            // The script's "lost", for a session that has lapsed, has no arm of its own and ends
            // as Failed like any unexpected answer.
            return (string?)await Run(RedisDatabaseScripts.Update, SessionId, secret, request).ConfigureAwait(false) switch
            {
                "ok" => DbWriteStatus.Done,
                "cond" => DbWriteStatus.ConditionFailed,
                "refused" => DbWriteStatus.Refused,
                _ => DbWriteStatus.Failed,
            };
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            return DbWriteStatus.Failed;
        }
    }

    /// <summary>
    /// Writes the plan under the one-letter names the Update script reads. Leaves travel as tagged
    /// text such as "i:5", because the script's JSON decoder turns numbers into doubles, which
    /// would lose digits of large values.
    /// </summary>
    static string Encode(DbPlan plan)
    {
        using var buffer = new MemoryStream();
        // The writer has its own block because it must be disposed, and so flushed, before the
        // buffer is read below.
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteStartArray("c");
            foreach (var c in plan.Conditions)
            {
                w.WriteStartArray();
                w.WriteStringValue(c.Record);
                w.WriteStringValue(c.Rel);
                // False stands for "nothing there", which the script compares directly: a
                // condition that a/b has no c is sent as ["a/b","c",false].
                if (c.Expected == null) w.WriteBooleanValue(false);
                else w.WriteStringValue(DbValue.EncodeLeaf(c.Expected));
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("w");
            foreach (var write in plan.Writes)
            {
                w.WriteStartArray();
                w.WriteStringValue(write.Record);
                w.WriteStringValue(write.Rel);
                // An empty list here is how the script recognises a deletion.
                w.WriteStartArray();
                foreach (var (rel, leaf) in write.Leaves)
                {
                    w.WriteStartArray();
                    w.WriteStringValue(rel);
                    w.WriteStringValue(DbValue.EncodeLeaf(leaf));
                    w.WriteEndArray();
                }
                w.WriteEndArray();
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("k");
            foreach (var (record, rel) in plan.Claimable)
            {
                w.WriteStartArray();
                w.WriteStringValue(record);
                w.WriteStringValue(rel);
                w.WriteEndArray();
            }
            w.WriteEndArray();
            w.WriteStartArray("h");
            foreach (var record in plan.Shared) w.WriteStringValue(record);
            w.WriteEndArray();
            w.WriteStartArray("p");
            foreach (var p in plan.ChangedPaths) w.WriteStringValue(p);
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    public IDisposable Listen(string path, Action<DbSnapshot> onChange) => Listeners.Add(path, onChange);

    public async ValueTask DisposeAsync()
    {
        // The first call alone goes on; from here on updates answer Failed and renewal ticks
        // return at once.
        if (Interlocked.Exchange(ref disposed, 1) != 0) return;
        renewal?.Dispose();
        Listeners.Clear();
        // Needed on a connection the caller keeps, which would otherwise hold this session and go
        // on calling it.
        connection.ConnectionRestored -= OnRestored;
        try
        {
            // Has to run while the connection is still open, so that the session's records go now
            // and not when the lease runs out.
            await Run(RedisDatabaseScripts.End, SessionId, secret).ConfigureAwait(false);
            if (changes != null) await changes.UnsubscribeAsync().ConfigureAwait(false);
        }
        catch (Exception e) when (IsStoreFailure(e))
        {
            // Unreachable: the lease ends the session instead.
        }
        if (ownsConnection) await connection.DisposeAsync().ConfigureAwait(false);
    }
}
