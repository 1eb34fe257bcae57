/*
 * Prepare refuses an unset field or a mismatched kind, which lets OnEnter choose the array from
 * the variable's kind alone and finish in the same call.
 */
namespace Engine.Flow;

/// <summary>Sets <c>variable</c> to <c>value</c> (a literal or another variable of the same kind), then finishes.</summary>
public sealed class SetVariableAction : FlowAction
{
    public FlowVariable variable;
    public FlowArgument value;

    protected override void Prepare(FlowLoadContext context)
    {
        if (!variable.IsSet) throw context.Error("needs a \"variable\".");
        if (!value.IsSet) throw context.Error("needs a \"value\".");
        // An int value may go to a float variable, but a float value is refused for an int one.
        bool fits = value.Kind == variable.Kind || (variable.Kind == FlowValueKind.Float && value.Kind == FlowValueKind.Int);
        if (!fits)
            throw context.Error($"variable \"{variable.Name}\" is {FlowVariables.Word(variable.Kind)} and cannot take a {FlowVariables.Word(value.Kind)} value.", nameof(value));
    }

    protected override void OnEnter()
    {
        var v = Graph.Variables;
        // The variable's kind decides, not the value's: an int 3 meant for a float variable is
        // read with GetFloat and stored in Floats.
        switch (variable.Kind)
        {
            case FlowValueKind.Int: v.Ints[variable.Slot] = value.GetInt(Graph); break;
            case FlowValueKind.Float: v.Floats[variable.Slot] = value.GetFloat(Graph); break;
            case FlowValueKind.Bool: v.Bools[variable.Slot] = value.GetBool(Graph); break;
            default: v.Texts[variable.Slot] = value.GetText(Graph); break;
        }
        Finish();
    }
}
