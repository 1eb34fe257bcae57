using Engine.Core;
using Engine.Ui;

namespace ZelPackage;

/// <summary>Turns its menu's back event into a click of one of its buttons (an overlay whose back key means "next").</summary>
public sealed class MenuOptBackClick : Component, IMenuManagerEventHandler
{
    public Button? button;

    public void OnBackEvent() => button?.Click();
}
