using System.Collections.Concurrent;
using Services.Realtime;
using Tests.Shared;

namespace Services.Tests;

/// <summary>Sessions on one fresh store of the named kind ("embedded", or "redis" under a prefix of its own on the shared test server).</summary>
public sealed class StoreKit(string kind) : IAsyncDisposable
{
    /// <summary>Short leases, so a lapse takes a second and a half.</summary>
    public static readonly DbSessionOptions Quick = new(TimeSpan.FromSeconds(1.5), TimeSpan.FromSeconds(0.3));
    /// <summary>A session that never renews: it lapses after its lease.</summary>
    public static readonly DbSessionOptions Lapsing = new(TimeSpan.FromSeconds(1.5), null);

    readonly EmbeddedDatabaseServer embedded = new();
    readonly string prefix = "test:" + Guid.NewGuid().ToString("N") + ":";
    readonly ConcurrentBag<IRealtimeDatabase> sessions = [];

    public string Prefix => prefix;

    public async Task<IRealtimeDatabase> Session(DbSessionOptions? options = null)
    {
        IRealtimeDatabase session = kind == "redis"
            ? await RedisDatabase.ConnectAsync(RedisServer.Shared.Endpoint, options ?? Quick, prefix) ?? throw new InvalidOperationException("The test Redis server did not answer.")
            : embedded.Connect(options ?? Quick);
        sessions.Add(session);
        return session;
    }

    public async ValueTask DisposeAsync()
    {
        foreach (var s in sessions) await s.DisposeAsync();
    }
}

/// <summary>Listener deliveries, taken one at a time.</summary>
public sealed class Deliveries
{
    readonly BlockingCollection<DbSnapshot> seen = [];

    public void Add(DbSnapshot s) => seen.Add(s);

    /// <summary>The next delivery; fails when none comes within 10 s.</summary>
    public DbSnapshot Next()
    {
        Assert.True(seen.TryTake(out var s, TimeSpan.FromSeconds(10)), "no listener call came");
        return s!;
    }

    /// <summary>Deliveries until one holds the value; fails when none does within 10 s.</summary>
    public DbSnapshot Until(Func<DbSnapshot, bool> wanted)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline)
        {
            if (seen.TryTake(out var s, TimeSpan.FromMilliseconds(100)) && wanted(s)) return s;
        }
        Assert.Fail("the awaited listener call did not come");
        return null!;
    }

    public bool Any(TimeSpan within) => seen.TryTake(out _, within);
}
