using Engine.Flow;

/// <summary>Graph action: pushes a flow layer by name, then finishes.</summary>
public sealed class PMPushFSM : FlowAction
{
    public string fsmName = "";

    protected override void OnEnter()
    {
        ZelPackage.FsmEntity.PushFsmEntity(fsmName);
        Finish();
    }
}
