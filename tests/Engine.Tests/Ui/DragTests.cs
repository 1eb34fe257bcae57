/*
 * Checks when a pointer press turns into a drag, and how a ScrollView moves, coasts, springs back
 * and keeps its buttons from clicking. Input goes through the fixture either as a whole Gesture or
 * as separate down, move and up calls when the state in between matters. Y points down, so moving
 * the pointer up scrolls forward and makes the content's Y negative.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class DragTests
{
    /// <summary>
    /// Records the order of the callbacks, so a test can compare the whole sequence at once.
    /// </summary>
    sealed class DragLog : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public readonly List<string> Events = new();
        public void OnBeginDrag(PointerEventData data) => Events.Add("begin");
        public void OnDrag(PointerEventData data) => Events.Add("drag");
        public void OnEndDrag(PointerEventData data) => Events.Add("end");
    }

    [Fact]
    public void ADragBeginsOnlyPastTheThreshold()
    {
        using var ui = new UiFixture();
        var log = ui.Box("Area", 0, 0, 720, 1280).Node.AddComponent<DragLog>();
        // 10 window pixels at scale 0.75 are 13.3 canvas units.
        ui.Gesture(new Vector2(100, 100), new Vector2(105, 105), new Vector2(109, 108));
        // The furthest point is 9 across and 8 down, about 12.04 units from the press and below
        // 13.3.
        Assert.Empty(log.Events);

        ui.Gesture(new Vector2(100, 100), new Vector2(105, 100), new Vector2(120, 100), new Vector2(140, 100));
        // The first move, 5 units, is too short. The second, at 20, gives both "begin" and "drag",
        // the third another "drag", and the release "end".
        Assert.Equal(["begin", "drag", "drag", "end"], log.Events);
    }

    /// <summary>
    /// The content hangs from the viewport's top edge and stretches to its width, since both
    /// anchors have Y 0 and the X size delta is 0. At 3000 high in a 600 high viewport it has 2400
    /// units to scroll.
    /// </summary>
    static (ScrollView view, RectTransform content) List(UiFixture ui)
    {
        var viewport = ui.Box("Viewport", 100, 100, 400, 600);
        viewport.Node.AddComponent<Mask>();
        var view = viewport.Node.AddComponent<ScrollView>();
        view.Horizontal = false;
        var content = RectTransform.Of(new Node("Content", viewport.Node));
        content.AnchorMin = new(0, 0);
        content.AnchorMax = new(1, 0);
        content.Pivot = new(0.5f, 0);
        content.SizeDelta = new(0, 3000);
        view.Content = content;
        return (view, content);
    }

    [Fact]
    public void AScrollViewFollowsTheDragAndKeepsItsVelocityAfterRelease()
    {
        using var ui = new UiFixture();
        var (view, content) = List(ui);
        int began = 0, ended = 0;
        view.BeganDrag.AddListener(() => began++);
        view.EndedDrag.AddListener(() => ended++);

        ui.Host.PointerDown(new Vector2(300, 600));
        ui.Host.Frame();
        for (int i = 1; i <= 10; i++)
        {
            // Ten moves of 20 units carry the pointer from Y 600 to 400.
            ui.Host.PointerMove(new Vector2(300, 600 - 20 * i));
            ui.Host.Frame();
        }
        // The threshold is taken from the press, so the content sits exactly under the pointer.
        Assert.Equal(-200, content.AnchoredPosition.Y, 0.01f);
        Assert.True(view.IsDragging);
        ui.Host.PointerUp();
        ui.Host.Frame();

        float afterRelease = content.AnchoredPosition.Y;
        Assert.True(view.Velocity.Y < -500, $"velocity {view.Velocity.Y}");
        ui.Host.Frames(10);
        // The pointer is up by now, so only the kept velocity can move the content these further
        // 100 units.
        Assert.True(content.AnchoredPosition.Y < afterRelease - 100);
        Assert.Equal((1, 1), (began, ended));
        Assert.True(view.NormalizedPosition.Y > 0);

        ui.Host.Seconds(5);
        Assert.Equal(Vector2.Zero, view.Velocity);
    }

    [Fact]
    public void AnElasticViewSpringsBackPastItsStart()
    {
        using var ui = new UiFixture();
        var (view, content) = List(ui);
        // The list is at its start, so dragging down by 150 pulls it past its limit.
        ui.Gesture(new Vector2(300, 300), new Vector2(300, 350), new Vector2(300, 450));
        Assert.True(content.AnchoredPosition.Y > 0);
        Assert.True(content.AnchoredPosition.Y < 150, "the rubber band gives less than the pointer moved");
        ui.Host.Seconds(2);
        Assert.Equal(0, content.AnchoredPosition.Y, 0.5f);
    }

    [Fact]
    public void AButtonInAScrollViewDoesNotClickAfterTheListWasDragged()
    {
        using var ui = new UiFixture();
        var (view, content) = List(ui);
        // Without coasting the content stays at -20, so the row covers Y 80 to 180 and the later
        // tap at 150 still hits it.
        view.Inertia = false;
        var button = ui.Box("Row", 0, 0, 400, 100, content.Node).Node.AddComponent<Button>();
        int clicks = 0;
        button.Clicked.AddListener(() => clicks++);

        // The pointer ends 20 units from the press, past the threshold, so the list takes the
        // press over although it began on the button.
        ui.Gesture(new Vector2(300, 150), new Vector2(300, 140), new Vector2(300, 130));
        Assert.Equal(0, clicks);
        // Gives the button time to ease back from its pressed scale before the exact comparison.
        ui.Host.Seconds(0.2f);
        Assert.Equal(Vector3.One, button.Node.LocalScale);
        Assert.Equal(-20, content.AnchoredPosition.Y, 0.01f);
        ui.Gesture(new Vector2(300, 150));
        Assert.Equal(1, clicks);
    }
}
