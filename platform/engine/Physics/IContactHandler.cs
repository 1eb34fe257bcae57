namespace Engine.Physics;

/// <summary>
/// Implemented by components on a collider's node (or its body's node) to hear about collisions,
/// on the main thread right after the physics step that found them.
/// </summary>
public interface IContactHandler
{
    void OnContactBegin(Contact contact) { }
    void OnContactEnd(Collider collider, Collider other) { }
}
