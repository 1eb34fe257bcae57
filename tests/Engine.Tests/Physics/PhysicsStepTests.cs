/*
 * Advances a physics world by hand and checks hits, sleeping, carrying, triggers, contact
 * callbacks and repeatability. A scenario creates a HeadlessHost, turns AutoSimulation off, builds
 * its bodies and then drives Physics.Default through world.Step or the StepUntil helper, so the
 * test decides how many steps run. EventLog components collect the callbacks that the assertions
 * read afterwards. The physics settings and the default world are static, so Shoot and PileHit
 * start with a new host on each of the runs they compare.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;
using static Engine.Tests.Physics.PhysicsFixture;

namespace Engine.Tests.Physics;

public class PhysicsStepTests
{
    /// <summary>
    /// Crosses three speeds, thicknesses and distances into 27 cases. At 100 m/s a step of 1/60 s
    /// would cover about 1.67 m, over eighty times the thinnest board, so testing overlap only at
    /// the end of a step would miss the hit.
    /// </summary>
    public static TheoryData<float, float, float> Shots()
    {
        var data = new TheoryData<float, float, float>();
        foreach (float speed in new[] { 20f, 50f, 100f })
            foreach (float thickness in new[] { 0.02f, 0.05f, 0.10f })
                foreach (float distance in new[] { 3f, 37.3f, 120f })
                    data.Add(speed, thickness, distance);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_fast_thin_arrow_never_passes_through_a_board(float speed, float thickness, float distance)
    {
        _ = new HeadlessHost();
        // The full name is needed: inside the namespace Engine.Tests.Physics a bare Physics means
        // that namespace, not the class.
        Engine.Physics.Physics.AutoSimulation = false;
        var board = StaticBox("board", new Vector3(0, 1.5f, distance), new Vector3(2, 2, thickness));
        var arrow = Arrow(new Vector3(0.1f, 1.6f, 0), new Vector3(0, 0, speed));
        var log = arrow.Node.AddComponent<EventLog>();
        var world = Engine.Physics.Physics.Default;

        // The limit is the flight time in steps plus slack: 120 m at 20 m/s is 6 s, divided by
        // Step, plus 30. A negative result means the limit ran out without a hit.
        int steps = StepUntil(world, () => log.Begins.Count > 0, (int)(distance / speed / Step) + 30);

        Assert.True(steps >= 0, $"no hit at {speed} m/s, {thickness} m, {distance} m; arrow at {arrow.Position}");
        Assert.Same(board.GetComponent<Collider>(), log.Begins[0].Other);
        float backFace = distance + thickness / 2;
        // Ten more steps catch an arrow that reports its hit and still keeps going. For a 0.1 m
        // board at 3 m the back face is at 3.05, so Position.Z must stay below 3.45.
        for (int i = 0; i < 10; i++) world.Step(Step);
        Assert.True(arrow.Position.Z - 0.4f < backFace, $"arrow tip beyond the board: {arrow.Position}");
    }

    [Fact]
    public void A_pile_settles_asleep_and_a_fast_hit_topples_it_until_it_rests_again()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        Ground();
        var pile = Pile(10, new Vector3(0, 0, 10));
        var world = Engine.Physics.Physics.Default;

        int settle = StepUntil(world, () => pile.TrueForAll(b => b.IsSleeping), (int)(3f / Step));
        Assert.True(settle >= 0, "the pile did not fall asleep within 3 s");
        // A pile that slumped would fall asleep too, so its height is checked as well. The later
        // bound of 4.4 lies below this 4.5, so passing both proves that the top block came down in
        // between.
        Assert.True(pile[^1].Position.Y > 4.5f, "the pile collapsed on its own");

        var ball = Sphere("ball", new Vector3(0, 3.2f, 7), 0.1f, mass: 1f);
        ball.UseGravity = false;
        ball.CollisionDetection = CollisionDetection.Continuous;
        ball.Velocity = new Vector3(0, 0, 60);
        // The condition is never true, so this simply runs 30 steps and the result is ignored.
        StepUntil(world, () => false, 30);
        StepUntil(world, () => false, 30);
        Assert.True(pile[^1].Position.Y < 4.4f, $"the top block did not come down: {pile[^1].Position}");
        // The reference point borrows the block's own Y, so only the sideways distance from the
        // pile's axis counts.
        Assert.Contains(pile, b => Vector3.Distance(b.Position, new Vector3(0, b.Position.Y, 10)) > 1f);

        int rest = StepUntil(world, () => pile.TrueForAll(b => b.IsSleeping), (int)(15f / Step));
        Assert.True(rest >= 0, "the toppled pile did not come to rest: " + string.Join(" ", pile.Select(b => $"{b.IsSleeping} {b.Position} {b.Velocity.Length()} {b.AngularVelocity.Length()};")));
    }

    [Fact]
    public void A_kinematic_carrier_carries_the_blocks_on_it()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var carrierNode = new Node("carrier") { LocalPosition = new Vector3(0, 0.25f, 0) };
        carrierNode.AddComponent<BoxCollider>().Size = new Vector3(4, 0.5f, 4);
        carrierNode.AddComponent<Rigidbody>().BodyType = BodyType.Kinematic;
        // The carrier's top is at 0.25 + 0.25 = 0.5 and the block's half height is 0.25, so at
        // 0.75 the block starts just touching it.
        var block = Box("block", new Vector3(0, 0.75f, 0), new Vector3(0.5f));
        var world = Engine.Physics.Physics.Default;
        StepUntil(world, () => false, 30);
        float startX = block.Position.X;

        for (int i = 0; i < 120; i++)
        {
            // The carrier is moved through its node, without setting a velocity, so the step has
            // to take the motion that drags the block from this displacement.
            carrierNode.Position += new Vector3(1.5f * Step, 0, 0);
            world.Step(Step);
        }

        // It slips while the carrier speeds up, then rides along at the carrier's speed.
        Assert.Equal(3f, block.Position.X - startX, 0.3f);
        Assert.Equal(1.5f, block.Velocity.X, 0.05f);
        Assert.True(block.Position.Y > 0.6f);
        Assert.Equal(block.Position, block.Node.Position);
    }

    [Fact]
    public void Trigger_reports_each_entry_and_exit_once_and_counts_reentry()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var volume = StaticBox("volume", new Vector3(0, 0, 5), new Vector3(2, 2, 1));
        volume.GetComponent<Collider>()!.IsTrigger = true;
        var volumeLog = volume.AddComponent<EventLog>();
        var ball = Sphere("ball", Vector3.Zero, 0.2f);
        ball.UseGravity = false;
        var ballLog = ball.Node.AddComponent<EventLog>();
        var world = Engine.Physics.Physics.Default;

        ball.Velocity = new Vector3(0, 0, 3);
        // The volume spans z 4.5 to 5.5 and the ball's radius is 0.2, so they overlap while its
        // centre is between 4.3 and 5.7. Stopping past 8, and below 2 on the way back, leaves the
        // exit well behind.
        StepUntil(world, () => ball.Position.Z > 8, 300);
        Assert.Single(volumeLog.Enters);
        Assert.Single(volumeLog.Exits);
        Assert.Same(ball.Colliders[0], volumeLog.Enters[0]);
        Assert.Same(volume.GetComponent<Collider>(), ballLog.Enters[0]);

        ball.Velocity = new Vector3(0, 0, -3);
        StepUntil(world, () => ball.Position.Z < 2, 300);
        Assert.Equal(2, volumeLog.Enters.Count);
        Assert.Equal(2, volumeLog.Exits.Count);
        // A trigger must not push or slow what passes through it, hence the exact comparison.
        Assert.Equal(new Vector3(0, 0, -3), ball.Velocity);
    }

    [Theory]
    [InlineData(5f, CollisionDetection.Discrete)]
    [InlineData(80f, CollisionDetection.Continuous)]
    public void Contact_callback_sees_the_other_collider_the_point_and_the_pushed_body(float speed, CollisionDetection mode)
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var target = Box("target", new Vector3(0, 0, 6), new Vector3(1, 1, 0.2f), mass: 1f);
        target.UseGravity = false;
        var ball = Sphere("ball", Vector3.Zero, 0.05f, mass: 0.5f);
        ball.UseGravity = false;
        ball.CollisionDetection = mode;
        ball.Velocity = new Vector3(0, 0, speed);
        var log = ball.Node.AddComponent<EventLog>();
        // The probe reads the target's velocity while the callback runs; reading it after
        // StepUntil returns could not show what the callback saw.
        log.Probe = _ => target.Velocity;
        var world = Engine.Physics.Physics.Default;

        Assert.True(StepUntil(world, () => log.Begins.Count > 0, 200) >= 0);

        var contact = log.Begins[0];
        Assert.Same(target.Colliders[0], contact.Other);
        Assert.Same(target, contact.OtherRigidbody);
        // The target's near face is at 6 - 0.2 / 2 = 5.9. The normal points from the target back
        // towards the ball, while the relative velocity keeps the ball's direction of flight.
        Assert.Equal(5.9f, contact.Point.Z, 0.06f);
        Assert.True(contact.Normal.Z < -0.9f, $"normal {contact.Normal}");
        Assert.Equal(speed, contact.RelativeVelocity.Z, speed * 0.05f);
        var pushed = (Vector3)log.Probed[0]!;
        // With masses of 0.5 and 1, a hit without bounce leaves both at a third of the speed. The
        // 0.15 bound accepts that with room to spare, but fails if the callback runs before the
        // target has been pushed.
        Assert.True(pushed.Z > speed * 0.15f, $"target velocity {pushed} at the callback");
    }

    /// <summary>
    /// Needs a Rigidbody on the same node. The push is given as an acceleration, so its effect
    /// scales with the length of the step; a fixed kick per step would add up to 100 times more at
    /// a time scale of 0.01.
    /// </summary>
    sealed class Wind : Component, IPhysicsStepHandler
    {
        public void OnPhysicsStep(float dt) => Node.GetComponent<Rigidbody>()!.AddForce(new Vector3(1.5f, 0, 0), ForceMode.Acceleration);
    }

    static Vector3 Shoot(float timeScale)
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        var arrow = Arrow(new Vector3(0, 1.5f, 0), Vector3.Transform(new Vector3(0, 0, 45), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.15f)), gravity: true);
        arrow.LinearDamping = 0.1f;
        arrow.Node.AddComponent<Wind>();
        var world = Engine.Physics.Physics.Default;
        // Both runs cover the same simulated time: 90 steps of Step, or 9000 steps of a hundredth
        // of it. Rounding guards against a float quotient just under the whole number, which a
        // bare cast would cut by one step.
        int steps = (int)MathF.Round(90 / timeScale);
        for (int i = 0; i < steps; i++) world.Step(Step * timeScale);
        return arrow.Position;
    }

    [Fact]
    public void Slow_motion_traces_the_same_path()
    {
        var normal = Shoot(1f);
        var slow = Shoot(0.01f);
        Assert.True(normal.Z > 50, $"the shot did not fly: {normal}");
        Assert.True(Vector3.Distance(normal, slow) < 0.01f, $"{normal} vs {slow}");
    }

    static Vector3[] PileHit()
    {
        _ = new HeadlessHost();
        Engine.Physics.Physics.AutoSimulation = false;
        Ground();
        var pile = Pile(10, new Vector3(0, 0, 10));
        var arrow = Arrow(new Vector3(0.05f, 2.1f, 0), new Vector3(0, 0, 70));
        arrow.Mass = 0.5f;
        var world = Engine.Physics.Physics.Default;
        for (int i = 0; i < 240; i++) world.Step(Step);
        return pile.Select(b => b.Position).Append(arrow.Position).ToArray();
    }

    [Fact]
    public void Same_inputs_give_bit_identical_positions()
    {
        var first = PileHit();
        var second = PileHit();
        // Vector3 equality has no tolerance, so a difference in a single component fails the test.
        Assert.Equal(first, second);
        // Shows that something really moved; two untouched piles would match trivially.
        Assert.Contains(first, p => MathF.Abs(p.X) > 0.2f || p.Z > 10.5f);
    }
}
