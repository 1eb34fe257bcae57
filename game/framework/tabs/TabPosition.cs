using System.Numerics;
using Engine.Core;

namespace ZelPackage;

/// <summary>
/// Moves a marker to the chosen spot (plus an offset); out of range hides the marker where it
/// stands. Interface rects move by their anchored position (x and y of the offset, y down).
/// </summary>
public sealed class TabPosition : Tab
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
        if (target.TryGetComponent<Engine.Ui.RectTransform>(out var rect) && spot.TryGetComponent<Engine.Ui.RectTransform>(out var spotRect))
            rect.AnchoredPosition = spotRect.AnchoredPosition + new Vector2(offset.X, offset.Y);
        else target.LocalPosition = spot.LocalPosition + offset;
    }

    public override void DeactivateTab(int num)
    {
    }

    public override void OutOfRange()
    {
        target?.SetActive(false);
    }
}
