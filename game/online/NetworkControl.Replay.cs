using System.Globalization;
using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The opponent's arrows, replayed on this device: a real opponent's scores come from the
/// database handler and wait for their turn (the n-th score is the shot of turn n); a simulated
/// opponent draws its own; a real opponent whose shot is late is taken over by a simulated one.
/// A real opponent's shot is booked as the number it sent, so both devices book the same totals.
/// </summary>
public sealed partial class NetworkControl
{
    /// <summary>The opponent's final move comes this long after its replayed shot.</summary>
    public const float RmtTurnEndDelay = 2f;
    /// <summary>A late opponent gets this much beyond the aim round before the takeover.</summary>
    public const float TakeoverGraceSeconds = 5f;
    public const float TakeoverLowScore = 5.5f, TakeoverHighScore = 9.5f;
    public const float RandomTopScore = 9.7f;
    /// <summary>The simulated floor of each row of the match table; later rows draw one from 6 to 8.</summary>
    static readonly float[] LowScores = [5f, 6f, 7f, 7.5f, 8f, 8.5f];
    const float LateLowFrom = 6f, LateLowTo = 8f;
    const float ReplayVolume = 0.5f;
    public const string ShootSound = "shoot";

    bool otherWaitTime;
    float shootingTime;
    /// <summary>A real opponent's scores not replayed yet, in the order sent.</summary>
    readonly Queue<int> rmtScores = new();
    /// <summary>The opponent's shots replayed in this match (real, taken over or simulated).</summary>
    int rmtShots;
    /// <summary>The round of this turn runs, so the opponent's shot of the turn may come.</summary>
    bool rmtShotDue;
    /// <summary>What the opponent's flying arrow books: the number sent, or null for where it lands.</summary>
    ArcheryScore? rmtBooked;
    bool rmtHitPending;
    /// <summary>The point a replay aims at when the field has no target.</summary>
    Node? rowAim;

    public int RmtShots => rmtShots;
    public int QueuedRmtScores => rmtScores.Count;

    /// <summary>
    /// A score the opponent sent (0-11, checked by the handler): it replays in its own turn, at
    /// once when that turn's round already runs.
    /// </summary>
    public void ReceiveRmtScore(int score)
    {
        OnRmtScoreReceived.Raise(score);
        rmtScores.Enqueue(Math.Clamp(score, 0, PeerValues.MaxScore));
        TryReplayQueued();
    }

    /// <summary>The next sent score flies when this turn's round runs, no simulated opponent sits and the opponent has not shot this turn.</summary>
    void TryReplayQueued()
    {
        if (!rmtShotDue || simulation != null || rmtScores.Count == 0) return;
        if (turnManager.Live() is not { } keeper || rmtShots >= keeper.Turn) return;
        int score = rmtScores.Dequeue();
        rmtBooked = SentScore(score);
        ShootArrowRmtPlayer(PeerValues.AimScore(score));
    }

    /// <summary>A sent score as a shot whose whole score with the perfect bonus is that number: 11 is a perfect 10.</summary>
    public static ArcheryScore SentScore(int score)
    {
        score = Math.Clamp(score, 0, PeerValues.MaxScore);
        if (score == PeerValues.MaxScore) return new ArcheryScore(PeerValues.MaxScore - 1, 0, ArcheryGrade.perfect);
        if (score == 0) return new ArcheryScore(0, 0, ArcheryGrade.noHit);
        return new ArcheryScore(score, 0, score >= GoodFrom ? ArcheryGrade.good : ArcheryGrade.normal);
    }

    const int GoodFrom = 9;

    static ArcheryState? RmtSeat => GameState.Instance?.rmtPlayerState is { Length: > RemoteSeat } seats ? seats[RemoteSeat] : null;

    /// <summary>Replays one opponent shot aimed at a score; its final move comes 2 s later.</summary>
    public void ShootArrowRmtPlayer(float rmtScore)
    {
        OnShootArrowRmtPlayer.Raise(rmtScore);
        Fire(rmtScore);
        CancelInvoke(nameof(TurnEnd));
        Invoke(nameof(TurnEnd), RmtTurnEndDelay);
        otherWaitTime = false;
    }

    /// <summary>The simulated opponent's shot: a drawn score, no turn end of the controller's (the simulation ends its own turn).</summary>
    public void ShootArrowRmtPlayer()
    {
        rmtBooked = null;
        Fire(GetRandomScore());
    }

    /// <summary>The opponent's bow nocks, is given the point of the score on the target (or the row's distance without one) and shoots.</summary>
    void Fire(float aim)
    {
        rmtShots++;
        rmtShotDue = false;
        rmtHitPending = true;
        Audio.PlayOneShot(ShootSound, ReplayVolume, null);
        FireRmtSeat(aim);
    }

    /// <summary>The remote seat's archer shoots at the point of that score (the room-service match's replays too).</summary>
    public void FireRmtSeat(float aim)
    {
        var seat = RmtSeat;
        if (seat == null) return;
        seat.DoEngagueArrow.Raise();
        if (seat.hashtable.TryGetValue(Bow.HashKey, out var filed) && filed is Bow bow)
        {
            var point = Target.GetTarget() is { } target ? target.GetSocreObject(aim) : RowAimPoint(bow);
            bow.SetRmtTargetArrow(point, aim);
        }
        seat.DoShootArrow.Raise();
    }

    /// <summary>A point straight down the lane at the row's distance, at the height the arrow leaves.</summary>
    Node RowAimPoint(Bow bow)
    {
        float distance = GameState.Instance?.matchState.currentSeason?.targetDistance ?? 0f;
        var from = bow.arrowHanger.Live()?.Position ?? bow.Node.Position;
        rowAim ??= new Node("RowAim", Node);
        rowAim.Position = new Vector3(from.X, from.Y, distance);
        return rowAim;
    }

    /// <summary>The opponent's final move of the turn. A replayed arrow that never landed is booked now.</summary>
    public void TurnEnd()
    {
        if (rmtHitPending) BookRmtShot(null, rmtBooked ?? ArcheryScore.Zero);
        RmtPlayerEndTurn(RemoteActor);
    }

    public float GetLowScore()
    {
        int row = MenuMatchSelect.selectedSeasonNum;
        if (row >= 0 && row < LowScores.Length) return LowScores[row];
        return OneDecimal(LateLowFrom + (float)random.NextDouble() * (LateLowTo - LateLowFrom));
    }

    public float GetRandomScore()
    {
        float low = GetLowScore();
        return OneDecimal(low + (float)random.NextDouble() * (RandomTopScore - low));
    }

    static float OneDecimal(float v) =>
        float.Parse(string.Format(CultureInfo.InvariantCulture, "{0:0.0}", v), CultureInfo.InvariantCulture);

    /// <summary>A real opponent whose shot is more than the aim round and 5 s late is taken over by a simulated one.</summary>
    protected override void Update()
    {
        if (GameState.Instance is not { isGamePlaying: true } || simulation != null || !otherWaitTime) return;
        shootingTime -= Time.DeltaTime;
        if (shootingTime >= 0) return;
        AddSimulation();
        rmtBooked = null;
        float r = TakeoverLowScore + (float)random.NextDouble() * (TakeoverHighScore - TakeoverLowScore);
        ShootArrowRmtPlayer(r);
        otherWaitTime = false;
    }

    /// <summary>Forgets the opponent's shots of an earlier match.</summary>
    void ResetReplays()
    {
        rmtScores.Clear();
        rmtShots = 0;
        rmtShotDue = false;
        rmtBooked = null;
        rmtHitPending = false;
        otherWaitTime = false;
    }
}
