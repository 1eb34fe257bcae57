/*
 * Checks the points that FillGeometry produces for partly filled and nine-sliced rectangles.
 * Filled writes an outline into a list, and FanTriangles turns that outline into triangles, whose
 * winding and total area are then measured. Y points down here, which reverses the usual sign of
 * the winding.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class FillGeometryTests
{
    [Fact]
    public void AQuarterRadialFillFromTheTopClockwiseCoversTheTopRightQuadrant()
    {
        var points = new List<Vector2>();
        FillGeometry.Filled(new Rect(0, 0, 100, 100), FillMethod.Radial360, 2, true, 0.25f, points);
        // The outline starts at the centre, goes to the top middle, round the corner and ends at
        // the right middle.
        Assert.Equal([new(50, 50), new(50, 0), new(100, 0), new(100, 50)], points.Select(Round));
    }

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0, 0, 30, 100)]
    [InlineData(FillMethod.Horizontal, 1, 70, 0, 30, 100)]
    [InlineData(FillMethod.Vertical, 0, 0, 70, 100, 30)]
    [InlineData(FillMethod.Vertical, 1, 0, 0, 100, 30)]
    public void LinearFillsGrowFromTheirOrigin(FillMethod method, int origin, float x, float y, float w, float h)
    {
        var points = new List<Vector2>();
        FillGeometry.Filled(new Rect(0, 0, 100, 100), method, origin, true, 0.3f, points);
        // Points 0 and 2 are opposite corners, enough to rebuild the rectangle. Rounding removes
        // float error before the exact comparison.
        Assert.Equal(new Rect(x, y, w, h), Rect.FromMinMax(Round(points[0]), Round(points[2])));
    }

    [Fact]
    public void NineSliceKeepsBordersAndShrinksThemInASmallRect()
    {
        Span<(Rect dst, Rect src)> parts = new (Rect, Rect)[9];
        int n = FillGeometry.NineSlice(new Rect(0, 0, 200, 100), new Rect(0, 0, 64, 64), new Vector4(16), 1, parts);
        Assert.Equal(9, n);
        // Part 4 is the centre: 200 - 2 * 16 = 168 wide and 100 - 2 * 16 = 68 high, taken from a
        // 32 by 32 source.
        Assert.Equal(new Rect(16, 16, 168, 68), parts[4].dst);
        Assert.Equal(new Rect(16, 16, 32, 32), parts[4].src);

        n = FillGeometry.NineSlice(new Rect(0, 0, 16, 100), new Rect(0, 0, 64, 64), new Vector4(16), 1, parts);
        // Two borders of 16 do not fit in a width of 16, so they shrink to 8 apiece. The height
        // has room, so that border stays 16: the axes shrink separately.
        Assert.Equal(new Rect(0, 0, 8, 16), parts[0].dst);
    }

    /// <summary>
    /// Radial360 has four origins and other methods two. Methods come from the enum, so a newly
    /// added one is tested without a change here.
    /// </summary>
    public static TheoryData<FillMethod, int, bool, float> EveryFill()
    {
        var cases = new TheoryData<FillMethod, int, bool, float>();
        foreach (var method in Enum.GetValues<FillMethod>())
            for (int origin = 0; origin < (method == FillMethod.Radial360 ? 4 : 2); origin++)
                foreach (var clockwise in new[] { true, false })
                    foreach (var amount in new[] { 0.1f, 0.3f, 0.7f, 1f })
                        cases.Add(method, origin, clockwise, amount);
        return cases;
    }

    [Theory]
    [MemberData(nameof(EveryFill))]
    public void EveryFillIsDrawnAsTrianglesFacingTheViewer(FillMethod method, int origin, bool clockwise, float amount)
    {
        // Off zero and not square, so a mix-up of position or of width and height shows in the
        // area.
        var rect = new Rect(10, 20, 64, 48);
        var points = new List<Vector2>();
        var triangles = new List<Vector2>();
        FillGeometry.Filled(rect, method, origin, clockwise, amount, points);
        FillGeometry.FanTriangles(points, triangles);

        float area = 0;
        for (int i = 0; i < triangles.Count; i += 3)
        {
            float cross = FillGeometry.Cross(triangles[i + 1] - triangles[i], triangles[i + 2] - triangles[i]);
            // Counter-clockwise on a y-down screen; a culled triangle would be positive.
            Assert.True(cross <= 0, $"triangle {i / 3} winds clockwise and is culled");
            // Half the cross product is the triangle's signed area, zero or negative here, so
            // subtracting adds its size.
            area -= cross / 2;
        }
        // A radial fill's area follows its angle, not its amount, except when it is full.
        if (method != FillMethod.Radial360 || amount == 1f) Assert.Equal(rect.Width * rect.Height * amount, area, rect.Width * rect.Height * 1e-3f);
        else Assert.InRange(area, 1f, rect.Width * rect.Height);
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
