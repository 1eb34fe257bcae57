using Engine.Core;

namespace ZelPackage;

/// <summary>Turns the back key on its menu into a return of the current flow graph to its previous state; with no graph nothing.</summary>
public sealed class MenuOptFsmStateBack : Component, IMenuManagerEventHandler
{
    public void OnBackEvent() => FsmEntity.currentFsm?.ReturnToPrevious();
}
