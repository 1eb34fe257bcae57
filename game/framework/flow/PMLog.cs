using Engine.Flow;

/// <summary>Graph action: finishes; nothing is written.</summary>
public sealed class PMLog : FlowAction
{
    public string logString = "";

    protected override void OnEnter() => Finish();
}
