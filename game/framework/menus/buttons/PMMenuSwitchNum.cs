/*
 * Sends numbers to menus through the manager, once Prepare has ensured one for each name.
 */
using Engine.Flow;

namespace ZelPackage;

/// <summary>Gives named menus a number state, paired by index.</summary>
public sealed class PMMenuSwitchNum : PMMenuAction
{
    public string[] objNames = [];
    public int[] switchNum = [];

    protected override void Prepare(FlowLoadContext context)
    {
        // Two names with three numbers pass; the third is never read.
        if (switchNum.Length < objNames.Length) throw context.Error("needs a number for every menu name.", nameof(switchNum));
    }

    protected override void Act(MenuManager manager)
    {
        // Only an empty name skips its pair; 0 is sent too.
        for (int i = 0; i < objNames.Length; i++)
            if (!string.IsNullOrEmpty(objNames[i])) manager.StateChangeMenu<Menu>(switchNum[i], objNames[i]);
    }
}
