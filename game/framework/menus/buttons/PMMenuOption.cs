using Engine.Core;
using Engine.Flow;

namespace ZelPackage;

/// <summary>Sets whether the scene's menu manager reacts to the return from the background.</summary>
public sealed class PMMenuOption : FlowAction
{
    public bool enableGetAppFocusMenu;

    protected override void OnEnter()
    {
        if (MenuManager.Instance.Live() is { } manager) manager.enableGetAppFocusMenu = enableGetAppFocusMenu;
        Finish();
    }
}
