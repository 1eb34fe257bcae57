using Engine.Core;
using Engine.Rendering;

namespace ZelPackage;

/// <summary>Tints world pictures (a mesh renderer's material) with the active or inactive colour.</summary>
public sealed class TabSpriteColor : Tab
{
    public Color activeColor = Color.White;
    public Color deactiveColor = Color.White;
    public MeshRenderer?[] targetList = [];

    public override object? GetTabList => targetList;
    public override int GetLength => TabLooks.Count(targetList);

    public override void ActivateTab(int num)
    {
        if (TabLooks.At(targetList, num)?.Material is { } target) target.Color = activeColor;
    }

    public override void DeactivateTab(int num)
    {
        if (TabLooks.At(targetList, num)?.Material is { } target) target.Color = deactiveColor;
    }

    public override void OutOfRange()
    {
    }
}
