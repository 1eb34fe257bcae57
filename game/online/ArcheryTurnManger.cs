using System.Collections;
using Engine.Core;
using ZelPackage.Archery.Yol;

namespace ZelPackage.Archery;

/// <summary>
/// The online match's local turn keeper: counts the turns, collects who finished the current
/// one and tells the controller when a turn is complete. Moves never leave the device; each is
/// handled at once, in the caller's frame.
/// </summary>
public sealed class ArcheryTurnManger : Component
{
    public ITurnManagerCallbacks? TurnManagerListener;
    int turn;
    public float TurnDuration = DefaultTurnDuration;
    public float ElapsedTimeInTurn;
    readonly HashSet<Character?> _finishedPlayers = [];
    public static Character? localPlayer;
    public const byte TurnManagerEventOffset = 0;
    public int turnPlayerNum = DefaultTurnPlayerNum;
    public const byte EvMove = 1 + TurnManagerEventOffset;
    public const byte EvFinalMove = 2 + TurnManagerEventOffset;
    bool _isOverCallProcessed;

    public const float DefaultTurnDuration = 20f;
    public const int DefaultTurnPlayerNum = 2;
    /// <summary>The event the current graph hears when a turn begins.</summary>
    public const string TurnStartEvent = "TURN_START";

    /// <summary>Players who sent their final move in the current turn (a sender without a seat counts as null).</summary>
    public IReadOnlyCollection<Character?> finishedPlayers => _finishedPlayers;

    public int Turn
    {
        get => turn;
        private set
        {
            _isOverCallProcessed = false;
            turn = value;
        }
    }

    public float RemainingSecondsInTurn => Math.Max(0f, TurnDuration - ElapsedTimeInTurn);

    public bool IsOver => RemainingSecondsInTurn <= 0f;

    public bool GetPlayerFinishedTurn(Character? player) => player != null && _finishedPlayers.Contains(player);

    public bool IsFinishedByMe => _finishedPlayers.Contains(localPlayer);

    public bool IsCompletedByAll => NetworkControl.currentRoom != null && turn > 0 && _finishedPlayers.Count >= turnPlayerNum;

    public void InitTurn()
    {
        _isOverCallProcessed = false;
        turn = 0;
        _finishedPlayers.Clear();
    }

    public void BeginTurn()
    {
        _isOverCallProcessed = false;
        turn++;
        FsmEntity.SendEventToCurrent(TurnStartEvent);
    }

    public void SendMove(object? move, bool finished) => SendMove(move, finished, localPlayer?.ActorNumber ?? -1);

    public void SendMove(object? move, bool finished, int senderID)
    {
        var message = new Hashtable { ["turn"] = turn, ["move"] = move };
        ProcessOnEvent(finished ? EvFinalMove : EvMove, message, senderID);
    }

    /// <summary>Closes a turn: the finished set empties and the same turn is announced again.</summary>
    public void OnRoomPropertiesUpdate()
    {
        _isOverCallProcessed = false;
        _finishedPlayers.Clear();
        TurnManagerListener?.OnTurnBegins(turn);
    }

    void ProcessOnEvent(byte eventCode, Hashtable message, int sender)
    {
        var player = NetworkControl.currentRoom?.GetCharacter(sender);
        int t = message["turn"] is int n ? n : 0;
        var move = message["move"];
        switch (eventCode)
        {
            case EvFinalMove:
                if (t == turn)
                {
                    _finishedPlayers.Add(player);
                    TurnManagerListener?.OnPlayerFinished(player, t, move);
                }
                if (IsCompletedByAll) TurnManagerListener?.OnTurnCompleted(t);
                break;
            case EvMove:
                TurnManagerListener?.OnPlayerMove(player, t, move);
                break;
        }
    }

    protected override void Update()
    {
        if (turn > 0 && IsOver && !_isOverCallProcessed)
        {
            _isOverCallProcessed = true;
            TurnManagerListener?.OnTurnTimeEnds(turn);
        }
    }
}
