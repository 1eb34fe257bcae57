/*
 * Keeps a local view of the one room this client is in and reports its changes to the callback
 * targets. A create or join hands its snapshot to Enter, which posts the view and starts the watch
 * and the heartbeat timer. Both lead to Pull, which fetches the steps after lastSeq and posts them
 * to Apply. roomName, localActor and lastSeq follow the transport, while room changes only in
 * posted actions, so the two sides can differ for a moment. ConnectAsync must succeed before a
 * room can be created or joined.
 */
using System.Diagnostics;
using Engine.Core;
using Services.Realtime;

namespace Services.Rooms;

/// <summary>
/// The room service's client over either transport: it keeps the room's steps in order (a joiner
/// gets the properties, then the cache, then what happens next), renews this player's lease,
/// and hands every report to the main thread.
/// </summary>
public sealed class RoomServiceClient : IRoomService
{
    /// <summary>
    /// CheckKey enforces this, and its error text names the number too, so change both together.
    /// </summary>
    public const int MaxPropertyKeyLength = 64;

    readonly IRoomTransport transport;
    /// <summary>
    /// Must run actions in the order they are given, or a step could reach Apply before Enter's
    /// view is in place.
    /// </summary>
    readonly Action<Action> post;
    readonly TimeSpan renew;
    readonly List<IRoomCallbacks> targets = [];
    readonly SerialWork work = new();
    readonly Stopwatch clock = Stopwatch.StartNew();
    /// <summary>
    /// Server time minus the reading of clock, in milliseconds. Interlocked keeps each 64-bit read
    /// and write whole across threads.
    /// </summary>
    long serverOffsetMs;
    bool connected;
    // The room as the transport knows it (worker side) and as the callbacks told it (main thread).
    volatile string? roomName;
    volatile int localActor;
    /// <summary>
    /// The number of the last step taken over; Pull asks for later ones and skips any up to it.
    /// </summary>
    long lastSeq;
    IAsyncDisposable? watch;
    Timer? heartbeat;
    ServiceRoom? room;

    public RoomServiceClient(IRoomTransport transport, TimeSpan? renew = null, Action<Action>? post = null)
    {
        this.transport = transport;
        this.renew = renew ?? DbSessionOptions.Default.Renew!.Value;
        this.post = post ?? MainThread.Post;
    }

    public bool IsConnected => connected;
    public string GameVersion { get; private set; } = "";
    public string NickName { get; set; } = "";
    public ServiceRoom? Room => room;
    public bool InRoom => room != null;
    public bool IsMasterClient => room?.IsMasterClient == true;

    /// <summary>
    /// Keeps the low 32 bits, so it wraps: a sum of 2147483648 reads as -2147483648. Compare two
    /// stamps by their unchecked difference, not by size.
    /// </summary>
    public int ServerTimestamp => unchecked((int)(clock.ElapsedMilliseconds + Interlocked.Read(ref serverOffsetMs)));

    public void AddCallbackTarget(IRoomCallbacks target)
    {
        if (!targets.Contains(target)) targets.Add(target);
    }

    public void RemoveCallbackTarget(IRoomCallbacks target) => targets.Remove(target);

    /// <summary>
    /// Walks a copy, so a callback may add or remove targets; the change counts from the next
    /// report. A target that throws is logged and the rest are still called.
    /// </summary>
    void Tell(Action<IRoomCallbacks> call)
    {
        foreach (var t in targets.ToArray())
        {
            try
            {
                call(t);
            }
            catch (Exception e)
            {
                Log.Warning($"A room callback failed: {e.GetType().Name}: {e.Message}");
            }
        }
    }

    void SetClock(long? serverMs)
    {
        // With a server time of 10000 at clock 400 the offset is 9600, so at clock 450 the
        // timestamp reads 10050. Null keeps the old offset.
        if (serverMs is long ms) Interlocked.Exchange(ref serverOffsetMs, ms - clock.ElapsedMilliseconds);
    }

    public async Task<bool> ConnectAsync(string gameVersion, string nickName)
    {
        GameVersion = gameVersion;
        NickName = nickName;
        var time = await transport.ConnectAsync().ConfigureAwait(false);
        SetClock(time);
        connected = time != null;
        return connected;
    }

    /// <summary>
    /// Null values are dropped: a new room starts without that property, and a join sets no
    /// condition on it.
    /// </summary>
    static Dictionary<string, string> Wire(IReadOnlyDictionary<string, object?> values)
    {
        var wire = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (k, v) in values)
        {
            CheckKey(k);
            if (v != null) wire[k] = RoomValues.Encode(v);
        }
        return wire;
    }

    static void CheckKey(string key)
    {
        if (string.IsNullOrEmpty(key) || key.Length > MaxPropertyKeyLength || key.Any(char.IsControl))
            throw new ArgumentException("A room property key is 1-64 characters without control characters.");
    }

    public async Task<RoomJoinResult> CreateRoomAsync(RoomCreateOptions options)
    {
        // Tests roomName and not room, because it is set before the joined report and cleared
        // before the left report.
        if (!connected || roomName != null) return RoomJoinResult.Failed;
        var snapshot = await transport.CreateAsync(NickName, options, Wire(options.CustomProperties)).ConfigureAwait(false);
        return snapshot == null ? RoomJoinResult.Failed : await Enter(snapshot).ConfigureAwait(false);
    }

    public Task<RoomJoinResult> JoinRandomRoomAsync(IReadOnlyDictionary<string, object?> expectedProperties, byte maxPlayers) =>
        Join(null, expectedProperties, maxPlayers);

    public Task<RoomJoinResult> JoinRoomAsync(string name) => Join(name, new Dictionary<string, object?>(), 0);

    async Task<RoomJoinResult> Join(string? name, IReadOnlyDictionary<string, object?> expected, byte maxPlayers)
    {
        if (!connected || roomName != null) return RoomJoinResult.Failed;
        var (result, snapshot) = await transport.JoinAsync(name, NickName, Wire(expected), maxPlayers).ConfigureAwait(false);
        if (result != RoomJoinResult.Joined || snapshot == null) return result == RoomJoinResult.Joined ? RoomJoinResult.Failed : result;
        return await Enter(snapshot).ConfigureAwait(false);
    }

    async Task<RoomJoinResult> Enter(RoomSnapshot s)
    {
        // Set before the watch and timer start, since Pull and Beat stop at a null roomName. In
        // the Redis scripts the snapshot's number already covers this player's own enter step: a
        // snapshot at 7 makes the first pull ask for 8 on.
        roomName = s.Name;
        localActor = s.Actor;
        Interlocked.Exchange(ref lastSeq, s.Seq);
        var view = new ServiceRoom(s.Name, s.Actor) { MaxPlayers = s.MaxPlayers, IsOpen = s.Open, ListedInLobby = s.Listed };
        foreach (var (actor, nick, inactive) in s.Players) view.Players[actor] = new RoomPlayer(actor, nick, actor == s.Actor, inactive);
        // A value that does not decode is left out of the view.
        foreach (var (k, v) in s.Properties)
            if (RoomValues.TryDecode(v, out var value)) view.CustomProperties[k] = value;
        var cache = s.Cache.ToList();
        // Posted before the first pull, so that targets get OnJoinedRoom, then the cached events,
        // then new steps.
        post(() =>
        {
            room = view;
            Tell(t => t.OnJoinedRoom(view));
            foreach (var e in cache) Deliver(e.Code, e.Content, e.Sender);
        });
        // A null watch is accepted; the pull after each heartbeat then brings the news.
        watch = await transport.WatchAsync(s.Name, Pull).ConfigureAwait(false);
        heartbeat = new Timer(_ => work.Post(Beat), null, renew, renew);
        // Steps logged between the snapshot and the subscription gave no notice here, so one pull
        // fetches them.
        Pull();
        return RoomJoinResult.Joined;
    }

    void Pull() => work.Post(async () =>
    {
        var name = roomName;
        if (name == null) return;
        var steps = await transport.PullAsync(name, Interlocked.Read(ref lastSeq)).ConfigureAwait(false);
        // A failed pull leaves lastSeq alone, so the next one asks for the same steps. The name is
        // checked again because the room may have been left during the call.
        if (steps == null || name != roomName) return;
        foreach (var m in steps.OrderBy(m => m.Seq))
        {
            if (m.Seq <= Interlocked.Read(ref lastSeq)) continue;
            Interlocked.Exchange(ref lastSeq, m.Seq);
            // The server removed this player, for instance after a lapsed lease. The worker side
            // stops here; Apply clears room and reports it when the posted step runs.
            if (m.Kind == RoomMessage.Leave && m.Actor == localActor && !m.Inactive) Gone();
            post(() =>
            {
                // The room may have been left or replaced by the time this runs, and a step must
                // not change another room's view.
                if (room?.Name == name) Apply(m);
            });
        }
    });

    /// <summary>
    /// Renews the lease and corrects the clock by the server's answer. The pull at the end also
    /// picks up steps whose notice was lost.
    /// </summary>
    async Task Beat()
    {
        var name = roomName;
        if (name == null) return;
        SetClock(await transport.HeartbeatAsync(name, localActor).ConfigureAwait(false));
        Pull();
    }

    // Main thread.
    void Apply(RoomMessage m)
    {
        var view = room!;
        int masterBefore = view.MasterClientId;
        switch (m.Kind)
        {
            case RoomMessage.Enter:
                var entered = new RoomPlayer(m.Actor, m.Nick ?? "", m.Actor == view.LocalActor);
                view.Players[m.Actor] = entered;
                Tell(t => t.OnPlayerEnteredRoom(entered));
                break;
            case RoomMessage.Leave:
                // A leave of an unknown player is not reported. The callback gets the record from
                // before the step, so its IsInactive is the old value.
                if (!view.Players.TryGetValue(m.Actor, out var left)) return;
                if (m.Inactive) view.Players[m.Actor] = left with { IsInactive = true };
                else view.Players.Remove(m.Actor);
                Tell(t => t.OnPlayerLeftRoom(left));
                if (m.Actor == view.LocalActor && !m.Inactive)
                {
                    // Returns after the report, so no master switch is told for a room already
                    // left.
                    room = null;
                    Tell(t => t.OnLeftRoom());
                    return;
                }
                break;
            case RoomMessage.Props:
                // Collects what took effect: a removed key is reported as null, while a value that
                // does not decode is skipped and the old one stays.
                var changed = new Dictionary<string, object?>(StringComparer.Ordinal);
                foreach (var (k, v) in m.Properties ?? new Dictionary<string, string?>())
                {
                    if (v == null) view.CustomProperties.Remove(k);
                    else if (RoomValues.TryDecode(v, out var value)) view.CustomProperties[k] = value;
                    else continue;
                    changed[k] = view.CustomProperties.GetValueOrDefault(k);
                }
                Tell(t => t.OnRoomPropertiesUpdate(changed));
                break;
            case RoomMessage.OpenFlag:
                view.IsOpen = m.Open;
                break;
            case RoomMessage.Event:
                // The sender does not get its own event back.
                if (m.Actor != view.LocalActor) Deliver(m.Code, m.Content ?? "null", m.Actor);
                break;
        }
        int masterAfter = view.MasterClientId;
        // Compares the master from before and after the step, so a leave that moves the role is
        // told after OnPlayerLeftRoom.
        if (masterAfter != masterBefore && masterAfter != 0 && view.Players.TryGetValue(masterAfter, out var master))
            Tell(t => t.OnMasterClientSwitched(master));
    }

    void Deliver(byte code, string content, int sender)
    {
        if (!RoomValues.TryDecode(content, out var value))
        {
            Log.Warning("A room event arrived damaged; it is dropped.");
            return;
        }
        Tell(t => t.OnEvent(code, value, sender));
    }

    // Worker side: this client is no longer in the room.
    void Gone()
    {
        // Cleared first, so that queued pulls and heartbeats do nothing. A second call finds the
        // fields null and has no further effect.
        roomName = null;
        heartbeat?.Dispose();
        heartbeat = null;
        var w = watch;
        watch = null;
        if (w != null) _ = w.DisposeAsync().AsTask();
    }

    /// <summary>
    /// A null in changes deletes the key; a null in expected requires it to be absent. The view
    /// changes when the step comes back through Pull, not here. False covers a mismatch, no room
    /// and no answer alike.
    /// </summary>
    public async Task<bool> SetPropertiesAsync(IReadOnlyDictionary<string, object?> changes, IReadOnlyDictionary<string, object?>? expected = null)
    {
        var name = roomName;
        if (name == null) return false;
        var wire = new Dictionary<string, string?>(StringComparer.Ordinal);
        foreach (var (k, v) in changes)
        {
            CheckKey(k);
            wire[k] = v == null ? null : RoomValues.Encode(v);
        }
        Dictionary<string, string?>? expectedWire = null;
        if (expected != null)
        {
            expectedWire = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var (k, v) in expected)
            {
                CheckKey(k);
                expectedWire[k] = v == null ? null : RoomValues.Encode(v);
            }
        }
        return await transport.SetPropertiesAsync(name, localActor, wire, expectedWire).ConfigureAwait(false);
    }

    /// <summary>
    /// The view's IsOpen follows once the logged step has been pulled, so it can lag behind a true
    /// result.
    /// </summary>
    public async Task<bool> SetOpenAsync(bool open)
    {
        var name = roomName;
        return name != null && await transport.SetOpenAsync(name, localActor, open).ConfigureAwait(false);
    }

    public async Task<bool> RaiseEventAsync(byte code, object? content)
    {
        var name = roomName;
        return name != null && await transport.RaiseEventAsync(name, localActor, code, RoomValues.Encode(content)).ConfigureAwait(false);
    }

    public async Task LeaveRoomAsync(bool becomeInactive = true)
    {
        var name = roomName;
        if (name == null) return;
        // Read before Gone, since a new join could replace localActor while the leave is under
        // way.
        int actor = localActor;
        // Comes before the call, so this client does not pull its own leave step; the post below
        // reports OnLeftRoom even if the server did not answer.
        Gone();
        await transport.LeaveAsync(name, actor, becomeInactive).ConfigureAwait(false);
        post(() =>
        {
            // A leave step posted earlier may have ended the view already, and OnLeftRoom must not
            // come twice.
            if (room == null) return;
            room = null;
            Tell(t => t.OnLeftRoom());
        });
    }

    /// <summary>
    /// Leaves for good while the transport can still send it. No OnLeftRoom is reported, and room
    /// keeps its last value.
    /// </summary>
    public async ValueTask DisposeAsync()
    {
        var name = roomName;
        if (name != null) await transport.LeaveAsync(name, localActor, false).ConfigureAwait(false);
        Gone();
        connected = false;
        await transport.DisposeAsync().ConfigureAwait(false);
    }
}
