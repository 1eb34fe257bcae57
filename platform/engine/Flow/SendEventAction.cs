namespace Engine.Flow;

/// <summary>Sends <c>event</c> to its own graph (handled once this action returns), then finishes.</summary>
public sealed class SendEventAction : FlowAction
{
    public FlowEvent @event;

    protected override void Prepare(FlowLoadContext context)
    {
        if (!@event.IsSet) throw context.Error("needs an \"event\".");
    }

    protected override void OnEnter()
    {
        SendEvent(@event);
        Finish();
    }
}
