/*
 * Stores a graph's variables in four typed arrays, so a value is found by its kind and slot
 * together: slot 0 of Ints and slot 0 of Floats are different variables. FlowValue reads through
 * Read, while SetVariableAction writes straight into the arrays.
 */
namespace Engine.Flow;

/// <summary>One graph's variable values, one array per kind, indexed by slots fixed at load.</summary>
internal sealed class FlowVariables
{
    public readonly int[] Ints;
    public readonly float[] Floats;
    public readonly bool[] Bools;
    public readonly string[] Texts;

    /// <summary>
    /// Clones each array so that writes to this instance leave the defaults unchanged; strings are
    /// immutable, so a shallow copy is enough.
    /// </summary>
    public FlowVariables(FlowVariables defaults)
    {
        Ints = (int[])defaults.Ints.Clone();
        Floats = (float[])defaults.Floats.Clone();
        Bools = (bool[])defaults.Bools.Clone();
        Texts = (string[])defaults.Texts.Clone();
    }

    /// <summary>
    /// Keeps the given arrays without copying, so the caller still shares them.
    /// </summary>
    public FlowVariables(int[] ints, float[] floats, bool[] bools, string[] texts)
    {
        Ints = ints;
        Floats = floats;
        Bools = bools;
        Texts = texts;
    }

    // The type tests fold away when the JIT specialises for each T.
    public T Read<T>(int slot)
    {
        if (typeof(T) == typeof(int)) return (T)(object)Ints[slot];
        if (typeof(T) == typeof(float)) return (T)(object)Floats[slot];
        if (typeof(T) == typeof(bool)) return (T)(object)Bools[slot];
        return (T)(object)Texts[slot];
    }

    public static FlowValueKind? KindOf(Type t) =>
        t == typeof(int) ? FlowValueKind.Int
        : t == typeof(float) ? FlowValueKind.Float
        : t == typeof(bool) ? FlowValueKind.Bool
        : t == typeof(string) ? FlowValueKind.Text
        : null;

    public static string Word(FlowValueKind kind) => kind switch
    {
        FlowValueKind.Int => "int",
        FlowValueKind.Float => "float",
        FlowValueKind.Bool => "bool",
        _ => "text",
    };
}
