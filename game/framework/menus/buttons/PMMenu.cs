namespace ZelPackage;

/// <summary>
/// Opens, closes or disables menus by name, or changes the whole set ("Package"): going to a
/// greater depth closes the old menus in reverse and opens the new ones normally, going back
/// closes normally and opens in reverse.
/// </summary>
public sealed class PMMenu : PMMenuAction
{
    public enum ActionType
    {
        Open = 0,
        Close = 1,
        Disable = 2,
        Package = 10,
        CloseAll = 20,
        DisableAll = 21,
    }

    /// <summary>The depth of the last menu step, shared by every graph for the whole run.</summary>
    public static int lastDepth;

    public int depth;
    public ActionType actionType;
    public string[] objNames = [];

    protected override void Act(MenuManager manager)
    {
        bool reverse = Menu.isReverseOpen;
        try
        {
            switch (actionType)
            {
                case ActionType.Open:
                    foreach (var n in objNames) Opened(manager.OpenMenu<Menu>(n));
                    break;
                case ActionType.Close:
                    foreach (var n in objNames) manager.CloseMenu<Menu>(n);
                    break;
                case ActionType.Disable:
                    foreach (var n in objNames) manager.DisableMenu<Menu>(n);
                    break;
                case ActionType.Package:
                    var closing = ActiveNamesExcept(manager, objNames);
                    Menu.isReverseOpen = depth > lastDepth;
                    foreach (var n in closing) manager.CloseMenu<Menu>(n);
                    Menu.isReverseOpen = depth < lastDepth;
                    foreach (var n in objNames) Opened(manager.OpenMenu<Menu>(n));
                    break;
                case ActionType.CloseAll:
                    manager.CloseAllMenuInPool();
                    break;
                case ActionType.DisableAll:
                    manager.DisableAllMenuInPool();
                    break;
            }
        }
        finally
        {
            Menu.isReverseOpen = reverse;
            lastDepth = depth;
        }
    }
}
