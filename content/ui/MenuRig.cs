using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Content;

/// <summary>
/// A scene's interface: one canvas with the panels "Back" (the scene's own widgets), "Main"
/// (screens, where menus made at run time go), "Popup" (dialogs) and "Top" (overlays), in
/// drawing order, and the scene's <see cref="MenuManager"/>.
/// </summary>
public sealed class MenuRig
{
    public const string CanvasName = "Canvas";
    public const string BackPanel = "Back";
    public const string MainPanel = "Main";
    public const string PopupPanel = "Popup";
    public const string TopPanel = "Top";

    MenuRig(Canvas canvas, MenuPanel back, MenuPanel main, MenuPanel popup, MenuPanel top, MenuManager manager)
    {
        Canvas = canvas;
        Back = back;
        Main = main;
        Popup = popup;
        Top = top;
        Manager = manager;
    }

    public Canvas Canvas { get; }
    public MenuPanel Back { get; }
    public MenuPanel Main { get; }
    public MenuPanel Popup { get; }
    public MenuPanel Top { get; }
    public MenuManager Manager { get; }

    /// <summary>
    /// Builds the rig. <paramref name="fill"/> places the scene's widgets and pooled menus under
    /// the panels before anything wakes, so the manager collects them when it is created.
    /// </summary>
    public static MenuRig Build(Action<MenuRig>? fill = null, string defaultBackEventMenu = "")
    {
        var canvas = Canvas.Create(CanvasName);
        var root = canvas.Node;
        root.SetActive(false);
        MenuPanel Panel(string name)
        {
            var node = new Node(name, root);
            RectTransform.Of(node).Stretch();
            var panel = node.AddComponent<MenuPanel>();
            panel.usedCanvas = canvas;
            return panel;
        }
        var back = Panel(BackPanel);
        var main = Panel(MainPanel);
        var popup = Panel(PopupPanel);
        var top = Panel(TopPanel);
        var manager = root.AddComponent<MenuManager>();
        manager.mainMenuPanel = main;
        manager.menuPanel = [back, main, popup, top];
        manager.defaultBackEventMenu = defaultBackEventMenu;
        ToasterLayout.Build(top.Node);
        root.AddComponent<ServiceScreens>();
        var rig = new MenuRig(canvas, back, main, popup, top, manager);
        fill?.Invoke(rig);
        root.SetActive(true);
        return rig;
    }
}
