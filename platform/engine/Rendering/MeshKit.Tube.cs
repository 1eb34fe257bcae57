using System.Numerics;

namespace Engine.Rendering;

public static partial class MeshKit
{
    const float MinSegment = 1e-6f;
    /// <summary>Sharper bends than this (cosine of half the turn) are not stretched further.</summary>
    const float MinMitreCos = 0.5f;

    /// <summary>
    /// A faceted tube swept along a polyline with a radius at each point (a radius of 0 closes
    /// the tube to a tip). Each side is one flat face; the rings turn with the path without
    /// twisting, and open ends are closed with flat caps when <paramref name="capped"/>.
    /// </summary>
    public static Mesh Tube(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, int sides = 6, bool capped = true, string name = "tube")
    {
        if (points.Count < 2) throw new ArgumentException("A tube needs at least two points.", nameof(points));
        if (radii.Count != points.Count) throw new ArgumentException("One radius per point is needed.", nameof(radii));
        if (sides < 3) throw new ArgumentOutOfRangeException(nameof(sides), "At least 3 sides are needed.");
        for (int i = 0; i < points.Count - 1; i++)
            if (Vector3.DistanceSquared(points[i], points[i + 1]) < MinSegment * MinSegment)
                throw new ArgumentException($"Points {i} and {i + 1} of the tube are the same.", nameof(points));
        foreach (var r in radii)
            if (r < 0 || float.IsNaN(r)) throw new ArgumentOutOfRangeException(nameof(radii), "Radii must not be negative.");

        var rings = Rings(points, radii, sides, out var tangents);
        var b = new Builder(name);
        for (int i = 0; i < points.Count - 1; i++)
        {
            var axis = (points[i] + points[i + 1]) / 2;
            for (int s = 0; s < sides; s++)
            {
                int s1 = (s + 1) % sides;
                Vector3 a = rings[i][s], bb = rings[i][s1], c = rings[i + 1][s1], d = rings[i + 1][s];
                // The diagonals span the face even when one of its edges has closed to a tip.
                var n = Vector3.Cross(c - a, d - bb);
                if (n.LengthSquared() < 1e-14f) continue;
                n = Vector3.Normalize(n);
                if (Vector3.Dot(n, (a + bb + c + d) / 4 - axis) < 0) n = -n;
                SolidTriangle(b, a, bb, c, n);
                SolidTriangle(b, a, c, d, n);
            }
        }
        if (capped)
        {
            Cap(b, points[0], rings[0], -tangents[0], radii[0]);
            Cap(b, points[^1], rings[^1], tangents[^1], radii[^1]);
        }
        return b.Build();
    }

    /// <summary>The ring of points around each path point, framed by transporting one normal along the path.</summary>
    static Vector3[][] Rings(IReadOnlyList<Vector3> points, IReadOnlyList<float> radii, int sides, out Vector3[] tangents)
    {
        int count = points.Count;
        tangents = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var before = i > 0 ? Vector3.Normalize(points[i] - points[i - 1]) : Vector3.Zero;
            var after = i < count - 1 ? Vector3.Normalize(points[i + 1] - points[i]) : Vector3.Zero;
            var t = before + after;
            tangents[i] = t.LengthSquared() > 1e-10f ? Vector3.Normalize(t) : after == Vector3.Zero ? before : after;
        }
        var seed = MathF.Abs(tangents[0].Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        var normal = Vector3.Normalize(Vector3.Cross(tangents[0], seed));
        var rings = new Vector3[count][];
        for (int i = 0; i < count; i++)
        {
            if (i > 0)
            {
                // Turn the previous normal by the rotation that takes the previous tangent to this one.
                var axis = Vector3.Cross(tangents[i - 1], tangents[i]);
                if (axis.LengthSquared() > 1e-12f)
                {
                    float angle = MathF.Acos(Math.Clamp(Vector3.Dot(tangents[i - 1], tangents[i]), -1f, 1f));
                    normal = Vector3.Transform(normal, Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle));
                }
                normal = Vector3.Normalize(normal - tangents[i] * Vector3.Dot(normal, tangents[i]));
            }
            var binormal = Vector3.Cross(tangents[i], normal);
            // Joints are mitred: across the bend the ring is stretched so the sides keep their thickness.
            float stretch = 0f;
            var bend = Vector3.Zero;
            if (i > 0 && i < count - 1)
            {
                var before = Vector3.Normalize(points[i] - points[i - 1]);
                var across = Vector3.Normalize(points[i + 1] - points[i]) - before;
                if (across.LengthSquared() > 1e-10f)
                {
                    bend = Vector3.Normalize(across);
                    stretch = 1f / MathF.Max(Vector3.Dot(before, tangents[i]), MinMitreCos) - 1f;
                }
            }
            rings[i] = new Vector3[sides];
            for (int s = 0; s < sides; s++)
            {
                float a = MathF.Tau * s / sides;
                var offset = (normal * MathF.Cos(a) + binormal * MathF.Sin(a)) * radii[i];
                rings[i][s] = points[i] + offset + bend * (Vector3.Dot(offset, bend) * stretch);
            }
        }
        return rings;
    }

    static void Cap(Builder b, Vector3 centre, Vector3[] ring, Vector3 outward, float radius)
    {
        if (radius <= 0) return;
        for (int s = 0; s < ring.Length; s++)
            b.Triangle(centre, ring[s], ring[(s + 1) % ring.Length], outward);
    }

    static void SolidTriangle(Builder b, Vector3 a, Vector3 c1, Vector3 c2, Vector3 normal)
    {
        if (Vector3.Cross(c1 - a, c2 - a).LengthSquared() < 1e-14f) return;
        b.Triangle(a, c1, c2, normal);
    }
}
