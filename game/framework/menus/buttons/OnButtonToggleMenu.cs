using Engine.Core;

namespace ZelPackage;

/// <summary>Opens a menu by name through the manager, or closes it when it is active; without a manager nothing.</summary>
public sealed class OnButtonToggleMenu : OnButtonAction
{
    public string menu = "";

    public override void ButtonAct()
    {
        var manager = MenuManager.Instance.Live();
        if (manager == null) return;
        if (manager.FindMenuFromActived<Menu>(menu) != null) manager.CloseMenu<Menu>(menu);
        else manager.OpenMenu<Menu>(menu);
    }
}
