using System.Collections;
using Engine.Core;
using Services.Rooms;

namespace ZelPackage.Archery;

/// <summary>
/// The room-service match's turn keeper: the turn number and its start live in the room's
/// properties, so every phone sees the same turn; each player's moves go to the others as room
/// events (1 a move, 2 a final move) and are handled here at once for the sender. A turn begins
/// on each phone when it hears "Turn" change, and completes once enough players sent their
/// final move of that turn. Moves are taken only for the current turn: a cached or late move of
/// an earlier turn is not played again, and a turn completes once.
/// </summary>
public sealed class RoomArcheryTurnManager : Component, IRoomCallbacks
{
    public const string SendMoveRefused = "Can't SendMove. Turn is finished by this player.";
    public const string TurnKey = "turn", MoveKey = "move";

    public int turnPlayerNum = 1;
    public float TurnDuration = 20f;
    public IRoomTurnManagerCallbacks? TurnManagerListener;
    readonly HashSet<int> finishedPlayers = [];
    public const byte TurnManagerEventOffset = 0;
    public const byte EvMove = 1 + TurnManagerEventOffset;
    public const byte EvFinalMove = 2 + TurnManagerEventOffset;
    bool _isOverCallProcessed;
    /// <summary>The last turn reported completed, so a late final move cannot complete it again.</summary>
    int completedTurn;
    IRoomService? service;
    bool listening, enabledNow;

    /// <summary>Whether a player may finish a turn (turn, actor); null lets anyone. The controller lets only the turn's seat.</summary>
    public Func<int, int, bool>? MayFinish;

    /// <summary>The room client whose room holds the turns; set by the controller.</summary>
    public IRoomService? Service
    {
        get => service;
        set
        {
            if (service == value) return;
            StopListening();
            service = value;
            if (enabledNow) Listen();
        }
    }

    ServiceRoom? CurrentRoom => service?.Room;
    RoomPlayer? LocalPlayer => CurrentRoom is { } room ? room.Players.GetValueOrDefault(room.LocalActor) : null;

    /// <summary>Who finished the current turn, as this phone heard it.</summary>
    public IReadOnlyCollection<int> FinishedActors => finishedPlayers;

    public int Turn
    {
        get => CurrentRoom.GetTurn();
        set
        {
            _isOverCallProcessed = false;
            if (service == null) return;
            int read = CurrentRoom.GetTurn();
            RoomOutbox.For(service).Send(s => s.SetTurn(value, true, read), "The turn was not moved on: the room's turn changed first or the room did not answer.");
        }
    }

    /// <summary>Seconds since the turn began, by the service's clock (the ms difference wraps like the stamps).</summary>
    public float ElapsedTimeInTurn => service == null ? 0f : Elapsed(service.ServerTimestamp, CurrentRoom.GetTurnStart());

    /// <summary>Seconds from one stamp to another, the millisecond difference taken as the 32-bit stamps wrap.</summary>
    public static float Elapsed(int now, int start) => unchecked(now - start) / 1000f;

    public float RemainingSecondsInTurn => Math.Max(0f, TurnDuration - ElapsedTimeInTurn);

    public bool IsOver => RemainingSecondsInTurn <= 0f;

    public bool IsCompletedByAll => CurrentRoom != null && Turn > 0 && finishedPlayers.Count >= turnPlayerNum;

    public bool IsFinishedByMe => LocalPlayer is { } me && finishedPlayers.Contains(me.ActorNumber);

    public bool GetPlayerFinishedTurn(RoomPlayer? player) => player != null && finishedPlayers.Contains(player.ActorNumber);

    public void BeginTurn() => Turn = Turn + 1;

    /// <summary>Sends a move to the others (cached for later joiners) and handles it here at once.</summary>
    public void SendMove(object? move, bool finished)
    {
        if (IsFinishedByMe)
        {
            Log.Warning(SendMoveRefused);
            return;
        }
        if (CurrentRoom is not { } room || service == null) return;
        int turn = Turn;
        var content = new Hashtable { [TurnKey] = turn, [MoveKey] = move };
        byte code = finished ? EvFinalMove : EvMove;
        var outbox = RoomOutbox.For(service);
        outbox.Send(s => s.RaiseEventAsync(code, content), "A move did not reach the room.");
        if (finished && LocalPlayer is { } me) outbox.Send(s => s.SetFinishedTurn(me, turn), "A turn mark was not written to the room.");
        ProcessOnEvent(code, content, room.LocalActor);
    }

    public void OnEvent(byte code, object? content, int sender) => ProcessOnEvent(code, content, sender);

    /// <summary>A move of the current turn from a player of the room (the sender as the service stamped it).</summary>
    public void ProcessOnEvent(byte code, object? content, int sender)
    {
        if (code is not (EvMove or EvFinalMove) || CurrentRoom is not { } room) return;
        if (content is not Hashtable table || table[TurnKey] is not int turn)
        {
            Log.Warning("A move arrived without its turn; it is ignored.");
            return;
        }
        var player = room.Players.GetValueOrDefault(sender);
        var move = table[MoveKey];
        int current = Turn;
        if (turn != current) return;
        if (code == EvFinalMove)
        {
            if (player == null || MayFinish?.Invoke(turn, sender) == false || !finishedPlayers.Add(sender)) return;
            TurnManagerListener?.OnPlayerFinished(player, turn, move);
            if (IsCompletedByAll && completedTurn != current)
            {
                completedTurn = current;
                TurnManagerListener?.OnTurnCompleted(current);
            }
        }
        else TurnManagerListener?.OnPlayerMove(player, turn, move);
    }

    public void OnRoomPropertiesUpdate(IReadOnlyDictionary<string, object?> changed)
    {
        if (!changed.ContainsKey(TurnExtensions.TurnPropKey)) return;
        _isOverCallProcessed = false;
        finishedPlayers.Clear();
        TurnManagerListener?.OnTurnBegins(Turn);
    }

    protected override void Update()
    {
        if (Turn > 0 && IsOver && !_isOverCallProcessed)
        {
            _isOverCallProcessed = true;
            TurnManagerListener?.OnTurnTimeEnds(Turn);
        }
    }

    protected override void OnEnable()
    {
        enabledNow = true;
        Listen();
    }

    protected override void OnDisable()
    {
        enabledNow = false;
        StopListening();
    }

    void Listen()
    {
        if (listening || service == null) return;
        service.AddCallbackTarget(this);
        listening = true;
    }

    void StopListening()
    {
        if (!listening) return;
        service?.RemoveCallbackTarget(this);
        listening = false;
    }
}
