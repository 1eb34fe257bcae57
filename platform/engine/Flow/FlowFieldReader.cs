/*
 * Converts one JSON value into a boxed value of an action field's type. Read branches on the field
 * type, and lists are read item by item with the same scalar and event readers. Names of variables
 * and events are resolved through the FlowLoader, so its variables and events must be filled in
 * before fields that use them are read. A value that does not fit raises the loader's error at its
 * own place in the file.
 */
using System.Text.Json;

namespace Engine.Flow;

/// <summary>Turns a JSON value into an action field's value, with errors that name the place.</summary>
internal static class FlowFieldReader
{
    public const string VariableKey = "var";

    static readonly Type[] Scalars = [typeof(int), typeof(float), typeof(double), typeof(bool), typeof(string)];

    /// <summary>
    /// Read relies on this answer: for a type refused here it would reach a null item type or a
    /// null kind. A type added to one of the two methods must be added to the other.
    /// </summary>
    public static bool Supports(Type t)
    {
        if (IsScalar(t)) return true;
        if (t == typeof(FlowArgument) || t == typeof(FlowVariable) || t == typeof(FlowEvent)) return true;
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(FlowValue<>))
            return FlowVariables.KindOf(t.GetGenericArguments()[0]) != null;
        var item = ItemType(t);
        return item != null && (IsScalar(item) || item == typeof(FlowEvent));
    }

    static bool IsScalar(Type t) => Scalars.Contains(t) || t.IsEnum;

    /// <summary>
    /// Only List&lt;T&gt; itself counts, not its interfaces or other collections. Null means the
    /// type is not a list.
    /// </summary>
    static Type? ItemType(Type t)
    {
        if (t.IsArray) return t.GetElementType();
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>)) return t.GetGenericArguments()[0];
        return null;
    }

    public static object Read(Type t, JsonElement e, JsonLocation at, FlowLoader loader)
    {
        if (IsScalar(t)) return ReadScalar(t, e, at, loader);
        if (t == typeof(FlowEvent)) return ReadEvent(e, at, loader);
        if (t == typeof(FlowVariable))
        {
            var name = e.ValueKind == JsonValueKind.String ? e.GetString()! : throw loader.Error(at, "expects the name of a variable.");
            var (kind, slot) = loader.FindVariable(name, at);
            return new FlowVariable(name, kind, slot);
        }
        if (t == typeof(FlowArgument)) return ReadArgument(e, at, loader);
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(FlowValue<>))
        {
            var valueType = t.GetGenericArguments()[0];
            var want = FlowVariables.KindOf(valueType)!.Value;
            var arg = ReadArgument(e, at, loader);
            // A whole-number literal also fits a float field: 3 reads as Int and As turns it into
            // 3f. An int variable does not, because slots are counted per kind, so slot 0 of the
            // ints is not slot 0 of the floats.
            bool fits = arg.Kind == want || (want == FlowValueKind.Float && arg.Kind == FlowValueKind.Int && !arg.IsVariable);
            if (!fits)
                throw loader.Error(at, $"expects {Article(want)} value{(arg.IsVariable ? $", but the variable is {FlowVariables.Word(arg.Kind)}" : "")}.");
            // The value type is known only at run time, so As is closed over it by reflection.
            // NonPublic is needed because As is internal.
            var method = typeof(FlowArgument).GetMethod(nameof(FlowArgument.As), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
            return method.MakeGenericMethod(valueType).Invoke(arg, null)!;
        }
        var item = ItemType(t)!;
        if (e.ValueKind != JsonValueKind.Array) throw loader.Error(at, "expects a list.");
        var values = new List<object>();
        int i = 0;
        foreach (var x in e.EnumerateArray())
        {
            values.Add(item == typeof(FlowEvent) ? ReadEvent(x, at.Index(i), loader) : ReadScalar(item, x, at.Index(i), loader));
            i++;
        }
        if (t.IsArray)
        {
            // The array is created with the field's real item type, since an object[] could not be
            // assigned to an int[] field.
            var array = Array.CreateInstance(item, values.Count);
            for (int k = 0; k < values.Count; k++) array.SetValue(values[k], k);
            return array;
        }
        var list = (System.Collections.IList)Activator.CreateInstance(t)!;
        foreach (var v in values) list.Add(v);
        return list;
    }

    static object ReadEvent(JsonElement e, JsonLocation at, FlowLoader loader)
    {
        if (e.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(e.GetString())) throw loader.Error(at, "expects an event name.");
        var name = e.GetString()!;
        // Events holds the events of all states' transitions, so one that only another state
        // listens for passes. "FINISHED" has no exception and is known only if a transition uses
        // it.
        if (!loader.Events.Contains(name))
            throw loader.Error(at, $"unknown event \"{name}\": no transition of graph \"{loader.GraphName}\" listens for it.");
        return new FlowEvent(name);
    }

    static object ReadScalar(Type t, JsonElement e, JsonLocation at, FlowLoader loader)
    {
        if (t == typeof(string))
            return e.ValueKind == JsonValueKind.String ? e.GetString()! : throw loader.Error(at, "expects a text.");
        if (t == typeof(bool))
            return e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : throw loader.Error(at, "expects true or false.");
        // TryGetInt32 also refuses numbers outside the int range, so 2.5 and 3000000000 both end
        // in this error.
        if (t == typeof(int))
            return e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out var i) ? i : throw loader.Error(at, "expects a whole number.");
        if (t == typeof(float))
            return e.ValueKind == JsonValueKind.Number ? (float)e.GetDouble() : throw loader.Error(at, "expects a number.");
        if (t == typeof(double))
            return e.ValueKind == JsonValueKind.Number ? e.GetDouble() : throw loader.Error(at, "expects a number.");
        // Enums by member name only, so a renumbered enum cannot silently change a graph.
        if (e.ValueKind == JsonValueKind.String && Enum.GetNames(t).Contains(e.GetString()))
            return Enum.Parse(t, e.GetString()!);
        // Reached for a value that is not a string and for a name in the wrong case, since the
        // comparison above is case-sensitive.
        throw loader.Error(at, $"expects one of {string.Join(", ", Enum.GetNames(t))}.");
    }

    public static FlowArgument ReadArgument(JsonElement e, JsonLocation at, FlowLoader loader)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.Number:
                // The way the number is written decides its kind: 3 is Int, while 3.0 and 3e0 are
                // Float. A whole number too large for int, such as 3000000000, becomes Float as
                // well. The slot -1 marks a literal.
                if (e.TryGetInt32(out var i) && !e.GetRawText().Contains('.') && !e.GetRawText().Contains('e', StringComparison.OrdinalIgnoreCase))
                    return new FlowArgument(FlowValueKind.Int, -1, i: i);
                return new FlowArgument(FlowValueKind.Float, -1, f: (float)e.GetDouble());
            case JsonValueKind.True:
            case JsonValueKind.False:
                return new FlowArgument(FlowValueKind.Bool, -1, b: e.GetBoolean());
            case JsonValueKind.String:
                return new FlowArgument(FlowValueKind.Text, -1, t: e.GetString());
            case JsonValueKind.Object:
                JsonElement name = default;
                int count = 0;
                foreach (var p in e.EnumerateObject())
                {
                    count++;
                    if (p.Name == VariableKey) name = p.Value;
                    else throw loader.Error(at.Property(p.Name), $"unknown key; a variable is written {{\"{VariableKey}\": \"name\"}}.");
                }
                // The count catches both {} and a repeated "var", which JSON parsing lets through.
                // With {} the name also stays Undefined, so it is not a string.
                if (count != 1 || name.ValueKind != JsonValueKind.String)
                    throw loader.Error(at, $"a variable is written {{\"{VariableKey}\": \"name\"}}.");
                var (kind, slot) = loader.FindVariable(name.GetString()!, at.Property(VariableKey));
                // A slot of 0 or more makes this a variable. Its kind is the declared one, and its
                // value is not read until the graph runs.
                return new FlowArgument(kind, slot);
            default:
                throw loader.Error(at, "expects a number, true or false, a text or a variable.");
        }
    }

    static string Article(FlowValueKind k) => k == FlowValueKind.Int ? "an int" : "a " + FlowVariables.Word(k);
}
