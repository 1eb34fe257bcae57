using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// A node of a camera rig that, while active, puts the main camera rig's anchor on its own world
/// pose every frame; the rig's animator moves the node between frames.
/// </summary>
public sealed class MainCamForcedMove : UpdatableMonobehaviour
{
    Node? _camTrans;
    Node? _myTrans;
    public bool _isActive;

    public void SetActive(bool isActive) => _isActive = isActive;

    protected override void DoOnEnable()
    {
        _camTrans = MarkerMainCamera.anchor.Live();
        if (_camTrans != null) MainCamAnchor.Remember(_camTrans);
        _myTrans = Node;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!_isActive || _camTrans is not { IsAlive: true } anchor || _myTrans == null) return;
        anchor.Position = _myTrans.Position;
        anchor.Rotation = _myTrans.Rotation;
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    /// <summary>Every forced-move node of the hierarchy, a node before its children, children in order.</summary>
    public static MainCamForcedMove[] Collect(Node root)
    {
        var found = new List<MainCamForcedMove>();
        Walk(root, found);
        return [.. found];
    }

    static void Walk(Node node, List<MainCamForcedMove> found)
    {
        found.AddRange(node.GetComponents<MainCamForcedMove>());
        for (int i = 0; i < node.ChildCount; i++) Walk(node.GetChild(i), found);
    }

    /// <summary>Makes every node of the set active or inactive.</summary>
    public static void SetAll(MainCamForcedMove[] moves, bool isActive)
    {
        foreach (var m in moves) m.Live()?.SetActive(isActive);
    }
}
