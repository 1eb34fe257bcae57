using Engine.Core;

namespace Engine.Flow;

/// <summary>
/// Runs one graph on a node: ticks it each frame while enabled and stops it when the
/// component or its node is destroyed (at once when that happens inside one of its actions).
/// </summary>
public sealed class FlowGraphRunner : Component
{
    public FlowGraph? Graph { get; private set; }

    /// <summary>
    /// Makes a graph from the definition and starts it now; a graph already running here is
    /// stopped first. <paramref name="beforeStart"/> sees the graph before its first state runs.
    /// </summary>
    public FlowGraph Run(FlowGraphDefinition definition, Action<FlowGraph>? beforeStart = null)
    {
        if (!IsAlive) throw new InvalidOperationException($"{this} is destroyed.");
        Graph?.Stop();
        Graph = new FlowGraph(definition, this);
        beforeStart?.Invoke(Graph);
        Graph.Start();
        return Graph;
    }

    /// <summary>Loads the graph at a resource path (see <see cref="FlowGraphDefinition.FromResources"/>) and runs it.</summary>
    public FlowGraph Run(string resourcePath) => Run(FlowGraphDefinition.FromResources(resourcePath));

    protected override void Update() => Graph?.Update();

    protected override void OnDestroy() => Graph?.Stop();
}
