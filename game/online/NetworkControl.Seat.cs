using System.Collections;
using System.Globalization;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The online match controller, a component of the match scene whose public operations the
/// match graph calls by name. This part seats the two players: matchmaking through the
/// realtime-database handler, the local room, the generated opponent when nobody is found and
/// the simulated opponent that shoots when nobody plays. The running controller, the room and
/// the seat state are read by the turn keeper and, on the database client's threads, by the
/// handler, so the last two are published atomically.
/// </summary>
public sealed partial class NetworkControl : Component, ITurnManagerCallbacks
{
    /// <summary>The graph event of a ready turn keeper.</summary>
    public const string ConnectedEvent = "CONNECTED";
    /// <summary>Every line the controller prints starts so.</summary>
    public const string LogPrefix = "[match]";
    public const string GeneratedPrefix = "G_";
    public const int GeneratedNameLength = 10;
    /// <summary>Generated seats draw their character and bow from 0 to this, inclusive.</summary>
    public const int GeneratedLastChoice = 4;
    /// <summary>The host waits this long for a joiner before a generated opponent sits down.</summary>
    public const float HostWaitSeconds = 5f;
    /// <summary>After a failed matchmaking answer a generated and simulated opponent come this much later.</summary>
    public const float OfflineSeatSeconds = 4f;
    public const string RoomName = "m";
    public const int LocalActor = 0;
    public const int RemoteActor = 1;
    public const int RemoteSeat = 0;

    /// <summary>The rivals' draws (generated names, simulated shots and delays), apart from the targets' and the wind's.</summary>
    public static Random random = Engine.Core.Draws.Shared;

    static volatile NetworkControl? instance;
    static volatile bool simulationSeated;
    static SimulationVS? seatedSimulation;

    /// <summary>The running controller; the database handler hands the opponent's scores to it. Null: they are dropped.</summary>
    public static NetworkControl? Instance
    {
        get => instance;
        set => instance = value;
    }

    /// <summary>The local turn keeper of the running match.</summary>
    public static ArcheryTurnManger? turnManager;

    /// <summary>The simulated opponent while one holds the seat; a destroyed one counts as none.</summary>
    public static SimulationVS? simulation
    {
        get => seatedSimulation.Live();
        set
        {
            seatedSimulation = value;
            simulationSeated = value != null;
        }
    }

    /// <summary>A simulated opponent holds the remote seat (read on the database client's threads).</summary>
    public static bool SimulationSeated
    {
        get => simulationSeated;
        set => simulationSeated = value;
    }

    /// <summary>The room of the running match.</summary>
    public static Room? currentRoom;

    /// <summary>The local player (actor 0).</summary>
    public static Character? localPlayer;

    /// <summary>The opponent, real or generated, has entered; raised on the main thread, once a match.</summary>
    public static ZelAction onJoinEnter;

    /// <summary>Each score the opponent sent, as the handler passes it on (the developer scene prints it).</summary>
    public static ZelAction<int> OnRmtScoreReceived;

    /// <summary>Each replayed opponent shot, with the score it aims at.</summary>
    public static ZelAction<float> OnShootArrowRmtPlayer;

    Action<Action> asyncOperation = MainThread.Post;
    /// <summary>Counts the matchmaking calls: an answer for an earlier one is dropped.</summary>
    int joinCall;
    bool opponentSeated;
    bool waitingForJoiner;
    /// <summary>The opponent seated came from the generator, not from another device.</summary>
    public bool OpponentGenerated { get; private set; }

    static FirebaseDBHandler? Handler => FirebaseDBHandler.Instance.Live();

    protected override void Awake()
    {
        Instance = this;
        asyncOperation = MainThread.Post;
    }

    protected override void OnDestroy()
    {
        StopWaitingForJoiner();
        if (Instance == this) Instance = null;
    }

    static void Print(string line) => Console.WriteLine(LogPrefix + " " + line);

    /// <summary>Sets the network facade up once and gives the current graph its turn keeper.</summary>
    public void WaitForConnected()
    {
        if (!NetworkBase.isNetworkInit) NetworkBase.SettingNetwork();
        var holder = FsmEntity.currentFsm?.Owner?.Node ?? Node;
        turnManager = holder.AddComponent<ArcheryTurnManger>();
        turnManager.TurnManagerListener = this;
        FsmEntity.SendEventToCurrent(ConnectedEvent);
    }

    /// <summary>Matchmaking; the argument (the graph's chosen row) is not used.</summary>
    public void JoinRoom(int grade)
    {
        simulation = null;
        opponentSeated = false;
        OpponentGenerated = false;
        StopWaitingForJoiner();
        string name = UserData.Instance?.GetUserName() ?? "";
        localPlayer = NewLocalPlayer(name);
        Print("me " + name);
        int call = ++joinCall;
        ResetReplays();
        var handler = Handler;
        if (handler == null)
        {
            OnEnterRoom(call, "");
            return;
        }
        handler.EnterRoom(name, EquipIndex(typeof(ItemCharacter)), EquipIndex(typeof(ItemBow)), team => asyncOperation(() => OnEnterRoom(call, team)));
    }

    static int EquipIndex(Type kind) => Math.Max(UserData.Instance?.GetEquipIndex(kind) ?? 0, 0);

    static Character NewLocalPlayer(string name) =>
        new(name, LocalActor, true, new Hashtable { [charecter] = EquipIndex(typeof(ItemCharacter)) });

    /// <summary>The matchmaking answer on the main thread; one for a controller that is gone, or for an earlier call, is dropped.</summary>
    void OnEnterRoom(int call, string team)
    {
        if (!IsAlive || Instance != this || call != joinCall) return;
        switch (team)
        {
            case "A":
                PlayerEnter();
                if (Handler is { } handler)
                {
                    handler.OnVSPlayerChange.Listener += OnRoomOtherEnter;
                    waitingForJoiner = true;
                }
                StartRoutine(WaitJoinPlayer());
                break;
            case "B":
                PlayerEnter();
                SeatOpponent(generated: false);
                break;
            default:
                Invoke(nameof(RMTEnterRoom), OfflineSeatSeconds);
                break;
        }
    }

    /// <summary>The local room "m" with the local player in it; the turn keeper starts at turn 0 for two players.</summary>
    void PlayerEnter()
    {
        localPlayer = NewLocalPlayer(UserData.Instance?.GetUserName() ?? "");
        ArcheryTurnManger.localPlayer = localPlayer;
        currentRoom = new Room(RoomName, null);
        currentRoom.AddPlayer(localPlayer);
        if (turnManager.Live() is { } keeper)
        {
            keeper.InitTurn();
            keeper.turnPlayerNum = ArcheryTurnManger.DefaultTurnPlayerNum;
        }
    }

    /// <summary>The opponent of <see cref="FirebaseDBHandler.vsPlayer"/> as actor 1; its character dresses the remote seat.</summary>
    void OtherEnter()
    {
        var vs = Handler?.vsPlayer ?? ["", "0", "0"];
        string name = vs.Length > 0 ? vs[0] : "";
        int character = vs.Length > 1 && int.TryParse(vs[1], NumberStyles.None, CultureInfo.InvariantCulture, out var c) ? c : 0;
        int characters = Item.GetItemList(typeof(ItemCharacter))?.Count ?? 0;
        if (character >= characters) character = 0;
        currentRoom ??= new Room(RoomName, null);
        currentRoom.AddPlayer(new Character(name, RemoteActor, false, new Hashtable { [playerName] = name, [charecter] = character }));
        if (GameState.Instance is { rmtPlayerEquippedItem.Length: > RemoteSeat } game) game.rmtPlayerEquippedItem[RemoteSeat].character = (byte)character;
    }

    /// <summary>Seats the opponent once a match, tells the screens, and prints who it is.</summary>
    void SeatOpponent(bool generated)
    {
        if (opponentSeated) return;
        opponentSeated = true;
        OpponentGenerated = generated;
        OtherEnter();
        Print($"opponent {currentRoom?.GetCharacter(RemoteActor)?.NickName} {(generated ? "generated" : "real")}");
        onJoinEnter.Raise();
    }

    /// <summary>The host's joiner wrote its "B": the wait ends, the joiner sits down, the room record goes.</summary>
    void OnRoomOtherEnter()
    {
        if (opponentSeated) return;
        StopAllRoutines();
        StopWaitingForJoiner();
        SeatOpponent(generated: false);
        Handler?.RemoveRoom(null);
    }

    void StopWaitingForJoiner()
    {
        if (!waitingForJoiner) return;
        waitingForJoiner = false;
        if (Handler is { } handler) handler.OnVSPlayerChange.Listener -= OnRoomOtherEnter;
    }

    /// <summary>
    /// The host's wait: after 5 s the room closes, but only while nobody claimed it. A joiner who
    /// got in first (its claim and the close cross) is seated as the real opponent it is.
    /// </summary>
    IEnumerator WaitJoinPlayer()
    {
        yield return Wait.Seconds(HostWaitSeconds);
        var handler = Handler;
        if (handler == null)
        {
            SeatGenerated();
            yield break;
        }
        int call = joinCall;
        handler.CloseRoomIfOpen(closed => asyncOperation(() =>
        {
            if (!IsAlive || Instance != this || call != joinCall || opponentSeated) return;
            StopWaitingForJoiner();
            if (closed) SeatGenerated();
            else
            {
                SeatOpponent(generated: false);
                handler.RemoveRoom(null);
            }
        }));
    }

    void SeatGenerated()
    {
        StopWaitingForJoiner();
        if (Handler is { } handler) handler.vsPlayer = GeneratedOpponent();
        SeatOpponent(generated: true);
    }

    /// <summary>No room found or written: the room, a generated opponent and a simulated one to shoot for it.</summary>
    public void RMTEnterRoom()
    {
        if (opponentSeated) return;
        PlayerEnter();
        if (Handler is { } handler) handler.vsPlayer = GeneratedOpponent();
        AddSimulation();
        SeatOpponent(generated: true);
    }

    /// <summary>"G_" and ten letters or digits, a character and a bow from 0 to 4.</summary>
    public static string[] GeneratedOpponent() =>
        [
            GeneratedPrefix + GameCoreState.GetRandomName(GeneratedNameLength),
            random.Next(0, GeneratedLastChoice + 1).ToString(CultureInfo.InvariantCulture),
            random.Next(0, GeneratedLastChoice + 1).ToString(CultureInfo.InvariantCulture),
        ];

    /// <summary>Seats a simulated opponent on the current graph's object; it shoots for the opponent from now on.</summary>
    public void AddSimulation()
    {
        if (simulation != null) return;
        var holder = FsmEntity.currentFsm?.Owner?.Node ?? Node;
        var rival = holder.AddComponent<SimulationVS>();
        rival.networkControl = this;
        simulation = rival;
        Print("simulated");
    }

    /// <summary>Leaving the match deletes its battle record; the argument is not used.</summary>
    public bool LeaveRoom(bool becomeInactive)
    {
        StopWaitingForJoiner();
        Handler?.RemoveBattle(null);
        return true;
    }

    internal static void ResetSeatForNewWorld()
    {
        instance = null;
        simulationSeated = false;
        seatedSimulation = null;
        turnManager = null;
        currentRoom = null;
        localPlayer = null;
        ArcheryTurnManger.localPlayer = null;
        onJoinEnter.RemoveAllListener();
        OnRmtScoreReceived.RemoveAllListener();
        OnShootArrowRmtPlayer.RemoveAllListener();
    }
}
