using Engine.Core;

namespace ZelPackage;

/// <summary>
/// A selector on a scene object: <see cref="Select"/> gives entry n its active look and every
/// other entry its inactive look. A number outside the list raises <see cref="outRangeCallback"/>,
/// runs <see cref="OutOfRange"/> and leaves every entry inactive.
/// </summary>
public abstract class Tab : Component, ITabKind
{
    public int currentTabNum;
    public ZelAction outRangeCallback;

    public abstract object? GetTabList { get; }
    public abstract int GetLength { get; }
    public abstract void ActivateTab(int num);
    public abstract void DeactivateTab(int num);
    public abstract void OutOfRange();

    public void Select(int num)
    {
        currentTabNum = num;
        TabLooks.Select(this, num, outRangeCallback);
    }
}
