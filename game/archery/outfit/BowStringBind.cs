/*
 * Between BindString and UnbindString, each late update copies the hand node's world position onto
 * the draw point of the bow found at bind time.
 */
using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>During the draw, keeps the bowstring's draw point in the drawing hand; the release lets it go back.</summary>
public sealed class BowStringBind : UpdatableMonobehaviour
{
    public Node? stringHandPoint;
    public Node? arrowPoint;
    public bool bindStart;

    public BowStringBind()
    {
        onUpdate = false;
        onLateUpdate = true;
    }

    public void BindString()
    {
        // Both nodes are looked up once per bind, so a bow built later is followed only after
        // another BindString; without an outfit or bow the late update does nothing.
        var outfit = Node.GetComponent<CharOutfit>();
        arrowPoint = outfit?.arrowPoint;
        stringHandPoint = ArrowBind.BowOf(outfit)?.stringHandPoint;
        bindStart = true;
    }

    public void UnbindString()
    {
        ArrowBind.BowOf(Node.GetComponent<CharOutfit>())?.ResetBowstring();
        bindStart = false;
    }

    /// <summary>
    /// Following does not restart on re-enable: BindString must run again. Unlike UnbindString,
    /// this leaves the draw point where it was last put.
    /// </summary>
    protected override void DoOnDisable() => bindStart = false;

    public override void OnLateUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (bindStart && stringHandPoint.Exists() && arrowPoint.Exists()) stringHandPoint.Position = arrowPoint.Position;
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) { }

    public override void OnFixedUpdate(float fixedDeltaTime, float fixedTime, float fixedUnscaledDeltaTime, float fixedUnscaledTime) { }
}
