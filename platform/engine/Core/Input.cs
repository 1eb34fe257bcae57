using System.Numerics;

namespace Engine.Core;

/// <summary>Keys the game reads; Escape is the back key.</summary>
public enum Key { Escape, Enter, Space, Left, Right, Up, Down, Backspace, Tab, F1, F2, F3 }

/// <summary>One frame's raw input, as a host reads it from the window or a script.</summary>
public interface IInputSource
{
    /// <summary>Pointer position in window pixels, top-left origin.</summary>
    Vector2 PointerPosition { get; }
    bool PointerHeld { get; }
    bool KeyHeld(Key key);
    /// <summary>Called once at the start of each frame, before the engine reads anything.</summary>
    void Poll();
}

/// <summary>The pointer (the mouse is the one touch) and the keys, sampled once per frame.</summary>
public static class Input
{
    static IInputSource? source;
    static bool pointerHeld, pointerWasHeld;
    static readonly bool[] keysHeld = new bool[Enum.GetValues<Key>().Length];
    static readonly bool[] keysWereHeld = new bool[keysHeld.Length];

    // While an InputCapture is held the pointer and keys read as idle here; the holder reads the raw values.
    public static Vector2 PointerPosition => InputCapture.AnyHeld ? OffCanvas : RawPointerPosition;
    public static bool PointerHeld => !InputCapture.AnyHeld && pointerHeld;
    public static bool PointerPressed => !InputCapture.AnyHeld && RawPointerPressed;
    public static bool PointerReleased => !InputCapture.AnyHeld && RawPointerReleased;

    public static bool KeyHeld(Key key) => !InputCapture.AnyHeld && keysHeld[(int)key];
    public static bool KeyPressed(Key key) => !InputCapture.AnyHeld && RawKeyPressed(key);

    // A pointer far outside any window, so hover and hit tests find nothing while input is captured.
    static readonly Vector2 OffCanvas = new(-1e6f, -1e6f);

    internal static Vector2 RawPointerPosition { get; private set; }
    internal static bool RawPointerHeld => pointerHeld;
    internal static bool RawPointerPressed => pointerHeld && !pointerWasHeld;
    internal static bool RawPointerReleased => !pointerHeld && pointerWasHeld;
    internal static bool RawKeyPressed(Key key) => keysHeld[(int)key] && !keysWereHeld[(int)key];

    public static IInputSource? Source
    {
        get => source;
        set => source = value;
    }

    internal static void Reset()
    {
        source = null;
        pointerHeld = pointerWasHeld = false;
        Array.Clear(keysHeld);
        Array.Clear(keysWereHeld);
        RawPointerPosition = Vector2.Zero;
        InputCapture.Reset();
        World.FrameStarting += Sample;
    }

    static void Sample()
    {
        pointerWasHeld = pointerHeld;
        Array.Copy(keysHeld, keysWereHeld, keysHeld.Length);
        if (source == null) return;
        source.Poll();
        RawPointerPosition = source.PointerPosition;
        pointerHeld = source.PointerHeld;
        for (int i = 0; i < keysHeld.Length; i++) keysHeld[i] = source.KeyHeld((Key)i);
    }
}
