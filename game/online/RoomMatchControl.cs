using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Flow;
using Services.Rooms;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The room-service match's controller, on a named object of the match scene; its graph calls
/// its operations by name. Two phones shoot in alternating turns kept in the room by
/// <see cref="RoomArcheryTurnManager"/>: the seat of a turn is slot (turn - 1) mod 2 of the
/// lobby's player list (the service's actor order, the same on every phone). The owner's phone
/// plays and sends its moves; the other replays them. An empty seat is shot by a drone on the
/// remaining phone, whose score counts for that seat. The master judges every completed turn
/// and tells the other phone by a room event.
/// </summary>
public sealed partial class RoomMatchControl : Component, IRoomTurnManagerCallbacks, IRoomCallbacks
{
    public const byte evPlayerEnterField = 10, evContinue = 11, evDraw = 12, evGameOver = 13;
    public const byte pevIndexCode = RoomMoves.pevIndexCode, pevIndexContents = RoomMoves.pevIndexContents,
        pevIndexScore = RoomMoves.pevIndexScore, pevIndexTime = RoomMoves.pevIndexTime, pevIndexGrade = RoomMoves.pevIndexGrade;
    public const byte pevStartAim = RoomMoves.pevStartAim, pevShootArrow = RoomMoves.pevShootArrow, pevHitTarget = RoomMoves.pevHitTarget;

    public const string LogPrefix = "[rooms]";
    public const string LobbyName = nameof(RoomLobbyManager);
    public const float TurnSeconds = 10f;
    public const int Seats = 2;
    /// <summary>From this turn on, every second turn is judged.</summary>
    public const int RegularTurns = 4;

    public const string InitState = "init", TurnResultState = "turnResult", NextTurnState = "nextTurn";
    public const string WaitForAimState = "waitForAim", InGameShopState = "inGameShop", AimState = "aim";
    public const string RemoteWaitForAimState = "remoteWaitForAim", RemoteMark = "remote";
    public const string TurnStartEvent = "TURN_START", TurnEndEvent = "TURN_END";
    public const string ContinueEvent = "CONTINUE", DrawEvent = "DRAW", GameOverEvent = "GAME_OVER";
    public const string LocalPlayEvent = "LOCAL_PLAY", RemotePlayEvent = "REMOTE_PLAY", DronePlayEvent = "DRONE_PLAY";
    public const string DragEvent = "DRAG", ShootEvent = "SHOOT", HitEvent = "HIT";
    /// <summary>The room property of a player's character: this prefix and the actor number.</summary>
    public const string CharacterPropPrefix = "C";

    RoomArcheryTurnManager? turnManager;
    public FlowGraph? fsm;
    public RoomLobbyManager? lobbyManager;

    /// <summary>The controller of a room match under way (its lobby connected); the match screens read the opponent from the room model then, and seat no simulated one.</summary>
    public static RoomMatchControl? Instance { get; private set; }

    IRoomService? service;
    bool listening;
    /// <summary>Graph events from the room, handed on in order once the graph takes them.</summary>
    readonly List<Pending> inbox = [];
    /// <summary>The last turn whose hit was booked, and the last judged.</summary>
    int hitTurn, verdictTurn, judgedTurn;
    bool leftInit, matchOver;

    readonly record struct Pending(string Event, int Turn, PendingKind Kind);

    enum PendingKind { Move, Hit, TurnEnd, TurnStart, EnterField, Verdict }

    public RoomArcheryTurnManager? TurnManager => turnManager;
    public IRoomService? Service => service;
    ServiceRoom? CurrentRoom => service?.Room;
    int Turn => turnManager?.Turn ?? 0;
    static MatchState MState => GameState.Instance!.matchState;
    FlowGraph? Graph => fsm ?? FsmEntity.currentFsm;
    string GraphState => Graph?.ActiveStateName ?? "";

    static void Print(string line) => Console.WriteLine(LogPrefix + " " + line);

    protected override void Start()
    {
        fsm ??= FsmEntity.currentFsm;
        turnManager = Node.AddComponent<RoomArcheryTurnManager>();
        turnManager.TurnManagerListener = this;
        turnManager.turnPlayerNum = 1;
        turnManager.TurnDuration = TurnSeconds;
        turnManager.MayFinish = MayFinish;
        lobbyManager ??= World.Find(LobbyName)?.GetComponent<RoomLobbyManager>();
        if (lobbyManager == null) return;
        lobbyManager.ServiceReady += Attach;
        if (lobbyManager.Service is { } ready) Attach(ready);
    }

    protected override void OnDestroy()
    {
        if (lobbyManager != null) lobbyManager.ServiceReady -= Attach;
        StopListening();
        EndHandlers();
        if (Instance == this) Instance = null;
    }

    /// <summary>The lobby's client: the turn keeper and this controller hear its room.</summary>
    public void Attach(IRoomService client)
    {
        if (service == client) return;
        StopListening();
        service = client;
        Instance = this;
        if (turnManager != null) turnManager.Service = client;
        client.AddCallbackTarget(this);
        listening = true;
    }

    void StopListening()
    {
        if (listening) service?.RemoveCallbackTarget(this);
        listening = false;
    }

    void SendOwn(string eventName) => Graph?.SendEvent(eventName);

    // ---- seats ----

    /// <summary>The player of a turn's seat; null for an empty seat (or before the first turn).</summary>
    public RoomPlayer? SeatOf(int turn)
    {
        var list = lobbyManager?.playerList;
        if (turn < 1 || list == null || list.Length < Seats) return null;
        return list[(turn - 1) % Seats];
    }

    int LocalActor => CurrentRoom?.LocalActor ?? -1;

    /// <summary>Only the seat of the turn finishes it; an empty seat's turn is finished by this phone's drone.</summary>
    bool MayFinish(int turn, int actor) => SeatOf(turn) is { } owner ? owner.ActorNumber == actor : actor == LocalActor;

    /// <summary>The other seat's player, or null when that seat is empty.</summary>
    RoomPlayer? Opponent => lobbyManager?.playerList.FirstOrDefault(p => p != null && !p.IsLocal);

    bool OtherSeatFilled => Opponent != null;

    /// <summary>
    /// After the lobby's wait: the seats as the player list has them (a room not full is closed,
    /// its second seat empty), the room model the screens read, and the opponent shown.
    /// </summary>
    public void SeatPlayers()
    {
        var lobby = lobbyManager;
        if (lobby == null) return;
        if (lobby.playerList.All(p => p == null) && CurrentRoom is { } room)
            lobby.playerList[0] = room.Players.GetValueOrDefault(room.LocalActor);
        if (CurrentRoom != null && service is { IsMasterClient: true } client && CurrentRoom.PlayerCount < Seats)
            RoomOutbox.For(client).Send(c => c.SetOpenAsync(false), "The room was not closed.");
        MState.enteredPlayerCount = 0;
        MState.leftedPlayerCount = 0;
        string me = UserData.Instance?.GetUserName() ?? "";
        Console.WriteLine(NetworkControl.LogPrefix + " me " + me);
        // The play and result screens name this player as the other phone does: by its room nickname.
        string shown = CurrentRoom is { } joined && joined.Players.GetValueOrDefault(joined.LocalActor) is { } self ? ShownName(self.NickName) : me;
        var local = new Character(shown, NetworkControl.LocalActor, true, new Hashtable { [NetworkControl.charecter] = OwnCharacter() });
        var roomModel = new Room(NetworkControl.RoomName, null);
        roomModel.AddPlayer(local);
        NetworkControl.localPlayer = local;
        NetworkControl.currentRoom = roomModel;
        var other = Opponent;
        var vs = other == null ? NetworkControl.GeneratedOpponent() : [ShownName(other.NickName), PeerCharacter(other.ActorNumber).ToString(CultureInfo.InvariantCulture), "0"];
        int character = int.Parse(vs[1], CultureInfo.InvariantCulture);
        roomModel.AddPlayer(new Character(vs[0], NetworkControl.RemoteActor, false, new Hashtable { [NetworkControl.playerName] = vs[0], [NetworkControl.charecter] = character }));
        DressOpponent(character);
        PrintSeats();
        NetworkControl.onJoinEnter.Raise();
    }

    static int OwnCharacter() => Math.Max(UserData.Instance?.GetEquipIndex(typeof(ItemCharacter)) ?? 0, 0);

    static void DressOpponent(int character)
    {
        if (GameState.Instance is { rmtPlayerEquippedItem.Length: > NetworkControl.RemoteSeat } game) game.rmtPlayerEquippedItem[NetworkControl.RemoteSeat].character = (byte)character;
    }

    /// <summary>A peer's character from its room property; one outside the catalogue is the first.</summary>
    int PeerCharacter(int actor)
    {
        int count = Item.GetItemList(typeof(ItemCharacter))?.Count ?? 0;
        var value = CurrentRoom?.CustomProperties.GetValueOrDefault(CharacterPropPrefix + actor.ToString(CultureInfo.InvariantCulture));
        if (value == null) return 0;
        if (value is int n && n >= 0 && n < count) return n;
        Log.Warning("A peer's character is not in the catalogue; the first one stands in.");
        return 0;
    }

    /// <summary>A peer's nickname as shown: 1-32 characters without control characters, else "?".</summary>
    public static string ShownName(string? name)
    {
        if (string.IsNullOrEmpty(name) || name.Any(char.IsControl)) return "?";
        return name.Length > PeerValues.MaxNameLength ? name[..PeerValues.MaxNameLength] : name;
    }

    void PrintSeats()
    {
        var list = lobbyManager?.playerList ?? [];
        var names = Enumerable.Range(0, Seats).Select(i => i < list.Length && list[i] is { } p ? SeatName(p) : "empty");
        Print("seats " + string.Join(" ", names));
    }

    static string SeatName(RoomPlayer p) => ShownName(p.NickName).Replace(' ', '_');

    public void OnJoinedRoom(ServiceRoom room)
    {
        if (service == null) return;
        var key = CharacterPropPrefix + room.LocalActor.ToString(CultureInfo.InvariantCulture);
        int character = OwnCharacter();
        RoomOutbox.For(service).Send(c => c.SetPropertiesAsync(new Dictionary<string, object?> { [key] = character }), "The character did not reach the room.");
    }

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed)
    {
        if (Opponent is not { } other || NetworkControl.currentRoom?.GetCharacter(NetworkControl.RemoteActor) is not { } shown) return;
        if (!changed.ContainsKey(CharacterPropPrefix + other.ActorNumber.ToString(CultureInfo.InvariantCulture))) return;
        int character = PeerCharacter(other.ActorNumber);
        shown.CustomProperties[NetworkControl.charecter] = character;
        DressOpponent(character);
    }

    // ---- the graph's steps ----

    public const string GradeVariable = MenuMatchSelect.GradeVariable;

    /// <summary>The chosen match row into the graph's "Grade", so only players of one row meet.</summary>
    public void ReadGrade()
    {
        fsm ??= FsmEntity.currentFsm;
        if (Graph is { } graph && graph.HasVariable(GradeVariable)) graph.SetInt(GradeVariable, MenuMatchSelect.selectedSeasonNum);
    }

    /// <summary>This phone entered the field: event 10 to the other; alone, or told early, the graph goes on.</summary>
    public void NoticePlayerEnterField()
    {
        fsm ??= FsmEntity.currentFsm;
        if (service is { InRoom: true } client) RoomOutbox.For(client).Send(c => c.RaiseEventAsync(evPlayerEnterField, 0), "The field notice did not reach the room.");
        if (GraphState == InitState && !OtherSeatFilled) SendOwn(ContinueEvent);
    }

    /// <summary>Only the master moves the turn on; every phone begins it when it hears the new "Turn".</summary>
    public void StartTurn()
    {
        if (matchOver || turnManager == null) return;
        if (service is { InRoom: true, IsMasterClient: false }) return;
        turnManager.BeginTurn();
    }

    public void BranchOwnerOfTurn()
    {
        int turn = Turn;
        var owner = SeatOf(turn);
        string who = owner == null ? "drone" : owner.IsLocal ? "local" : "remote";
        Print(string.Create(CultureInfo.InvariantCulture, $"turn {turn} {who}"));
        SendOwn(owner == null ? DronePlayEvent : owner.IsLocal ? LocalPlayEvent : RemotePlayEvent);
    }

    public void CheckAndTryStartTurn() => SendOwn(ContinueEvent);

    /// <summary>The event a judged turn gives: before the fourth and on odd turns "CONTINUE", then level totals "DRAW", else "GAME_OVER".</summary>
    public static string JudgeTurn(int turn, int local, int remote) =>
        turn % 2 == 1 || turn < RegularTurns ? ContinueEvent : local == remote ? DrawEvent : GameOverEvent;

    static byte VerdictCode(string verdict) => verdict switch { DrawEvent => evDraw, GameOverEvent => evGameOver, _ => evContinue };

    /// <summary>The master judges the completed turn, tells the room, then its own graph; the others wait for the room event.</summary>
    public void BranchByTurnResult()
    {
        if (service is { InRoom: true, IsMasterClient: false } || matchOver) return;
        int turn = Turn;
        // Judged already here, or told by the master that was (this phone may have become master since).
        if (judgedTurn == turn && turn > 0 || verdictTurn == turn) return;
        judgedTurn = turn;
        string verdict = JudgeTurn(turn, MState.GetLocalTotalScore(), MState.GetRemoteTotalScore());
        if (service is { InRoom: true } client) RoomOutbox.For(client).Send(c => c.RaiseEventAsync(VerdictCode(verdict), 0), "The verdict did not reach the room.");
        TakeVerdict(turn, verdict);
        SendOwn(verdict);
    }

    void TakeVerdict(int turn, string verdict)
    {
        verdictTurn = turn;
        Print("verdict " + verdict);
        if (verdict == GameOverEvent) matchOver = true;
        if (verdict == DrawEvent && GameState.Instance is { } game && !game.isShootOff.Value) game.isShootOff.Value = true;
    }

    /// <summary>The master lets a drone shoot for a seat that emptied during its turn.</summary>
    public void StartDronePlay()
    {
        if (matchOver || service is { InRoom: true, IsMasterClient: false }) return;
        if (!GraphState.Contains(RemoteMark, StringComparison.Ordinal) || hitTurn == Turn || SeatOf(Turn) != null) return;
        SendOwn(DronePlayEvent);
    }

    public void NoPlayerToLeftedPlayer() => MState.leftedPlayerCount += Seats - (CurrentRoom?.PlayerCount ?? 0);

    public void NoPlayer() => MState.leftedPlayerCount++;

    // ---- the turn keeper ----

    public void OnTurnBegins(int turn)
    {
        if (matchOver) return;
        Enqueue(TurnStartEvent, turn, PendingKind.TurnStart);
    }

    public void OnTurnCompleted(int turn) => Enqueue(TurnEndEvent, turn, PendingKind.TurnEnd);

    public void OnPlayerMove(RoomPlayer? player, int turn, object? move) => RemoteMove(player, turn, move);

    public void OnPlayerFinished(RoomPlayer? player, int turn, object? move) => RemoteMove(player, turn, move);

    /// <summary>The local seat ran out of time: an undrawn arrow is a zero, a drawn one leaves as aimed.</summary>
    public void OnTurnTimeEnds(int turn)
    {
        if (SeatOf(turn) is not { IsLocal: true }) return;
        string state = GraphState;
        if (state is WaitForAimState or InGameShopState) ZeroShot();
        else if (state == AimState) SendOwn(ShootEvent);
    }

    /// <summary>A move of the turn's seat from the other phone; the local player's own and anyone else's are not replayed.</summary>
    void RemoteMove(RoomPlayer? player, int turn, object? move)
    {
        if (CurrentRoom == null || player == null || player.IsLocal) return;
        if (SeatOf(turn)?.ActorNumber != player.ActorNumber)
        {
            Log.Warning("A move came from a player whose turn it is not; it is ignored.");
            return;
        }
        switch (RoomMoves.Code(move))
        {
            case pevStartAim:
                RemotePlayerStartAim(turn);
                break;
            case pevShootArrow:
                RemotePlayerShootArrow(turn);
                break;
            case pevHitTarget:
                if (hitTurn == turn) return;
                if (RoomMoves.TryReadHit(move, out var score)) RemotePlayerHitTarget(turn, score);
                break;
        }
    }

    // ---- the room ----

    public void OnEvent(byte code, object? content, int sender)
    {
        if (CurrentRoom is not { } room || sender == room.LocalActor || !room.Players.ContainsKey(sender)) return;
        switch (code)
        {
            case evPlayerEnterField:
                MState.enteredPlayerCount++;
                if (!leftInit) Enqueue(ContinueEvent, 0, PendingKind.EnterField);
                break;
            case evContinue or evDraw or evGameOver:
                int turn = Turn;
                if (verdictTurn == turn || matchOver) return;
                string verdict = code == evContinue ? ContinueEvent : code == evDraw ? DrawEvent : GameOverEvent;
                TakeVerdict(turn, verdict);
                Enqueue(verdict, turn, PendingKind.Verdict);
                break;
        }
    }

    public void OnPlayerLeftRoom(RoomPlayer player)
    {
        if (matchOver) return;
        MState.enteredPlayerCount--;
        MState.leftedPlayerCount++;
        if (lobbyManager?.playerList is { } list)
            for (int i = 0; i < list.Length; i++)
                if (list[i]?.ActorNumber == player.ActorNumber) list[i] = null;
        PrintSeats();
        if (GraphState == InitState && !OtherSeatFilled) SendOwn(ContinueEvent);
        StartDronePlay();
    }

    /// <summary>This phone became master: it goes on from "init", gives a verdict still owed, starts a turn still owed, or lets a drone shoot.</summary>
    public void OnMasterClientSwitched(RoomPlayer newMaster)
    {
        if (!newMaster.IsLocal || matchOver) return;
        string state = GraphState;
        if (state == InitState) SendOwn(ContinueEvent);
        else if (state == TurnResultState && verdictTurn != Turn && inbox.Count == 0) BranchByTurnResult();
        else if (state == NextTurnState && inbox.Count == 0) StartTurn();
        else StartDronePlay();
    }

    // ---- the graph's inbox ----

    void Enqueue(string eventName, int turn, PendingKind kind)
    {
        inbox.Add(new Pending(eventName, turn, kind));
        Deliver();
    }

    bool Ready(Pending p)
    {
        var graph = Graph;
        if (graph == null || !graph.HasTransition(p.Event)) return false;
        return p.Kind switch
        {
            PendingKind.EnterField => GraphState == InitState,
            PendingKind.Verdict => GraphState == TurnResultState,
            _ => true,
        };
    }

    /// <summary>An early "CONTINUE" once the graph left "init"; an aim or release the replay has gone past (the graph already further in that turn, or the turn over).</summary>
    bool Stale(Pending p) => p.Kind switch
    {
        PendingKind.EnterField => leftInit,
        PendingKind.Move => p.Turn != Turn || GraphState.Contains(RemoteMark, StringComparison.Ordinal) && Graph?.HasTransition(p.Event) != true,
        _ => false,
    };

    /// <summary>
    /// Hands the waiting events on in order while the graph takes them, so a slower phone plays
    /// them as they came; passed-over aims and releases are dropped. Hits, turn ends, verdicts
    /// and turn starts always wait their place.
    /// </summary>
    void Deliver()
    {
        while (inbox.Count > 0)
        {
            var head = inbox[0];
            if (Stale(head))
            {
                inbox.RemoveAt(0);
                continue;
            }
            if (!Ready(head)) return;
            inbox.RemoveAt(0);
            SendOwn(head.Event);
        }
    }

    /// <summary>The graph events still waiting for the graph, oldest first.</summary>
    public IReadOnlyList<string> Waiting => [.. inbox.Select(p => p.Event)];

    protected override void Update() => Deliver();

    internal static void ResetForNewWorld() => Instance = null;
}
