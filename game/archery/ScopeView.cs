using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The scope camera: it narrows with the zoom by the share the main camera leaves, and while
/// the scope takes part in the zoom it looks from the rig through the first registered scope object.
/// </summary>
public sealed class ScopeView : Component
{
    /// <summary>Below this share of the zoom the scope plays no part.</summary>
    public const float MinSightWeight = 0.01f;
    const float ZoomDamping = 0.9f;

    public static readonly List<Node> scopeObjs = new();
    public static Camera? cam;
    public Node? myTF;
    Routine? viewControl;

    public static Node? ScopeObj => scopeObjs.Count > 0 ? scopeObjs[0] : null;

    public static void AddScopeObjs(Node node) => scopeObjs.Add(node);
    public static void RemoveScopeObjs(Node node) => scopeObjs.Remove(node);

    public static float ScopeFov(float zoom)
    {
        float baseFov = PrefGame.Instance?.sightDefaultFov ?? MarkerMainCamera.NormalFov;
        if (zoom <= 1) return baseFov;
        float a = MarkerMainCamera.SightWeight(zoom);
        return baseFov / (a * ZoomDamping * (zoom - 1) + 1);
    }

    GameState? subscribed;

    protected override void OnEnable()
    {
        cam = Node.GetComponent<Camera>();
        myTF = Node;
        Subscribe();
        RestartViewControl();
    }

    /// <summary>A scope camera built with the start scene is enabled before the play state loads: it subscribes at its first frame instead.</summary>
    protected override void Start() => Subscribe();

    void Subscribe()
    {
        var state = GameState.Instance;
        if (state == null || subscribed == state) return;
        subscribed = state;
        state.aimFovScale.Listener += AdaptSightRange;
    }

    protected override void OnDisable()
    {
        if (subscribed != null) subscribed.aimFovScale.Listener -= AdaptSightRange;
        subscribed = null;
        StopRoutine(viewControl);
        viewControl = null;
    }

    public void AdaptSightRange(float fovScale)
    {
        if (cam == null) return;
        cam.FieldOfView = ScopeFov(fovScale);
        RestartViewControl();
    }

    void RestartViewControl()
    {
        StopRoutine(viewControl);
        viewControl = IsActiveAndEnabled ? StartRoutine(ViewControl()) : null;
    }

    /// <summary>Each frame: look from the rig toward the scope object, with the roll of the scope against the sight.</summary>
    public IEnumerator ViewControl()
    {
        var state = GameState.Instance;
        if (state == null || MarkerMainCamera.SightWeight(state.aimFovScale.Value) <= MinSightWeight) yield break;
        while (true)
        {
            Aim();
            yield return null;
        }
    }

    void Aim()
    {
        var scope = ScopeObj;
        var from = MarkerMainCamera.anchor;
        if (scope == null || !scope.IsAlive || from == null) return;
        var p = scope.Position + (PrefGame.Instance?.sightOffset ?? Vector3.Zero);
        Node.Position = from.Position;
        Node.LookAt(p, Vector3.UnitY);
        var euler = Node.LocalEulerAngles;
        var sightRight = MarkerCrosshair.point?.Right ?? Vector3.UnitX;
        float roll = -AngleDegrees(sightRight, scope.Right);
        Node.LocalEulerAngles = new Vector3(euler.X, euler.Y, roll);
    }

    static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float d = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(d, -1f, 1f)) * 180f / MathF.PI;
    }

    internal static void ResetForNewWorld()
    {
        scopeObjs.RemoveAll(n => !n.IsAlive);
        cam = cam.Live();
    }
}
