using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Assets;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer launcher of the range until the aiming screen exists. It adds the practice field
/// ("meadow", with one of its skies) and builds the player's archer, seen in first person; the
/// arms play the draw, the shot and the rest. A press anywhere starts a
/// draw of the real bow (a classic bow, no wind), the drag from the press point steers it,
/// the release shoots (or cancels a draw shorter than the shortest allowed, or one released
/// below the cancel line); each result prints "[shot] N score S grade G" on standard output.
/// Keys: Space shoots an extra arrow straight along the sight line, Up toggles a strong aim
/// zoom, Down points the bow back at the face, Right moves the view beside the target and back.
/// </summary>
public sealed class RangeLauncher : Component
{
    /// <summary>Zoom of the aim toggle.</summary>
    const float AimZoom = 3f;
    /// <summary>The modes fast-forward shots at targets farther than this.</summary>
    const float FastForwardDistance = 20f;
    /// <summary>From drag offset to aim input, as on the aiming screen.</summary>
    public const float DragSpeed = 5f;
    /// <summary>
    /// The practice's zoom when the equipment gives none: the standard scope is meant to carry
    /// this much, or the scope's lens never shows.
    /// </summary>
    public const float PracticeZoom = 1.5f;
    /// <summary>Seconds between a result and the next nock.</summary>
    const float NextShotDelay = 1f;
    /// <summary>The field row the practice is shot on.</summary>
    public const string PracticeField = "meadow";

    /// <summary>The viewpoint beside the target, relative to the face's centre.</summary>
    static readonly Vector3 SideView = new(1.6f, 0.3f, -2.2f);

    public int Shots { get; private set; }
    public int Cancels { get; private set; }
    public ArcheryScore? LastScore { get; private set; }
    /// <summary>A draw is running.</summary>
    public bool Dragging { get; private set; }

    (Vector3 position, Quaternion rotation)? eyePose;
    ArcheryState? seat;
    TouchHandler? touch;
    bool nocked;
    bool resetDue;
    bool fieldDue;
    Vector2 dragStart;
    Vector2 dragPos;

    /// <summary>The game start of a practice: the seat's game, unlimited arrows, the touch input.</summary>
    protected override void Start()
    {
        var game = GameState.Instance;
        seat = game?.playerState;
        if (game == null || seat == null) return;
        seat.Init();
        seat.infiniyArrowMode = true;
        seat.OnArrowHit.Listener += OnHit;
        touch = TouchHandler.Instance;
        if (touch != null)
        {
            touch.OnTouchBegin.Listener += OnTouchBegin;
            touch.OnTouchMove.Listener += OnTouchMove;
            touch.OnTouchEnd.Listener += OnTouchEnd;
        }
        // The field, the archer and the first nock wait a frame, for the bow to bind to the seat at its own start.
        fieldDue = true;
        resetDue = true;
    }

    protected override void OnDisable()
    {
        if (seat != null) seat.OnArrowHit.Listener -= OnHit;
        if (touch != null)
        {
            touch.OnTouchBegin.Listener -= OnTouchBegin;
            touch.OnTouchMove.Listener -= OnTouchMove;
            touch.OnTouchEnd.Listener -= OnTouchEnd;
        }
        seat = null;
        touch = null;
    }

    protected override void Update()
    {
        if (fieldDue)
        {
            fieldDue = false;
            PrepareField();
        }
        if (resetDue)
        {
            resetDue = false;
            ShotReset();
        }
        if (Dragging && seat != null)
        {
            seat.aimingRotateDelta = (dragPos - dragStart) * DragSpeed;
            if (seat.aimingTimeLength > 0 && seat.CurrentAimimgDuration > seat.aimingTimeLength) Release(dragPos);
        }
        if (Input.KeyPressed(Key.Space)) Launch();
        if (Input.KeyPressed(Key.Up)) ToggleZoom();
        if (Input.KeyPressed(Key.Down)) PointAtFace();
        if (Input.KeyPressed(Key.Right)) ToggleSideView();
    }

    /// <summary>
    /// The practice field with one of its skies, the player's archer in the equipped gear, seen
    /// in first person; prints "[field] name sky N".
    /// </summary>
    static void PrepareField()
    {
        if (Field.dict != null && Field.dict.TryGetValue(PracticeField, out var field))
        {
            SharedControl.LoadFieldScene(field);
            Console.Out.WriteLine(string.Create(CultureInfo.InvariantCulture, $"[field] {field.id} sky {SharedControl.CurrentSkyIndex}"));
        }
        else Log.Error($"There is no field '{PracticeField}' to practise on.");
        SharedControl.AssignPlayer();
        SharedControl.SwitchToPlayer1st();
    }

    /// <summary>A new shot: no wind, the item options, a new shake, a new arrow on the bow, the targets ready.</summary>
    void ShotReset()
    {
        var game = GameState.Instance;
        if (game == null || seat == null) return;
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
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Idle);
        Target.AllReady();
        game.farTargetDist = SharedControl.GetFarTargetDist();
        nocked = true;
    }

    void OnTouchBegin(Vector2 point)
    {
        if (Time.TimeScale == 0 || Dragging || !nocked || seat == null) return;
        Dragging = true;
        dragStart = dragPos = point;
        MarkerMainCamera.SetAimFOV();
        Audio.PlayOneShot("pull", 0f, null);
        Audio.PlayOneShot("breath", 0f, null);
        seat.DoStartAiming.Raise();
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Draw);
    }

    void OnTouchMove(Vector2 point)
    {
        if (Dragging) dragPos = point;
    }

    void OnTouchEnd(Vector2 point)
    {
        if (Dragging) Release(point);
    }

    /// <summary>Shoots, or cancels a draw too short to shoot or released below the cancel line.</summary>
    void Release(Vector2 point)
    {
        Dragging = false;
        if (seat == null) return;
        seat.aimingRotateDelta = Vector2.Zero;
        var pref = PrefGame.Instance;
        float minimum = pref?.aimMinimumTime ?? 0;
        float held = seat.CurrentAimimgDuration;
        bool tooShort = held > 0 ? held < minimum : seat.lastShotAimTime < minimum;
        if (tooShort || point.Y < (pref?.aimVerticalMinimum ?? float.NegativeInfinity))
        {
            MarkerMainCamera.SetNormalFOV();
            SharedControl.CancelAiming();
            SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Idle);
            Cancels++;
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Draw cancelled after {held:0.00} s"));
            return;
        }
        MarkerMainCamera.SetNormalFOV();
        Audio.PlayOneShot("shoot", 0f, null);
        seat.DoStopAiming.Raise();
        seat.DoShootArrow.Raise();
        SharedControl.PlayAnimationOfPlayer1st(CharacterRig.Shoot);
        seat.SubArrow(1);
        GameState.Instance?.OnArrowNumChange.Raise();
        Target.AllHitWait();
        nocked = false;
        Shots++;
        if (GameState.Instance is { farTargetDist: > FastForwardDistance } && Arrow.lastArrow is { } arrow)
            PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
    }

    /// <summary>An extra arrow from the sight point straight along the sight line, past the bow.</summary>
    public Arrow? Launch()
    {
        var game = GameState.Instance;
        if (game == null || seat == null) return null;
        var template = seat.equippedArrowPrefab ?? Resources.Load<Template>(ArrowTemplates.Basic);
        if (template == null) return null;
        game.farTargetDist = SharedControl.GetFarTargetDist();
        var node = template.Instantiate();
        node.Position = MarkerCrosshair.GetPosition(0);
        node.Rotation = MarkerCrosshair.GetRotation();
        var arrow = node.GetComponent<Arrow>()!;
        arrow.Init(seat);
        Target.AllHitWait();
        arrow.Shoot();
        if (game.farTargetDist > FastForwardDistance) PhysicTimeControl.Instance?.SetArrowFlyShortTimeMode(arrow);
        Shots++;
        return arrow;
    }

    void PointAtFace()
    {
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        if (ArcheryControl.Instance?.bow is { } bow && face != null) PlayRig.PointAt(bow, face.Position);
    }

    void ToggleSideView()
    {
        var rig = MarkerMainCamera.anchor;
        var face = Target.GetTarget()?.GetHightScoreCenterAnchor();
        if (rig == null) return;
        if (eyePose is { } back)
        {
            rig.Position = back.position;
            rig.Rotation = back.rotation;
            eyePose = null;
            return;
        }
        if (face == null) return;
        eyePose = (rig.Position, rig.Rotation);
        rig.Position = face.Position + SideView;
        rig.LookAt(face.Position);
    }

    void ToggleZoom()
    {
        var game = GameState.Instance;
        if (game == null) return;
        game.aimFovScale.Value = game.aimFovScale.Value > 1 ? 1 : AimZoom;
        if (game.aimFovScale.Value > 1) MarkerMainCamera.SetAimFOV();
        else MarkerMainCamera.SetNormalFOV();
    }

    void OnHit(Arrow arrow, ArcheryScore score, Node? hit)
    {
        LastScore = score;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"[shot] {Shots} score {score.GetScore(ScoreMode.IntegerWithPerfect)} grade {score.shotGrade}"));
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Arrow {Shots}: {score.score:0.00} after {score.aimTime:0.00} s on {hit?.Name ?? "nothing"}"));
        if (IsActiveAndEnabled) StartRoutine(NextShot());
    }

    IEnumerator NextShot()
    {
        yield return Wait.Seconds(NextShotDelay);
        if (!Dragging) ShotReset();
    }
}
