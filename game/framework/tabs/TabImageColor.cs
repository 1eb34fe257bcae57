using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Tints interface images with the active or inactive colour.</summary>
public sealed class TabImageColor : Tab
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public Image?[] targetList = [];

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } target) target.Color = activeColor;
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(targetList, num) is { } target) target.Color = deactiveColor;
    }

    public override void OutOfRange()
    {
    }
}
