namespace Engine.Flow;

/// <summary>The kinds of graph variables and of values an action field can take.</summary>
public enum FlowValueKind
{
    Int,
    Float,
    Bool,
    Text,
}
