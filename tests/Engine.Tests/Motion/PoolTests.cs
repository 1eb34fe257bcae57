using System.Numerics;
using Engine.Assets;
using Engine.Core;
using Engine.Hosts;
using Engine.Motion;
using Engine.Scenes;

namespace Engine.Tests.Motion;

public class PoolTests
{
    sealed class Counter : Component, IPoolable
    {
        public int Spawns, Despawns;
        public void OnSpawned() => Spawns++;
        public void OnDespawned() => Despawns++;
    }

    static Template Spark() => Resources.RegisterTemplate("Object/spark", n => n.AddComponent<Counter>());

    [Fact]
    public void Spawn_reuses_a_despawned_node()
    {
        _ = new HeadlessHost();
        Resources.Reset();
        var template = Spark();
        var pool = Pools.Get("fx");
        var parent = new Node("parent");
        var first = pool.Spawn(template, new Vector3(1, 2, 3), Quaternion.Identity, parent);
        Assert.Same(parent, first.Parent);
        Assert.Equal(new Vector3(1, 2, 3), first.Position);
        Assert.True(pool.IsSpawned(first));
        Assert.True(pool.Despawn(first));
        Assert.False(pool.IsSpawned(first));
        Assert.False(first.ActiveSelf);

        var second = pool.Spawn(template);
        Assert.Same(first, second);
        Assert.True(second.ActiveInHierarchy);
        Assert.Null(second.Parent);
        var c = second.GetComponent<Counter>()!;
        Assert.Equal((2, 1), (c.Spawns, c.Despawns));
        Assert.NotSame(second, pool.Spawn(template));
    }

    [Fact]
    public void Despawn_of_a_node_the_pool_did_not_make_changes_nothing()
    {
        _ = new HeadlessHost();
        var stranger = new Node("stranger");
        Assert.False(Pools.Get("fx").Despawn(stranger));
        Assert.True(stranger.ActiveSelf);
    }

    [Fact]
    public void Pools_are_made_on_demand_and_go_with_their_scene()
    {
        _ = new HeadlessHost();
        SceneManager.Register("a", _ => { });
        Assert.False(Pools.Exists("audio"));
        var pool = Pools.Get("audio");
        Assert.Same(pool, Pools.Get("audio"));
        var kept = Pools.Get("kept", keepAcrossLoads: true);
        SceneManager.Load("a");
        Assert.False(Pools.Exists("audio"));
        Assert.NotSame(pool, Pools.Get("audio"));
        Assert.Same(kept, Pools.Get("kept"));
    }

    [Fact]
    public void A_delayed_despawn_gives_the_node_back_later()
    {
        var host = new HeadlessHost();
        var pool = Pools.Get("fx");
        var node = pool.Spawn("dot", () => new Node("dot"));
        pool.Despawn(node, 0.5f);
        host.Frames(29);
        Assert.True(pool.IsSpawned(node));
        host.Frames(2);
        Assert.False(pool.IsSpawned(node));
    }
}
