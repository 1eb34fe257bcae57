namespace Engine.Flow;

/// <summary>
/// An action field of any value kind: a literal (number, true/false, text) or a variable.
/// Whole numbers read as int; a kind the action cannot take is its load error.
/// </summary>
public readonly struct FlowArgument
{
    readonly int intValue;
    readonly float floatValue;
    readonly bool boolValue;
    readonly string? textValue;
    // Slot + 1, so that a field left at its default holds no variable.
    readonly int slotPlusOne;

    internal FlowArgument(FlowValueKind kind, int slot, int i = 0, float f = 0, bool b = false, string? t = null)
    {
        IsSet = true;
        Kind = kind;
        slotPlusOne = slot + 1;
        intValue = i;
        floatValue = f;
        boolValue = b;
        textValue = t;
    }

    public bool IsSet { get; }
    public FlowValueKind Kind { get; }
    public bool IsVariable => slotPlusOne > 0;
    int Slot => slotPlusOne - 1;

    public int GetInt(FlowGraph g) => Slot < 0 ? intValue : g.Variables.Ints[Slot];
    public float GetFloat(FlowGraph g) => Kind == FlowValueKind.Int ? GetInt(g) : Slot < 0 ? floatValue : g.Variables.Floats[Slot];
    public bool GetBool(FlowGraph g) => Slot < 0 ? boolValue : g.Variables.Bools[Slot];
    public string GetText(FlowGraph g) => Slot < 0 ? textValue ?? "" : g.Variables.Texts[Slot];

    /// <summary>A typed view of this argument; the caller has checked the kind.</summary>
    internal FlowValue<T> As<T>()
    {
        if (Slot >= 0) return FlowValue<T>.Variable(Slot);
        object value = Kind switch
        {
            FlowValueKind.Int when typeof(T) == typeof(float) => (float)intValue,
            FlowValueKind.Int => intValue,
            FlowValueKind.Float => floatValue,
            FlowValueKind.Bool => boolValue,
            _ => textValue ?? "",
        };
        return FlowValue<T>.Literal((T)value);
    }
}
