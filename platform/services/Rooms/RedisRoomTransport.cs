/*
 * Runs each room operation as a Lua script on Redis and turns the reply into room records, giving
 * null or false when the call fails. ConnectAsync() must come before creating or joining, because
 * it stores the hash of this instance's secret under its client id, and the scripts that act for a
 * client check that pair. The calls go through Run; Snapshot then reads the replies to create and
 * join, Done those to the member steps, and PullAsync the logged steps. WatchAsync only signals
 * that a room changed, so its caller follows up with PullAsync.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using StackExchange.Redis;
using Services.Realtime;

namespace Services.Rooms;

/// <summary>The room service on a Redis server: each step one script (<see cref="RedisRoomScripts"/>), news of a room over pub/sub.</summary>
public sealed class RedisRoomTransport : IRoomTransport
{
    public const string DefaultPrefix = "archery:rooms:";

    readonly ConnectionMultiplexer connection;
    readonly bool ownsConnection;
    readonly IDatabase db;
    /// <summary>
    /// Goes first in the arguments of each script and in front of the channel name in WatchAsync;
    /// the two must agree, as the scripts publish on the room's key.
    /// </summary>
    readonly string prefix;
    readonly DbSessionOptions options;
    /// <summary>
    /// Drawn once per instance. The scripts compare it with the client stored for a player, so
    /// another instance cannot act for this one's players.
    /// </summary>
    readonly string client = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
    readonly string secret = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    public RedisRoomTransport(ConnectionMultiplexer connection, bool ownsConnection, DbSessionOptions? options = null, string prefix = DefaultPrefix)
    {
        this.connection = connection;
        this.ownsConnection = ownsConnection;
        db = connection.GetDatabase();
        this.prefix = prefix;
        this.options = options ?? DbSessionOptions.Default;
    }

    /// <summary>A client of the room service on that server; null when it does not answer.</summary>
    public static async Task<IRoomService?> ConnectAsync(RedisEndpoint endpoint, DbSessionOptions? options = null, string prefix = DefaultPrefix, Action<Action>? post = null)
    {
        var connection = await endpoint.ConnectAsync().ConfigureAwait(false);
        if (connection == null) return null;
        options ??= DbSessionOptions.Default;
        // The room client reads a null renew as the default interval, so a missing Renew is passed
        // on as an infinite one, whose timer does not fire. The new connection belongs to the
        // transport, and the returned client still needs its own ConnectAsync.
        return new RoomServiceClient(new RedisRoomTransport(connection, true, options, prefix), options.Renew ?? Timeout.InfiniteTimeSpan, post);
    }

    /// <summary>
    /// Whole milliseconds in invariant digits, since the scripts read it with tonumber: 30 seconds
    /// becomes "30000".
    /// </summary>
    string Lease => ((long)options.Lease.TotalMilliseconds).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// What counts as a failed call or an unreadable reply. A missing JSON property throws
    /// KeyNotFoundException, one of the wrong kind InvalidOperationException, a number out of range
    /// FormatException.
    /// </summary>
    static bool IsFailure(Exception e) => e is RedisException or TimeoutException or ObjectDisposedException or InvalidOperationException or JsonException or FormatException or KeyNotFoundException;

    /// <summary>
    /// The prefix becomes ARGV[1], so args[0] is ARGV[2] in the script. Null means that no answer
    /// came, not that nothing happened: after a timeout the script may still have run.
    /// </summary>
    async Task<RedisResult?> Run(string script, params string[] args)
    {
        try
        {
            return await db.ScriptEvaluateAsync(script, [], [prefix, .. args.Select(a => (RedisValue)a)]).ConfigureAwait(false);
        }
        catch (Exception e) when (IsFailure(e))
        {
            return null;
        }
    }

    /// <summary>
    /// Writes null as false, which the Props script reads as "delete" or "must be absent": a = "1",
    /// b = null becomes {"a":"1","b":false}.
    /// </summary>
    static string Json(IReadOnlyDictionary<string, string?> map)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            foreach (var (k, v) in map)
            {
                if (v == null) w.WriteBoolean(k, false);
                else w.WriteString(k, v);
            }
            w.WriteEndObject();
        }
        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }

    static Dictionary<string, string?> Nullable(IReadOnlyDictionary<string, string> map) => map.ToDictionary(e => e.Key, e => (string?)e.Value);

    public async Task<long?> ConnectAsync()
    {
        var r = await Run(RedisRoomScripts.Connect, client, secret, Lease).ConfigureAwait(false);
        return r == null ? null : (long)r;
    }

    public async Task<RoomSnapshot?> CreateAsync(string nick, RoomCreateOptions o, IReadOnlyDictionary<string, string> properties)
    {
        // 16 random bytes give a name of 32 hex digits. If that room exists, the script answers
        // "taken", which Snapshot turns into null.
        string name = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        var r = await Run(RedisRoomScripts.Create, client, secret, Lease, nick, name, o.MaxPlayers.ToString(CultureInfo.InvariantCulture),
            JsonSerializer.Serialize(o.ListedInLobby.ToArray(), DbJson.Default.StringArray), o.PlayerTtlMs.ToString(CultureInfo.InvariantCulture), Json(Nullable(properties))).ConfigureAwait(false);
        return Snapshot(r);
    }

    public async Task<(RoomJoinResult result, RoomSnapshot? room)> JoinAsync(string? name, string nick, IReadOnlyDictionary<string, string> expected, byte maxPlayers)
    {
        // An empty name makes the script search the 200 oldest lobby rooms. Only then do the
        // expected properties and maxPlayers count, with 0 accepting any limit.
        var r = await Run(RedisRoomScripts.Join, client, secret, Lease, nick, name ?? "", Json(Nullable(expected)), maxPlayers.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
        if (r == null || (string?)r == "lost") return (RoomJoinResult.Failed, null);
        if ((string?)r == "nomatch") return (RoomJoinResult.NoMatch, null);
        var s = Snapshot(r);
        return s == null ? (RoomJoinResult.Failed, null) : (RoomJoinResult.Joined, s);
    }

    /// <summary>
    /// Lua's JSON encoder writes an empty table as {} and not [], so a room without cached events
    /// arrives as an object and must count as an empty list.
    /// </summary>
    static IEnumerable<JsonElement> List(JsonElement e) => e.ValueKind == JsonValueKind.Array ? e.EnumerateArray() : [];

    /// <summary>
    /// A status word such as "taken" or "lost" does not start with a brace and gives null, as does
    /// a snapshot with a missing or mistyped field.
    /// </summary>
    static RoomSnapshot? Snapshot(RedisResult? r)
    {
        var text = r == null ? null : (string?)r;
        if (text == null || !text.StartsWith('{')) return null;
        try
        {
            using var doc = JsonDocument.Parse(text);
            var root = doc.RootElement;
            var props = new Dictionary<string, string>(StringComparer.Ordinal);
            if (root.GetProperty("p").ValueKind == JsonValueKind.Object)
                foreach (var p in root.GetProperty("p").EnumerateObject()) props[p.Name] = p.Value.GetString() ?? "";
            var players = List(root.GetProperty("pl")).Select(p => (p[0].GetInt32(), p[1].GetString() ?? "", p[2].GetInt32() != 0)).ToList();
            var cache = new List<RoomCachedEvent>();
            foreach (var raw in List(root.GetProperty("ev")))
            {
                // Cached events are JSON text inside the JSON reply, so each is parsed on its own;
                // one damaged entry fails the whole snapshot.
                using var ev = JsonDocument.Parse(raw.GetString() ?? "{}");
                cache.Add(new RoomCachedEvent(ev.RootElement.GetProperty("c").GetByte(), ev.RootElement.GetProperty("s").GetInt32(), ev.RootElement.GetProperty("v").GetString() ?? "null"));
            }
            var listed = JsonSerializer.Deserialize(root.GetProperty("listed").GetString() ?? "[]", DbJson.Default.StringArray) ?? [];
            return new RoomSnapshot(root.GetProperty("name").GetString()!, root.GetProperty("seq").GetInt64(), root.GetProperty("a").GetInt32(),
                root.GetProperty("max").GetByte(), root.GetProperty("open").GetInt32() == 1, listed, props, players, cache);
        }
        catch (Exception e) when (IsFailure(e))
        {
            return null;
        }
    }

    static string Flag(bool b) => b ? "1" : "0";
    static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The member scripts answer 1 when done and 0 when refused; a refusal and a failed call both
    /// give false.
    /// </summary>
    async Task<bool> Done(Task<RedisResult?> call) => await call.ConfigureAwait(false) is { } r && (int)r == 1;

    /// <summary>
    /// The player is kept as inactive only if the room's player ttl is above 0. A room left with no
    /// active player is dropped.
    /// </summary>
    public Task<bool> LeaveAsync(string room, int actor, bool becomeInactive) =>
        Done(Run(RedisRoomScripts.Leave, client, secret, room, Num(actor), Flag(becomeInactive)));

    /// <summary>
    /// An empty string skips the check. Otherwise the script compares all expected values before it
    /// writes, so a mismatch changes nothing.
    /// </summary>
    public Task<bool> SetPropertiesAsync(string room, int actor, IReadOnlyDictionary<string, string?> changes, IReadOnlyDictionary<string, string?>? expected) =>
        Done(Run(RedisRoomScripts.Props, client, secret, room, Num(actor), Json(changes), expected == null ? "" : Json(expected)));

    public Task<bool> SetOpenAsync(string room, int actor, bool open) => Done(Run(RedisRoomScripts.Open, client, secret, room, Num(actor), Flag(open)));

    public Task<bool> RaiseEventAsync(string room, int actor, byte code, string content) =>
        Done(Run(RedisRoomScripts.Raise, client, secret, room, Num(actor), code.ToString(CultureInfo.InvariantCulture), content));

    /// <summary>
    /// A number means only that the server answered, since the script returns its time even for an
    /// unknown client or player.
    /// </summary>
    public async Task<long?> HeartbeatAsync(string room, int actor)
    {
        var r = await Run(RedisRoomScripts.Heartbeat, client, secret, Lease, room, Num(actor)).ConfigureAwait(false);
        return r == null ? null : (long)r;
    }

    /// <summary>
    /// With after = 7 the list holds steps from 8 on. An empty list means no news; null means a
    /// failed call or a damaged step, so the caller can ask again from the same number.
    /// </summary>
    public async Task<IReadOnlyList<RoomMessage>?> PullAsync(string room, long after)
    {
        var r = await Run(RedisRoomScripts.Pull, room, after.ToString(CultureInfo.InvariantCulture)).ConfigureAwait(false);
        if (r == null) return null;
        var list = new List<RoomMessage>();
        try
        {
            foreach (var item in (RedisResult[])r!)
            {
                using var doc = JsonDocument.Parse((string?)item ?? "{}");
                var m = doc.RootElement;
                string kind = m.GetProperty("k").GetString() ?? "";
                Dictionary<string, string?>? props = null;
                // A value of false marks a deleted property and becomes null, the reverse of Json.
                if (m.TryGetProperty("p", out var p) && p.ValueKind == JsonValueKind.Object)
                    props = p.EnumerateObject().ToDictionary(x => x.Name, x => x.Value.ValueKind == JsonValueKind.String ? x.Value.GetString() : null);
                // Each kind of step carries its own fields, so missing ones get defaults. The
                // leave step of a lapsed player has no "i" and so counts as final.
                list.Add(new RoomMessage(m.GetProperty("q").GetInt64(), kind, m.GetProperty("a").GetInt32(),
                    m.TryGetProperty("n", out var n) ? n.GetString() : null,
                    m.TryGetProperty("c", out var c) ? c.GetByte() : (byte)0,
                    m.TryGetProperty("v", out var v) ? v.GetString() : null,
                    props,
                    m.TryGetProperty("i", out var i) && i.ValueKind == JsonValueKind.True,
                    !m.TryGetProperty("o", out var o) || o.ValueKind == JsonValueKind.True));
            }
        }
        catch (Exception e) when (IsFailure(e))
        {
            return null;
        }
        return list;
    }

    public async Task<IAsyncDisposable?> WatchAsync(string room, Action changed)
    {
        try
        {
            // Must equal the key the scripts publish on. Literal keeps a character such as * from
            // acting as a pattern.
            var channel = RedisChannel.Literal(prefix + "room:" + room);
            var queue = await connection.GetSubscriber().SubscribeAsync(channel).ConfigureAwait(false);
            // The message carries the step number, but it is ignored: the call is just a hint to
            // pull.
            queue.OnMessage(_ => changed());
            return new Unsubscribe(queue);
        }
        catch (Exception e) when (IsFailure(e))
        {
            return null;
        }
    }

    sealed class Unsubscribe(ChannelMessageQueue queue) : IAsyncDisposable
    {
        public async ValueTask DisposeAsync()
        {
            try
            {
                await queue.UnsubscribeAsync().ConfigureAwait(false);
            }
            catch (Exception e) when (IsFailure(e))
            {
                // The link is gone already.
            }
        }
    }

    public async ValueTask DisposeAsync()
    {
        if (ownsConnection) await connection.DisposeAsync().ConfigureAwait(false);
    }
}
