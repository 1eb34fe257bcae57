using System.Globalization;
using Engine.Core;
using Services.Rooms;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The room match's play: the game's start and end, the local shot and its moves, the other
/// seat's replayed moves, the drone's and the timed-out shots, and the result. The steps the two
/// match variants share (the shot's reset, draw, release and result, the record) are the
/// database match controller's, on the same scene.
/// </summary>
public sealed partial class RoomMatchControl
{
    public const int RandomShotLow = 5, RandomShotHigh = 10;
    public const float SentAimTime = 1f;
    const float ReplayVolume = 0.5f;

    readonly MatchArrow arrow = new();
    bool handlersOn;

    static NetworkControl? Shared => NetworkControl.Instance.Live();
    static ArcheryState PState => GameState.Instance!.playerState!;
    static ArcheryState? RmtSeat => GameState.Instance?.rmtPlayerState is { Length: > NetworkControl.RemoteSeat } seats ? seats[NetworkControl.RemoteSeat] : null;

    /// <summary>The rivals' draws (the drone's scores).</summary>
    static Random Random => NetworkControl.random;

    public void StateReset() => Shared?.StateReset();

    /// <summary>
    /// Play starts with the catalogue's first arrow; the player's own is kept (a save meanwhile
    /// stores it) and given back at the end. The boosts do not count; the hit handlers listen.
    /// </summary>
    public void OnStartGame()
    {
        leftInit = true;
        var game = GameState.Instance!;
        arrow.Force();
        Target.speedAddMultiplier = 0;
        game.isGamePlaying = true;
        game.enableBoost = false;
        PState.Init();
        SharedControl.UpdateItemOption();
        if (!handlersOn)
        {
            PState.OnArrowHit.Listener += OnArrowHit;
            if (RmtSeat is { } rmt) rmt.OnArrowHit.Listener += OnRmtArrowHit;
            handlersOn = true;
        }
    }

    public void OnEndGame()
    {
        matchOver = true;
        inbox.Clear();
        if (GameState.Instance is { } game)
        {
            game.isGamePlaying = false;
            game.enableBoost = false;
        }
        EndHandlers();
        arrow.Restore();
    }

    void EndHandlers()
    {
        if (!handlersOn) return;
        if (GameState.Instance?.playerState is { } seat) seat.OnArrowHit.Listener -= OnArrowHit;
        if (RmtSeat is { } rmt) rmt.OnArrowHit.Listener -= OnRmtArrowHit;
        handlersOn = false;
    }

    public void ShotReset() => Shared?.ShotReset();

    public void ShotResetRmtPlayer() => RmtSeat?.DoEngagueArrow.Raise();

    public void StartAiming() => Shared?.StartAiming();

    public void CancelAiming() => Shared?.CancelAiming();

    public void ShootArrow() => Shared?.ShootArrow();

    public void ShotResult() => Shared?.ShotResult();

    public void PopScoreGatherEffect() => Shared?.PopScoreGatherEffect();

    public void NextShot() => PState.shotCount++;

    public void AssignOpponent() => Shared?.AssignOpponent();

    public void TurnResult() => Shared?.TurnResult();

    public void BranchNewHighScore() => Shared?.BranchNewHighScore();

    public void ExitLoseGame() => Shared?.ExitLoseGame();

    // ---- the local seat's moves ----

    void Send(object move, bool final) => turnManager?.SendMove(move, final);

    public void LocalPlayerStartAim() => Send(RoomMoves.StartAim(), false);

    public void LocalPlayerShootArrow() => Send(RoomMoves.Release(), false);

    void LocalPlayerHitTarget(ArcheryScore score) => Send(RoomMoves.Hit(score.score, score.aimTime, score.shotGrade), true);

    /// <summary>The local hit: sounds, the score booked, its popup, "HIT" while the arrow flies, and the final move.</summary>
    void OnArrowHit(Arrow shot, ArcheryScore score, Node? hit)
    {
        int s = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        Audio.PlayOneShot(score.shotGrade == ArcheryGrade.noHit ? "noHit" : s >= 10 ? "ten" : "hit", 0f, null);
        shot.Node.SetParent(hit.Live(), true);
        var board = MState.localScoreboard;
        board.Add(score);
        MState.DoScoreChange.Raise();
        hitTurn = Turn;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{NetworkControl.ShotPrefix} {board.Count} score {s} grade {score.shotGrade}"));
        ShowPop(s);
        if (GraphState.StartsWith(NetworkControl.ArrowFlyPrefix, StringComparison.Ordinal)) SendOwn(HitEvent);
        LocalPlayerHitTarget(score);
    }

    /// <summary>The drone's shot for an empty seat: a whole score from 5 to 10, booked for that seat.</summary>
    public void DronePlay() => RandomShot();

    /// <summary>A final hit of a whole random score from 5 to 10, aim time 1, grade normal; the other seat's when it is empty.</summary>
    public void RandomShot()
    {
        float score = Random.Next(RandomShotLow, RandomShotHigh + 1);
        var shot = new ArcheryScore(score, SentAimTime, ArcheryGrade.normal);
        if (SeatOf(Turn) == null) BookRemote(Turn, shot);
        else
        {
            MState.localScoreboard.Add(shot);
            MState.DoScoreChange.Raise();
        }
        Send(RoomMoves.Hit(score, SentAimTime, ArcheryGrade.normal), true);
    }

    /// <summary>A zero for the local seat (its time ran out undrawn): booked here as sent, final.</summary>
    public void ZeroShot()
    {
        if (hitTurn == Turn) return;
        hitTurn = Turn;
        var zero = new ArcheryScore(0, SentAimTime, ArcheryGrade.normal);
        MState.localScoreboard.Add(zero);
        MState.DoScoreChange.Raise();
        Send(RoomMoves.Hit(0, SentAimTime, ArcheryGrade.normal), true);
    }

    // ---- the other seat's moves ----

    void RemotePlayerStartAim(int turn)
    {
        Audio.PlayOneShot("pull", ReplayVolume, null);
        Enqueue(DragEvent, turn, PendingKind.Move);
    }

    void RemotePlayerShootArrow(int turn)
    {
        Audio.PlayOneShot(NetworkControl.ShootSound, ReplayVolume, null);
        Enqueue(ShootEvent, turn, PendingKind.Move);
    }

    /// <summary>The graph's release of the other seat's arrow: its bow is drawn; the arrow leaves with the hit, aimed at its ring.</summary>
    public void ShootArrowRmtPlayer() => RmtSeat?.DoEngagueArrow.Raise();

    void RemotePlayerHitTarget(int turn, ArcheryScore score)
    {
        Audio.PlayOneShot("hit", 0f, null);
        BookRemote(turn, score);
        Enqueue(HitEvent, turn, PendingKind.Hit);
    }

    /// <summary>The other seat's shot booked as sent, shown in the popup and flown by its archer to that ring.</summary>
    void BookRemote(int turn, ArcheryScore score)
    {
        hitTurn = turn;
        MState.remoteScoreboard.Add(score);
        MState.DoScoreChange.Raise();
        int s = (int)score.GetScore(ScoreMode.IntegerWithPerfect);
        ShowPop(s);
        Shared?.FireRmtSeat(score.score);
    }

    static void ShowPop(int score)
    {
        var manager = MenuManager.Instance.Live();
        if (manager?.mainMenuPanel.Live() is { } panel && ObjectDictionary.GetObject<Engine.Assets.Template>(NetworkControl.ScorePopName) is { } pop)
            panel.AttachPrefabAndGet<ScorePop>(pop)?.Init(score);
    }

    void OnRmtArrowHit(Arrow shot, ArcheryScore score, Node? hit)
    {
        shot.Node.SetParent(hit.Live(), true);
        shot._targetRmt.Live()?.Destroy();
    }
}
