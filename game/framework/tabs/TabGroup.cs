using Engine.Core;

namespace ZelPackage;

/// <summary>Forwards one choice to several selectors, in order; ones with fewer entries see it out of range.</summary>
public sealed class TabGroup : Component
{
    /// <summary>The selectors and the forwarding, the same as a screen's held group.</summary>
    public readonly TabGroupValue look = new();

    public void Select(int num) => look.Select(num);
}
