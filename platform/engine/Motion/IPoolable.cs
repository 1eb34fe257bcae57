namespace Engine.Motion;

/// <summary>Components of pooled nodes that want to hear when their node is taken from or given back to its pool.</summary>
public interface IPoolable
{
    void OnSpawned();
    void OnDespawned();
}
