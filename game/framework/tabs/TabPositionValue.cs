using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Moves a marker to the chosen spot (plus an offset); out of range hides the marker where it stands.</summary>
[Serializable]
public sealed class TabPositionValue : TabValue
{
    public Node? target;
    public Node?[] targetList = [];
    public Vector3 offset;

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (target == null || TabLooks.At(targetList, num) is not { } spot) return;
        target.SetActive(true);
        target.LocalPosition = spot.LocalPosition + offset;
    }

    public override void DeactivateTab(int num)
    {
    }

    public override void OutOfRange()
    {
        target?.SetActive(false);
    }
}
