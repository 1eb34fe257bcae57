namespace Engine.Core;

/// <summary>
/// A hold on all input: while one is held, the pointer and the back key read as idle for
/// everything else (menus, the event system, gameplay); the holder reads them through its handle.
/// The newest hold wins; releasing hands input back to the one before it.
/// </summary>
public sealed class InputCapture : IDisposable
{
    static readonly List<InputCapture> holds = new();

    InputCapture(string owner) => Owner = owner;

    /// <summary>Who holds it, for traces.</summary>
    public string Owner { get; }

    public bool IsHeld => holds.Contains(this);

    /// <summary>True while this hold is the one input goes to.</summary>
    public bool HasInput => holds.Count > 0 && holds[^1] == this;

    public static bool AnyHeld => holds.Count > 0;

    public static InputCapture Acquire(string owner)
    {
        var capture = new InputCapture(owner);
        holds.Add(capture);
        return capture;
    }

    public System.Numerics.Vector2 PointerPosition => Input.RawPointerPosition;
    public bool PointerHeld => HasInput && Input.RawPointerHeld;
    public bool PointerPressed => HasInput && Input.RawPointerPressed;
    public bool PointerReleased => HasInput && Input.RawPointerReleased;
    public bool KeyPressed(Key key) => HasInput && Input.RawKeyPressed(key);

    public void Release() => holds.Remove(this);

    public void Dispose() => Release();

    internal static void Reset() => holds.Clear();
}
