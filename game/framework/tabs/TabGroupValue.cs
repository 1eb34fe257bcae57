using Engine.Core;

namespace ZelPackage;

/// <summary>Forwards one choice to several selectors, in order; ones with fewer entries see it out of range.</summary>
[Serializable]
public sealed class TabGroupValue
{
    public Tab?[] tabList = [];

    public void Select(int num)
    {
        foreach (var tab in tabList)
            if (tab.Exists()) tab.Select(num);
    }
}
