using System.Text;

namespace Services.Realtime;

/// <summary>
/// Paths of the realtime database: segments joined with "/", a leading or trailing "/" optional.
/// A segment holds letters, digits, "_", "-" and "%" only; empty, "." and ".." segments and
/// any other character are refused. Ids from players go through <see cref="EncodeId"/> first.
/// </summary>
public static class DbPath
{
    public const int MaxSegmentLength = 128;
    public const int MaxDepth = 16;
    /// <summary>Segments before a record: a collection, then the record's key ("r/host").</summary>
    public const int RecordDepth = 2;

    static bool IsIdChar(char c) => c is (>= 'a' and <= 'z') or (>= 'A' and <= 'Z') or (>= '0' and <= '9') or '_' or '-';

    /// <summary>The segments of a path; throws <see cref="ArgumentException"/> for a refused one. The root is no segments.</summary>
    public static string[] Parse(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var trimmed = path.Trim('/');
        if (trimmed.Length == 0)
        {
            if (path.Length > 1 && path.Contains("//", StringComparison.Ordinal)) throw new ArgumentException("A database path has an empty segment.");
            return [];
        }
        if (path.StartsWith("//", StringComparison.Ordinal) || path.EndsWith("//", StringComparison.Ordinal))
            throw new ArgumentException("A database path has an empty segment.");
        var segments = trimmed.Split('/');
        if (segments.Length > MaxDepth) throw new ArgumentException($"A database path is deeper than {MaxDepth}.");
        foreach (var s in segments)
            if (!IsValidSegment(s)) throw new ArgumentException("A database path has a refused segment.");
        return segments;
    }

    public static bool TryParse(string? path, out string[] segments)
    {
        segments = [];
        if (path == null) return false;
        try
        {
            segments = Parse(path);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    public static bool IsValidSegment(string s)
    {
        if (s.Length == 0 || s.Length > MaxSegmentLength || s == "." || s == "..") return false;
        foreach (var c in s)
            if (!IsIdChar(c) && c != '%') return false;
        return true;
    }

    public static string Join(IEnumerable<string> segments) => string.Join('/', segments);

    /// <summary>
    /// An id made safe for a path segment and a comma-separated triple: letters, digits, "_" and
    /// "-" stay, every other byte of its UTF-8 form becomes "%XX". The empty id stays empty.
    /// </summary>
    public static string EncodeId(string id)
    {
        ArgumentNullException.ThrowIfNull(id);
        var text = new StringBuilder(id.Length);
        foreach (var b in Encoding.UTF8.GetBytes(id))
        {
            char c = (char)b;
            if (b < 0x80 && IsIdChar(c)) text.Append(c);
            else text.Append('%').Append(b.ToString("X2", System.Globalization.CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }

    /// <summary>The id behind <see cref="EncodeId"/>; null for a text that is no encoded id (a stray "%", bytes that are no UTF-8).</summary>
    public static string? DecodeId(string encoded)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        var bytes = new List<byte>(encoded.Length);
        for (int i = 0; i < encoded.Length; i++)
        {
            char c = encoded[i];
            if (c == '%')
            {
                if (i + 2 >= encoded.Length || !IsHex(encoded[i + 1]) || !IsHex(encoded[i + 2])) return null;
                bytes.Add(Convert.ToByte(encoded.Substring(i + 1, 2), 16));
                i += 2;
            }
            else if (IsIdChar(c)) bytes.Add((byte)c);
            else return null;
        }
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes.ToArray());
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    static bool IsHex(char c) => c is (>= '0' and <= '9') or (>= 'A' and <= 'F') or (>= 'a' and <= 'f');

    /// <summary>Whether one path is the other or lies under it (segment by segment).</summary>
    public static bool Overlaps(IReadOnlyList<string> a, IReadOnlyList<string> b)
    {
        int n = Math.Min(a.Count, b.Count);
        for (int i = 0; i < n; i++)
            if (!string.Equals(a[i], b[i], StringComparison.Ordinal)) return false;
        return true;
    }
}
