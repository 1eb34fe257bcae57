/*
 * Gives the room tests clients that share one room service, either an embedded server or the Redis
 * test server under a prefix of the kit's own. Client and Lapsing connect a client with a Heard
 * attached, and disposing the kit disposes the clients made. Heard turns each callback into a line
 * of text, which a test awaits with Expect or reads back from All.
 */
using System.Collections.Concurrent;
using Services.Realtime;
using Services.Rooms;
using Tests.Shared;

namespace Services.Tests;

/// <summary>Clients of one fresh room service of the named kind; their reports are recorded as they come.</summary>
public sealed class RoomKit(string kind) : IAsyncDisposable
{
    readonly EmbeddedRoomServer embedded = new(options: StoreKit.Quick);
    /// <summary>
    /// The Redis server is shared between tests, so a random prefix keeps the rooms of one kit out
    /// of random joins in another.
    /// </summary>
    readonly string prefix = "test:" + Guid.NewGuid().ToString("N") + ":";
    readonly ConcurrentBag<IRoomService> clients = [];

    public async Task<(IRoomService client, Heard heard)> Client(string nick, DbSessionOptions? options = null)
    {
        var heard = new Heard();
        IRoomService client;
        if (kind == "redis")
        {
            var connection = await RedisServer.Shared.Endpoint.ConnectAsync() ?? throw new InvalidOperationException("The test Redis server did not answer.");
            var o = options ?? StoreKit.Quick;
            client = new RoomServiceClient(new RedisRoomTransport(connection, true, o, prefix), o.Renew ?? Timeout.InfiniteTimeSpan, a => a());
        }
        else client = options == null ? embedded.Connect(a => a()) : new EmbeddedRoomServer(options: options).Connect(a => a());
        // The recorder is attached before connecting, so it cannot miss an early report.
        client.AddCallbackTarget(heard);
        Assert.True(await client.ConnectAsync("1.0", nick));
        clients.Add(client);
        return (client, heard);
    }

    /// <summary>A client of the same server that stops renewing, so it lapses.</summary>
    public async Task<(IRoomService client, Heard heard)> Lapsing(string nick)
    {
        if (kind == "redis") return await Client(nick, StoreKit.Lapsing);
        var heard = new Heard();
        // Client would put an embedded client with its own options on a separate server, where it
        // meets nobody. This one links to the kit's server and gets an infinite renewal period, so
        // its lease runs out while the others watch.
        var client = new RoomServiceClient(embedded.Link(), Timeout.InfiniteTimeSpan, a => a());
        client.AddCallbackTarget(heard);
        Assert.True(await client.ConnectAsync("1.0", nick));
        clients.Add(client);
        return (client, heard);
    }

    /// <summary>
    /// Returns a bare transport that is not yet connected and that the kit does not track; the
    /// caller connects and disposes it.
    /// </summary>
    public IRoomTransport Link() => kind == "redis"
        ? new RedisRoomTransport(RedisServer.Shared.Endpoint.ConnectAsync().Result!, true, StoreKit.Quick, prefix)
        : embedded.Link();

    public async ValueTask DisposeAsync()
    {
        foreach (var c in clients) await c.DisposeAsync();
    }
}

/// <summary>A client's reports as lines ("joined 1", "entered 2", "left 1", "master 2", "props g=2", "event 5 from 1 [x]", "left room").</summary>
public sealed class Heard : IRoomCallbacks
{
    /// <summary>
    /// Expect uses up lines from this queue, while All keeps the full history for checks on order
    /// or absence.
    /// </summary>
    readonly BlockingCollection<string> lines = [];
    public readonly List<string> All = [];

    void Add(string line)
    {
        lock (All) All.Add(line);
        lines.Add(line);
    }

    public void OnJoinedRoom(ServiceRoom room) => Add($"joined {room.LocalActor} players {room.PlayerCount}");
    public void OnPlayerEnteredRoom(RoomPlayer player) => Add($"entered {player.ActorNumber} {player.NickName}");
    public void OnPlayerLeftRoom(RoomPlayer player) => Add($"left {player.ActorNumber}");
    public void OnMasterClientSwitched(RoomPlayer newMaster) => Add($"master {newMaster.ActorNumber}");
    /// <summary>
    /// Keys are sorted by ordinal so the line does not depend on dictionary order: TStart comes
    /// before Turn.
    /// </summary>
    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed) =>
        Add("props " + string.Join(",", changed.OrderBy(c => c.Key, StringComparer.Ordinal).Select(c => $"{c.Key}={c.Value}")));
    public void OnEvent(byte code, object? content, int sender) => Add($"event {code} from {sender} [{content}]");
    public void OnLeftRoom() => Add("left room");

    /// <summary>Waits for the line; fails after 10 s, naming what did come.</summary>
    public void Expect(string line)
    {
        var deadline = DateTime.UtcNow.AddSeconds(10);
        // Lines that do not match are taken and dropped, so expectations must follow the order of
        // arrival. After waiting for "master 2", an earlier "left 1" can no longer be expected.
        while (DateTime.UtcNow < deadline)
            if (lines.TryTake(out var l, TimeSpan.FromMilliseconds(100)) && l == line) return;
        lock (All) Assert.Fail($"'{line}' did not come; heard: {string.Join(" | ", All)}");
    }
}
