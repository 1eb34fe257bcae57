using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Moves a marker to the chosen one of a list of positions (plus an offset); out of range hides the marker.</summary>
[Serializable]
public sealed class TabPosVectorValue : TabValue
{
    public Node? target;
    public Vector3[] targetList = [];
    public Vector3 offset;

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (target == null || targetList == null || num < 0 || num >= targetList.Length) return;
        target.SetActive(true);
        target.LocalPosition = targetList[num] + offset;
    }

    public override void DeactivateTab(int num)
    {
    }

    public override void OutOfRange()
    {
        target?.SetActive(false);
    }
}
