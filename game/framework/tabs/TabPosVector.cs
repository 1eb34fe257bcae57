using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>Moves a marker to the chosen one of a list of positions (plus an offset); out of range hides the marker.</summary>
public sealed class TabPosVector : Tab
{
    public Node? target;
    public Vector3[] targetList = [];
    public Node?[] targetHelper = [];
    public Vector3 offset;

    /// <summary>Set-up: the positions become the local positions of the helper transforms, in order.</summary>
    public void SetPostionFromHelper() => targetList = targetHelper.Select(h => h?.LocalPosition ?? Vector3.Zero).ToArray();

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
