/*
 * Checks that turning a node about the x axis shortens its rectangle by the cosine of the angle,
 * takes its children along, and removes it from raycasts once it faces away. A turn about z, by
 * contrast, leaves the rectangle unchanged.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class PageTurnTests
{
    // x turn in degrees -> drawn height of a 200 px page pivoted at its top edge; -1 when not drawn
    [Theory]
    [InlineData(0f, 200f)]
    [InlineData(60f, 100f)]
    [InlineData(89f, 3.49f)]
    [InlineData(140f, -1f)]
    [InlineData(300f, 100f)]
    public void APageTurnedAboutXShrinksItsHeightAndPast90DegreesIsNotDrawn(float degrees, float height)
    {
        using var ui = new UiFixture();
        var page = ui.Box("Page", 100, 300, 400, 200);
        var line = ui.Box("Line", 0, 10, 400, 20, page.Node);
        page.Node.LocalEulerAngles = new Vector3(degrees, 0, 0);
        ui.Host.Frame();

        // The probe is 2 points below the page's top edge, so it still hits at 89 degrees, where
        // the height is 200 * cos 89° = 3.49.
        var hit = EventSystem.RaycastAll(UiCamera.WorldToScreen(new Vector2(300, 302)));
        if (height < 0)
        {
            Assert.DoesNotContain(hit, h => h.Graphic == page || h.Graphic == line);
            return;
        }
        Assert.Equal(400, page.RectTransform.WorldRect.Width, 0.01f);
        Assert.Equal(height, page.RectTransform.WorldRect.Height, 0.01f);
        Assert.Equal(300, page.RectTransform.WorldRect.Y, 0.01f);
        // The children turn with the page.
        Assert.Equal(20 * height / 200, line.RectTransform.WorldRect.Height, 0.01f);
        Assert.Contains(hit, h => h.Graphic == page);
    }

    [Fact]
    public void ATurnAboutZLeavesTheRectAsItIs()
    {
        using var ui = new UiFixture();
        var box = ui.Box("Box", 100, 100, 300, 100);
        box.Node.LocalEulerAngles = new Vector3(0, 0, 90);
        // If the turn counted, the 300x100 box would come out 100 wide and 300 high.
        Assert.Equal(new Rect(100, 100, 300, 100), box.RectTransform.WorldRect);
        Assert.False(box.RectTransform.FacesAway);
    }
}
