/*
 * Checks which graphics EventSystem.RaycastAll reports for a point, and in which order. Each test
 * builds boxes on a fixture's canvas in canvas points, converts a point with Screen and compares
 * the hits, topmost first. The group test sends whole gestures instead and counts clicks, because
 * it is about what buttons do with a hit.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class HitTestTests
{
    /// <summary>
    /// Boxes are placed in canvas points while RaycastAll takes window points, so every probe goes
    /// through this conversion.
    /// </summary>
    static Vector2 Screen(float x, float y) => UiCamera.WorldToScreen(new Vector2(x, y));

    [Fact]
    public void APointOverTwoOverlappingImagesReportsBothTopmostFirst()
    {
        using var ui = new UiFixture();
        var back = ui.Box("Back", 100, 100, 200, 200);
        var front = ui.Box("Front", 150, 150, 200, 200);
        ui.Box("Elsewhere", 500, 500, 50, 50);

        // Back spans 100 to 300 and Front 150 to 350 on both axes, so 160 lies in both, while 120
        // below lies in Back alone.
        var hits = EventSystem.RaycastAll(Screen(160, 160));

        Assert.Equal(new Graphic[] { front, back }, hits.Select(h => h.Graphic));
        Assert.True(hits[0].Depth > hits[1].Depth);
        Assert.Equal(new Graphic[] { back }, EventSystem.RaycastAll(Screen(120, 120)).Select(h => h.Graphic));
    }

    [Fact]
    public void SiblingOrderDecidesWhichIsOnTop()
    {
        using var ui = new UiFixture();
        var a = ui.Box("A", 0, 0, 100, 100);
        var b = ui.Box("B", 0, 0, 100, 100);
        // B was created last and would be on top; as first sibling it is drawn before A, which
        // leaves A in front.
        b.Node.SetAsFirstSibling();
        Assert.Same(a, EventSystem.RaycastAll(Screen(50, 50))[0].Graphic);
    }

    [Fact]
    public void AGroupWithInteractableOffBlocksClicks()
    {
        using var ui = new UiFixture();
        // This button fills the canvas, so a click that fell through the front button would show
        // up in behindClicks.
        var behind = ui.Box("Behind", 0, 0, 720, 1280).Node.AddComponent<Button>();
        var image = ui.Box("Button", 100, 100, 200, 80);
        var button = image.Node.AddComponent<Button>();
        int clicks = 0, behindClicks = 0;
        button.Clicked.AddListener(() => clicks++);
        behind.Clicked.AddListener(() => behindClicks++);
        // The group sits on the canvas node, above both buttons, so its switch reaches them both.
        var group = ui.Canvas.Node.AddComponent<CanvasGroup>();

        ui.Gesture(new Vector2(150, 120));
        Assert.Equal(1, clicks);

        group.Interactable = false;
        ui.Gesture(new Vector2(150, 120));
        // A direct Click is refused as well, not only one that comes from a pointer.
        Assert.False(button.Click());
        Assert.Equal(1, clicks);
        Assert.Equal(0, behindClicks);
    }

    [Fact]
    public void RaycastSwitchesMasksAndFiltersLimitHits()
    {
        using var ui = new UiFixture();
        var viewport = ui.Box("Viewport", 0, 0, 100, 100);
        viewport.Node.AddComponent<Mask>();
        var inside = ui.Box("Inside", 0, 0, 300, 300, viewport.Node);
        var clear = ui.Box("Clear", 400, 400, 100, 100);
        clear.RaycastTarget = false;
        var filtered = ui.Box("Filtered", 600, 600, 100, 100);
        filtered.Node.AddComponent<RefuseAll>();
        var passThrough = ui.Box("PassThrough", 600, 0, 100, 100);
        passThrough.Node.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        Assert.Equal(new Graphic[] { inside, viewport }, EventSystem.RaycastAll(Screen(50, 50)).Select(h => h.Graphic));
        // Inside is 300 wide and covers this point, but its parent's mask ends at 100 and cuts the
        // hit off.
        Assert.Empty(EventSystem.RaycastAll(Screen(200, 200)));
        // This point and the next two are the centres of Clear, Filtered and PassThrough, so only
        // the raycast switch, the filter and the group can explain an empty result.
        Assert.Empty(EventSystem.RaycastAll(Screen(450, 450)));
        Assert.Empty(EventSystem.RaycastAll(Screen(650, 650)));
        Assert.Empty(EventSystem.RaycastAll(Screen(650, 50)));
    }

    [Fact]
    public void InactiveNodesAndDisabledCanvasesAreNotHit()
    {
        using var ui = new UiFixture();
        var nested = Canvas.Create("Menu", parent: ui.Canvas.Node);
        ui.Box("InMenu", 0, 0, 100, 100, nested.Node);
        var hidden = ui.Box("Hidden", 200, 0, 100, 100);
        hidden.Node.SetActive(false);

        Assert.Single(EventSystem.RaycastAll(Screen(50, 50)));
        // The node stays active here; switching off its Canvas component alone is enough to take
        // the box out of the hits.
        nested.Enabled = false;
        Assert.Empty(EventSystem.RaycastAll(Screen(50, 50)));
        Assert.Empty(EventSystem.RaycastAll(Screen(250, 50)));
    }

    sealed class RefuseAll : Component, IRaycastFilter
    {
        /// <summary>
        /// Turns down every point, so a graphic on the same node is not hit even where its
        /// rectangle contains the point.
        /// </summary>
        public bool IsRaycastLocationValid(Vector2 screenPoint) => false;
    }
}
