/*
 * Checks that node pools reuse what they made, tell nodes when they come and go, and live as long
 * as their scene unless asked to stay. Each test starts a HeadlessHost before it touches pools.
 * Nodes come from a registered template or a factory, and small components on them record the
 * calls they receive.
 */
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

    /// <summary>Notes where its node stood each time it woke.</summary>
    sealed class Waker : Component
    {
        /// <summary>
        /// Holds one entry for each wake, so it shows both how often the node woke and whether it
        /// was placed by then.
        /// </summary>
        public readonly List<Vector3> Woke = new();
        protected override void OnEnable() => Woke.Add(Node.Position);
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
        // No parent was passed this time, so the reused node must have let go of its old one.
        Assert.Null(second.Parent);
        var c = second.GetComponent<Counter>()!;
        // The first spawn counts as well as the reuse: two spawns around one despawn.
        Assert.Equal((2, 1), (c.Spawns, c.Despawns));
        // The only pooled node is still out, so the pool has to make another.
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
        // Loading replaces the current scene. The "audio" pool goes with it, and asking for that
        // name again makes a new one.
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
        // Half a second is 30 frames. 29 stop just short, and two more pass it with a frame to
        // spare.
        host.Frames(29);
        Assert.True(pool.IsSpawned(node));
        host.Frames(2);
        Assert.False(pool.IsSpawned(node));
    }

    [Fact]
    public void A_spawn_wakes_its_node_once_and_already_in_place_the_first_time_and_after()
    {
        _ = new HeadlessHost();
        Resources.Reset();
        var template = Resources.RegisterTemplate("Object/burst", n => n.AddComponent<Waker>());
        var pool = Pools.Get("fx");
        var at = new Vector3(4, 5, 6);
        var node = pool.Spawn(template, at, Quaternion.Identity);
        var waker = node.GetComponent<Waker>()!;
        // A single entry at the target proves that the node was placed before it was enabled;
        // waking first would have recorded the origin.
        Assert.Equal([at], waker.Woke);

        pool.Despawn(node);
        var elsewhere = new Vector3(-1, 0, 2);
        Assert.Same(node, pool.Spawn(template, elsewhere, Quaternion.Identity));
        // Reuse keeps the same order: the node is moved while inactive, then woken once.
        Assert.Equal([at, elsewhere], waker.Woke);
    }
}
