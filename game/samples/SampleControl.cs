using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace ZelPackage.Sample;

/// <summary>
/// A practice mode's control for developer scenes until the real modes exist: one local seat,
/// endless arrows, no wind, the targets as the scene placed them. The start graph calls its
/// aim start, shoot and cancel steps on the aiming screen's "DRAG", "SHOOT" and "CANCEL";
/// each result prints "[shot] N score S grade G" and the next arrow is nocked a second later,
/// when the graph hears "NOCKED".
/// </summary>
public sealed class SampleControl : Component
{
    public const string ShotPrefix = "[shot]";
    /// <summary>Sent to the current graph once a new arrow is on the bow.</summary>
    public const string NockedEvent = "NOCKED";
    /// <summary>The modes fast-forward shots at targets farther than this.</summary>
    const float FastForwardDistance = 20f;
    /// <summary>Seconds between a result and the next nock.</summary>
    const float NextShotDelay = 1f;
    /// <summary>The archer's animator states the practice plays.</summary>
    const string IdleState = "idle", DrawState = "draw", ShootState = "shoot";
    /// <summary>
    /// The practice's zoom when the equipment gives none: the standard scope is meant to carry
    /// this much, or the scope's lens never shows.
    /// </summary>
    public const float PracticeZoom = 1.5f;

    public static SampleControl? Instance { get; private set; }

    /// <summary>Raised once an arrow has left the bow by the shoot steps (or an extra launch).</summary>
    public ZelAction<Arrow> OnShot;

    /// <summary>Shots so far; the number printed with each result.</summary>
    public int Shots { get; private set; }
    public int Cancels { get; private set; }
    public ArcheryScore? LastScore { get; private set; }
    /// <summary>An arrow is on the bow and no draw has used it yet.</summary>
    public bool Nocked { get; private set; }
    /// <summary>A draw of the nocked arrow is running.</summary>
    public bool Drawing { get; private set; }

    ArcheryState? seat;
    bool resetDue;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The game start: the seat's game, endless arrows, the aim clock's limit, the result handlers.</summary>
    protected override void Start()
    {
        var game = GameState.Instance;
        seat = game?.playerState;
        if (game == null || seat == null) return;
        game.isGamePlaying = true;
        seat.Init();
        seat.infiniyArrowMode = true;
        seat.aimingTimeLength = PrefGame.Instance?.stdAimingTimeLength ?? 0;
        seat.OnArrowHit.Listener += OnArrowHit;
        seat.OnArrowShoot.Listener += OnArrowShoot;
        // The first nock waits a frame, for the bow to bind to the seat at its own start.
        resetDue = true;
    }

    protected override void OnDisable()
    {
        if (seat != null)
        {
            seat.OnArrowHit.Listener -= OnArrowHit;
            seat.OnArrowShoot.Listener -= OnArrowShoot;
        }
        seat = null;
    }

    protected override void Update()
    {
        if (!resetDue) return;
        resetDue = false;
        ShotReset();
    }

    /// <summary>A new shot: no wind, the item options, a new shake, a new arrow on the bow, the targets ready.</summary>
    public void ShotReset()
    {
        var game = GameState.Instance;
        if (game == null || seat == null) return;
        game.alreadyUseWindRemove = false;
        game.wind = 0;
        if (ArcheryEnv.Instance is { } env) env.windDirection = Vector3.Zero;
        // The options are taken at every shot: the record's equipment may change between shots.
        SharedControl.UpdateItemOption();
        if (seat.zoomRatio <= 1)
        {
            seat.zoomRatio = PracticeZoom;
            game.aimFovScale.Value = PracticeZoom;
        }
        seat.ShotInit();
        seat.DoEngagueArrow.Raise();
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
        Nocked = true;
        SharedControl.PlayAnimationOfPlayer1st(IdleState);
        // The screen may have opened before the game start set the arrows up.
        if (MenuAim.Instance is { IsAlive: true, IsAiming: false } screen) screen.InitState();
        FsmEntity.SendEventToCurrent(NockedEvent);
    }

    /// <summary>The aim start steps: the aim view, the sounds, the seat's draw.</summary>
    public void StartAiming()
    {
        if (seat == null || !Nocked || Drawing) return;
        Drawing = true;
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        seat.DoStartAiming.Raise();
        SharedControl.PlayAnimationOfPlayer1st(DrawState);
    }

    /// <summary>The shoot steps: the normal view, the sound, the draw's end, the arrow away.</summary>
    public void ShootArrow()
    {
        if (seat == null || !Drawing) return;
        Drawing = false;
        Nocked = false;
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        seat.DoStopAiming.Raise();
        seat.DoShootArrow.Raise();
        SharedControl.PlayAnimationOfPlayer1st(ShootState);
        seat.SubArrow(1);
        GameState.Instance?.OnArrowNumChange.Raise();
        Target.AllHitWait();
        Shots++;
        if (Arrow.lastArrow is { } arrow) OnShot.Raise(arrow);
    }

    /// <summary>The cancel: the normal view, then the draw is abandoned and the arrow stays nocked.</summary>
    public void CancelAiming()
    {
        if (seat == null || !Drawing) return;
        Drawing = false;
        MarkerMainCamera.SetNormalFOV();
        SharedControl.CancelAiming();
        SharedControl.PlayAnimationOfPlayer1st(IdleState);
        Cancels++;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Draw cancelled after {seat.lastShotAimTime:0.00} s"));
    }

    /// <summary>An arrow shot by other means than a draw (a developer key), counted and followed like a drawn one.</summary>
    public void CountExtraShot(Arrow arrow)
    {
        Shots++;
        OnShot.Raise(arrow);
    }

    /// <summary>Makes the graph steps below nameable in graph files, before any graph loads.</summary>
    public static void RegisterFlow() => Engine.Flow.FlowRegistry.RegisterOperations(typeof(SampleControl));

    /// <summary>The graph's answer to "DRAG".</summary>
    public static void Aim() => Instance?.StartAiming();
    /// <summary>The graph's answer to "SHOOT".</summary>
    public static void Shoot() => Instance?.ShootArrow();
    /// <summary>The graph's answer to "CANCEL".</summary>
    public static void Cancel() => Instance?.CancelAiming();

    void OnArrowShoot(Arrow arrow)
    {
        if (GameState.Instance is { farTargetDist: > FastForwardDistance }) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
    }

    void OnArrowHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        LastScore = score;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{ShotPrefix} {Shots} score {score.GetScore(ScoreMode.IntegerWithPerfect)} grade {score.shotGrade}"));
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Arrow {Shots}: {score.score:0.00} after {score.aimTime:0.00} s on {hit?.Name ?? "nothing"}"));
        if (IsActiveAndEnabled) StartRoutine(NextShot());
    }

    IEnumerator NextShot()
    {
        yield return Wait.Seconds(NextShotDelay);
        // An extra arrow may land while a drawn one is held: that one is nocked already.
        while (Drawing) yield return null;
        ShotReset();
    }
}
