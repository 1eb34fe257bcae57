using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Scales the chosen transform to the active scale and the others to the inactive one.</summary>
[Serializable]
public sealed class TabScaleValue : TabListValue<Node>
{
    public Vector3 activeScale = Vector3.One;
    public Vector3 deactiveScale = Vector3.One;
    public Node?[] targetList = [];

    protected override Node?[] Targets => targetList;
    protected override void Show(Node target, bool active) => target.LocalScale = active ? activeScale : deactiveScale;
}
