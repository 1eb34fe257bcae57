/*
 * Forwards one client's reads, updates and listening to a server object that holds the tree and
 * does the locking, so a session keeps only its credentials, its renewal timer and its listeners.
 * The server creates and registers it, then calls StartRenewing, and the timer extends the lease
 * until DisposeAsync stops it. Paths and plans are checked on the caller's thread, and the store
 * work then moves to the pool. Changes come back through Listeners, which the server calls for
 * each client still registered with it.
 */
namespace Services.Realtime;

/// <summary>A session of the in-process store; its answers and listener calls come on pool threads.</summary>
public sealed class EmbeddedDatabase : IRealtimeDatabase
{
    readonly EmbeddedDatabaseServer server;
    readonly string secret;
    readonly DbSessionOptions options;
    ITimer? renewal;
    /// <summary>
    /// Zero while open, one from the first DisposeAsync on; accessed atomically because updates and
    /// disposal may run on different threads.
    /// </summary>
    int disposed;

    internal EmbeddedDatabase(EmbeddedDatabaseServer server, string id, string secret, DbSessionOptions options)
    {
        this.server = server;
        SessionId = id;
        this.secret = secret;
        this.options = options;
        // The lookup answers version and value from one hold of the server's lock, so the two
        // belong together.
        Listeners = new DbListeners(path => Task.FromResult(server.Read(path)));
    }

    public string SessionId { get; }

    internal DbListeners Listeners { get; }

    internal void StartRenewing()
    {
        // The first tick comes one full interval after connecting: with the defaults, the renewal
        // at 5 s moves the end of the lease from 15 s to 20 s.
        if (options.Renew is { } every)
            renewal = server.Time.CreateTimer(_ => server.Renew(SessionId, secret), null, every, every);
    }

    public Task<DbSnapshot> ReadAsync(string path)
    {
        // A path that does not parse has no last segment to name, so the failed snapshot carries
        // an empty key.
        if (!DbPath.TryParse(path, out var segments)) return Task.FromResult(DbSnapshot.Failed(""));
        return Task.Run(() =>
        {
            var (_, value, error) = server.Read(segments);
            return new DbSnapshot(segments.Length == 0 ? "" : segments[^1], value, error);
        });
    }

    public Task<DbWriteStatus> UpdateAsync(DbUpdate update)
    {
        DbPlan plan;
        try
        {
            plan = DbPlan.Build(update);
        }
        catch (ArgumentException)
        {
            return Task.FromResult(DbWriteStatus.Invalid);
        }
        // Tested after the plan is built, so a malformed update answers Invalid even on a closed
        // session, and a well-formed one Failed.
        if (Volatile.Read(ref disposed) != 0) return Task.FromResult(DbWriteStatus.Failed);
        return Task.Run(() => server.Update(SessionId, secret, plan));
    }

    public IDisposable Listen(string path, Action<DbSnapshot> onChange) => Listeners.Add(path, onChange);

    public ValueTask DisposeAsync()
    {
        // Exchange hands 0 to the first caller only, so a repeated or concurrent disposal ends
        // nothing twice.
        if (Interlocked.Exchange(ref disposed, 1) != 0) return ValueTask.CompletedTask;
        renewal?.Dispose();
        Listeners.Clear();
        server.End(SessionId, secret, this);
        return ValueTask.CompletedTask;
    }
}
