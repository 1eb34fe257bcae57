namespace Engine.Physics;

/// <summary>
/// Implemented by components on the node of a trigger collider or of a collider that meets one;
/// called on the main thread right after the physics step.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider collider, Collider other) { }
    void OnTriggerExit(Collider collider, Collider other) { }
}
