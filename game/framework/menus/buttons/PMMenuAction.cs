using Engine.Core;
using Engine.Flow;

namespace ZelPackage;

/// <summary>
/// A menu step of a flow graph: runs on entering the state, or on leaving it with
/// <see cref="actInExitState"/>, when the scene has a menu manager; the state never waits for it.
/// </summary>
public abstract class PMMenuAction : FlowAction
{
    public bool actInExitState;

    protected abstract void Act(MenuManager manager);

    protected override void OnEnter()
    {
        if (!actInExitState && MenuManager.Instance.Live() is { } manager) Act(manager);
        Finish();
    }

    protected override void OnExit()
    {
        if (actInExitState && MenuManager.Instance.Live() is { } manager) Act(manager);
    }

    /// <summary>The menu remembers this state as the one that shows it, so its own way out can ask the graph (<see cref="Menu.BackThroughFlow"/>).</summary>
    protected void Opened(Menu? menu)
    {
        if (menu != null) menu.openedByFlow = (Graph, Graph.ActiveStateName);
    }

    /// <summary>The names of the active menus in list order, each once, less the kept ones.</summary>
    protected static List<string> ActiveNamesExcept(MenuManager manager, params string[][] kept)
    {
        var names = new List<string>();
        foreach (var menu in manager._menuActived)
        {
            if (!menu.IsAlive) continue;
            var name = menu.Node.Name;
            if (names.Contains(name) || kept.Any(k => k.Contains(name))) continue;
            names.Add(name);
        }
        return names;
    }
}
