using System.Numerics;

namespace Engine.Motion;

/// <summary>
/// A path through points, straight or Catmull-Rom, open or closed (back to the first point),
/// read by distance along it so that a linear tween moves at an even speed.
/// </summary>
public sealed class MotionPath
{
    public const int DefaultResolution = 10;

    readonly Vector3[] points;
    readonly Vector3[] samples;
    readonly float[] distances;

    public MotionPath(IReadOnlyList<Vector3> points, PathType type = PathType.CatmullRom, bool closed = false, int resolution = DefaultResolution)
    {
        if (points.Count < 1) throw new ArgumentException("A path needs at least one point.", nameof(points));
        if (resolution < 1) throw new ArgumentOutOfRangeException(nameof(resolution));
        this.points = points.ToArray();
        Type = type;
        Closed = closed && points.Count > 1;
        int segments = this.points.Length == 1 ? 0 : (Closed ? this.points.Length : this.points.Length - 1);
        int steps = type == PathType.Linear ? 1 : resolution;
        samples = new Vector3[segments * steps + 1];
        distances = new float[samples.Length];
        samples[0] = this.points[0];
        int k = 1;
        for (int s = 0; s < segments; s++)
            for (int j = 1; j <= steps; j++)
                samples[k++] = Point(s, j / (float)steps);
        for (int i = 1; i < samples.Length; i++)
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        Length = distances[^1];
    }

    public PathType Type { get; }
    public bool Closed { get; }
    public IReadOnlyList<Vector3> Points => points;
    public float Length { get; }

    /// <summary>The point at a fraction 0-1 of the length (clamped).</summary>
    public Vector3 Evaluate(float t)
    {
        if (Length <= 0 || t <= 0) return samples[0];
        if (t >= 1) return samples[^1];
        float d = t * Length;
        int lo = 0, hi = distances.Length - 1;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (distances[mid] <= d) lo = mid;
            else hi = mid;
        }
        float span = distances[hi] - distances[lo];
        return span <= 0 ? samples[hi] : Vector3.Lerp(samples[lo], samples[hi], (d - distances[lo]) / span);
    }

    Vector3 Point(int segment, float t)
    {
        var p1 = At(segment);
        var p2 = At(segment + 1);
        if (Type == PathType.Linear) return Vector3.Lerp(p1, p2, t);
        var p0 = At(segment - 1);
        var p3 = At(segment + 2);
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
    }

    /// <summary>A point by index: wrapping on a closed path, held at the ends of an open one.</summary>
    Vector3 At(int i)
    {
        int n = points.Length;
        if (Closed) return points[((i % n) + n) % n];
        return points[Math.Clamp(i, 0, n - 1)];
    }
}
