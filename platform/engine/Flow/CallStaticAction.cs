namespace Engine.Flow;

/// <summary>
/// Calls a public static operation of a registered type, <c>"operation": "Type.Method"</c>, with
/// no argument or one int, float, bool or text <c>argument</c> (a literal or a variable), then finishes.
/// The operation is bound to a delegate at load.
/// </summary>
public sealed class CallStaticAction : FlowAction
{
    public string operation = "";
    public FlowArgument argument;

    Action<FlowGraph> call = null!;

    protected override void Prepare(FlowLoadContext context)
    {
        int dot = operation.LastIndexOf('.');
        if (dot <= 0 || dot == operation.Length - 1)
            throw context.Error($"expects \"Type.Method\", not \"{operation}\".", nameof(operation));
        var typeName = operation[..dot];
        var methodName = operation[(dot + 1)..];
        var type = FlowRegistry.FindOperationType(typeName)
            ?? throw context.Error($"unknown type \"{typeName}\" (its operations are not registered for graphs).", nameof(operation));
        call = FlowCalls.Bind(type, methodName, null, argument, context, nameof(operation)).Static!;
    }

    protected override void OnEnter()
    {
        call(Graph);
        Finish();
    }
}
