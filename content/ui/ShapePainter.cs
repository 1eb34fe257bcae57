using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content;

/// <summary>
/// Paints icons from simple shapes into RGBA pixels: circles, rings, rounded rectangles,
/// strokes and polygons, each edge smoothed over one pixel, laid over what is there.
/// </summary>
public sealed class ShapePainter
{
    readonly byte[] pixels;

    public ShapePainter(int size)
    {
        Size = size;
        pixels = new byte[size * size * 4];
    }

    public int Size { get; }

    public Texture ToTexture(string name) => new(name, Size, Size, pixels);

    public void Circle(Vector2 centre, float radius, Color colour) =>
        Fill(colour, centre - new Vector2(radius), centre + new Vector2(radius), p => radius - Vector2.Distance(p, centre));

    public void Ring(Vector2 centre, float radius, float width, Color colour)
    {
        var reach = new Vector2(radius + width / 2);
        Fill(colour, centre - reach, centre + reach, p => width / 2 - MathF.Abs(Vector2.Distance(p, centre) - radius));
    }

    public void RoundRect(Vector2 min, Vector2 max, float radius, Color colour)
    {
        var centre = (min + max) / 2;
        var half = (max - min) / 2 - new Vector2(radius);
        var reach = Vector2.Abs(half) + new Vector2(MathF.Abs(radius));
        Fill(colour, centre - reach, centre + reach, p =>
        {
            var q = Vector2.Abs(p - centre) - half;
            float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0);
            return radius - outside;
        });
    }

    /// <summary>A stroke with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color colour)
    {
        var reach = new Vector2(MathF.Abs(width) / 2);
        Fill(colour, Vector2.Min(a, b) - reach, Vector2.Max(a, b) + reach, p => width / 2 - DistanceToSegment(p, a, b));
    }

    /// <summary>A stroke through the points, with round joints.</summary>
    public void Polyline(ReadOnlySpan<Vector2> points, float width, Color colour)
    {
        for (int i = 0; i + 1 < points.Length; i++) Line(points[i], points[i + 1], width, colour);
    }

    /// <summary>A filled polygon (any winding), its edge smoothed by the distance to the nearest side.</summary>
    public void Polygon(Vector2[] points, Color colour) => Fill(colour, Min(points), Max(points), p =>
    {
        float d = float.MaxValue;
        bool inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            d = MathF.Min(d, DistanceToSegment(p, points[j], points[i]));
            if ((points[i].Y > p.Y) != (points[j].Y > p.Y)
                && p.X < (points[j].X - points[i].X) * (p.Y - points[i].Y) / (points[j].Y - points[i].Y) + points[i].X)
                inside = !inside;
        }
        return inside ? d : -d;
    });

    static Vector2 Min(Vector2[] points) => points.Length == 0 ? Vector2.Zero : points.Aggregate(Vector2.Min);
    static Vector2 Max(Vector2[] points) => points.Length == 0 ? Vector2.Zero : points.Aggregate(Vector2.Max);

    static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() < 1e-6f ? 0 : Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1);
        return Vector2.Distance(p, a + ab * t);
    }

    /// <summary>
    /// Blends the colour over every pixel by its coverage: the signed distance inside the shape,
    /// clamped to one pixel. Only pixels within a pixel of the shape's box (min to max) can be
    /// covered, so only those are asked.
    /// </summary>
    void Fill(Color colour, Vector2 min, Vector2 max, Func<Vector2, float> inside)
    {
        if (!float.IsFinite(min.X + min.Y + max.X + max.Y)) (min, max) = (Vector2.Zero, new Vector2(Size));
        int x0 = Pixel(MathF.Floor(min.X) - 1), y0 = Pixel(MathF.Floor(min.Y) - 1);
        int x1 = Pixel(MathF.Ceiling(max.X) + 1), y1 = Pixel(MathF.Ceiling(max.Y) + 1);
        for (int y = y0; y <= y1; y++)
        for (int x = x0; x <= x1; x++)
        {
            float cover = Math.Clamp(inside(new Vector2(x + 0.5f, y + 0.5f)) + 0.5f, 0, 1);
            if (cover <= 0) continue;
            Blend((y * Size + x) * 4, colour, cover * colour.A);
        }
    }

    int Pixel(float at) => (int)Math.Clamp(at, 0, Size - 1);

    void Blend(int i, Color c, float a)
    {
        float dstA = pixels[i + 3] / 255f;
        float outA = a + dstA * (1 - a);
        if (outA <= 0) return;
        pixels[i] = Mix(pixels[i], c.R, a, dstA, outA);
        pixels[i + 1] = Mix(pixels[i + 1], c.G, a, dstA, outA);
        pixels[i + 2] = Mix(pixels[i + 2], c.B, a, dstA, outA);
        pixels[i + 3] = (byte)MathF.Round(outA * 255);
    }

    static byte Mix(byte dst, float src, float a, float dstA, float outA) =>
        (byte)MathF.Round(Math.Clamp((src * a + dst / 255f * dstA * (1 - a)) / outA, 0, 1) * 255);
}
