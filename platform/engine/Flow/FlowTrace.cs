namespace Engine.Flow;

/// <summary>
/// Where every graph reports its events and state changes. Null (the default) costs one test
/// per step; the headless host records into a list, the desktop app prints with --trace-flow.
/// </summary>
public static class FlowTrace
{
    public static Action<FlowTraceEntry>? Sink { get; set; }

    /// <summary>
    /// Raised with an event's name whenever a graph takes a transition on it, and with a state's
    /// name whenever a graph enters it (scripts wait on these). Cleared by a world reset.
    /// </summary>
    public static event Action<string>? Happened;

    internal static void Report(string name) => Happened?.Invoke(name);

    /// <summary>
    /// A step of something that is not a graph (the title's chain): printed as "[source] step detail"
    /// and reported under the step's name, so a script can wait on it with <c>until</c>.
    /// </summary>
    public static void Step(string source, string step, string? detail = null)
    {
        Sink?.Invoke(new FlowTraceEntry(Engine.Core.Time.FrameCount, FlowTraceKind.Step, source, step, null, detail));
        Report(step);
    }

    internal static void Reset() => Happened = null;
}
