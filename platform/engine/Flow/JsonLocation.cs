using System.Text;
using System.Text.Json;

namespace Engine.Flow;

/// <summary>A place in a JSON document as a chain of property names and indices, and its line in the text.</summary>
internal sealed class JsonLocation
{
    public static readonly JsonLocation Root = new(null, null, -1);

    readonly JsonLocation? parent;
    readonly string? property;
    readonly int index;

    JsonLocation(JsonLocation? parent, string? property, int index)
    {
        this.parent = parent;
        this.property = property;
        this.index = index;
    }

    public JsonLocation Property(string name) => new(this, name, -1);
    public JsonLocation Index(int i) => new(this, null, i);

    public override string ToString()
    {
        var parts = new List<JsonLocation>();
        for (var l = this; l.parent != null; l = l.parent) parts.Add(l);
        var sb = new StringBuilder("$");
        for (int i = parts.Count - 1; i >= 0; i--)
        {
            var p = parts[i];
            if (p.property == null) sb.Append('[').Append(p.index).Append(']');
            else if (IsPlain(p.property)) sb.Append('.').Append(p.property);
            else sb.Append("['").Append(p.property).Append("']");
        }
        return sb.ToString();
    }

    static bool IsPlain(string s) => s.Length > 0 && s.All(c => char.IsLetterOrDigit(c) || c == '_');

    List<JsonLocation> Chain()
    {
        var parts = new List<JsonLocation>();
        for (var l = this; l.parent != null; l = l.parent) parts.Add(l);
        parts.Reverse();
        return parts;
    }

    /// <summary>The 1-based line of this place (or of its deepest existing ancestor) in the text; 0 when unknown.</summary>
    public int LineIn(byte[]? utf8)
    {
        if (utf8 == null) return 0;
        try
        {
            var reader = new Utf8JsonReader(utf8, new JsonReaderOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (!reader.Read()) return 0;
            long offset = Seek(ref reader, Chain(), 0);
            int line = 1;
            for (long i = 0; i < offset && i < utf8.Length; i++)
                if (utf8[i] == (byte)'\n') line++;
            return line;
        }
        catch (JsonException)
        {
            return 0;
        }
    }

    // The reader stands on the first token of a value; returns the offset of the deepest match.
    static long Seek(ref Utf8JsonReader reader, List<JsonLocation> chain, int level)
    {
        long here = reader.TokenStartIndex;
        if (level == chain.Count) return here;
        var want = chain[level];
        if (reader.TokenType == JsonTokenType.StartObject && want.property != null)
        {
            // The last place is the name itself (an unknown or repeated key): take the last one of that name.
            bool last = level + 1 == chain.Count;
            long found = -1;
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                bool match = reader.ValueTextEquals(want.property);
                long nameStart = reader.TokenStartIndex;
                reader.Read();
                if (match && !last) return Seek(ref reader, chain, level + 1);
                if (match) found = nameStart;
                reader.Skip();
            }
            return found >= 0 ? found : here;
        }
        if (reader.TokenType == JsonTokenType.StartArray && want.property == null)
        {
            int i = 0;
            while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
            {
                if (i == want.index) return Seek(ref reader, chain, level + 1);
                reader.Skip();
                i++;
            }
        }
        return here;
    }
}
