using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The mission book inside another screen (the missions tab): the same pages and turns as the mission menu.</summary>
public sealed class UIMission : Component
{
    public readonly BookPager pager = new(clicks: true);

    protected override void OnEnable() => pager.Enable();

    protected override void OnDisable() => pager.Disable();
}
