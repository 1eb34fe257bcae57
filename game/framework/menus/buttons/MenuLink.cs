using Engine.Core;

namespace ZelPackage;

/// <summary>Opens, closes and tells state changes to other menus along with its own.</summary>
public sealed class MenuLink : Component, IMenuEventHandler
{
    public Menu?[] menuList = [];

    public void OnMenuOpening()
    {
        foreach (var m in menuList)
            if (m.Exists()) m.Open();
    }

    public void OnMenuLive() { }

    /// <summary>The linked menus tell their own handlers without changing their integer state.</summary>
    public void OnMenuStateChange()
    {
        foreach (var m in menuList)
            if (m.Exists()) m.StateChange(null);
    }

    public void OnMenuClosing()
    {
        foreach (var m in menuList)
            if (m.Exists()) m.Close();
    }
}
