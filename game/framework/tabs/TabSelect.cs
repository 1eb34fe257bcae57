using Engine.Core;

namespace ZelPackage;

/// <summary>Shows the chosen object and hides the others.</summary>
public sealed class TabSelect : Tab
{
    public Node?[] objList = [];

    public override object? GetTabList => objList;
    public override int GetLength => TabLooks.Count(objList);

    public override void ActivateTab(int num)
    {
        TabLooks.At(objList, num)?.SetActive(true);
    }

    public override void DeactivateTab(int num)
    {
        TabLooks.At(objList, num)?.SetActive(false);
    }

    public override void OutOfRange()
    {
    }
}
