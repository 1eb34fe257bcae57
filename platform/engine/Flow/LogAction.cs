namespace Engine.Flow;

/// <summary>A note in the graph (<c>"text"</c>) that writes nothing and finishes at once.</summary>
public sealed class LogAction : FlowAction
{
    public string text = "";

    protected override void OnEnter() => Finish();
}
