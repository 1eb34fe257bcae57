using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>One scrap of confetti: thrown up, it falls under gravity, sways and flutters (a width that flips), on real time.</summary>
public sealed class ConfettiPiece : Component
{
    const float Gravity = 900f;
    /// <summary>Air drag: the share of speed lost per second, so scraps settle into a slow fall.</summary>
    const float Drag = 1.6f;
    const float SwayPerSecond = 3f;

    /// <summary>Canvas units per second, y up.</summary>
    public Vector2 velocity;
    public float sway = 40f;
    /// <summary>Flutters per second.</summary>
    public float flutter = 2f;
    float age;
    float width;

    protected override void Start() => width = RectTransform.Of(Node).SizeDelta.X;

    protected override void Update()
    {
        float dt = Time.UnscaledDeltaTime;
        age += dt;
        velocity.Y -= Gravity * dt;
        velocity *= MathF.Max(0, 1 - Drag * dt);
        var rt = RectTransform.Of(Node);
        var p = PanelPoint.Get(rt) + (velocity + new Vector2(MathF.Sin(age * SwayPerSecond) * sway, 0)) * dt;
        PanelPoint.Set(rt, p);
        rt.SizeDelta = rt.SizeDelta with { X = width * MathF.Abs(MathF.Cos(age * flutter * MathF.PI)) };
    }
}
