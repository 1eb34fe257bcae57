/*
 * Checks what a physics world answers and does: ray, sphere and box casts, overlaps, layers,
 * explosions, bodies under parents, and the lifetime of worlds. Scenes come from the
 * PhysicsFixture builders after a HeadlessHost is started, and queries go to Physics.Default.
 * Tests that need exact motion switch off AutoSimulation and step the world themselves. Queries
 * run straight after the nodes are built, without a step, so colliders must be known to the world
 * as soon as they are added.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class PhysicsQueryTests
{
    [Fact]
    public void Ray_casts_find_the_nearest_and_all_hits_through_the_layer_mask_and_triggers()
    {
        _ = new HeadlessHost();
        var near = StaticBox("near", new Vector3(0, 0, 5), new Vector3(1, 1, 0.2f));
        var far = StaticBox("far", new Vector3(0, 0, 10), new Vector3(1, 1, 0.2f));
        var hidden = StaticBox("hidden", new Vector3(0, 0, 7), new Vector3(1, 1, 0.2f));
        hidden.Layer = 5;
        var volume = StaticBox("volume", new Vector3(0, 0, 3), new Vector3(1, 1, 1));
        // This trigger is the closest thing on the ray, yet the plain cast below must pass through
        // it and report the box behind.
        volume.GetComponent<Collider>()!.IsTrigger = true;
        var world = Engine.Physics.Physics.Default;

        Assert.True(world.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(near.GetComponent<Collider>(), hit.Collider);
        // The box is 0.2 thick and centred at 5, so its front face is at 4.9.
        Assert.Equal(4.9f, hit.Distance, 0.001f);
        Assert.Equal(-1f, hit.Normal.Z, 0.001f);

        // The inverted mask admits all layers but 5, which leaves out the hidden box. The trigger
        // is now included, and hits must come back nearest first.
        var all = world.RaycastAll(Vector3.Zero, Vector3.UnitZ, 20f, ~Engine.Physics.Physics.LayerMask(5), includeTriggers: true);
        Assert.Equal(new[] { "volume", "near", "far" }, all.Select(h => h.Collider.Node.Name));
        Assert.False(world.Raycast(Vector3.Zero, Vector3.UnitZ, out _, maxDistance: 4f));
    }

    [Fact]
    public void Sphere_and_box_casts_and_overlaps_find_what_is_in_the_way()
    {
        _ = new HeadlessHost();
        var wall = StaticBox("wall", new Vector3(0, 0, 5), new Vector3(4, 4, 0.2f));
        var world = Engine.Physics.Physics.Default;

        Assert.True(world.SphereCast(new Vector3(1.5f, 0, 0), 0.5f, Vector3.UnitZ, out var sphereHit));
        Assert.Same(wall.GetComponent<Collider>(), sphereHit.Collider);
        // The distance is how far the centre travels before contact: the face at 4.9 less the
        // radius of 0.5.
        Assert.Equal(4.4f, sphereHit.Distance, 0.01f);
        Assert.Equal(-1f, sphereHit.Normal.Z, 0.01f);
        // The size given is half extents. The front of the box starts 0.5 ahead of its centre,
        // which again gives 4.4.
        Assert.True(world.BoxCast(Vector3.Zero, new Vector3(0.5f), Quaternion.Identity, Vector3.UnitZ, out var boxHit));
        Assert.Equal(4.4f, boxHit.Distance, 0.01f);
        // The wall ends at x = 2, and this sphere reaches no nearer than 2.5.
        Assert.False(world.SphereCast(new Vector3(3f, 0, 0), 0.5f, Vector3.UnitZ, out _));

        // The centre is 0.4 from the wall's face, so a radius of 0.45 touches it and 0.35 does
        // not.
        Assert.Single(world.OverlapSphere(new Vector3(0, 0, 4.5f), 0.45f));
        Assert.Empty(world.OverlapSphere(new Vector3(0, 0, 4.5f), 0.35f));
        Assert.Single(world.OverlapBox(new Vector3(0, 0, 4.5f), new Vector3(0.45f), Quaternion.Identity));
    }

    [Fact]
    public void Ignored_layers_pass_through_each_other()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        Ground().Layer = 3;
        var ball = Sphere("ball", new Vector3(0, 1, 0), 0.2f);
        ball.Node.Layer = 4;
        Engine.Physics.Physics.IgnoreLayerCollision(3, 4);
        var world = Engine.Physics.Physics.Default;

        // The condition never holds, so this simply runs 60 steps, one second. The ball falls
        // about 4.9 from height 1, whereas on the ground it would rest at 0.2.
        StepUntil(world, () => false, 60);

        Assert.True(ball.Position.Y < -1f, $"ball at {ball.Position}");
        // Asked with the layers swapped, since the setting holds for the pair in either order.
        Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(4, 3));
    }

    /// <summary>
    /// The share is 1 minus distance over radius, never below zero: at 7.5 of 10 it is 0.25, a push
    /// of 5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(2.5f, 0.75f)]
    [InlineData(5f, 0.5f)]
    [InlineData(7.5f, 0.25f)]
    [InlineData(10f, 0f)]
    [InlineData(14f, 0f)]
    public void Explosion_push_falls_off_linearly_to_zero_at_the_radius(float distance, float share)
    {
        var push = Explosion.Push(new Vector3(distance, 0, 0), 20f, Vector3.Zero, 10f);
        Assert.Equal(20f * share, push.Length(), 0.001f);
        // At the centre there is no outward direction to check, only the full strength.
        if (share > 0 && distance > 0) Assert.True(push.X > 0);
    }

    [Fact]
    public void An_explosion_pushes_near_bodies_harder_lifts_with_the_upward_modifier_and_leaves_far_ones()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var near = Sphere("near", new Vector3(2, 0, 0), 0.2f);
        var mid = Sphere("mid", new Vector3(-5, 0, 0), 0.2f);
        var far = Sphere("far", new Vector3(0, 0, 12), 0.2f);
        var world = Engine.Physics.Physics.Default;

        // The bodies at 2 and 5 are within the radius of 10 and the one at 12 is not, so the count
        // returned is 2.
        int pushed = world.Explode(Vector3.Zero, 10f, 10f, upwardsModifier: 1f);

        Assert.Equal(2, pushed);
        Assert.True(near.Velocity.Length() > mid.Velocity.Length());
        Assert.True(near.Velocity.X > 0 && mid.Velocity.X < 0);
        Assert.True(near.Velocity.Y > 0, "the upward modifier should lift");
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void A_dynamic_body_under_a_parent_drives_its_world_pose_and_follows_code_that_moves_it()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var parent = new Node("parent") { LocalPosition = new Vector3(10, 0, 0), LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f) };
        var child = new Node("child", parent) { LocalPosition = new Vector3(0, 5, 0) };
        child.AddComponent<SphereCollider>().Radius = 0.2f;
        var rb = child.AddComponent<Rigidbody>();
        var world = Engine.Physics.Physics.Default;

        StepUntil(world, () => false, 30);
        // 30 steps are 0.5 s, a fall of about 1.226. The tolerance is tight: adding each step's
        // speed gain before moving would land about 0.04 lower.
        Assert.Equal(5f - 0.5f * 9.81f * 0.25f, child.Position.Y, 0.001f);
        // The parent is turned and moved, but gravity acts in world space, so the child must not
        // drift sideways.
        Assert.Equal(10f, child.Position.X, 0.001f);

        // Code moves the node, not the body. The next step has to take up the new position before
        // it moves on.
        child.Position = new Vector3(0, 20, 0);
        world.Step(0.01f);
        Assert.Equal(0f, rb.Position.X, 0.001f);
        // Falling at about 4.9 m/s, the body drops some 0.05 in this step, which the range allows.
        Assert.True(rb.Position.Y < 20f && rb.Position.Y > 19.9f, $"{rb.Position} {rb.Velocity}");
    }

    [Fact]
    public void The_fixed_step_moves_worlds_until_automatic_stepping_is_switched_off()
    {
        var host = new HeadlessHost();
        var ball = Sphere("ball", new Vector3(0, 10, 0), 0.2f);
        host.Frames(10);
        float fallen = ball.Position.Y;
        Assert.True(fallen < 10f);

        Engine.Physics.Physics.AutoSimulation = false;
        host.Frames(10);
        // The comparison is exact, because not a single step may run once automatic stepping is
        // off.
        Assert.Equal(fallen, ball.Position.Y);

        Engine.Physics.Physics.Default.Step(0.1f);
        Assert.True(ball.Position.Y < fallen);
    }

    [Fact]
    public void A_collider_joins_a_body_added_later_and_turns_static_when_the_body_goes()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var node = new Node("thing") { LocalPosition = new Vector3(0, 3, 0) };
        var child = new Node("part", node) { LocalPosition = new Vector3(1, 0, 0) };
        var collider = child.AddComponent<BoxCollider>();
        Assert.Null(collider.AttachedRigidbody);

        // The body is added to the parent after the child's collider exists, and it must take over
        // colliders further down the tree.
        var rb = node.AddComponent<Rigidbody>();
        Assert.Same(rb, collider.AttachedRigidbody);
        var world = Engine.Physics.Physics.Default;
        Assert.True(world.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, out var hit));
        Assert.Same(rb, hit.Rigidbody);

        // Disabling the body does not remove the collider: the same ray still hits, but reports no
        // body.
        rb.Enabled = false;
        Assert.Null(collider.AttachedRigidbody);
        Assert.True(world.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, out hit));
        Assert.Null(hit.Rigidbody);

        collider.Enabled = false;
        Assert.False(world.Raycast(new Vector3(1, 10, 0), -Vector3.UnitY, out _));
    }

    [Fact]
    public void Each_loaded_scene_has_its_own_world_dropped_when_it_unloads()
    {
        _ = new HeadlessHost();
        Engine.Scenes.SceneManager.Register("extra", _ => { });
        var first = Engine.Physics.Physics.Default;
        // Additive loading keeps the first scene, so both worlds exist side by side.
        var scene = Engine.Scenes.SceneManager.Load("extra", Engine.Scenes.LoadMode.Additive);
        var second = Engine.Physics.Physics.WorldOf(scene);
        Assert.NotSame(first, second);

        Engine.Scenes.SceneManager.Unload("extra");
        // Unloading disposes the world and also takes it off the list, so a reference kept by a
        // caller can be tested with IsDisposed.
        Assert.True(second.IsDisposed);
        Assert.DoesNotContain(second, Engine.Physics.Physics.Worlds);
    }
}
