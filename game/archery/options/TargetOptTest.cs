using Engine.Core;

namespace ZelPackage.Archery;

/// <summary>An option that hears every target step and does nothing; for trying a template's wiring.</summary>
public sealed class TargetOptTest : Component, ITargetEvent
{
    public void OnResetOfTarget() { }
    public void OnReadyOfTarget() { }
    public void OnHitWaitOfTarget() { }
}
