using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Holds a node's local scale every frame, undoing any other change of it.</summary>
public sealed class LocalScaleFixUpdatable : AnimUpdatable
{
    public Node? target;
    public Vector3 initScale = Vector3.One;

    protected override void Start()
    {
        if (target == null) SetInitScale();
    }

    public override void OnUpdate(float deltaTime, float smoothDeltaTime, float currentTime, float currentRealTime)
    {
        if (target != null) target.LocalScale = initScale;
    }

    public void SetInitScale()
    {
        target ??= Node;
        initScale = Node.LocalScale;
    }
}
