using System.Numerics;
using Engine.Core;

namespace Engine.Ui;

/// <summary>Something the canvas draws in its node's rect: the base of images and texts.</summary>
public abstract class Graphic : Component
{
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit this graphic.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint controls put on their graphic for their state (pressed, disabled).</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => RectTransform.Of(Node);

    protected override void Awake() => RectTransform.Of(Node);

    /// <summary>Whether a world point lands on this graphic; the rect by default.</summary>
    internal virtual bool Hits(Vector2 world, Rect worldRect) => worldRect.Contains(world);

    internal abstract void Draw(in DrawItem item);
}
