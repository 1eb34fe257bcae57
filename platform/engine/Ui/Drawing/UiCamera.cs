using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>
/// The interface camera: its world is the 720x1280 reference canvas (x right, y down, origin at
/// the top-left corner), letterboxed into the window.
/// </summary>
public static class UiCamera
{
    public static Vector2 ScreenToWorld(Vector2 screen) => ReferenceCanvas.FromScreen(screen);

    public static Vector2 WorldToScreen(Vector2 world) => ReferenceCanvas.ToScreen(world);

    /// <summary>Window pixels per interface unit.</summary>
    public static float PixelsPerUnit => ReferenceCanvas.Scale;

    /// <summary>The culling mask of layers the interface draws (all by default).</summary>
    public static uint CullingMask { get; set; } = uint.MaxValue;

    public static void ShowLayer(int index) => CullingMask |= 1u << (index & 31);

    public static void HideLayer(int index) => CullingMask &= ~(1u << (index & 31));
}
