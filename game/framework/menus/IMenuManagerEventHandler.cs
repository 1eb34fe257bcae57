/// <summary>A component on a menu's object that hears the back key when its menu takes it.</summary>
public interface IMenuManagerEventHandler
{
    void OnBackEvent();
}
