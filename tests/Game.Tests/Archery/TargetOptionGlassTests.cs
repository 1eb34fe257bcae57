/*
 * Checks that the pane of the glass target breaks once, spawns pooled shards and does not stop the
 * arrow. The tests go from narrow to wide: the first calls the pane's trigger handler directly,
 * the second shoots two real arrows through a ShotFixture, and the third presses the key in the
 * targets scene and reads the launcher's counters. The first two count bursts by the shards
 * currently out of the pool, so they must look before those shards are returned.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Motion;
using Engine.Physics;
using ZelPackage.Archery;

namespace Game.Tests.Archery;

/// <summary>The glass target's pane: it bursts into shards from the pool "fx" when an arrow crosses it, once.</summary>
public class TargetOptionGlassTests
{
    static readonly Vector3 GlassAt = new(0, 0, 10);

    /// <summary>
    /// Gives 0 while no pool of this name exists, as when nothing has burst yet.
    /// </summary>
    static int Bursts => Pools.TryGet(FragmentTemplates.PoolName, out var pool) ? pool.SpawnedCount : 0;

    static TargetPassAndExplo Pane(Node glass) => glass.GetComponentInChildren<TargetPassAndExplo>()!;

    /// <summary>
    /// A collider that stands in the pane with the given tag, to be passed to the handler by hand
    /// without a physics step.
    /// </summary>
    static Collider Other(string tag)
    {
        var node = new Node("Other") { Tag = tag, Position = GlassAt };
        return node.AddComponent<SphereCollider>();
    }

    [Theory]
    [InlineData("Arrow", 1)]
    [InlineData("", 0)]
    [InlineData("arrow", 0)]
    [InlineData("Bird", 0)]
    public void Only_a_collider_tagged_Arrow_bursts_the_pane_and_only_once(string tag, int bursts)
    {
        using var shot = new ShotFixture();
        var pane = Pane(shot.MakeTarget(TargetTemplates.GlassId, GlassAt));
        // Taken before the crossing, because a burst removes the body and the test then asks this
        // reference whether it is still alive.
        var body = pane.bodyAnchor!;
        var volume = pane.Node.GetComponent<BoxCollider>()!;

        // Two crossings reported in one step: the second finds the pane broken.
        pane.OnTriggerEnter(volume, Other(tag));
        pane.OnTriggerEnter(volume, Other(tag));
        shot.Game.Host.Frame();

        Assert.Equal(bursts, Bursts);
        Assert.Equal(bursts == 0, body.IsAlive);
        if (bursts == 0) return;
        // Only the bursting row gets here: the shards must be checked out of the shared pool and
        // come from the glass template, whose path is "Fx/" followed by the node's name.
        var shards = Pools.Get(FragmentTemplates.PoolName);
        var spawned = Engine.Core.World.FindObjectOfType<ZelPackage.FragmentExploPhsicTime>()!.Node;
        Assert.True(shards.IsSpawned(spawned));
        Assert.Equal(TargetOptionTemplates.GlassShards, "Fx/" + spawned.Name);
    }

    [Fact]
    public void An_arrow_through_the_pane_bursts_it_once_and_flies_on_to_the_face()
    {
        using var shot = new ShotFixture();
        var glass = shot.MakeTarget(TargetTemplates.GlassId, GlassAt);
        var pane = Pane(glass);
        var face = glass.GetComponent<Target>()!.centerAnchor!.Position;
        // Level with the face in x and y, so the arrow flies straight along z and crosses the pane
        // on its way.
        var from = new Vector3(face.X, face.Y, 0);

        var first = shot.Shoot(from, face);
        Assert.True(shot.FlyUntilDone(first));
        // Before the shards have gone back to their pool, so a second burst would show.
        var second = shot.Shoot(from, face);
        Assert.True(shot.FlyUntilDone(second));

        Assert.Equal(1, Bursts);
        Assert.False(pane.Node.IsAlive);
        // Both hits resolve to the glass target's own Target, so the first arrow was not stopped
        // by the intact pane.
        Assert.Equal(2, shot.Hits.Count);
        Assert.All(shot.Hits, h => Assert.Same(glass.GetComponent<Target>(), Target.GetTargetComponent(h.Hit)));
    }

    [Fact]
    public void Space_in_the_targets_scene_shoots_through_the_glass_and_reports_the_burst()
    {
        using var game = new TestGame(firstScene: TargetsScene.Name);
        game.Host.Frames(10);
        var launcher = Engine.Core.World.FindObjectOfType<TargetsLauncher>()!;
        game.Host.PressKey(Key.Space);
        // The launcher counts the landing, and the wait gives up after 300 frames.
        Assert.True(game.Host.RunUntil(() => launcher.Hits == 1, 300), "the arrow did not land");
        game.Host.Frame();

        Assert.Equal(1, launcher.GlassBursts);
        Assert.Null(Engine.Core.World.FindObjectOfType<TargetPassAndExplo>());
    }
}
