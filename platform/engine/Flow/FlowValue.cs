namespace Engine.Flow;

/// <summary>
/// An action field that holds either a literal or a graph variable of the same kind
/// (<c>3</c> or <c>{"var": "Grade"}</c> in the file). T is int, float, bool or string.
/// </summary>
public readonly struct FlowValue<T>
{
    readonly T literal;
    // Slot + 1, so that a field left at its default reads as the literal default.
    readonly int slotPlusOne;

    FlowValue(T literal, int slot)
    {
        this.literal = literal;
        slotPlusOne = slot + 1;
    }

    public static FlowValue<T> Literal(T value) => new(value, -1);

    internal static FlowValue<T> Variable(int slot) => new(default!, slot);

    public bool IsVariable => slotPlusOne > 0;

    public static implicit operator FlowValue<T>(T value) => Literal(value);

    /// <summary>The literal, or the variable's current value in the given graph.</summary>
    public T Get(FlowGraph graph) => slotPlusOne == 0 ? literal : graph.Variables.Read<T>(slotPlusOne - 1);
}
