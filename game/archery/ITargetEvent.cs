namespace ZelPackage.Archery;

/// <summary>Told by the target on its own object at each of its life steps.</summary>
public interface ITargetEvent
{
    void OnResetOfTarget();
    void OnReadyOfTarget();
    void OnHitWaitOfTarget();
}
