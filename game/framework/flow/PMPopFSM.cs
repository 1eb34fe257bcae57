using Engine.Flow;

/// <summary>Graph action: pops the top flow layer, telling the new top the event, then finishes.</summary>
public sealed class PMPopFSM : FlowAction
{
    public string eventName = "";

    protected override void OnEnter()
    {
        ZelPackage.FsmEntity.PopFsmEntity(eventName);
        Finish();
    }
}
