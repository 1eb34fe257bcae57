using Engine.Assets;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The root of an arrow camera rig: follows the arrow's position up to the far end of the
/// targets, plays "shot" while it flies and fades to "hit" when it lands; its forced-move nodes
/// drive the main camera anchor while it lives.
/// </summary>
public class ArrowCam : UpdatableMonobehaviour
{
    public const string ShotState = "shot";
    public const string HitState = "hit";
    /// <summary>The fade to the hit view takes this share of the shot move's length.</summary>
    public const float HitFade = 0.5f;
    /// <summary>A main target nearer than this makes a deciding shot use the near camera.</summary>
    public const float NearTargetZ = 8f;
    /// <summary>The fourth shot (three finished before it) decides a match.</summary>
    public const int DecidingShotCount = 3;
    /// <summary>A Classic run decides once its total reaches the stage's goal less this.</summary>
    public const int ClassicDecidingMargin = 10;

    /// <summary>The arrow camera enabled last.</summary>
    public static ArrowCam? _arrowCam;

    public Rigidbody? _arrow;
    public Node? _myTrans;
    public ArcheryState? _pState;
    public Animator? anim;
    public MainCamForcedMove[] camMove = [];

    protected override void DoOnEnable()
    {
        // One camera drives: a camera still alive from an earlier shot goes now, not at the
        // frame's end, so its reset comes before this one takes the anchor.
        var previous = _arrowCam.Live();
        if (previous != null && previous != this) Retire(previous.Node);
        if (BreakCam._breakCam.Live() is { } ride) Retire(ride.Node);
        _arrowCam = this;
        _myTrans = Node;
        StartArrowCam();
    }

    protected override void DoOnDisable()
    {
        if (_pState != null) _pState.OnArrowHit.Listener -= OnArrowHit;
        _pState = null;
        MainCamAnchor.Reset();
        StopArrowCam();
    }

    public virtual void StartArrowCam()
    {
        anim?.Play(ShotState, 0, 0);
        MainCamForcedMove.SetAll(camMove, true);
    }

    public virtual void StopArrowCam() => MainCamForcedMove.SetAll(camMove, false);

    /// <summary>
    /// Follows the arrow and listens for its landing. The landing is heard on the arrow's own
    /// seat: the pickers pass the local player's seat, but in a Friend match player B's arrow
    /// reports on the friend's seat.
    /// </summary>
    public virtual void Init(Arrow arrow, ArcheryState? playerState)
    {
        if (_pState != null) _pState.OnArrowHit.Listener -= OnArrowHit;
        _pState = arrow._playerState ?? playerState;
        _arrow = arrow._rigid;
        if (_pState != null) _pState.OnArrowHit.Listener += OnArrowHit;
        // The dispatcher calls the newest registration first: joining again now, after the
        // rig's forced-move nodes, puts the rig where the arrow is before they copy its pose.
        if (UpdatableManager.Instance is { } updates && !IsPaused)
        {
            updates.DeregisterObject(this);
            updates.RegisterObject(this);
        }
        if (_arrow != null)
        {
            Node.Position = _arrow.Position;
            Node.Rotation = _arrow.Rotation;
        }
        else
        {
            Node.Position = arrow.Node.Position;
            Node.Rotation = arrow.Node.Rotation;
        }
    }

    public virtual void OnArrowHit(Arrow arrow, ArcheryScore score, Node? target) => anim?.CrossFade(HitState, HitFade, 0);

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => Follow();
    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) => Follow();
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    /// <summary>On the arrow up to the far end; past it the rig stays, so the landing is seen from there.</summary>
    void Follow()
    {
        if (_arrow is not { IsAlive: true } body || _myTrans == null) return;
        var p = body.Position;
        if (p.Z <= (GameState.Instance?.farTargetDist ?? float.PositiveInfinity)) _myTrans.Position = p;
    }

    /// <summary>Authoring: every forced-move node of the rig, depth first.</summary>
    public void GrabCamMove() => camMove = MainCamForcedMove.Collect(Node);

    // ---- class-wide operations ----

    /// <summary>The deciding-shot picker: a deciding shot gets the near or far camera, any other shot an ordinary one.</summary>
    public static void EnableArrowCam()
    {
        var arrow = Arrow.lastArrow.Live();
        var game = GameState.Instance;
        var rigs = ArrowCamProvider.Instance?.arrowCamObj ?? [];
        if (arrow == null || game == null || rigs.Length == 0) return;
        var main = Target.GetTarget();
        bool near = main != null && main.Node.Position.Z < NearTargetZ;
        int index = PickIndex(IsDecidingShot(game), near, rigs.Length, SharedControl.random);
        Spawn(rigs[index], arrow, game.playerState);
        MarkerMainCamera.SetNormalFOV();
    }

    public static void DestroyArrowCam()
    {
        if (_arrowCam.Live() is { } cam) Retire(cam.Node);
        _arrowCam = null;
    }

    /// <summary>Whether the shot in flight decides the game, by the game type.</summary>
    public static bool IsDecidingShot(GameState game) => game.gameType switch
    {
        GameType.FriendMatch => game.friendMatchState.currentPlayer switch
        {
            0 => game.playerState?.shotCount == DecidingShotCount,
            1 => game.friendState?.shotCount == DecidingShotCount,
            _ => false,
        },
        GameType.Match => game.playerState?.shotCount == DecidingShotCount,
        GameType.Classic => game.classicState.GetTotalScore() >= game.classicState.currentStage.targetScore - ClassicDecidingMargin,
        _ => false,
    };

    /// <summary>
    /// The rig to use of <paramref name="count"/>: the last for a deciding shot at a far target,
    /// the one before it for a near one, otherwise one of the rest. With fewer than three rigs
    /// the ordinary pick falls back to all of them, and every index stays in the list.
    /// </summary>
    public static int PickIndex(bool deciding, bool near, int count, Random random)
    {
        if (count <= 0) throw new ArgumentOutOfRangeException(nameof(count));
        if (deciding) return Math.Max(0, count - (near ? 2 : 1));
        int ordinary = count - 2;
        return random.Next(ordinary > 0 ? ordinary : count);
    }

    /// <summary>Builds a rig for the arrow; null when the entry is no rig.</summary>
    internal static ArrowCam? Spawn(AssetRef? rig, Arrow arrow, ArcheryState? seat)
    {
        if (rig?.As<Template>() is not { } template) return null;
        var node = template.Instantiate();
        var cam = node.GetComponent<ArrowCam>();
        if (cam == null)
        {
            Log.Warning($"Arrow camera '{rig.Path}' has no {nameof(ArrowCam)}");
            node.Destroy();
            return null;
        }
        cam.Init(arrow, seat);
        return cam;
    }

    /// <summary>Switches a rig off at once (its disable step resets the anchor) and destroys it.</summary>
    internal static void Retire(Node rig)
    {
        rig.SetActive(false);
        rig.Destroy();
    }
}
