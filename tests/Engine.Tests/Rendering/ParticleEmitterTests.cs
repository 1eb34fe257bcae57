/*
 * Checks how a particle emitter creates, ages, moves and limits its particles. The rate test
 * advances time through the host's frames; the ageing and flight tests call Simulate directly, so
 * they choose the exact time step. Those tests also switch Emitting off, so that only their bursts
 * add particles and the counts can be predicted.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public class ParticleEmitterTests
{
    /// <summary>
    /// Gives each emitter the same seed and position, so that random directions repeat from run to
    /// run.
    /// </summary>
    static ParticleEmitter Emitter()
    {
        var node = new Node("fx") { Position = new Vector3(1, 2, 3) };
        var e = node.AddComponent<ParticleEmitter>();
        e.Seed(7);
        return e;
    }

    [Fact]
    public void Rate_emits_per_second_and_can_change_while_running()
    {
        var host = new HeadlessHost(0.1f);
        var e = Emitter();
        e.Rate = 10;
        // The lifetime outlasts the test, so Count only grows and measures emission alone. Ten
        // frames of 0.1 s are one second; the allowed ranges absorb rounding when fractions of a
        // particle are carried between frames.
        e.Lifetime = 100;
        host.Frames(10);
        Assert.InRange(e.Count, 9, 10);
        int before = e.Count;
        e.Rate = 50;
        host.Frames(10);
        Assert.InRange(e.Count - before, 49, 51);
        e.Rate = 0;
        before = e.Count;
        host.Frames(5);
        Assert.Equal(before, e.Count);
    }

    [Fact]
    public void Particles_die_at_their_lifetime_and_fade_over_it()
    {
        var host = new HeadlessHost();
        var e = Emitter();
        e.Emitting = false;
        e.Lifetime = 1;
        e.StartColor = new Color(1, 0, 0, 1);
        e.EndColor = new Color(0, 0, 1, 0);
        e.StartSize = 0.2f;
        e.EndSize = 0.6f;
        e.Burst(5);
        e.Simulate(0.5f);
        var p = e.Particles[0];
        // At half its life a particle is halfway between start and end: 0.2 + (0.6 - 0.2) * 0.5 =
        // 0.4. The next 0.6 s takes its age to 1.1, past the lifetime of 1.
        Assert.Equal(0.4f, e.SizeAt(p), 4);
        Assert.Equal(new Color(0.5f, 0, 0.5f, 0.5f), e.ColorAt(p));
        e.Simulate(0.6f);
        Assert.Equal(0, e.Count);
    }

    [Fact]
    public void Particles_fly_within_the_cone_and_fall_with_gravity()
    {
        var host = new HeadlessHost();
        var e = Emitter();
        // The node stands at (1, 2, 3), so this aims it straight up and the cone's axis is +Y.
        e.Node.LookAt(new Vector3(1, 12, 3));
        e.Emitting = false;
        e.SpreadAngle = 10;
        e.Speed = 4;
        e.Gravity = new Vector3(0, -10, 0);
        e.Lifetime = 5;
        e.Burst(50);
        foreach (var p in e.Particles)
        {
            Assert.Equal(4f, p.Velocity.Length(), 3);
            // The spread is measured from the axis, so the angle may reach 10 degrees on each
            // side. Speed is checked before Simulate, while gravity has not yet changed it.
            Assert.True(Vector3.Dot(Vector3.Normalize(p.Velocity), Vector3.UnitY) >= MathF.Cos(10 * MathF.PI / 180) - 1e-4f);
        }
        float vy = e.Particles[0].Velocity.Y;
        e.Simulate(0.1f);
        // Gravity of -10 over 0.1 s takes 1 off the vertical speed.
        Assert.Equal(vy - 1f, e.Particles[0].Velocity.Y, 3);
    }

    [Fact]
    public void Bursts_stop_at_the_particle_limit()
    {
        var host = new HeadlessHost();
        var e = Emitter();
        e.Emitting = false;
        e.MaxParticles = 20;
        e.Burst(15);
        e.Burst(15);
        // The second burst is cut short: 5 of its 15 fit under the limit of 20.
        Assert.Equal(20, e.Count);
    }

    [Fact]
    public void Same_seed_repeats_the_same_particles()
    {
        var host = new HeadlessHost();
        var a = Emitter();
        var b = Emitter();
        a.Burst(3);
        b.Burst(3);
        // Holds only if each emitter draws from its own generator; with a shared one, the second
        // burst would continue the sequence and differ.
        Assert.Equal(a.Particles.Select(p => p.Velocity), b.Particles.Select(p => p.Velocity));
    }
}
