/*
 * Checks sliders, toggles and buttons in a UiFixture, driven partly by code and partly by
 * simulated pointer input. Boxes and gesture points share canvas units, so a pointer position can
 * be compared directly with a control's rectangle. Listeners record what the controls report, and
 * the fixture is disposed at the end of each test.
 */
using System.Numerics;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class ControlTests
{
    [Fact]
    public void ASliderTellsNobodyWhenCodeSetsTheSameValue()
    {
        using var ui = new UiFixture();
        var slider = ui.Box("Slider", 100, 100, 400, 40).Node.AddComponent<Slider>();
        var fill = ui.Box("Fill", 0, 0, 0, 0, slider.Node).RectTransform;
        slider.FillRect = fill;
        var values = new List<float>();
        slider.ValueChanged.AddListener(values.Add);

        slider.Value = 0.25f;
        slider.Value = 0.25f;
        slider.SetValueWithoutNotify(0.5f);
        slider.Value = 7f;

        // Four changes give two reports: the repeated 0.25 and the silent 0.5 are left out, and 7
        // is clamped to 1 before it is reported.
        Assert.Equal([0.25f, 1f], values);
        Assert.Equal(1f, fill.AnchorMax.X);
    }

    [Fact]
    public void DraggingASliderSetsItsValueFromThePointer()
    {
        using var ui = new UiFixture();
        var slider = ui.Box("Slider", 100, 100, 400, 40).Node.AddComponent<Slider>();
        slider.Max = 10;
        slider.WholeNumbers = true;
        // The slider spans X 100 to 500, so ending at 400 gives (400 - 100) / 400 * 10 = 7.5,
        // which rounds to 8.
        ui.Gesture(new Vector2(150, 120), new Vector2(300, 120), new Vector2(400, 130));
        Assert.Equal(8f, slider.Value);
    }

    [Fact]
    public void TogglesInAGroupLeaveOneOn()
    {
        using var ui = new UiFixture();
        var group = new ToggleGroup();
        var a = ui.Box("A", 0, 0, 100, 100).Node.AddComponent<Toggle>();
        var b = ui.Box("B", 200, 0, 100, 100).Node.AddComponent<Toggle>();
        a.Group = group;
        b.Group = group;
        a.IsOn = true;

        ui.Gesture(new Vector2(250, 50));
        Assert.Equal((false, true), (a.IsOn, b.IsOn));
        // A second tap on the toggle that is on must not leave the group with none on.
        ui.Gesture(new Vector2(250, 50));
        Assert.True(b.IsOn);
    }

    [Fact]
    public void APressPopsTheButtonAndReleaseEasesItBack()
    {
        using var ui = new UiFixture();
        var button = ui.Box("Button", 0, 0, 100, 100).Node.AddComponent<Button>();
        Selectable? told = null;
        void Tell(Selectable s) => told = s;
        Selectable.AnyPressed += Tell;
        ui.Host.PointerDown(new Vector2(50, 50));
        ui.Host.Frame();
        // AnyPressed is static, so the listener is removed as soon as the press has been seen.
        Selectable.AnyPressed -= Tell;
        Assert.Equal(Selectable.PressedScale, button.Node.LocalScale.X, 0.001f);
        Assert.Same(button, told);
        ui.Host.PointerUp();
        // Runs slightly past the release time so that the easing has ended.
        ui.Host.Seconds(Selectable.ReleaseSeconds + 0.02f);
        Assert.Equal(1f, button.Node.LocalScale.X, 0.001f);
    }
}
