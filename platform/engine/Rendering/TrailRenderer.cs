using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>A fading line behind a moving node: its positions of the last <see cref="Duration"/> seconds.</summary>
public sealed class TrailRenderer : Component
{
    internal static readonly List<TrailRenderer> Active = new();

    readonly List<(Vector3 point, float time)> points = new();

    /// <summary>Seconds a point stays in the trail.</summary>
    public float Duration { get; set; } = 0.5f;
    /// <summary>A new point is kept only this far from the last one.</summary>
    public float MinVertexDistance { get; set; } = 0.05f;
    public float Width { get; set; } = 0.03f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0);

    /// <summary>Oldest first.</summary>
    public int Count => points.Count;
    public Vector3 PointAt(int i) => points[i].point;

    /// <summary>Colour of point i: the end colour for the oldest, the start colour at the head.</summary>
    public Color ColorAt(int i)
    {
        float age = Time.GameTime - points[i].time;
        return Color.Lerp(StartColor, EndColor, Duration > 0 ? Math.Clamp(age / Duration, 0, 1) : 1);
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        points.Clear();
    }

    protected override void OnDisable() => Active.Remove(this);

    public void Clear() => points.Clear();

    protected override void LateUpdate()
    {
        float now = Time.GameTime;
        int old = 0;
        while (old < points.Count && now - points[old].time > Duration) old++;
        if (old > 0) points.RemoveRange(0, old);
        var p = Node.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].point, p) >= MinVertexDistance) points.Add((p, now));
        else points[^1] = (p, points[^1].time);
    }
}
