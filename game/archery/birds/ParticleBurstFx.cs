using Engine.Core;
using Engine.Motion;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>A pooled one-off burst (feathers, balloon scraps, a blast): bursts when spawned and goes back to its pool once the particles are gone.</summary>
public sealed class ParticleBurstFx : Component, IPoolable
{
    public string poolName = TargetBird.FxPool;
    public int count = 20;

    public void OnSpawned()
    {
        var emitter = Node.GetComponent<ParticleEmitter>();
        if (emitter == null) return;
        emitter.Clear();
        emitter.Emitting = false;
        emitter.Burst(count);
        if (Pools.TryGet(poolName, out var pool)) pool.Despawn(Node, emitter.Lifetime);
    }

    public void OnDespawned() { }
}
