using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Colours interface texts with the active or inactive colour.</summary>
[Serializable]
public sealed class TabTextColorValue : TabValue
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public Text?[] targetList = [];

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
