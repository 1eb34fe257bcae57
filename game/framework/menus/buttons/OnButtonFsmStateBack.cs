namespace ZelPackage;

/// <summary>Returns the current flow graph to its previous state on a press; with no graph nothing.</summary>
public sealed class OnButtonFsmStateBack : OnButtonAction
{
    public override void ButtonAct() => FsmEntity.currentFsm?.ReturnToPrevious();
}
