using Engine.Core;
using Engine.Motion;

namespace ZelPackage.Archery.Yol;

/// <summary>Returns its object to its pool a while after each time it is enabled (deactivates it when it did not come from that pool).</summary>
public sealed class DespawnObj : Component
{
    public string poolName = "";
    public float despawnTime = 1f;

    protected override void OnEnable() => Invoke(nameof(Despawn), despawnTime);

    protected override void OnDisable() => CancelInvoke(nameof(Despawn));

    public void Despawn()
    {
        // An object the pool did not hand out is not the pool's to take: it only goes out of sight.
        if (Pools.TryGet(poolName, out var pool) && pool.Despawn(Node)) return;
        Node.SetActive(false);
    }
}
