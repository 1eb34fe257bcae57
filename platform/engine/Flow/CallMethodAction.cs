using Engine.Core;

namespace Engine.Flow;

/// <summary>
/// Calls a public operation of a component on a named scene node: <c>"node"</c> (the node's
/// name), <c>"component"</c> (a registered component type), <c>"operation"</c> (the method) and an
/// optional <c>argument</c>, then finishes. The node is found when the state is entered; a
/// missing node or component is logged as an error.
/// </summary>
public sealed class CallMethodAction : FlowAction
{
    public string node = "";
    public string component = "";
    public string operation = "";
    public FlowArgument argument;

    Type type = null!;
    Action<object, FlowGraph> call = null!;

    protected override void Prepare(FlowLoadContext context)
    {
        if (node.Length == 0) throw context.Error("expects the name of a scene node.", nameof(node));
        type = FlowRegistry.FindOperationType(component) is { } t && FlowRegistry.IsComponentType(t)
            ? t
            : throw context.Error($"unknown component type \"{component}\" (its operations are not registered for graphs).", nameof(component));
        call = FlowCalls.Bind(type, operation, type, argument, context, nameof(operation)).Instance!;
    }

    protected override void OnEnter()
    {
        var target = World.Find(node);
        Component? found = null;
        if (target != null)
            foreach (var c in target.Components)
                if (c.IsAlive && type.IsInstanceOfType(c)) { found = c; break; }
        if (found == null)
            Log.Error($"Flow graph {Graph.Name}: no {type.Name} on an active node \"{node}\" for {operation}.");
        else
            call(found, Graph);
        Finish();
    }
}
