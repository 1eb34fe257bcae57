namespace Engine.Flow;

/// <summary>A loaded state: its actions as loaded (copied for each graph) and its transitions.</summary>
internal sealed class FlowState(string name, int index)
{
    public string Name { get; } = name;
    public int Index { get; } = index;
    public FlowAction[] Actions { get; set; } = [];
    public Dictionary<string, FlowState> Transitions { get; } = new(StringComparer.Ordinal);
    public string[] EventNames { get; set; } = [];
}
