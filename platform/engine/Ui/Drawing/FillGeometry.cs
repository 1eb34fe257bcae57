using System.Numerics;

namespace Engine.Ui;

/// <summary>The shapes of filled and nine-sliced images, worked out without the drawing backend.</summary>
internal static class FillGeometry
{
    /// <summary>
    /// The filled part of a rect as a convex polygon (for the radial fill, a fan around the
    /// centre whose first point is the centre). Empty when nothing is filled.
    /// </summary>
    public static void Filled(Rect rect, FillMethod method, int origin, bool clockwise, float amount, List<Vector2> polygon)
    {
        polygon.Clear();
        if (amount <= 0f || rect.Width <= 0 || rect.Height <= 0) return;
        amount = MathF.Min(amount, 1f);
        switch (method)
        {
            case FillMethod.Horizontal:
            {
                float w = rect.Width * amount;
                float x = origin == 1 ? rect.Right - w : rect.X;
                AddRect(new Rect(x, rect.Y, w, rect.Height), polygon);
                break;
            }
            case FillMethod.Vertical:
            {
                float h = rect.Height * amount;
                float y = origin == 1 ? rect.Y : rect.Bottom - h;
                AddRect(new Rect(rect.X, y, rect.Width, h), polygon);
                break;
            }
            default:
                Radial(rect, origin, clockwise, amount, polygon);
                break;
        }
    }

    /// <summary>
    /// A convex polygon as a fan of triangles from its first point, three points each, every one
    /// wound counter-clockwise on screen (y down), the way the renderer's front faces wind, so
    /// back-face culling keeps them whichever way the polygon runs.
    /// </summary>
    public static void FanTriangles(List<Vector2> polygon, List<Vector2> triangles)
    {
        triangles.Clear();
        for (int i = 1; i + 1 < polygon.Count; i++)
        {
            Vector2 a = polygon[0], b = polygon[i], c = polygon[i + 1];
            triangles.Add(a);
            // With y down, a negative cross product turns counter-clockwise on screen.
            if (Cross(b - a, c - a) > 0) (b, c) = (c, b);
            triangles.Add(b);
            triangles.Add(c);
        }
    }

    internal static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;

    static void AddRect(Rect r, List<Vector2> polygon)
    {
        polygon.Add(r.Min);
        polygon.Add(new Vector2(r.Right, r.Y));
        polygon.Add(r.Max);
        polygon.Add(new Vector2(r.X, r.Bottom));
    }

    static void Radial(Rect rect, int origin, bool clockwise, float amount, List<Vector2> polygon)
    {
        var c = rect.Center;
        var half = rect.Size / 2f;
        // With y down, a growing angle turns clockwise on screen.
        float start = (origin & 3) switch { 0 => MathF.PI / 2f, 1 => 0f, 2 => -MathF.PI / 2f, _ => MathF.PI };
        float sweep = amount * 2f * MathF.PI * (clockwise ? 1f : -1f);
        polygon.Add(c);
        polygon.Add(Boundary(c, half, start));
        // Corners passed on the way, in the order they are met.
        Span<float> corners = stackalloc float[4];
        corners[0] = MathF.Atan2(half.Y, half.X);
        corners[1] = MathF.Atan2(half.Y, -half.X);
        corners[2] = MathF.Atan2(-half.Y, -half.X);
        corners[3] = MathF.Atan2(-half.Y, half.X);
        Span<float> along = stackalloc float[4];
        int count = 0;
        foreach (var a in corners)
        {
            float d = clockwise ? Wrap(a - start) : Wrap(start - a);
            if (d > 1e-5f && d < MathF.Abs(sweep) - 1e-5f) along[count++] = d;
        }
        along[..count].Sort();
        for (int i = 0; i < count; i++) polygon.Add(Boundary(c, half, start + (clockwise ? along[i] : -along[i])));
        polygon.Add(Boundary(c, half, start + sweep));
    }

    static float Wrap(float a)
    {
        float t = a % (2f * MathF.PI);
        return t < 0 ? t + 2f * MathF.PI : t;
    }

    static Vector2 Boundary(Vector2 c, Vector2 half, float angle)
    {
        var d = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }

    /// <summary>
    /// The nine parts of a sliced image: destination rects and their source rects in texture
    /// pixels. Borders shrink evenly when the destination is smaller than both borders.
    /// </summary>
    public static int NineSlice(Rect dst, Rect src, Vector4 borderPixels, float pixelsPerUnit, Span<(Rect dst, Rect src)> parts)
    {
        var b = borderPixels / pixelsPerUnit;
        float sx = b.X + b.Z > dst.Width && b.X + b.Z > 0 ? dst.Width / (b.X + b.Z) : 1f;
        float sy = b.Y + b.W > dst.Height && b.Y + b.W > 0 ? dst.Height / (b.Y + b.W) : 1f;
        ReadOnlySpan<float> dx = [dst.X, dst.X + b.X * sx, dst.Right - b.Z * sx, dst.Right];
        ReadOnlySpan<float> dy = [dst.Y, dst.Y + b.Y * sy, dst.Bottom - b.W * sy, dst.Bottom];
        ReadOnlySpan<float> sxs = [src.X, src.X + borderPixels.X, src.Right - borderPixels.Z, src.Right];
        ReadOnlySpan<float> sys = [src.Y, src.Y + borderPixels.Y, src.Bottom - borderPixels.W, src.Bottom];
        int n = 0;
        for (int row = 0; row < 3; row++)
        for (int col = 0; col < 3; col++)
        {
            var d = new Rect(dx[col], dy[row], dx[col + 1] - dx[col], dy[row + 1] - dy[row]);
            var s = new Rect(sxs[col], sys[row], sxs[col + 1] - sxs[col], sys[row + 1] - sys[row]);
            if (d.Width <= 0 || d.Height <= 0 || s.Width <= 0 || s.Height <= 0) continue;
            parts[n++] = (d, s);
        }
        return n;
    }
}
