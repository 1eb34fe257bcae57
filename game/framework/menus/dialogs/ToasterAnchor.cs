/*
 * Closes the world-space gap to the target on each update by shifting the anchored position, so
 * the two rectangles can sit under different parents.
 */
using Engine.Ui;

namespace ZelPackage;

/// <summary>Keeps its interface rectangle at the world position of another one.</summary>
public sealed class ToasterAnchor : UpdatableMonobehaviour
{
    public RectTransform? target;
    RectTransform? myTrans;

    protected override void Awake()
    {
        myTrans = Node.GetComponent<RectTransform>();
        base.Awake();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => Follow();

    /// <summary>Moves onto the target when it stands elsewhere.</summary>
    public void Follow()
    {
        if (target == null || myTrans == null) return;
        var offset = target.WorldPosition - myTrans.WorldPosition;
        if (offset == System.Numerics.Vector2.Zero) return;
        // The gap is in world units, the anchored position in the parent's: under a scale of 1.5,
        // a gap of 30 becomes a move of 20. A parent without a rectangle counts as scale 1; an
        // axis scaled to 0 is not moved.
        var scale = Node.Parent?.GetComponent<RectTransform>()?.WorldScale ?? System.Numerics.Vector2.One;
        myTrans.AnchoredPosition += new System.Numerics.Vector2(
            scale.X != 0 ? offset.X / scale.X : 0,
            scale.Y != 0 ? offset.Y / scale.Y : 0);
    }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }
}
