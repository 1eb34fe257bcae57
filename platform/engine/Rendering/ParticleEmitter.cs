using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Simple particles: born at the node at <see cref="Rate"/> per second (changeable while
/// running) or in bursts, flying out in a cone around the node's forward axis, pulled by
/// gravity, growing or shrinking and changing colour over their life. Simulated in game time
/// every frame, headless too; drawn as camera-facing squares.
/// </summary>
public sealed class ParticleEmitter : Component
{
    internal static readonly List<ParticleEmitter> Active = new();

    readonly List<Particle> particles = new();
    Random random = new(1);
    float pending;

    public float Rate { get; set; } = 10f;
    public bool Emitting { get; set; } = true;
    public float Lifetime { get; set; } = 1f;
    public float Speed { get; set; } = 2f;
    /// <summary>Half-angle in degrees of the cone the particles fly out in (0: straight ahead).</summary>
    public float SpreadAngle { get; set; } = 15f;
    public Vector3 Gravity { get; set; }
    public float StartSize { get; set; } = 0.1f;
    public float EndSize { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);
    public int MaxParticles { get; set; } = 500;

    public IReadOnlyList<Particle> Particles => particles;
    public int Count => particles.Count;

    /// <summary>Restarts the random sequence, so runs repeat exactly.</summary>
    public void Seed(int seed) => random = new Random(seed);

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    /// <summary>Emits this many particles at once (as far as <see cref="MaxParticles"/> allows).</summary>
    public void Burst(int count)
    {
        for (int i = 0; i < count && particles.Count < MaxParticles; i++) Spawn();
    }

    public void Clear()
    {
        particles.Clear();
        pending = 0;
    }

    public float SizeAt(in Particle p) => StartSize + (EndSize - StartSize) * p.Life01;
    public Color ColorAt(in Particle p) => Color.Lerp(StartColor, EndColor, p.Life01);

    protected override void Update() => Simulate(Time.DeltaTime);

    /// <summary>Moves the simulation on by <paramref name="dt"/> seconds.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0) return;
        for (int i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }
            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
        if (!Emitting || Rate <= 0) return;
        pending += Rate * dt;
        while (pending >= 1)
        {
            pending -= 1;
            if (particles.Count < MaxParticles) Spawn();
        }
    }

    void Spawn()
    {
        // A uniform direction inside the cone around +z, turned to the node's pose.
        float spread = Math.Clamp(SpreadAngle, 0, 180) * MathF.PI / 180f;
        float cosT = 1 - (float)random.NextDouble() * (1 - MathF.Cos(spread));
        float sinT = MathF.Sqrt(MathF.Max(0, 1 - cosT * cosT));
        float phi = (float)random.NextDouble() * MathF.Tau;
        var local = new Vector3(sinT * MathF.Cos(phi), sinT * MathF.Sin(phi), cosT);
        particles.Add(new Particle
        {
            Position = Node.Position,
            Velocity = Node.TransformDirection(local) * Speed,
            Lifetime = Lifetime,
        });
    }
}
