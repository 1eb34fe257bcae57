using System.Numerics;

namespace Engine.Core;

/// <summary>The window's drawable size in pixels. The headless host keeps the desktop default.</summary>
public static class Screen
{
    public const int DefaultWidth = 540;
    public const int DefaultHeight = 960;

    public static int Width { get; private set; } = DefaultWidth;
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Raised after the size changed.</summary>
    public static event Action? SizeChanged;

    public static void SetSize(int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        if (width == Width && height == Height) return;
        Width = width;
        Height = height;
        SizeChanged?.Invoke();
    }

    public static Vector2 Size => new(Width, Height);

    /// <summary>A new world starts at the desktop default; a window host sets its own size right after.</summary>
    internal static void Reset()
    {
        Width = DefaultWidth;
        Height = DefaultHeight;
        DotsPerInch = DefaultDotsPerInch;
    }

    /// <summary>The desktop convention for a display that reports no physical size.</summary>
    public const float DefaultDotsPerInch = 96f;
    const float MillimetresPerInch = 25.4f;

    /// <summary>Window pixels per physical inch; the headless host keeps <see cref="DefaultDotsPerInch"/>.</summary>
    public static float DotsPerInch { get; private set; } = DefaultDotsPerInch;

    /// <summary>Sets the density directly (a host that knows it, or a test).</summary>
    public static void SetDotsPerInch(float dpi) => DotsPerInch = float.IsFinite(dpi) && dpi > 0 ? dpi : DefaultDotsPerInch;

    /// <summary>
    /// The monitor's density from its width in pixels and millimetres; when the monitor reports
    /// no physical size, 96 times the window's content scale.
    /// </summary>
    public static float ResolveDotsPerInch(int monitorPixels, float monitorMillimetres, float windowScale)
    {
        if (monitorPixels > 0 && monitorMillimetres > 0 && float.IsFinite(monitorMillimetres))
            return monitorPixels * MillimetresPerInch / monitorMillimetres;
        return DefaultDotsPerInch * (float.IsFinite(windowScale) && windowScale > 0 ? windowScale : 1f);
    }
}

/// <summary>
/// The 720x1280 portrait reference space of the interface, fitted into the window with
/// letterboxing. Both axes run right and down from the top-left corner.
/// </summary>
public static class ReferenceCanvas
{
    public const float Width = 720f;
    public const float Height = 1280f;

    public static float Scale => MathF.Min(Screen.Width / Width, Screen.Height / Height);

    /// <summary>Window-pixel offset of the reference area's top-left corner.</summary>
    public static Vector2 Offset => new((Screen.Width - Width * Scale) / 2f, (Screen.Height - Height * Scale) / 2f);

    public static Vector2 ToScreen(Vector2 reference) => Offset + reference * Scale;

    public static Vector2 FromScreen(Vector2 screen) => (screen - Offset) / Scale;
}
