namespace Engine.Flow;

/// <summary>
/// Where every graph reports its events and state changes. Null (the default) costs one test
/// per step; the headless host records into a list, the desktop app prints with --trace-flow.
/// </summary>
public static class FlowTrace
{
    public static Action<FlowTraceEntry>? Sink { get; set; }
}
