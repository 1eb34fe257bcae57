using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Ui;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Between the interface camera's world (centred on the canvas, y up, 100 canvas pixels a unit),
/// in which touches and the aiming numbers are, and canvas pixels (top-left, y down), in which
/// the overlays' widgets are laid out.
/// </summary>
public static class AimCanvas
{
    static readonly Vector2 Centre = new(ReferenceCanvas.Width / 2f, ReferenceCanvas.Height / 2f);

    public static Vector2 ToCanvas(Vector2 world) =>
        new(Centre.X + world.X * MarkerUICamera.CanvasPixelsPerUnit, Centre.Y - world.Y * MarkerUICamera.CanvasPixelsPerUnit);

    public static Vector2 ToWorld(Vector2 canvas) =>
        new Vector2(canvas.X - Centre.X, Centre.Y - canvas.Y) / MarkerUICamera.CanvasPixelsPerUnit;

    /// <summary>A length on the canvas in interface units.</summary>
    public static float ToUnits(float canvasPixels) => canvasPixels / MarkerUICamera.CanvasPixelsPerUnit;

    /// <summary>Where a widget's pivot is, in the interface world.</summary>
    public static Vector2 WorldOf(Node node) => ToWorld(RectTransform.Of(node).WorldPosition);

    /// <summary>Moves a widget so its pivot stands on an interface world point.</summary>
    public static void PlaceAt(Node node, Vector2 world)
    {
        var rt = RectTransform.Of(node);
        var scale = node.Parent?.GetComponent<RectTransform>()?.WorldScale ?? Vector2.One;
        var delta = ToCanvas(world) - rt.WorldPosition;
        rt.AnchoredPosition += new Vector2(scale.X != 0 ? delta.X / scale.X : 0, scale.Y != 0 ? delta.Y / scale.Y : 0);
    }

    /// <summary>
    /// A world point seen by a camera, as a point of the interface world: its viewport point in
    /// the camera's window pixels, then through the interface camera. Null behind the camera.
    /// </summary>
    public static Vector2? Project(Camera camera, Vector3 world)
    {
        var viewport = camera.WorldToViewport(world);
        if (!(viewport.Z > 0) || !float.IsFinite(viewport.X) || !float.IsFinite(viewport.Y)) return null;
        var screen = camera.ViewportToScreen(viewport);
        return MarkerUICamera.ScreenToWorldPoint(new Vector2(screen.X, screen.Y));
    }
}
