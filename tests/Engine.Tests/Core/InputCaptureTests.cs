/*
 * Tests exclusive input capture, driving a headless host with fake pointer and key input and
 * reading the result a frame later. Captures form a stack: the newest holder sees the input, the
 * one below gets it back on release, and the shared Input answers again once no holder is left.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosts;

namespace Engine.Tests.Core;

public class InputCaptureTests
{
    static readonly Vector2 Point = new(360, 640);

    [Fact]
    public void While_held_the_pointer_and_back_key_reach_only_the_holder()
    {
        var host = new HeadlessHost();
        var capture = InputCapture.Acquire("overlay");
        host.PointerDown(Point);
        host.PressKey(Key.Escape);
        host.Frame();

        Assert.False(Input.PointerPressed);
        Assert.False(Input.PointerHeld);
        Assert.False(Input.KeyPressed(Key.Escape));
        // The raw position still follows the pointer during a capture, so the two positions must
        // differ here.
        Assert.NotEqual(Input.RawPointerPosition, Input.PointerPosition);
        Assert.True(capture.PointerPressed);
        Assert.True(capture.KeyPressed(Key.Escape));
    }

    [Fact]
    public void Releasing_hands_input_back_to_the_previous_holder_then_to_everyone()
    {
        var host = new HeadlessHost();
        var below = InputCapture.Acquire("sheet");
        var above = InputCapture.Acquire("video");
        host.PressKey(Key.Escape);
        host.Frame();
        Assert.True(above.KeyPressed(Key.Escape));
        Assert.False(below.KeyPressed(Key.Escape));

        above.Dispose();
        host.Frame();
        // A frame has passed since the release, so the checks below see a fresh press, not the
        // first one.
        host.PressKey(Key.Escape);
        host.Frame();
        Assert.True(below.KeyPressed(Key.Escape));
        Assert.False(Input.KeyPressed(Key.Escape));

        below.Release();
        host.Frame();
        host.PressKey(Key.Escape);
        host.Frame();
        Assert.True(Input.KeyPressed(Key.Escape));
        Assert.False(below.KeyPressed(Key.Escape));
    }

    [Fact]
    public void A_new_world_starts_with_no_hold()
    {
        _ = new HeadlessHost();
        InputCapture.Acquire("left over");
        // The earlier capture was never released; building a second host is what drops it.
        var host = new HeadlessHost();
        host.PointerDown(Point);
        host.Frame();
        Assert.True(Input.PointerPressed);
    }
}
