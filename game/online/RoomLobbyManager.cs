using Engine.Core;
using Engine.Flow;
using Services.Rooms;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The room-service match's lobby: connects to the room service, joins a two-player room of the
/// same game name and match row (or creates one), closes it once full, and keeps the room's
/// players in the service's actor order for the controller's seats. It answers its own graph
/// (<see cref="fsm"/>; the current graph when none was set) with "CONNECTED" and "JOIN_ALL_PLAYER".
/// A room service that cannot be reached gives way to the one in this process, a room of one.
/// </summary>
public sealed class RoomLobbyManager : Component, IRoomCallbacks
{
    public const string ConnectedEvent = NetworkControl.ConnectedEvent;
    public const string JoinAllPlayerEvent = "JOIN_ALL_PLAYER";
    public const string NameKey = "n", GradeKey = "g";
    /// <summary>How long a player who left is kept inactive in the room.</summary>
    public const int PlayerTtlMs = 15_000;

    public FlowGraph? fsm;
    public string gameName = "archery";
    public RoomPlayer?[] playerList = [];
    public byte gamePlayerNum = 2;
    bool flagOfWaitForConnectedToMaster;
    public Dictionary<string, object?> roomOptionHashtable = new(StringComparer.Ordinal);
    public string[] roomOptionForLobby = [];

    IRoomService? service;
    IRoomService? ownService;
    bool listening, enabledNow;

    /// <summary>How the lobby gets its client (version, nickname); tests give their own.</summary>
    public static Func<string, string, Task<IRoomService?>> Connector { get; set; } = RoomNetwork.GetAsync;

    /// <summary>The room client once connected.</summary>
    public IRoomService? Service => service;

    /// <summary>Raised on the main thread when the client is known.</summary>
    public event Action<IRoomService>? ServiceReady;

    public bool IsConnected => service?.IsConnected == true;

    protected override void Awake()
    {
        playerList = new RoomPlayer?[gamePlayerNum];
        roomOptionHashtable = new(StringComparer.Ordinal) { [NameKey] = gameName, [GradeKey] = 1 };
        roomOptionForLobby = [NameKey, GradeKey];
    }

    protected override void OnEnable()
    {
        enabledNow = true;
        Listen();
    }

    protected override void OnDisable()
    {
        enabledNow = false;
        if (listening) service?.RemoveCallbackTarget(this);
        listening = false;
    }

    protected override void OnDestroy()
    {
        var own = ownService;
        ownService = null;
        if (own != null) _ = own.DisposeAsync().AsTask();
    }

    void Listen()
    {
        if (listening || service == null || !enabledNow) return;
        service.AddCallbackTarget(this);
        listening = true;
    }

    void Send(string eventName) => (fsm ?? FsmEntity.currentFsm)?.SendEvent(eventName);

    /// <summary>Uses this client (tests, or the connection's answer) and tells the controller.</summary>
    public void Use(IRoomService client)
    {
        if (service == client) return;
        if (listening) service?.RemoveCallbackTarget(this);
        listening = false;
        service = client;
        Listen();
        ServiceReady?.Invoke(client);
    }

    /// <summary>"CONNECTED" once the room service answers (at once when connected already).</summary>
    public void WaitForConnectedToMaster()
    {
        fsm ??= FsmEntity.currentFsm;
        if (IsConnected)
        {
            Send(ConnectedEvent);
            return;
        }
        flagOfWaitForConnectedToMaster = true;
        string version = PrefGame.Instance?.gameVersion ?? "";
        string nick = PrefStandard.Instance?.playerNickname ?? "";
        _ = Connect(version, nick);
    }

    async Task Connect(string version, string nick)
    {
        IRoomService? client = null;
        try
        {
            client = await Connector(version, nick).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Warning($"The room service did not answer: {e.GetType().Name}.");
        }
        IRoomService? fallback = null;
        if (client == null)
        {
            Log.Warning("The room service cannot be reached; the match is played in this process.");
            fallback = EmbeddedRoomServer.Shared.Connect();
            if (!await fallback.ConnectAsync(version, nick).ConfigureAwait(false)) fallback = null;
            client = fallback;
        }
        MainThread.Post(() =>
        {
            if (!IsAlive)
            {
                if (fallback != null) _ = fallback.DisposeAsync().AsTask();
                return;
            }
            if (fallback != null) ownService = fallback;
            if (client != null) Use(client);
            OnConnectedToMaster();
        });
    }

    /// <summary>"CONNECTED" at once, with no connection.</summary>
    public void WaitForFakeConnectedToMaster()
    {
        fsm ??= FsmEntity.currentFsm;
        Send(ConnectedEvent);
    }

    public void OnConnectedToMaster()
    {
        if (!flagOfWaitForConnectedToMaster) return;
        flagOfWaitForConnectedToMaster = false;
        Send(ConnectedEvent);
    }

    /// <summary>A random room of this game name and match row, else a new one; nothing while not connected.</summary>
    public void JoinRoom(int grade)
    {
        if (!IsConnected || service is not { } client) return;
        roomOptionHashtable[GradeKey] = grade;
        var expected = new Dictionary<string, object?>(roomOptionHashtable, StringComparer.Ordinal);
        _ = Join(client, expected);
    }

    async Task Join(IRoomService client, Dictionary<string, object?> expected)
    {
        var joined = await client.JoinRandomRoomAsync(expected, gamePlayerNum).ConfigureAwait(false);
        if (joined == RoomJoinResult.NoMatch) OnJoinRandomFailed(client, expected);
        else if (joined == RoomJoinResult.Failed) Log.Warning("The room service could not join a room.");
    }

    void OnJoinRandomFailed(IRoomService client, Dictionary<string, object?> properties) => _ = Create(client, properties);

    async Task Create(IRoomService client, Dictionary<string, object?> properties)
    {
        var made = await client.CreateRoomAsync(new RoomCreateOptions(properties, roomOptionForLobby, gamePlayerNum, PlayerTtlMs)).ConfigureAwait(false);
        if (made != RoomJoinResult.Joined) Log.Warning("The room service could not make a room.");
    }

    public void OnJoinedRoom(ServiceRoom room)
    {
        if (room.PlayerCount >= gamePlayerNum) Send(JoinAllPlayerEvent);
    }

    public void OnPlayerEnteredRoom(RoomPlayer player)
    {
        if (service?.Room is not { } room || room.PlayerCount < gamePlayerNum) return;
        if (service.IsMasterClient) RoomOutbox.For(service).Send(c => c.SetOpenAsync(false), "The full room was not closed.");
        Send(JoinAllPlayerEvent);
    }

    /// <summary>The room's live players in the service's actor order, the rest of the slots empty.</summary>
    public void CachingPlayerList()
    {
        var players = service?.Room?.PlayerList.Where(p => !p.IsInactive).ToList() ?? [];
        for (int i = 0; i < playerList.Length; i++) playerList[i] = i < players.Count ? players[i] : null;
    }

    /// <summary>Leaves the room after what this phone sent before, kept inactive for a while rather than removed at once.</summary>
    public void LeaveGame()
    {
        if (service is { InRoom: true } client) RoomOutbox.For(client).Send(async c =>
        {
            await c.LeaveRoomAsync(becomeInactive: true).ConfigureAwait(false);
            return true;
        }, "The room was not left.");
    }
}
