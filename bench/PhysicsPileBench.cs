using System.Diagnostics;
using Engine.Physics;
using Jitter2;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Bench;

/// <summary>
/// The 30-block pile of <see cref="PhysicsBench"/> hit by the arrow, stepped by the engine and by
/// plain Jitter2 built the same way (same shapes, masses, friction, gravity and step), taking
/// turns after a warm-up: the mean step over the first 4 s after the hit, and how many bodies
/// are still awake at the end. <c>dotnet run -c Release --project bench -- physics</c>.
/// </summary>
public static class PhysicsPileBench
{
    const float Step = 1f / 60f;
    const int SettleSteps = 120;
    const int FallingSteps = 240;
    const int Rounds = 41;
    const float Gravity = -9.81f;
    const float ShiftPerRound = 0.0005f;
    const int CountEvery = 10;

    static long allocated;

    public static void Run()
    {
        Measure(EnginePile);
        Measure(PlainPile);
        long engineBytes = 0, plainBytes = 0;
        var engine = new List<(double us, double awake)>();
        var plain = new List<(double us, double awake)>();
        for (int i = 0; i < Rounds; i++)
        {
            // Each round shifts the blocks a little, the same on both sides: a pile's fall is chaotic.
            float shift = i * ShiftPerRound;
            engine.Add(Measure(EnginePile, shift));
            engineBytes = allocated;
            plain.Add(Measure(PlainPile, shift));
            plainBytes = allocated;
        }
        double e = Median(engine.Select(r => r.us)), p = Median(plain.Select(r => r.us));
        Console.WriteLine($"physics pile, step while falling: engine {e:F1} us, plain Jitter2 {p:F1} us, ratio {e / p:F2}");
        Console.WriteLine($"allocated per step: engine {engineBytes} B, plain Jitter2 {plainBytes} B");
        double ea = engine.Average(r => r.awake), pa = plain.Average(r => r.awake);
        Console.WriteLine($"bodies awake during the fall (mean of {Rounds} varied piles, of 31): engine {ea:F1}, plain Jitter2 {pa:F1}; per awake body the step is {e / ea / (p / pa):F2}x");
    }

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted[sorted.Length / 2];
    }

    /// <summary>Builds, settles and shoots; times the falling steps; counts the bodies awake.</summary>
    static (double us, double awake) Measure(Func<float, (Action step, Func<bool> allAsleep, Action shoot, Func<int> awake)> build, float shift = 0)
    {
        var pile = build(shift);
        for (int i = 0; i < SettleSteps && !pile.allAsleep(); i++) pile.step();
        pile.shoot();
        // Timed in blocks of steps, the awake bodies counted between them (not timed).
        double ms = 0, awakeSum = 0;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        for (int done = 0; done < FallingSteps; done += CountEvery)
        {
            var sw = Stopwatch.StartNew();
            for (int i = 0; i < CountEvery; i++) pile.step();
            ms += sw.Elapsed.TotalMilliseconds;
            awakeSum += pile.awake();
        }
        allocated = (GC.GetAllocatedBytesForCurrentThread() - bytes) / FallingSteps;
        return (ms * 1000 / FallingSteps, awakeSum / (FallingSteps / CountEvery));
    }

    static (Action, Func<bool>, Action, Func<int>) EnginePile(float shift)
    {
        var world = PhysicsBench.BuildPile(shift);
        return (() => world.Step(Step), () => world.AllAsleep, PhysicsBench.Shoot,
            () => world.Bodies.Count(b => b.BodyType == BodyType.Dynamic && !b.IsSleeping));
    }

    static (Action, Func<bool>, Action, Func<int>) PlainPile(float shift)
    {
        var world = new World { Gravity = new JVector(0, Gravity, 0) };
        var ground = world.CreateRigidBody();
        ground.AddShape(new BoxShape(1000, 1, 1000));
        ground.Position = new JVector(0, -0.5f, 0);
        ground.MotionType = MotionType.Static;
        ground.Friction = Collider.DefaultFriction;
        var bodies = new List<RigidBody>();
        for (int column = 0; column < 3; column++)
            for (int i = 0; i < 10; i++)
            {
                var block = world.CreateRigidBody();
                block.AddShape(new BoxShape(0.5f));
                block.Position = new JVector((column - 1) * 0.52f + PhysicsBench.Shift(shift, column, i), 0.25f + 0.501f * i, 10);
                block.SetMassInertia(1f);
                block.Friction = Collider.DefaultFriction;
                bodies.Add(block);
            }
        void Shoot()
        {
            const float radius = 0.004f, height = 0.8f;
            var arrow = world.CreateRigidBody();
            arrow.AddShape(new CapsuleShape(radius, height - 2 * radius));
            arrow.Orientation = JQuaternion.CreateRotationX(MathF.PI / 2);
            arrow.Position = new JVector(0, 2.1f, 0);
            arrow.SetMassInertia(0.5f);
            arrow.AffectedByGravity = false;
            arrow.EnableCcd = true;
            arrow.Friction = Collider.DefaultFriction;
            arrow.Velocity = new JVector(0, 0, 70);
            bodies.Add(arrow);
        }
        return (() => world.Step(Step, false), () => bodies.TrueForAll(b => !b.IsActive), Shoot, () => bodies.Count(b => b.IsActive));
    }
}
