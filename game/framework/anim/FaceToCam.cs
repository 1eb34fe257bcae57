using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>
/// Turns the children of an anchor toward the camera about the vertical axis only, each while
/// it is seen and within range. Works on the children present when it was created.
/// </summary>
public sealed class FaceToCam : AnimUpdatable
{
    public static FaceToCam? Instance;

    public Node? camAnchor;
    public Node? camObj;
    /// <summary>Parent of the nodes turned; the own node when empty.</summary>
    public Node? targetAnchor;
    /// <summary>Distance to the camera within which children turn; 0 or less for no limit.</summary>
    public float activeRange;
    public Node[] targetTransform = [];
    public MeshRenderer?[] targetRenderer = [];

    protected override void Awake()
    {
        Instance = this;
        targetAnchor ??= Node;
        int count = targetAnchor.ChildCount;
        targetTransform = new Node[count];
        targetRenderer = new MeshRenderer?[count];
        for (int i = 0; i < count; i++)
        {
            targetTransform[i] = targetAnchor.GetChild(i);
            targetRenderer[i] = targetTransform[i].GetComponent<MeshRenderer>();
        }
        if (camAnchor != null) camObj = camAnchor;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public void SetCamAnchor(Node cam)
    {
        camAnchor = cam;
        camObj = cam;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (camAnchor == null || camObj == null || !camObj.IsAlive || !camObj.ActiveInHierarchy) return;
        var cam = camAnchor.Position;
        float rangeSquared = activeRange * activeRange;
        for (int i = 0; i < targetTransform.Length; i++)
        {
            var child = targetTransform[i];
            if (!child.IsAlive || targetRenderer[i] is not { IsVisible: true }) continue;
            if (activeRange > 0 && Vector3.DistanceSquared(child.Position, cam) > rangeSquared) continue;
            Turn(child, cam);
        }
    }

    /// <summary>Turns every child once, seen or not, near or far.</summary>
    public void LookAtCam()
    {
        if (camAnchor == null) return;
        foreach (var child in targetTransform)
            if (child.IsAlive) Turn(child, camAnchor.Position);
    }

    static void Turn(Node child, Vector3 cam)
    {
        var at = new Vector3(cam.X, child.Position.Y, cam.Z);
        if (Vector3.DistanceSquared(at, child.Position) > 0) child.LookAt(at);
    }
}
