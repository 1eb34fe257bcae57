/*
 * Carries one trace report and renders it as a line of text, with the role of Target depending on
 * Kind.
 */
namespace Engine.Flow;

/// <summary>One step of a graph's life, as <see cref="FlowTrace"/> reports it.</summary>
public readonly record struct FlowTraceEntry(int Frame, FlowTraceKind Kind, string Graph, string? State, string? Event, string? Target)
{
    /// <summary>
    /// A null Target changes the wording: Enter then prints "start in" instead of "enter ... (from
    /// ...)". Step lines leave out the frame number.
    /// </summary>
    public override string ToString() => Kind switch
    {
        FlowTraceKind.Event when Target != null => $"[flow] {Frame} {Graph}: {Event} in {State} -> {Target}",
        FlowTraceKind.Event => $"[flow] {Frame} {Graph}: {Event} in {State} (no transition)",
        FlowTraceKind.Step => Target == null ? $"[{Graph}] {State}" : $"[{Graph}] {State} {Target}",
        FlowTraceKind.Return => $"[flow] {Frame} {Graph}: back from {State} -> {Target}",
        FlowTraceKind.Enter => Target == null ? $"[flow] {Frame} {Graph}: start in {State}" : $"[flow] {Frame} {Graph}: enter {State} (from {Target})",
        _ => $"[flow] {Frame} {Graph}: stopped in {State}",
    };
}
