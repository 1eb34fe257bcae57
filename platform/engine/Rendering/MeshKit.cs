using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>Procedural low-poly meshes with flat normals, so the game needs no model files.</summary>
public static partial class MeshKit
{
    /// <summary>Collects flat-shaded triangles, turning each to face along its normal.</summary>
    public sealed class Builder(string name)
    {
        readonly List<Vector3> vertices = new();
        readonly List<Vector3> normals = new();
        readonly List<Color> colors = new();
        readonly List<Vector2> uvs = new();
        readonly List<ushort> indices = new();
        Color color = Color.White;

        public Builder Colour(Color c)
        {
            color = c;
            return this;
        }

        public Builder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal) =>
            Triangle(a, b, c, normal, default, default, default);

        /// <summary>A triangle with texture coordinates for its corners.</summary>
        public Builder Triangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Vector2 ua, Vector2 ub, Vector2 uc)
        {
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0)
            {
                (b, c) = (c, b);
                (ub, uc) = (uc, ub);
            }
            int start = vertices.Count;
            if (start + 3 > ushort.MaxValue) throw new InvalidOperationException($"Mesh {name} has too many vertices.");
            Add(a, ua);
            Add(b, ub);
            Add(c, uc);
            indices.Add((ushort)start);
            indices.Add((ushort)(start + 1));
            indices.Add((ushort)(start + 2));
            return this;

            void Add(Vector3 v, Vector2 uv)
            {
                vertices.Add(v);
                normals.Add(normal);
                colors.Add(color);
                uvs.Add(uv);
            }
        }

        /// <summary>A flat quad a-b-c-d (in order around its edge).</summary>
        public Builder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
            Triangle(a, b, c, normal).Triangle(a, c, d, normal);

        public Builder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d) =>
            Quad(a, b, c, d, FaceNormal(a, b, c));

        /// <summary>A quad whose corners map to the picture's corners: a top-left, b top-right, c bottom-right, d bottom-left.</summary>
        public Builder TexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal) =>
            Triangle(a, b, c, normal, new(0, 0), new(1, 0), new(1, 1)).Triangle(a, c, d, normal, new(0, 0), new(1, 1), new(0, 1));

        public Mesh Build() => new(name, vertices.ToArray(), normals.ToArray(), indices.ToArray(), colors.ToArray(), uvs.ToArray());
    }

    static Vector3 FaceNormal(Vector3 a, Vector3 b, Vector3 c)
    {
        var n = Vector3.Cross(b - a, c - a);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    static Vector3 Around(float angle, float radius, float y) => new(MathF.Cos(angle) * radius, y, MathF.Sin(angle) * radius);

    public static Mesh Box(Vector3 size, string name = "box")
    {
        var h = size / 2;
        var b = new Builder(name);
        Vector3 P(float x, float y, float z) => new(x * h.X, y * h.Y, z * h.Z);
        b.TexturedQuad(P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), P(1, -1, -1), Vector3.UnitX);
        b.TexturedQuad(P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), P(-1, -1, 1), -Vector3.UnitX);
        b.TexturedQuad(P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), P(-1, 1, -1), Vector3.UnitY);
        b.TexturedQuad(P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), P(-1, -1, 1), -Vector3.UnitY);
        b.TexturedQuad(P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), P(1, -1, 1), Vector3.UnitZ);
        b.TexturedQuad(P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), P(-1, -1, -1), -Vector3.UnitZ);
        return b.Build();
    }

    /// <summary>A flat rectangle on the xz plane facing +y; the picture's top is at +z.</summary>
    public static Mesh Plane(float width, float depth, string name = "plane")
    {
        float x = width / 2, z = depth / 2;
        return new Builder(name).TexturedQuad(new(-x, 0, z), new(x, 0, z), new(x, 0, -z), new(-x, 0, -z), Vector3.UnitY).Build();
    }

    /// <summary>A rectangle on the xy plane facing -z (toward an archer looking along +z), picture upright.</summary>
    public static Mesh Quad(float width, float height, string name = "quad")
    {
        float x = width / 2, y = height / 2;
        return new Builder(name).TexturedQuad(new(-x, y, 0), new(x, y, 0), new(x, -y, 0), new(-x, -y, 0), -Vector3.UnitZ).Build();
    }

    /// <summary>A cylinder along y, centred on the origin, with flat sides and caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 12, string name = "cylinder") =>
        Frustum(radius, radius, height, segments, name);

    /// <summary>A cone along y with its base centred below the origin and its tip above.</summary>
    public static Mesh Cone(float radius, float height, int segments = 12, string name = "cone") =>
        Frustum(radius, 0, height, segments, name);

    static Mesh Frustum(float bottom, float top, float height, int segments, string name)
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "At least 3 segments are needed.");
        var b = new Builder(name);
        float y0 = -height / 2, y1 = height / 2;
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            Vector3 b0 = Around(a0, bottom, y0), b1 = Around(a1, bottom, y0);
            Vector3 t0 = Around(a0, top, y1), t1 = Around(a1, top, y1);
            var mid = (a0 + a1) / 2;
            // The side's outward normal leans up by the slope of the side.
            var n = Vector3.Normalize(new Vector3(MathF.Cos(mid) * height, bottom - top, MathF.Sin(mid) * height));
            if (top > 0) b.Quad(b0, b1, t1, t0, n);
            else b.Triangle(b0, b1, t0, n);
            if (top > 0) b.Triangle(new(0, y1, 0), t0, t1, Vector3.UnitY);
            b.Triangle(new(0, y0, 0), b0, b1, -Vector3.UnitY);
        }
        return b.Build();
    }

    /// <summary>A flat ring on the xy plane facing -z (toward an archer who looks along +z); inner 0 makes a disc.</summary>
    /// <remarks>Texture coordinates map the outer circle's square onto the picture, so a disc shows a circle of it.</remarks>
    public static Mesh Ring(float inner, float outer, int segments = 32, string name = "ring")
    {
        if (segments < 3) throw new ArgumentOutOfRangeException(nameof(segments), "At least 3 segments are needed.");
        var b = new Builder(name);
        var n = -Vector3.UnitZ;
        Vector2 Uv(Vector3 p) => new(0.5f + p.X / (2 * outer), 0.5f - p.Y / (2 * outer));
        for (int i = 0; i < segments; i++)
        {
            float a0 = MathF.Tau * i / segments, a1 = MathF.Tau * (i + 1) / segments;
            var o0 = new Vector3(MathF.Cos(a0) * outer, MathF.Sin(a0) * outer, 0);
            var o1 = new Vector3(MathF.Cos(a1) * outer, MathF.Sin(a1) * outer, 0);
            if (inner <= 0)
            {
                b.Triangle(Vector3.Zero, o0, o1, n, Uv(Vector3.Zero), Uv(o0), Uv(o1));
                continue;
            }
            var i0 = new Vector3(MathF.Cos(a0) * inner, MathF.Sin(a0) * inner, 0);
            var i1 = new Vector3(MathF.Cos(a1) * inner, MathF.Sin(a1) * inner, 0);
            b.Triangle(i0, o0, o1, n, Uv(i0), Uv(o0), Uv(o1)).Triangle(i0, o1, i1, n, Uv(i0), Uv(o1), Uv(i1));
        }
        return b.Build();
    }

    public static Mesh Disc(float radius, int segments = 32, string name = "disc") => Ring(0, radius, segments, name);

    /// <summary>A faceted sphere centred on the origin; texture coordinates wrap once around (a panorama).</summary>
    public static Mesh Sphere(float radius, int segments = 12, int rings = 8, string name = "sphere")
    {
        if (segments < 3 || rings < 2) throw new ArgumentOutOfRangeException(nameof(segments), "At least 3 segments and 2 rings are needed.");
        var b = new Builder(name);
        Vector3 P(int s, int r)
        {
            float lat = MathF.PI * r / rings - MathF.PI / 2, lon = MathF.Tau * s / segments;
            return new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon)) * radius;
        }
        Vector2 U(int s, int r) => new((float)s / segments, 1f - (float)r / rings);
        for (int r = 0; r < rings; r++)
        for (int s = 0; s < segments; s++)
        {
            Vector3 a = P(s, r), bb = P(s + 1, r), c = P(s + 1, r + 1), d = P(s, r + 1);
            var n = Vector3.Normalize(a + bb + c + d);
            if (r > 0) b.Triangle(a, bb, c, n, U(s, r), U(s + 1, r), U(s + 1, r + 1));
            if (r < rings - 1) b.Triangle(a, c, d, n, U(s, r), U(s + 1, r + 1), U(s, r + 1));
        }
        return b.Build();
    }

    /// <summary>A capsule along y: a cylinder of the given total height with half-sphere ends.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 12, int capRings = 3, string name = "capsule")
    {
        if (segments < 3 || capRings < 1) throw new ArgumentOutOfRangeException(nameof(segments), "At least 3 segments and 1 cap ring are needed.");
        float half = MathF.Max(height / 2 - radius, 0);
        var b = new Builder(name);
        // Latitude rows from the bottom pole to the top pole; the two middle rows are the cylinder's ends.
        var rows = new List<(float lat, float y)>();
        for (int r = 0; r <= capRings; r++) rows.Add((-MathF.PI / 2 + MathF.PI / 2 * r / capRings, -half));
        for (int r = 0; r <= capRings; r++) rows.Add((MathF.PI / 2 * r / capRings, half));
        Vector3 P(int s, int r)
        {
            var (lat, y) = rows[r];
            float lon = MathF.Tau * s / segments;
            return new Vector3(MathF.Cos(lat) * MathF.Cos(lon) * radius, MathF.Sin(lat) * radius + y, MathF.Cos(lat) * MathF.Sin(lon) * radius);
        }
        for (int r = 0; r < rows.Count - 1; r++)
        for (int s = 0; s < segments; s++)
        {
            Vector3 a = P(s, r), bb = P(s + 1, r), c = P(s + 1, r + 1), d = P(s, r + 1);
            float lon = MathF.Tau * (s + 0.5f) / segments, lat = (rows[r].lat + rows[r + 1].lat) / 2;
            var n = new Vector3(MathF.Cos(lat) * MathF.Cos(lon), MathF.Sin(lat), MathF.Cos(lat) * MathF.Sin(lon));
            if (r > 0) b.Triangle(a, bb, c, n);
            if (r < rows.Count - 2) b.Triangle(a, c, d, n);
        }
        return b.Build();
    }

    /// <summary>
    /// A flat ribbon of the given width through the points, lying across <paramref name="normal"/>
    /// (up for a path on the ground), facing along it.
    /// </summary>
    public static Mesh PolylineStrip(IReadOnlyList<Vector3> points, float width, Vector3 normal, string name = "strip")
    {
        if (points.Count < 2) throw new ArgumentException("A strip needs at least two points.", nameof(points));
        var b = new Builder(name);
        var n = Vector3.Normalize(normal);
        float length = 0;
        for (int i = 0; i < points.Count - 1; i++)
        {
            var p0 = points[i];
            var p1 = points[i + 1];
            var along = p1 - p0;
            if (along.LengthSquared() < 1e-12f) continue;
            var side = Vector3.Normalize(Vector3.Cross(n, along)) * (width / 2);
            float l0 = length, l1 = length += along.Length();
            b.Triangle(p0 - side, p0 + side, p1 + side, n, new(0, l0), new(1, l0), new(1, l1))
             .Triangle(p0 - side, p1 + side, p1 - side, n, new(0, l0), new(1, l1), new(0, l1));
        }
        return b.Build();
    }

    /// <summary>
    /// A square picture of concentric rings for a target face: <paramref name="colours"/> from the
    /// outside in, each an equal band of the radius, with thin dark lines between bands and a small
    /// cross at the centre. Every edge is smoothed by how much of a pixel it covers, so the rings
    /// stay round when a camera comes close. Outside the outer circle the picture is transparent.
    /// </summary>
    public static Texture RingTexture(IReadOnlyList<Color> colours, int size = 256, Color? line = null, float lineWidth = 1.5f, string name = "rings")
    {
        if (colours.Count == 0) throw new ArgumentException("At least one ring colour is needed.", nameof(colours));
        var lineColour = line ?? Color.FromHex("#333333");
        var px = new byte[size * size * 4];
        int count = colours.Count;
        float c = size / 2f, band = c / count, half = lineWidth / 2;
        // Ring 0 is the centre; the picture lists the rings from the outside in.
        Color Ring(int ring) => colours[count - 1 - ring];
        for (int y = 0; y < size; y++)
        for (int x = 0; x < size; x++)
        {
            float dx = x + 0.5f - c, dy = y + 0.5f - c;
            float d = MathF.Sqrt(dx * dx + dy * dy);
            // The boundary nearest the pixel, and how much of the pixel lies beyond it.
            int k = Math.Clamp((int)MathF.Round(d / band), 0, count);
            Color colour;
            if (k == 0) colour = Ring(0);
            else
            {
                float beyond = Math.Clamp(d - k * band + 0.5f, 0f, 1f);
                var inside = Ring(k - 1);
                var outside = k < count ? Ring(k) : inside.WithAlpha(0);
                colour = Color.Lerp(inside, outside, beyond);
                colour = Over(lineColour, Coverage(half - MathF.Abs(d - k * band)), colour);
            }
            if (d < band * 0.3f) colour = Over(lineColour, Coverage(half - MathF.Min(MathF.Abs(dx), MathF.Abs(dy))), colour);
            var (r, g, bl, a) = colour.ToBytes();
            int i = (y * size + x) * 4;
            px[i] = r;
            px[i + 1] = g;
            px[i + 2] = bl;
            px[i + 3] = a;
        }
        return new Texture(name, size, size, px) { Mipmaps = true };
    }

    /// <summary>The share of a pixel a stroke covers, from the stroke's reach past the pixel's centre.</summary>
    static float Coverage(float reach) => Math.Clamp(reach + 0.5f, 0f, 1f);

    /// <summary>A colour laid over another with the given coverage (straight alpha).</summary>
    static Color Over(Color top, float cover, Color under)
    {
        if (cover <= 0) return under;
        float a = cover + under.A * (1 - cover);
        if (a <= 0) return under;
        float Mix(float t, float u) => (t * cover + u * under.A * (1 - cover)) / a;
        return new Color(Mix(top.R, under.R), Mix(top.G, under.G), Mix(top.B, under.B), a);
    }
}
