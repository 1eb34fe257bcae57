using System.Numerics;
using Engine.Core;
using Engine.Flow;

namespace Engine.Hosts;

/// <summary>
/// Runs the frame loop without a window, on a manual clock that moves a fixed step each frame,
/// with input set by code or a script. Tests drive the game through it.
/// </summary>
public sealed class HeadlessHost : IInputSource
{
    public const float DefaultFrameSeconds = 1f / 60f;

    readonly ManualClock clock = new();
    Vector2 pointer;
    bool held;
    readonly HashSet<Key> keysDown = new();
    readonly HashSet<Key> keysOnce = new();
    ScriptPlayer? player;

    public HeadlessHost(float frameSeconds = DefaultFrameSeconds)
    {
        FrameSeconds = frameSeconds;
        World.Reset(clock);
        Input.Source = this;
        FlowTrace.Sink = FlowLog.Add;
    }

    public float FrameSeconds { get; set; }
    public ManualClock Clock => clock;

    /// <summary>Screenshots a script asks for; a headless run draws nothing, so it only records them.</summary>
    public List<string> ScreenshotRequests { get; } = new();

    /// <summary>Every flow graph's events and state changes since this host was made.</summary>
    public List<FlowTraceEntry> FlowLog { get; } = new();

    public void Frame()
    {
        clock.Advance(FrameSeconds);
        World.RunFrame();
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    /// <summary>Runs frames until at least this many seconds of the clock have passed.</summary>
    public void Seconds(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / FrameSeconds - 1e-4f);
        Frames(Math.Max(1, frames));
    }

    /// <summary>Runs frames until the condition holds; false when it did not within the limit.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames = 10_000)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition()) return true;
            Frame();
        }
        return condition();
    }

    // Pointer and keys in canvas reference coordinates, applied at the next frame.
    public void PointerDown(Vector2 canvas) { pointer = canvas; held = true; }
    public void PointerMove(Vector2 canvas) => pointer = canvas;
    public void PointerUp() => held = false;
    public void PressKey(Key key) => keysOnce.Add(key);
    public void HoldKey(Key key, bool down)
    {
        if (down) keysDown.Add(key);
        else keysDown.Remove(key);
    }

    /// <summary>Why the last script stopped early (an <c>until</c> past its limit); null when it ran to its end.</summary>
    public string? ScriptFailure { get; private set; }

    /// <summary>Plays the script to its end (or a quit, or a failed <c>until</c>), then returns the frames it took.</summary>
    public int RunScript(Script script, int maxFrames = 100_000)
    {
        player = new ScriptPlayer(script, ScreenshotRequests.Add);
        Input.Source = player;
        int frames = 0;
        try
        {
            while (!player.Finished && !Application.QuitRequested && frames < maxFrames)
            {
                Frame();
                frames++;
            }
        }
        finally
        {
            ScriptFailure = player.Failure;
            Input.Source = this;
            player = null;
        }
        return frames;
    }

    Vector2 IInputSource.PointerPosition => ReferenceCanvas.ToScreen(pointer);
    bool IInputSource.PointerHeld => held;
    bool IInputSource.KeyHeld(Key key) => keysDown.Contains(key) || keysOnce.Contains(key);

    private readonly HashSet<Key> keysOnceConsumed = new();

    void IInputSource.Poll()
    {
        // A pressed key is down for the one frame after PressKey.
        foreach (var k in keysOnceConsumed) keysOnce.Remove(k);
        keysOnceConsumed.Clear();
        keysOnceConsumed.UnionWith(keysOnce);
    }
}
