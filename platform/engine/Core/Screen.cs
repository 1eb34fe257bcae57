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
