namespace ZelPackage;

/// <summary>Closes every active menu not named (nor excepted), then opens the named ones in order; no reverse, no depth.</summary>
public sealed class PMMenuPackage : PMMenuAction
{
    /// <summary>Kept with the design data; not read.</summary>
    public int depthIndex;
    public string[] objNames = [];
    public string[] excpetNames = [];

    protected override void Act(MenuManager manager)
    {
        foreach (var n in ActiveNamesExcept(manager, objNames, excpetNames)) manager.CloseMenu<Menu>(n);
        foreach (var n in objNames) Opened(manager.OpenMenu<Menu>(n));
    }
}
