using Engine.Core;

namespace ZelPackage;

/// <summary>Turns the back key on its menu into an event for the current flow graph; with no graph nothing.</summary>
public sealed class MenuOptFsmBack : Component, IMenuManagerEventHandler
{
    public string eventName = FsmEntity.BackEvent;

    public void OnBackEvent()
    {
        if (FsmEntity.currentFsm == null || string.IsNullOrEmpty(eventName)) return;
        FsmEntity.currentFsm.SendEvent(eventName);
    }
}
