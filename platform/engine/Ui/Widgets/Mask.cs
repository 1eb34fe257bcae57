using Engine.Core;

namespace Engine.Ui;

/// <summary>Clips the drawing and the hit tests of the node's children to its rect.</summary>
public sealed class Mask : Component
{
    protected override void Awake() => RectTransform.Of(Node);
}
