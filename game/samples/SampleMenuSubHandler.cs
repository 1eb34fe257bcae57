using Engine.Core;
using ZelPackage;

/// <summary>A menu's event and back-key handler that does nothing: the shape such a handler takes.</summary>
public sealed class SampleMenuSubHandler : Component, IMenuEventHandler, IMenuManagerEventHandler
{
    public void OnMenuOpening() { }
    public void OnMenuLive() { }
    public void OnMenuStateChange() { }
    public void OnMenuClosing() { }
    public void OnBackEvent() { }
}
