using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "aim": the range with the aiming screen, the crosshair and the aim-time
/// warning opened by the graph "aim". A press in the aiming circle draws (the aim clock runs,
/// the sight zooms), a release shoots the range's arrow along the sight line, a release below
/// the cancel line cancels. Until the bow exists nothing turns: the drag only moves the knob
/// and feeds the seat's aim input.
/// </summary>
public sealed class AimScene : Component
{
    public const string SceneName = "aim";
    public const string FlowLayer = "aim";
    public const string Prefix = "[aim]";
    /// <summary>The zoom of a draw, so the dots spread and the scope comes up.</summary>
    public const float DrawZoom = 2f;

    // The cover zone: the bow hand below the crosshair hides a target seen just under it.
    const float CoverMinRadius = 0.0025f;
    const float CoverMaxRadius = 0.04f;
    const float CoverMinY = 0.05f;

    public static void Build(Scene scene)
    {
        RangeScene.BuildBackdrop(scene);
        MenuRig.Build();
        var cover = new Node("CoverCheck").AddComponent<CheckEquipmentCoverTarget>();
        cover.minRadius = CoverMinRadius;
        cover.maxRadius = CoverMaxRadius;
        cover.minY = CoverMinY;
        new Node("AimScene").AddComponent<AimScene>();
    }

    protected override void Start()
    {
        if (Seat is { } seat)
        {
            seat.Init();
            seat.infiniyArrowMode = false;
            seat.quiverArrowCapacity = PrefGame.Instance?.stdArrowNum ?? 0;
            seat.remainArrow = seat.quiverArrowCapacity;
            seat.aimingTimeLength = PrefGame.Instance?.stdAimingTimeLength ?? 0;
        }
        FsmEntity.PushFsmEntity(FlowLayer);
    }

    /// <summary>Makes the scene's operations nameable in graph files, before any graph loads.</summary>
    public static void RegisterFlow() => FlowRegistry.RegisterOperations(typeof(AimScene));

    static ArcheryState? Seat => GameState.Instance?.playerState;

    /// <summary>The graph's answer to "DRAG": the aim clock starts and the sight zooms in.</summary>
    public static void StartAim()
    {
        if (Seat is not { } seat || GameState.Instance is not { } game) return;
        seat.ShotInit();
        seat.DoStartAiming.Raise();
        game.aimFovScale.Value = DrawZoom;
        MarkerMainCamera.SetAimFOV();
        Console.WriteLine($"{Prefix} draw");
    }

    /// <summary>The graph's answer to "SHOOT": the draw ends and the arrow leaves along the sight line.</summary>
    public static void Shoot()
    {
        if (Seat is not { } seat) return;
        seat.DoStopAiming.Raise();
        ZoomOut();
        World.FindObjectOfType<RangeLauncher>()?.Launch();
        seat.SubArrow(1);
        if (MenuAim.Instance is { IsAlive: true } screen) screen.InitState();
        Console.WriteLine($"{Prefix} shoot");
    }

    /// <summary>The graph's answer to "CANCEL": the draw ends and its time counts nowhere.</summary>
    public static void Cancel()
    {
        if (Seat is not { } seat) return;
        seat.DOCancelAiming.Raise();
        seat.ShotInit();
        ZoomOut();
        Console.WriteLine($"{Prefix} cancel");
    }

    static void ZoomOut()
    {
        if (GameState.Instance is { } game) game.aimFovScale.Value = 1f;
        MarkerMainCamera.SetNormalFOV();
    }
}
