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
        Assert.Equal(new Rect(x, y, w, h), Rect.FromMinMax(Round(points[0]), Round(points[2])));
    }

    [Fact]
    public void NineSliceKeepsBordersAndShrinksThemInASmallRect()
    {
        Span<(Rect dst, Rect src)> parts = new (Rect, Rect)[9];
        int n = FillGeometry.NineSlice(new Rect(0, 0, 200, 100), new Rect(0, 0, 64, 64), new Vector4(16), 1, parts);
        Assert.Equal(9, n);
        Assert.Equal(new Rect(16, 16, 168, 68), parts[4].dst);
        Assert.Equal(new Rect(16, 16, 32, 32), parts[4].src);

        n = FillGeometry.NineSlice(new Rect(0, 0, 16, 100), new Rect(0, 0, 64, 64), new Vector4(16), 1, parts);
        Assert.Equal(new Rect(0, 0, 8, 16), parts[0].dst);
    }

    static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3));
}
