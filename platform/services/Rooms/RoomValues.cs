/*
 * Turns room values into tagged JSON text and back through two mirrored recursive walks. Encode
 * hands the value to Write, which emits a bare null or an array led by a type tag and calls itself
 * for a table's keys and values. TryDecode parses the text and lets Read rebuild the value from
 * the same tags, so the two switches must change together. Calls share no state; depth is passed
 * down as an argument.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Text;
using System.Text.Json;

namespace Services.Rooms;

/// <summary>
/// The wire form of room properties and event contents: JSON with a type tag per value, so a
/// byte stays a byte and a float a float. Null, bool, byte, int, long, float, double, string,
/// string arrays, 3D vectors and tables (keys byte, int or string) travel; anything else throws
/// on encoding. Decoding a damaged or oversized text answers false, never throws.
/// </summary>
public static class RoomValues
{
    public const int MaxEncodedLength = 64 * 1024;
    /// <summary>
    /// The outermost value is level 0, so nine nested arrays pass and a tenth is refused by both
    /// Write and Read.
    /// </summary>
    const int MaxDepth = 8;
    const int MaxElements = 1000;

    public static string Encode(object? value)
    {
        using var buffer = new MemoryStream();
        // Disposing the writer flushes its last bytes, so this must end before the buffer's length
        // is read.
        using (var w = new Utf8JsonWriter(buffer)) Write(w, value, 0);
        if (buffer.Length > MaxEncodedLength) throw new ArgumentException("A room value is larger than 64 KB.");
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    static void Write(Utf8JsonWriter w, object? value, int depth)
    {
        // Also ends the recursion for a table that contains itself, which would otherwise overflow
        // the stack.
        if (depth > MaxDepth) throw new ArgumentException("A room value is nested too deep.");
        if (value == null)
        {
            w.WriteNullValue();
            return;
        }
        w.WriteStartArray();
        switch (value)
        {
            case bool b: w.WriteStringValue("o"); w.WriteBooleanValue(b); break;
            case byte n: w.WriteStringValue("b"); w.WriteNumberValue(n); break;
            case int n: w.WriteStringValue("i"); w.WriteNumberValue(n); break;
            case long n: w.WriteStringValue("l"); w.WriteStringValue(n.ToString(CultureInfo.InvariantCulture)); break;
            // Sent as text because JSON numbers cannot express NaN or infinity; "R" gives digits
            // that parse back to the same float.
            case float f: w.WriteStringValue("f"); w.WriteStringValue(f.ToString("R", CultureInfo.InvariantCulture)); break;
            case double d: w.WriteStringValue("d"); w.WriteStringValue(d.ToString("R", CultureInfo.InvariantCulture)); break;
            case string s: w.WriteStringValue("s"); w.WriteStringValue(s); break;
            case string[] a:
                w.WriteStringValue("a");
                foreach (var s in a) w.WriteStringValue(s);
                break;
            case Vector3 v:
                w.WriteStringValue("v");
                foreach (var c in new[] { v.X, v.Y, v.Z }) w.WriteStringValue(c.ToString("R", CultureInfo.InvariantCulture));
                break;
            case IDictionary table:
                w.WriteStringValue("h");
                // An int key 1 holding "x" gives ["h",["i",1],["s","x"]]; the key's own tag keeps
                // byte 1 and int 1 apart.
                foreach (DictionaryEntry e in table)
                {
                    if (e.Key is not (byte or int or string)) throw new ArgumentException("A room table's keys are bytes, ints or texts.");
                    Write(w, e.Key, depth + 1);
                    Write(w, e.Value, depth + 1);
                }
                break;
            default:
                throw new ArgumentException($"A room value cannot be {value.GetType().Name}.");
        }
        w.WriteEndArray();
    }

    /// <summary>
    /// The text null decodes to true with a null value, so callers must test the result, not the
    /// value.
    /// </summary>
    public static bool TryDecode(string? text, out object? value)
    {
        value = null;
        if (text == null || text.Length > MaxEncodedLength) return false;
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = MaxDepth * 2 + 2 });
            value = Read(doc.RootElement, 0);
            return true;
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or OverflowException or ArgumentException or IndexOutOfRangeException)
        {
            value = null;
            return false;
        }
    }

    static object? Read(JsonElement e, int depth)
    {
        if (depth > MaxDepth) throw new FormatException("too deep");
        if (e.ValueKind == JsonValueKind.Null) return null;
        // The cap of 2001 is one tag plus 1000 key and value pairs. Only the tag is certain to
        // exist here: ["i"] fails at e[1], which TryDecode turns into false.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() < 1 || e.GetArrayLength() > MaxElements * 2 + 1) throw new FormatException("not a tagged value");
        var tag = e[0].GetString();
        static float F(JsonElement x) => float.Parse(x.GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
        switch (tag)
        {
            case "o": return e[1].GetBoolean();
            case "b": return e[1].GetByte();
            case "i": return e[1].GetInt32();
            case "l": return long.Parse(e[1].GetString()!, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
            case "f": return F(e[1]);
            case "d": return double.Parse(e[1].GetString()!, NumberStyles.Float, CultureInfo.InvariantCulture);
            case "s": return e[1].GetString() ?? throw new FormatException("no text");
            // ToArray runs the lazy query while the document is still open and TryDecode can catch
            // a bad element.
            case "a": return e.EnumerateArray().Skip(1).Select(x => x.GetString() ?? throw new FormatException("no text")).ToArray();
            case "v": return new Vector3(F(e[1]), F(e[2]), F(e[3]));
            case "h":
                var table = new Hashtable();
                int n = e.GetArrayLength();
                // A tag plus pairs is an odd count: ["h"] is an empty table, while a length of 2
                // would send e[i + 1] past the end.
                if (n % 2 == 0) throw new FormatException("a key without a value");
                for (int i = 1; i < n; i += 2)
                {
                    var key = Read(e[i], depth + 1);
                    // Null fails this pattern too, so it cannot reach the Hashtable, which throws
                    // on a null key.
                    if (key is not (byte or int or string)) throw new FormatException("a bad key");
                    table[key] = Read(e[i + 1], depth + 1);
                }
                return table;
            default:
                throw new FormatException("an unknown tag");
        }
    }
}
