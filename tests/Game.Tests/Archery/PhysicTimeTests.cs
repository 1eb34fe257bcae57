/*
 * Checks the clock that PhysicTimeControl gives the physics. Automatic simulation is off, and the
 * control advances the world by the fixed step times its TimeScale whenever the engine takes a
 * fixed step. The tests compare World.FixedStepCount with the world's SimulatedTime, and
 * OneEngineStep stops after a single step where exact numbers matter.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Archery;

public class PhysicTimeTests
{
    [Fact]
    public void The_control_steps_the_physics_by_hand_at_its_time_scale()
    {
        using var f = new ShotFixture();
        var control = PhysicTimeControl.Instance!;
        Assert.False(Physics.AutoSimulation);
        var world = Physics.Default;
        double before = world.SimulatedTime;
        long fixedBefore = World.FixedStepCount;
        f.Game.Host.Frames(30);
        // The steps are counted, not assumed, because a frame may pass without one.
        long steps = World.FixedStepCount - fixedBefore;
        Assert.Equal(steps * Time.FixedDeltaTime, world.SimulatedTime - before, 4);
        Assert.Equal(1f, control.TimeScale);
    }

    [Fact]
    public void Slow_motion_starts_at_once_and_eases_back_by_a_hundredth_of_the_gap_per_step()
    {
        using var f = new ShotFixture();
        var control = PhysicTimeControl.Instance!;
        var world = Physics.Default;
        // With false the scale jumps at once. With true only the target is set and the scale eases
        // towards it.
        control.SetTimeScale(0.01f, false);
        control.SetTimeScale(1f, true);
        double before = world.SimulatedTime;
        OneEngineStep(f);
        // The gap to 1 is 0.99 and a hundredth of it is added, giving 0.0199. The step just taken
        // already uses that new scale.
        Assert.Equal(0.01f + 0.99f * 0.01f, control.TimeScale, 5);
        Assert.Equal(Time.FixedDeltaTime * control.TimeScale, world.SimulatedTime - before, 5);

        float last = control.TimeScale;
        for (int i = 0; i < 60; i++)
        {
            f.Game.Host.Frame();
            // Equality is allowed because a frame without a physics step leaves the scale
            // unchanged.
            Assert.True(control.TimeScale >= last && control.TimeScale < 1);
            last = control.TimeScale;
        }
        // The gap shrinks by a factor of 0.99 per step, so passing 0.3 takes 35 steps in all.
        Assert.True(last > 0.3f, $"eased only to {last}");
        SharedControl.ResetPhysicTimeScale();
        Assert.Equal(1f, control.TimeScale);
        Assert.Equal(1f, control.TargetTimeScale);
    }

    [Fact]
    public void A_long_shot_is_carried_to_20_m_before_the_far_end_within_one_engine_step()
    {
        using var f = new ShotFixture();
        GameState.Instance!.farTargetDist = 70;
        var arrow = f.Shoot(new Vector3(0, 20, 0), new Vector3(0, 20, 200), speed: 60);
        PhysicTimeControl.Instance!.SetArrowFlyShortTimeMode(arrow);
        OneEngineStep(f);
        // The far end is 70, so the arrow must reach 70 - 20 = 50 in this one step. The mode then
        // switches itself off.
        Assert.True(arrow.Node.Position.Z >= 50, $"at {arrow.Node.Position}");
        Assert.False(PhysicTimeControl.Instance.arrowFlyShortTimeMode);
    }

    /// <summary>Frames until exactly one more physics step of the engine has run (a 1/60 s frame holds at most one).</summary>
    static void OneEngineStep(ShotFixture f)
    {
        long before = World.FixedStepCount;
        Assert.True(f.Game.Host.RunUntil(() => World.FixedStepCount > before, 5));
        Assert.Equal(before + 1, World.FixedStepCount);
    }

    [Fact]
    public void A_near_shot_is_not_fast_forwarded()
    {
        using var f = new ShotFixture();
        GameState.Instance!.farTargetDist = 20;
        var arrow = f.Shoot(new Vector3(0, 20, 0), new Vector3(0, 20, 200), speed: 60);
        PhysicTimeControl.Instance!.SetArrowFlyShortTimeMode(arrow);
        OneEngineStep(f);
        // At speed 60, 6 m is a tenth of a second of flight, so a skip ahead would show.
        Assert.InRange(arrow.Node.Position.Z, 0, 60 * 0.1f);
    }

    [Fact]
    public void An_animated_scale_drives_the_physics_time()
    {
        using var f = new ShotFixture();
        var anim = new Node("SlowMo").AddComponent<OptAnim>();
        anim.enablePhysicTimeScale = true;
        anim.physicTimeScale = 0.2f;
        f.Game.Host.Frame();
        // Only the target is checked, since the current scale may still be easing.
        Assert.Equal(0.2f, PhysicTimeControl.Instance!.TargetTimeScale);
        anim.enablePhysicTimeScale = false;
        SharedControl.ResetPhysicTimeScale();
    }
}
