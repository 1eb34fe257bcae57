using Engine.Core;

namespace Content;

/// <summary>
/// The arrow hanging in the first-person hand is the archer's own, like the bow: it takes the
/// hand's layer, which the scope camera does not draw; once released it is seen by every camera.
/// </summary>
public sealed class HangingArrowLayer : Component
{
    Node? hanging;

    protected override void LateUpdate()
    {
        var now = Node.ChildCount > 0 ? Node.GetChild(Node.ChildCount - 1) : null;
        if (now == hanging) return;
        if (hanging.Exists() && !hanging.IsChildOf(Node)) SetLayer(hanging, 0);
        hanging = now;
        if (now != null) SetLayer(now, Node.Layer);
    }

    static void SetLayer(Node node, int value)
    {
        foreach (var n in node.SelfAndDescendants()) n.Layer = value;
    }
}
