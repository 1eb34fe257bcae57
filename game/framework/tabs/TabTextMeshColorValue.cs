using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Colours 3D text meshes with the active or inactive colour.</summary>
[Serializable]
public sealed class TabTextMeshColorValue : TabValue
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public TextLabel?[] targetList = [];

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
