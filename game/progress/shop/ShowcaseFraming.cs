using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// Frames an item's showcase model for the showcase camera: the models are built around their
/// own origin (an arrow fan at its nocks, a figure at its feet), so each is centred on the
/// anchor and scaled until its larger side across the view fills <see cref="ViewShare"/> of it.
/// </summary>
public static class ShowcaseFraming
{
    public const float ViewShare = 0.72f;

    public static void Frame(Node anchor, Camera cam)
    {
        if (Newest(anchor) is not { } model || DrawnBox(model) is not { } box) return;
        float distance = Vector3.Distance(cam.Node.Position, anchor.Position);
        float view = 2 * distance * MathF.Tan(cam.FieldOfView * MathF.PI / 360f);
        float side = MathF.Max(box.Size.X, box.Size.Y);
        if (side <= 0 || view <= 0) return;
        float k = ViewShare * view / side;
        model.LocalScale *= k;
        // Scaling about the model's origin carries the box's centre k times as far from it.
        var centre = model.Position + (box.Center - model.Position) * k;
        model.Position += anchor.Position - centre;
    }

    /// <summary>The model just placed: the last child not already on its way out.</summary>
    static Node? Newest(Node anchor)
    {
        for (int i = anchor.ChildCount - 1; i >= 0; i--)
            if (!anchor.GetChild(i).IsDestroyRequested) return anchor.GetChild(i);
        return null;
    }

    static Engine.Rendering.Bounds? DrawnBox(Node model)
    {
        Engine.Rendering.Bounds? box = null;
        foreach (var r in model.GetComponentsInChildren<MeshRenderer>())
            if (r.IsDrawable) box = box is { } b ? b.Encapsulate(r.WorldBounds) : r.WorldBounds;
        return box;
    }
}
