using Engine.Core;

namespace ZelPackage.Archery.Yol;

/// <summary>The tips overlay's back key: the next page while the overlay is open, nothing in any other step.</summary>
public sealed class MenuOptTip : Component, IMenuManagerEventHandler
{
    public MenuTip? menutip;

    public void OnBackEvent()
    {
        if (menutip.Exists() && menutip!._MenuLifeStep == MenuLifeStep.Live) menutip.OnButtonNextTip();
    }
}
