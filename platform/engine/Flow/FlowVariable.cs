namespace Engine.Flow;

/// <summary>An action field that names a graph variable to write (<c>"Grade"</c> in the file).</summary>
public readonly struct FlowVariable
{
    internal FlowVariable(string name, FlowValueKind kind, int slot)
    {
        Name = name;
        Kind = kind;
        Slot = slot;
    }

    public string? Name { get; }
    public FlowValueKind Kind { get; }
    internal int Slot { get; }
    public bool IsSet => Name != null;
}
