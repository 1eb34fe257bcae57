using Engine.Core;

namespace ZelPackage;

/// <summary>Puts its object at a fixed place in its parent's drawing order whenever it is enabled.</summary>
public sealed class Sibling : Component
{
    public int index;
    public bool fromLast = true;
    int _siblingIndex;

    public int AppliedIndex => _siblingIndex;

    protected override void OnEnable()
    {
        _siblingIndex = fromLast ? (Node.Parent?.ChildCount ?? 0) - index : index;
        Node.SiblingIndex = _siblingIndex;
    }
}
