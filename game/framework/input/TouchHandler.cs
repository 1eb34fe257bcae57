using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>
/// The one press (the mouse on the desktop) as begin, move and end points in the interface
/// camera's world. A press that begins over the interface raises no begin, but its moves and
/// end are still reported, so subscribers act only on presses they saw begin.
/// </summary>
public sealed class TouchHandler : Component
{
    /// <summary>The handler of the current scene; null once it is gone.</summary>
    public static TouchHandler? Instance;

    public ZelAction<Vector2> OnTouchBegin;
    public ZelAction<Vector2> OnTouchMove;
    public ZelAction<Vector2> OnTouchEnd;

    bool touchStart;

    protected override void Awake() => Instance = this;

    protected override void OnEnable() => touchStart = false;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    protected override void Start()
    {
        if (MarkerUICamera.cam == null) Log.Warning("TouchHandler: the scene has no MarkerUICamera on its interface camera.");
    }

    protected override void Update()
    {
        var screen = Input.PointerPosition;
        if (Input.PointerPressed && !touchStart)
        {
            // Set before the hit test: a press that starts on the interface still ends.
            touchStart = true;
            if (EventSystem.IsPointerOverUi(screen)) return;
            OnTouchBegin.Raise(MarkerUICamera.ScreenToWorldPoint(screen));
        }
        else if (Input.PointerHeld && touchStart)
        {
            OnTouchMove.Raise(MarkerUICamera.ScreenToWorldPoint(screen));
        }
        else if (Input.PointerReleased && touchStart)
        {
            touchStart = false;
            OnTouchEnd.Raise(MarkerUICamera.ScreenToWorldPoint(screen));
        }
    }
}
