using System.Numerics;
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// During the draw, keeps the nocked arrow in the drawing hand pointing at its rest on the bow.
/// The draw animation binds it; the release unbinds it and clears the hand.
/// </summary>
public sealed class ArrowBind : UpdatableMonobehaviour
{
    public Node? arrowHeadPoint;
    public bool isDebug;
    public Node? arrowPoint;
    public bool bindStart;
    /// <summary>How far ahead of its nock an arrow's origin lies, so the nock sits in the hand.</summary>
    public float nockToOrigin;

    public ArrowBind()
    {
        onUpdate = false;
        onLateUpdate = true;
    }

    public void BindArrow()
    {
        var outfit = Node.GetComponent<CharOutfit>();
        arrowPoint = outfit?.arrowPoint;
        arrowHeadPoint = BowOf(outfit)?.arrowHeadPoint;
        bindStart = true;
    }

    public void UnbindArrow()
    {
        var hand = Node.GetComponent<CharOutfit>()?.arrowPoint;
        if (hand != null)
            for (int i = hand.ChildCount - 1; i >= 0; i--) hand.GetChild(i).Destroy();
        bindStart = false;
    }

    /// <summary>The outfit of the bow model: the first child of the bow node.</summary>
    internal static BowOutfit? BowOf(CharOutfit? outfit) =>
        outfit?.bowPoint is { ChildCount: > 0 } point ? point.GetChild(0).GetComponent<BowOutfit>() : null;

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (!bindStart || arrowPoint == null || arrowPoint.ChildCount == 0 || !arrowHeadPoint.Exists()) return;
        var arrow = arrowPoint.GetChild(0);
        var along = arrowHeadPoint.Position - arrowPoint.Position;
        if (along.LengthSquared() < 1e-10f) return;
        arrow.Position = arrowPoint.Position + Vector3.Normalize(along) * nockToOrigin;
        arrow.LookAt(arrowHeadPoint.Position, -Vector3.UnitY);
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
}
