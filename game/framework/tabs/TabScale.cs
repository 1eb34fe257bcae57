using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Scales the chosen transform to the active scale and the others to the inactive one.</summary>
public sealed class TabScale : Tab
{
    public Vector3 activeScale = Vector3.One;
    public Vector3 deactiveScale = Vector3.One;
    public Node?[] targetList = [];

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } node) node.LocalScale = activeScale;
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } node) node.LocalScale = deactiveScale;
    }

    public override void OutOfRange()
    {
    }
}
