using Engine.Core;

namespace ZelPackage;

/// <summary>Keeps a node at one place among its siblings (counted from the last by default), so it draws above or below them.</summary>
public sealed class SiblingUpdatable : AnimUpdatable
{
    public int index;
    public bool fromLast = true;
    int _siblingIndex;
    Node _trans = null!;

    protected override void Awake() => _trans = Node;

    protected override void DoOnEnable()
    {
        _siblingIndex = fromLast ? (_trans.Parent != null ? _trans.Parent.ChildCount - index : 0) : index;
        Place();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime) => Place();

    void Place()
    {
        if (_trans.SiblingIndex != _siblingIndex) _trans.SiblingIndex = _siblingIndex;
    }
}
