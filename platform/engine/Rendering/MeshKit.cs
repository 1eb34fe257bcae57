using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Procedural low-poly meshes with flat normals, so the game needs no model files.</summary>
public static class MeshKit
{
    /// <summary>Collects flat-shaded triangles, turning each to face along its normal.</summary>
    public sealed class Builder(string name)
    {
        readonly List<Vector3> vertices = new();
        readonly List<Vector3> normals = new();
        readonly List<Color> colors = new();
        readonly List<ushort> indices = new();
        Color color = Color.White;

        public Builder Colour(Color c)
        {
            color = c;
            return this;
        }

        public Builder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0) (b, c) = (c, b);
            int start = vertices.Count;
            if (start + 3 > ushort.MaxValue) throw new InvalidOperationException($"Mesh {name} has too many vertices.");
            foreach (var v in new[] { a, b, c })
            {
                vertices.Add(v);
                normals.Add(normal);
                colors.Add(color);
            }
            indices.Add((ushort)start);
            indices.Add((ushort)(start + 1));
            indices.Add((ushort)(start + 2));
            return this;
        }

        /// <summary>A flat quad a-b-c-d (in order around its edge).</summary>
        public Builder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
            Triangle(a, b, c, normal).Triangle(a, c, d, normal);

        public Builder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
            Quad(a, b, c, d, Vector3.Normalize(Vector3.Cross(b - a, c - a)));

        public Mesh Build() => new(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray());
    }

    public static Mesh Box(Vector3 size, string name = "box")
    {
        var h = size / 2;
        var b = new Builder(name);
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        b.Quad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), Vector3.UnitX);
        b.Quad(P(-1, -1, -1), P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), -Vector3.UnitX);
        b.Quad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), Vector3.UnitY);
        b.Quad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        b.Quad(P(-1, -1, 1), P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), Vector3.UnitZ);
        b.Quad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>A flat rectangle on the xz plane facing +y.</summary>
    public static Mesh Plane(float width, float depth, string name = "plane")
    {
        float x = width / 2, z = depth / 2;
        return new Builder(name)
            .Quad(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z), Vector3.UnitY)
            .Build();
    }

    /// <summary>A cylinder along y, centred on the origin, with flat sides and caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, string name = "cylinder")
    {
        var b = new Builder(name);
        float y0 = -height / 2, y1 = height / 2;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var p0 = new Vector3(MathF.Cos(a0) * radius, 0, MathF.Sin(a0) * radius);
            var p1 = new Vector3(MathF.Cos(a1) * radius, 0, MathF.Sin(a1) * radius);
            var mid = (a0 + a1) / 2;
            var n = new Vector3(MathF.Cos(mid), 0, MathF.Sin(mid));
            b.Quad(p0 with { Y = y0 }, p1 with { Y = y0 }, p1 with { Y = y1 }, p0 with { Y = y1 }, n);
            b.Triangle(new(0, y1, 0), p0 with { Y = y1 }, p1 with { Y = y1 }, Vector3.UnitY);
            b.Triangle(new(0, y0, 0), p0 with { Y = y0 }, p1 with { Y = y0 }, -Vector3.UnitY);
        }
        return b.Build();
    }

    /// <summary>A flat ring on the xy plane facing -z (toward an archer who looks along +z); inner 0 makes a disc.</summary>
    public static Mesh Ring(float inner, float outer, int segments = 32, string name = "ring")
    {
        var b = new Builder(name);
        var n = -Vector3.UnitZ;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var o0 = new Vector3(MathF.Cos(a0) * outer, MathF.Sin(a0) * outer, 0);
            var o1 = new Vector3(MathF.Cos(a1) * outer, MathF.Sin(a1) * outer, 0);
            if (inner <= 0)
            {
                b.Triangle(Vector3.Zero, o0, o1, n);
                continue;
            }
            var i0 = new Vector3(MathF.Cos(a0) * inner, MathF.Sin(a0) * inner, 0);
            var i1 = new Vector3(MathF.Cos(a1) * inner, MathF.Sin(a1) * inner, 0);
            b.Quad(i0, o0, o1, i1, n);
        }
        return b.Build();
    }

    public static Mesh Disc(float radius, int segments = 32, string name = "disc") => Ring(0, radius, segments, name);
}
