/*
 * Checks the list lengths in Prepare so that Act can index both arrays together.
 */
using Engine.Flow;

namespace ZelPackage;

/// <summary>Gives named menus a text state, paired by index.</summary>
public sealed class PMMenuSwitch : PMMenuAction
{
    public string[] objNames = [];
    public string[] switchNames = [];

    protected override void Prepare(FlowLoadContext context)
    {
        // Surplus state names pass unread; a shortage would overrun switchNames in Act.
        if (switchNames.Length < objNames.Length) throw context.Error("needs a state name for every menu name.", nameof(switchNames));
    }

    protected override void Act(MenuManager manager)
    {
        // An empty string on either side skips only that pair.
        for (int i = 0; i < objNames.Length; i++)
            if (!string.IsNullOrEmpty(objNames[i]) && !string.IsNullOrEmpty(switchNames[i]))
                manager.StateChangeMenu<Menu>(switchNames[i], objNames[i]);
    }
}
