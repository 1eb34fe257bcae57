namespace Engine.Ui;

/// <summary>A graphic under a point; <see cref="Depth"/> counts up in drawing order, so the topmost has the highest.</summary>
public readonly record struct RaycastResult(Graphic Graphic, Canvas Canvas, int Depth)
{
    public Engine.Core.Node Node => Graphic.Node;
}
