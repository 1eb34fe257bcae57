/*
 * Checks how RectTransform turns anchors, pivot, position, size and parent scale into rectangles,
 * and how UiCamera maps the canvas to the window. The canvas is 720x1280 points; it is scaled to
 * fit the window and centred, with bars where the proportions differ. Expected values are in
 * window pixels where a test goes through WorldToScreen and in canvas points where it reads
 * WorldRect directly.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class LayoutTests
{
    // window, anchors, pivot, anchored position, size delta -> expected rect in window pixels
    [Theory]
    // centred 200x100 at 540x960 (scale 0.75, no bars)
    [InlineData(540, 960, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0, 0, 200, 100, 195, 442.5f, 150, 75)]
    // top-left corner inset by the safe margin, pivot top-left, 1080x1920 (scale 1.5)
    [InlineData(1080, 1920, 0, 0, 0, 0, 0, 0, 24, 24, 100, 50, 36, 36, 150, 75)]
    // bottom-right anchored, pivot bottom-right, landscape window letterboxed (scale 0.8, bars of 352 px)
    [InlineData(1280, 1024, 1, 1, 1, 1, 1, 1, -24, -24, 100, 100, 828.8f, 924.8f, 80, 80)]
    // stretched across the width with 24 px insets, 80 tall at the top, square window (scale 0.5625)
    [InlineData(720, 720, 0, 0, 1, 0, 0.5f, 0, 0, 0, -48, 80, 171, 0, 378, 45)]
    public void AnchorsAndPivotsGiveTheExpectedWindowRect(int w, int h, float aMinX, float aMinY, float aMaxX, float aMaxY,
        float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY, float ex, float ey, float ew, float eh)
    {
        // Third row worked through: 1024 / 1280 gives scale 0.8, the canvas is 576 px wide and
        // each bar is (1280 - 576) / 2 = 352. The right edge is at 720 - 24 = 696 points, or 352 +
        // 556.8 = 908.8 px, and taking off the 80 px width gives 828.8.
        using var ui = new UiFixture(w, h);
        var rt = RectTransform.Of(new Node("Box", ui.Canvas.Node));
        rt.AnchorMin = new(aMinX, aMinY);
        rt.AnchorMax = new(aMaxX, aMaxY);
        rt.Pivot = new(pivotX, pivotY);
        rt.AnchoredPosition = new(posX, posY);
        rt.SizeDelta = new(sizeX, sizeY);

        var world = rt.WorldRect;
        // Both corners are converted, so the difference between them tests the scale and the first
        // one tests the bars.
        var min = UiCamera.WorldToScreen(world.Min);
        var max = UiCamera.WorldToScreen(world.Max);
        Assert.Equal(ex, min.X, 0.01f);
        Assert.Equal(ey, min.Y, 0.01f);
        Assert.Equal(ew, max.X - min.X, 0.01f);
        Assert.Equal(eh, max.Y - min.Y, 0.01f);
    }

    [Fact]
    public void ChildStretchesInsideAScaledParentAboutItsPivot()
    {
        using var ui = new UiFixture();
        var panel = RectTransform.Of(new Node("Panel", ui.Canvas.Node));
        panel.SizeDelta = new(400, 200);
        panel.Node.LocalScale = new Vector3(0.5f, 0.5f, 1);
        var child = RectTransform.Of(new Node("Child", panel.Node));
        child.Stretch(left: 20, top: 10, right: 20, bottom: 10);

        // The panel is centred at (360, 640) and half of 400x200 is 200x100, so it starts at (260,
        // 590). The child's insets of 20 and 10 are halved too, which gives 270 and 595.
        Assert.Equal(new Rect(260, 590, 200, 100), panel.WorldRect);
        Assert.Equal(new Rect(270, 595, 180, 90), child.WorldRect);
        // Size is in the child's own units, before scaling: 400 - 40 by 200 - 20.
        Assert.Equal(new Vector2(360, 180), child.Size);
        // Local points are measured from the pivot, here the centre, so the top-left corner is
        // minus half the unscaled size.
        Assert.Equal(new Vector2(-180, -90), child.WorldToLocal(new Vector2(270, 595)));
    }

    [Fact]
    public void OffsetsAndSizeKeepTheAnchors()
    {
        using var ui = new UiFixture();
        var rt = RectTransform.Of(new Node("Bar", ui.Canvas.Node));
        rt.AnchorMin = new(0, 0);
        rt.AnchorMax = new(1, 0);
        rt.Pivot = new(0.5f, 0);
        rt.OffsetMin = new(10, 20);
        rt.OffsetMax = new(-30, 80);
        // Offsets count from the anchors: left 0 + 10, right 720 - 30 = 690, so the width is 680;
        // both vertical anchors are at 0, so the height is 80 - 20 = 60.
        Assert.Equal(new Rect(10, 20, 680, 60), rt.WorldRect);

        // The anchors span 720 points, so reaching a width of 100 takes a size delta of -620 and
        // leaves the anchors alone.
        rt.Size = new Vector2(100, 60);
        Assert.Equal(new Vector2(100, 60), rt.Size);
        Assert.Equal(new Vector2(1, 0), rt.AnchorMax);
    }

    [Fact]
    public void ScreenPointsTurnIntoInterfaceWorldPointsThroughTheLetterbox()
    {
        using var ui = new UiFixture(1280, 1024);
        Assert.Equal(new Vector2(0, 0), UiCamera.ScreenToWorld(new Vector2(352, 0)));
        // The canvas ends at 352 + 720 * 0.8 = 928 px, where the right bar begins.
        Assert.Equal(new Vector2(720, 1280), UiCamera.ScreenToWorld(new Vector2(928, 1024)));
    }
}
