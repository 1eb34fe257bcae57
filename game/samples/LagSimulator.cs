using Engine.Core;
using Engine.Motion;
using Engine.Scenes;

namespace ZelPackage;

/// <summary>
/// Wastes a tunable amount of time: each frame (with <see cref="onUpdate"/>) and each physics
/// step (with <see cref="onFixedUpdate"/>) it draws and discards as many random numbers as the
/// curve at the game time times <see cref="multiplier"/>, truncated. Its object stays across scene loads.
/// </summary>
public sealed class LagSimulator : Component
{
    const int DrawMin = -10, DrawMax = 10;

    /// <summary>Its own generator: the wasted draws never move the shared ones a seeded run replays.</summary>
    readonly Random waste = new(0);

    public Curve lagCurve = new();
    public int multiplier = 1;
    public bool onUpdate;
    public bool onFixedUpdate;

    /// <summary>How many numbers the latest hook drew.</summary>
    public int LastDraws { get; private set; }

    protected override void Awake() => SceneManager.KeepAcrossLoads(Node);

    protected override void Update()
    {
        if (onUpdate) Waste();
    }

    protected override void FixedUpdate()
    {
        if (onFixedUpdate) Waste();
    }

    void Waste()
    {
        int n = Draws(lagCurve.Evaluate(Time.GameTime), multiplier);
        LastDraws = n;
        for (int i = 0; i < n; i++) _ = waste.Next(DrawMin, DrawMax);
    }

    /// <summary>The curve's value times the multiplier, truncated toward zero; nothing below one (or not a number).</summary>
    public static int Draws(float curveValue, int multiplier)
    {
        double n = Math.Truncate((double)curveValue * multiplier);
        if (double.IsNaN(n) || n < 1) return 0;
        return n >= int.MaxValue ? int.MaxValue : (int)n;
    }
}
