using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Core;
using Engine.Hosts;
using Engine.Physics;

namespace Bench;

/// <summary>
/// A 30-block pile (three columns of ten) hit by an arrow at 70 m/s, stepped at 1/60 s: the time
/// of one step while the pile falls, and of one step once everything sleeps.
/// Goals: under 0.5 ms a step while falling, under 0.2 ms asleep.
/// </summary>
[MemoryDiagnoser, MedianColumn]
public class PhysicsBench
{
    const float Step = 1f / 60f;
    const int FallingSteps = 240;

    PhysicsWorld world = null!;

    internal static PhysicsWorld BuildPile(float shift = 0)
    {
        _ = new HeadlessHost();
        Physics.AutoSimulation = false;
        var ground = new Node("ground") { LocalPosition = new Vector3(0, -0.5f, 0) };
        ground.AddComponent<BoxCollider>().Size = new Vector3(1000, 1, 1000);
        for (int column = 0; column < 3; column++)
            for (int i = 0; i < 10; i++)
            {
                var block = new Node($"block{column}-{i}") { LocalPosition = new Vector3((column - 1) * 0.52f + Shift(shift, column, i), 0.25f + 0.501f * i, 10) };
                block.AddComponent<BoxCollider>().Size = new Vector3(0.5f);
                block.AddComponent<Rigidbody>();
            }
        return Physics.Default;
    }

    /// <summary>A block's sideways offset for a varied pile: a fixed pattern scaled by <paramref name="shift"/>.</summary>
    internal static float Shift(float shift, int column, int i) => shift * (((column * 7 + i * 3) % 5) - 2);

    internal static void Shoot()
    {
        var arrow = new Node("arrow") { LocalPosition = new Vector3(0, 2.1f, 0) };
        var capsule = arrow.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.004f;
        capsule.Height = 0.8f;
        capsule.Direction = Axis.Z;
        var rb = arrow.AddComponent<Rigidbody>();
        rb.Mass = 0.5f;
        rb.UseGravity = false;
        rb.CollisionDetection = CollisionDetection.Continuous;
        rb.Velocity = new Vector3(0, 0, 70);
    }

    [IterationSetup(Target = nameof(StepWhileFalling))]
    public void SetupFalling()
    {
        world = BuildPile();
        for (int i = 0; i < 120 && !world.AllAsleep; i++) world.Step(Step);
        Shoot();
    }

    /// <summary>One step of the pile's fall after the hit (each iteration covers the first 4 s).</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    [InvocationCount(FallingSteps)]
    public void StepWhileFalling() => world.Step(Step);

    [GlobalSetup(Target = nameof(StepAsleep))]
    public void SetupAsleep()
    {
        world = BuildPile();
        for (int i = 0; i < 600 && !world.AllAsleep; i++) world.Step(Step);
        if (!world.AllAsleep) throw new InvalidOperationException("The pile did not fall asleep.");
    }

    [Benchmark]
    public void StepAsleep() => world.Step(Step);
}
