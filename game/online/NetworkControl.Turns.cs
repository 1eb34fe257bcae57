using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The match's turns, kept on this device: both players shoot once a turn and each step is a
/// move handed to the turn keeper, which says when both have ended the turn. Four turns, then
/// shoot-off turns one at a time while the totals are level.
/// </summary>
public sealed partial class NetworkControl
{
    public const string TurnStartEvent = ArcheryTurnManger.TurnStartEvent;
    public const string TurnEndEvent = "TURN_END";
    public const string ContinueEvent = "CONTINUE";
    public const string DrawEvent = "DRAW";
    public const string GameOverEvent = "GAME_OVER";
    public const string LocalPlayEvent = "LOCAL_PLAY";
    /// <summary>The turns of regular play.</summary>
    public const int RegularTurns = 4;
    const int RandomShotLow = 5, RandomShotHigh = 10;

    public void StartTurn() => turnManager.Live()?.BeginTurn();

    /// <summary>Closes the judged turn (its finished set empties and it is announced again) and arms a seated simulated opponent.</summary>
    public void EndTurn()
    {
        turnManager.Live()?.OnRoomPropertiesUpdate();
        simulation?.DelayTimeShot();
    }

    public void CheckAndTryStartTurn() => FsmEntity.SendEventToCurrent(ContinueEvent);

    /// <summary>Both players shoot in every turn.</summary>
    public void BranchOwnerOfTurn() => FsmEntity.SendEventToCurrent(LocalPlayEvent);

    public void NoticePlayerEnterField() { }

    static Hashtable Move(byte code) => new() { [pevIndexCode] = code };

    static Hashtable HitMove(ArcheryScore score) => new()
    {
        [pevIndexCode] = pevHitTarget,
        [pevIndexScore] = score.score,
        [pevIndexTime] = score.aimTime,
        [pevIndexGrade] = (int)score.shotGrade,
    };

    static Hashtable WholeHitMove(int score) => new()
    {
        [pevIndexCode] = pevHitTarget,
        [pevIndexScore] = score,
        [pevIndexTime] = 1,
        [pevIndexGrade] = (int)ArcheryGrade.normal,
    };

    static void Send(Hashtable move, bool final) => turnManager.Live()?.SendMove(move, final);

    static void Send(Hashtable move, bool final, int sender) => turnManager.Live()?.SendMove(move, final, sender);

    public void LocalPlayerStartAim() => Send(Move(pevStartAim), false);

    public void LocalPlayerShootArrow() => Send(new Hashtable { [pevIndexCode] = pevShootArrow, [pevIndexContents] = Vector3.Zero }, false);

    void LocalPlayerHitTarget(ArcheryScore score) => Send(HitMove(score), false);

    public void LocalPlayerEndTurn() => Send(Move(pevEndTurn), true);

    public void RmtPlayerHitTarget(ArcheryScore score, int sendID) => Send(HitMove(score), false, sendID);

    public void RmtPlayerEndTurn(int sendID) => Send(Move(pevEndTurn), true, sendID);

    public void DronePlay() => RandomShot(RemoteActor);

    public void RandomShot(int senderID) => Send(WholeHitMove(random.Next(RandomShotLow, RandomShotHigh + 1)), true, senderID);

    /// <summary>A final zero move of the local player; it sends nothing to the opponent.</summary>
    public void ZeroShot() => Send(WholeHitMove(0), true);

    public void NoPlayerToLeftedPlayer() => MState.leftedPlayerCount += ArcheryTurnManger.DefaultTurnPlayerNum - (currentRoom?.PlayerCount ?? 0);

    public void NoPlayer() => MState.leftedPlayerCount++;

    /// <summary>
    /// Judges the completed turn: before the fourth "CONTINUE"; from it, level totals are a
    /// shoot-off ("DRAW", the shoot-off flag set once), others "GAME_OVER". A turn that goes on is closed.
    /// </summary>
    public void BranchByTurnResult()
    {
        int turn = turnManager.Live()?.Turn ?? 0;
        int local = MState.GetLocalTotalScore(), remote = MState.GetRemoteTotalScore();
        Print(string.Create(CultureInfo.InvariantCulture, $"turn {turn} local {local} remote {remote}"));
        FsmEntity.SendEventToCurrent(JudgeTurn(turn, local, remote));
        if (turn >= RegularTurns && local != remote) return;
        if (turn >= RegularTurns && GameState.Instance is { } game && !game.isShootOff.Value) game.isShootOff.Value = true;
        EndTurn();
    }

    /// <summary>The event of a completed turn with these totals.</summary>
    public static string JudgeTurn(int turn, int local, int remote) =>
        turn < RegularTurns ? ContinueEvent : local != remote ? GameOverEvent : DrawEvent;

    public void OnTurnBegins(int turn) => FsmEntity.SendEventToCurrent(TurnStartEvent);

    public void OnTurnCompleted(int turn) => FsmEntity.SendEventToCurrent(TurnEndEvent);

    public void OnPlayerMove(Character? player, int turn, object? move) { }

    public void OnPlayerFinished(Character? player, int turn, object? move) { }

    public void OnTurnTimeEnds(int turn)
    {
        string state = FsmEntity.CurrentStateName;
        if (state is WaitForAimState or InGameShopState) ZeroShot();
        else if (state == AimState) PState.DoShootArrow.Raise();
    }
}
