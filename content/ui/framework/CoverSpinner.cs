using Engine.Core;

namespace Content;

/// <summary>Turns its icon about the vertical axis, as a coin spins, on real time (the cover shows over paused games).</summary>
public sealed class CoverSpinner : Component
{
    public const float TurnSeconds = 1.2f;
    /// <summary>The narrowest the icon gets, edge on: a board has some thickness.</summary>
    public const float EdgeWidth = 0.12f;

    protected override void Update()
    {
        float angle = Time.RealTime / TurnSeconds * 2 * MathF.PI;
        Node.LocalScale = Node.LocalScale with { X = MathF.Max(EdgeWidth, MathF.Abs(MathF.Cos(angle))) };
    }
}
