using System.Numerics;
using Engine.Core;
using Engine.Ui;

/// <summary>
/// Marks the scene's interface camera. Its world, in which touch points are reported, is
/// centred on the 720x1280 canvas with y up and <see cref="CanvasPixelsPerUnit"/> canvas
/// pixels to a unit; the aiming numbers (speeds, dead zones, the cancel line) are in it.
/// </summary>
public sealed class MarkerUICamera : Component
{
    public const float CanvasPixelsPerUnit = 100f;
    const int LayerBits = 31;

    static readonly Vector2 CanvasCentre = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);

    /// <summary>The marker of the most recently created interface camera; null once it is gone.</summary>
    public static MarkerUICamera? cam;

    /// <summary>The layers the interface draws (the engine's one interface camera).</summary>
    public uint cullingMask
    {
        get => UiCamera.CullingMask;
        set => UiCamera.CullingMask = value;
    }

    protected override void Awake() => cam = this;

    protected override void OnDestroy()
    {
        if (cam == this) cam = null;
    }

    /// <summary>Sets bit (index mod 32) of the interface camera's culling mask.</summary>
    public static void ActiveLayerMask(int index) => UiCamera.CullingMask |= 1u << (index & LayerBits);

    /// <summary>Clears bit (index mod 32) of the interface camera's culling mask.</summary>
    public static void DeactiveLayerMask(int index) => UiCamera.CullingMask &= ~(1u << (index & LayerBits));

    /// <summary>A window-pixel point in the interface camera's world.</summary>
    public static Vector2 ScreenToWorldPoint(Vector2 screen)
    {
        var canvas = UiCamera.ScreenToWorld(screen);
        return new Vector2(canvas.X - CanvasCentre.X, CanvasCentre.Y - canvas.Y) / CanvasPixelsPerUnit;
    }

    /// <summary>A point of the interface camera's world in window pixels.</summary>
    public static Vector2 WorldToScreenPoint(Vector2 world)
    {
        var canvas = new Vector2(CanvasCentre.X + world.X * CanvasPixelsPerUnit, CanvasCentre.Y - world.Y * CanvasPixelsPerUnit);
        return UiCamera.WorldToScreen(canvas);
    }
}
