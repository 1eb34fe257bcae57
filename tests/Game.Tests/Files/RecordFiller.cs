/*
 * Builds test records by reflection and turns records into text, so that a test can compare what
 * was saved with what was read. Fill walks a type recursively and derives its leaves from a
 * running counter; Describe walks a value the same way and writes it out. Both ask SavedTypes.Find
 * for the fields of a record, so they follow the same list of saved members. Depth limits stop
 * either walk on types or objects that refer to themselves.
 */
using System.Collections;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;
using ZelPackage;

namespace Game.Tests.Files;

/// <summary>
/// Gives every saved member of a record, down through its nested records, arrays, lists and
/// dictionaries, a value of its own (no two leaves alike where the type allows, none left at
/// its default), and describes a record by all its saved members, private ones included.
/// </summary>
public sealed class RecordFiller
{
    const int CollectionLength = 2;
    /// <summary>
    /// Beyond this depth Fill gives null for arrays, collections and classes, which ends
    /// self-referring types. Describe goes twice as deep, to 12, before it writes dots.
    /// </summary>
    const int MaxDepth = 6;
    static readonly DateTime Epoch = new(2021, 6, 1, 0, 0, 0, DateTimeKind.Local);

    /// <summary>
    /// Starts at 1 so that the first number is not zero. Fill&lt;T&gt; makes a new filler per call,
    /// so filling one type twice gives equal records.
    /// </summary>
    int next = 1;

    public static T Fill<T>() => (T)new RecordFiller().Fill(typeof(T), 0)!;

    public object? Fill(Type t, int depth)
    {
        // Containers use up a number too: for int[] the array takes 1 and its elements become 2
        // and 3.
        int n = next++;
        // This must come before the type-code switch, because the type code of an enum is that of
        // its underlying integer. Index 0 is skipped when there is a choice: with three values, n
        // = 1 gives index 2 and n = 2 gives index 1.
        if (t.IsEnum)
        {
            var values = Enum.GetValues(t);
            return values.GetValue(values.Length == 1 ? 0 : 1 + n % (values.Length - 1));
        }
        switch (Type.GetTypeCode(t))
        {
            case TypeCode.Boolean: return true;
            case TypeCode.Char: return (char)('A' + n % 26);
            case TypeCode.SByte: return (sbyte)(n % 127 + 1);
            case TypeCode.Byte: return (byte)(n % 255 + 1);
            case TypeCode.Int16: return (short)n;
            case TypeCode.UInt16: return (ushort)n;
            case TypeCode.Int32: return n;
            case TypeCode.UInt32: return (uint)n;
            // Above the 32-bit range, so a value cut to an int on the way would show.
            case TypeCode.Int64: return 10_000_000_000L + n;
            case TypeCode.UInt64: return 10_000_000_000UL + (ulong)n;
            case TypeCode.Single: return n + 0.25f;
            case TypeCode.Double: return n + 0.125;
            case TypeCode.Decimal: return n + 0.5m;
            case TypeCode.DateTime: return Epoch.AddMinutes(n);
            case TypeCode.String: return "s" + n.ToString(CultureInfo.InvariantCulture);
        }
        if (t == typeof(TimeSpan)) return TimeSpan.FromSeconds(n);
        if (t == typeof(object)) return "o" + n.ToString(CultureInfo.InvariantCulture);
        if (depth > MaxDepth && !t.IsValueType) return null;
        if (t.IsArray)
        {
            var element = t.GetElementType()!;
            var array = Array.CreateInstance(element, CollectionLength);
            for (int i = 0; i < CollectionLength; i++) array.SetValue(Fill(element, depth + 1), i);
            return array;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(t)!;
            for (int i = 0; i < CollectionLength; i++) list.Add(Fill(t.GetGenericArguments()[0], depth + 1));
            return list;
        }
        if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(t)!;
            var args = t.GetGenericArguments();
            for (int i = 0; i < CollectionLength; i++)
            {
                var key = Fill(args[0], depth + 1)!;
                // Keys can repeat in narrow types: a bool key is true both times, so that
                // dictionary ends up with one entry.
                if (!dictionary.Contains(key)) dictionary.Add(key, Fill(args[1], depth + 1));
            }
            return dictionary;
        }
        var shape = SavedTypes.Find(t);
        if (shape == null) return null;
        // No constructor or field initializer runs for a class, so a member that is not in
        // shape.Fields stays zero or null. A struct is boxed once here, and SetValue then changes
        // that box.
        var obj = t.IsValueType ? Activator.CreateInstance(t)! : RuntimeHelpers.GetUninitializedObject(t);
        foreach (var f in shape.Fields) f.SetValue(obj, Fill(f.FieldType, depth + 1));
        return obj;
    }

    /// <summary>Every saved member, nested ones included, as text: equal texts mean equal records.</summary>
    public static string Describe(object? value)
    {
        var sb = new StringBuilder();
        Describe(value, sb, 0);
        return sb.ToString();
    }

    static void Describe(object? value, StringBuilder sb, int depth)
    {
        if (value == null) { sb.Append("null"); return; }
        var t = value.GetType();
        if (depth > MaxDepth * 2) { sb.Append("..."); return; }
        // Strings are enumerable, so they must be handled before the IEnumerable branch;
        // dictionaries come before it for the same reason.
        if (value is string s) { sb.Append('"').Append(s).Append('"'); return; }
        if (value is DateTime d) { sb.Append(d.Ticks.ToString(CultureInfo.InvariantCulture)).Append(d.Kind); return; }
        if (t.IsPrimitive || t.IsEnum || value is decimal or TimeSpan)
        {
            // The type name keeps equal numbers of different types apart: Int32:1 is not Int64:1.
            sb.Append(t.Name).Append(':').Append(Convert.ToString(value, CultureInfo.InvariantCulture));
            return;
        }
        if (value is IDictionary dictionary)
        {
            sb.Append('{');
            foreach (DictionaryEntry e in dictionary) { Describe(e.Key, sb, depth + 1); sb.Append('='); Describe(e.Value, sb, depth + 1); sb.Append(','); }
            sb.Append('}');
            return;
        }
        if (value is IEnumerable items)
        {
            sb.Append(t.Name).Append('[');
            foreach (var item in items) { Describe(item, sb, depth + 1); sb.Append(','); }
            sb.Append(']');
            return;
        }
        var shape = SavedTypes.Find(t);
        if (shape == null) { sb.Append('?').Append(t); return; }
        sb.Append(shape.Name).Append('(');
        foreach (var f in shape.Fields) { sb.Append(f.Name).Append('='); Describe(f.GetValue(value), sb, depth + 1); sb.Append(';'); }
        sb.Append(')');
    }
}
