using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A flat line through world points (or points local to the node), turned to face the camera.</summary>
public sealed class LineRenderer : Component
{
    internal static readonly List<LineRenderer> Active = new();

    public List<Vector3> Points { get; } = new();
    public bool WorldSpace { get; set; } = true;
    public float Width { get; set; } = 0.02f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;

    protected override void OnEnable() => Active.Add(this);
    protected override void OnDisable() => Active.Remove(this);

    /// <summary>Point i in world space.</summary>
    public Vector3 WorldPoint(int i) => WorldSpace ? Points[i] : Node.TransformPoint(Points[i]);

    public Color ColorAt(int i) => Points.Count < 2 ? StartColor : Color.Lerp(StartColor, EndColor, (float)i / (Points.Count - 1));
}
