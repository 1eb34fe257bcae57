/*
 * Keeps multiplayer rooms in memory and serves each client through a link of its own. A link's
 * calls run on the thread pool under the server's one lock, and expired players are swept out
 * before the call's own step. A change to a room ends in Step, which numbers a message, adds it to
 * the room's log and signals the watchers. A signal carries no data: a client joins with a
 * snapshot, then pulls the messages numbered after the last one it has.
 */
using System.Security.Cryptography;
using Services.Realtime;

namespace Services.Rooms;

/// <summary>
/// The in-process room service: rooms with numbered steps, leases on players, an event cache.
/// It behaves as the Redis form does; see docs/online.md.
/// </summary>
public sealed class EmbeddedRoomServer
{
    /// <summary>
    /// Cap on a room's event cache; the oldest event drops out first.
    /// </summary>
    public const int MaxCachedEvents = 1000;
    const int MaxLog = 500;

    sealed class Player(string nick, string client)
    {
        public readonly string Nick = nick;
        public readonly string Client = client;
        public bool Inactive;
        /// <summary>
        /// Unix milliseconds: the end of the lease while active, the end of the room's PlayerTtl
        /// once inactive.
        /// </summary>
        public long Deadline;
    }

    sealed class RoomRecord(string name, byte max, IReadOnlyList<string> listed, int playerTtl)
    {
        public readonly string Name = name;
        public readonly byte Max = max;
        public readonly IReadOnlyList<string> Listed = listed;
        public readonly int PlayerTtl = playerTtl;
        public bool Open = true;
        public int NextActor;
        public long Seq;
        public readonly Dictionary<string, string> Props = new(StringComparer.Ordinal);
        public readonly SortedDictionary<int, Player> Players = [];
        public readonly List<RoomCachedEvent> Cache = [];
        public readonly List<RoomMessage> Log = [];
        public readonly List<Action> Watchers = [];
        /// <summary>
        /// Active players only. This count decides both whether a seat is free and whether the room
        /// goes on existing.
        /// </summary>
        public int Live => Players.Values.Count(p => !p.Inactive);
    }

    /// <summary>
    /// Guards the room list and everything mutable inside the records; the links lock this same
    /// object.
    /// </summary>
    readonly object gate = new();
    readonly TimeProvider time;
    readonly DbSessionOptions options;
    readonly List<RoomRecord> rooms = [];

    public EmbeddedRoomServer(TimeProvider? time = null, DbSessionOptions? options = null)
    {
        this.time = time ?? TimeProvider.System;
        this.options = options ?? DbSessionOptions.Default;
    }

    public static EmbeddedRoomServer Shared { get; private set; } = new();

    /// <summary>
    /// Links made earlier hold on to the server they were made from, so they do not move to the new
    /// one.
    /// </summary>
    public static void ResetShared() => Shared = new EmbeddedRoomServer();

    long Now => time.GetUtcNow().ToUnixTimeMilliseconds();
    long LeaseMs => (long)options.Lease.TotalMilliseconds;

    /// <summary>A client of this server, renewing its leases as the options say; its reports go to <paramref name="post"/> (the main thread by default).</summary>
    public IRoomService Connect(Action<Action>? post = null) => new RoomServiceClient(new Transport(this), options.Renew ?? Timeout.InfiniteTimeSpan, post);

    /// <summary>A raw client link, for tests that speak the transport directly.</summary>
    public IRoomTransport Link() => new Transport(this);

    /// <summary>Rooms that still exist (tests).</summary>
    public int RoomCount
    {
        get
        {
            lock (gate)
            {
                Sweep();
                return rooms.Count;
            }
        }
    }

    // Under the lock.
    void Step(RoomRecord r, RoomMessage m)
    {
        // Numbers start at 1 and go on rising when old messages are trimmed: after 501 steps the
        // log holds 2 to 501.
        r.Seq++;
        r.Log.Add(m with { Seq = r.Seq });
        if (r.Log.Count > MaxLog) r.Log.RemoveAt(0);
        // Queued rather than called here, so that a watcher's code does not run under the lock.
        foreach (var w in r.Watchers) ThreadPool.QueueUserWorkItem(_ => w());
    }

    void Sweep()
    {
        long now = Now;
        // Both loops walk copies, because their bodies remove from the collections they read.
        foreach (var r in rooms.ToList())
        {
            // A player whose deadline equals the current time still stays; one millisecond later
            // it goes.
            foreach (var (actor, p) in r.Players.Where(p => p.Value.Deadline < now).ToList())
            {
                r.Players.Remove(actor);
                // An inactive player's Leave was logged when it left, so its final removal is
                // silent.
                if (!p.Inactive) Step(r, new RoomMessage(0, RoomMessage.Leave, actor));
            }
            if (r.Live == 0) rooms.Remove(r);
        }
    }

    RoomSnapshot Add(RoomRecord r, string nick, string client)
    {
        // Actor numbers start at 1 and are not reused within a room, even after a player is gone.
        int actor = ++r.NextActor;
        r.Players[actor] = new Player(nick, client) { Deadline = Now + LeaseMs };
        Step(r, new RoomMessage(0, RoomMessage.Enter, actor, nick));
        // Taken after Step, so Seq already covers the joiner's own Enter and pulling after it
        // misses and repeats nothing. Properties, players and cache are copied because the
        // snapshot is read outside the lock.
        return new RoomSnapshot(r.Name, r.Seq, actor, r.Max, r.Open, r.Listed, new Dictionary<string, string>(r.Props),
            [.. r.Players.Select(p => (p.Key, p.Value.Nick, p.Value.Inactive))], [.. r.Cache]);
    }

    bool Member(RoomRecord? r, int actor, string client, out Player player)
    {
        player = null!;
        // Matching the client ties an actor number to the link that joined with it. Inactive
        // players fail too, so they cannot act or renew.
        return r != null && r.Players.TryGetValue(actor, out player!) && player.Client == client && !player.Inactive;
    }

    RoomRecord? Find(string name) => rooms.FirstOrDefault(r => r.Name == name);

    sealed class Transport(EmbeddedRoomServer server) : IRoomTransport
    {
        readonly string client = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        readonly object gate = server.gate;

        Task<T> Run<T>(Func<T> step) => Task.Run(() =>
        {
            lock (gate)
            {
                // Sweeping first means the step cannot find a player whose lease has run out, or a
                // room without active players.
                server.Sweep();
                return step();
            }
        });

        public Task<long?> ConnectAsync() => Run<long?>(() => server.Now);

        public Task<RoomSnapshot?> CreateAsync(string nick, RoomCreateOptions options, IReadOnlyDictionary<string, string> properties) => Run<RoomSnapshot?>(() =>
        {
            var r = new RoomRecord(Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16)), options.MaxPlayers, [.. options.ListedInLobby], options.PlayerTtlMs);
            foreach (var (k, v) in properties) r.Props[k] = v;
            server.rooms.Add(r);
            return server.Add(r, nick, client);
        });

        public Task<(RoomJoinResult result, RoomSnapshot? room)> JoinAsync(string? name, string nick, IReadOnlyDictionary<string, string> expected, byte maxPlayers) => Run(() =>
        {
            var candidates = name != null ? server.rooms.Where(r => r.Name == name) : server.rooms;
            foreach (var r in candidates)
            {
                // A Max of 0 means no limit. With Max 4, three active players and one inactive,
                // one more still fits.
                bool fits = r.Open && (r.Max == 0 || r.Live < r.Max);
                // Only a random join filters by size and properties, and a property counts only if
                // the room lists it. The first fit in creation order wins.
                if (name == null)
                    fits = fits && (maxPlayers == 0 || r.Max == maxPlayers) && expected.All(e => r.Listed.Contains(e.Key) && r.Props.TryGetValue(e.Key, out var v) && v == e.Value);
                if (fits) return (RoomJoinResult.Joined, (RoomSnapshot?)server.Add(r, nick, client));
            }
            return (RoomJoinResult.NoMatch, (RoomSnapshot?)null);
        });

        public Task<bool> LeaveAsync(string room, int actor, bool becomeInactive) => Run(() =>
        {
            var r = server.Find(room);
            if (!server.Member(r, actor, client, out var p)) return false;
            // Without a positive PlayerTtl the player is removed outright, whatever the caller
            // asked.
            bool inactive = becomeInactive && r!.PlayerTtl > 0;
            if (inactive)
            {
                p.Inactive = true;
                p.Deadline = server.Now + r!.PlayerTtl;
            }
            else r!.Players.Remove(actor);
            server.Step(r!, new RoomMessage(0, RoomMessage.Leave, actor, Inactive: inactive));
            // The room goes with its last active player, even if inactive ones remain.
            if (r!.Live == 0) server.rooms.Remove(r);
            return true;
        });

        public Task<bool> SetPropertiesAsync(string room, int actor, IReadOnlyDictionary<string, string?> changes, IReadOnlyDictionary<string, string?>? expected) => Run(() =>
        {
            var r = server.Find(room);
            if (!server.Member(r, actor, client, out _)) return false;
            // An absent property reads as null, so expecting null means it must not be set. Check
            // and write share one lock hold, so of two writers expecting the same old value only
            // the first to change it succeeds.
            if (expected != null && !expected.All(e => r!.Props.GetValueOrDefault(e.Key) == e.Value)) return false;
            foreach (var (k, v) in changes)
            {
                if (v == null) r!.Props.Remove(k);
                else r!.Props[k] = v;
            }
            // The logged copy keeps the null values, which tell pullers what was deleted.
            server.Step(r!, new RoomMessage(0, RoomMessage.Props, actor, Properties: new Dictionary<string, string?>(changes)));
            return true;
        });

        public Task<bool> SetOpenAsync(string room, int actor, bool open) => Run(() =>
        {
            var r = server.Find(room);
            if (!server.Member(r, actor, client, out _)) return false;
            r!.Open = open;
            server.Step(r, new RoomMessage(0, RoomMessage.OpenFlag, actor, Open: open));
            return true;
        });

        public Task<bool> RaiseEventAsync(string room, int actor, byte code, string content) => Run(() =>
        {
            var r = server.Find(room);
            if (!server.Member(r, actor, client, out _)) return false;
            // The cache serves later joiners through their snapshot; the log serves those already
            // in the room.
            r!.Cache.Add(new RoomCachedEvent(code, actor, content));
            if (r.Cache.Count > MaxCachedEvents) r.Cache.RemoveAt(0);
            server.Step(r, new RoomMessage(0, RoomMessage.Event, actor, Code: code, Content: content));
            return true;
        });

        public Task<long?> HeartbeatAsync(string room, int actor) => Run<long?>(() =>
        {
            // The clock is returned even when nothing was renewed, so an answer does not prove
            // membership.
            if (server.Member(server.Find(room), actor, client, out var p)) p.Deadline = server.Now + server.LeaseMs;
            return server.Now;
        });

        /// <summary>
        /// A room that is gone gives an empty list, just as one without news does.
        /// </summary>
        public Task<IReadOnlyList<RoomMessage>?> PullAsync(string room, long after) => Run<IReadOnlyList<RoomMessage>?>(() =>
            server.Find(room)?.Log.Where(m => m.Seq > after).ToList() ?? []);

        public Task<IAsyncDisposable?> WatchAsync(string room, Action changed) => Run<IAsyncDisposable?>(() =>
        {
            var r = server.Find(room);
            r?.Watchers.Add(changed);
            return new Unwatch(() =>
            {
                // A signal queued before this removal may still arrive afterwards.
                lock (gate) r?.Watchers.Remove(changed);
            });
        });

        /// <summary>
        /// Disposing does not leave rooms; the link's players stay until their deadlines pass.
        /// </summary>
        public ValueTask DisposeAsync() => ValueTask.CompletedTask;
    }

    sealed class Unwatch(Action stop) : IAsyncDisposable
    {
        public ValueTask DisposeAsync()
        {
            stop();
            return ValueTask.CompletedTask;
        }
    }
}
