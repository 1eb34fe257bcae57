namespace ZelPackage;

/// <summary>A component on a menu's object that hears the menu's life steps.</summary>
public interface IMenuEventHandler
{
    void OnMenuOpening();
    void OnMenuLive();
    void OnMenuStateChange();
    void OnMenuClosing();
}
