using System.Text;
using Engine.Assets;

/// <summary>
/// Reads the text tables line by line from their bytes: comma-separated records and
/// key = value lines. A line ends at a carriage return, a line feed, or both together.
/// </summary>
public sealed class ByteReader
{
    const byte CarriageReturn = 13, LineFeed = 10, FirstPrintable = 32;
    static readonly byte[] ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>The record <see cref="ReadCSV"/> answers; the next call reuses it, so copy what you keep.</summary>
    static readonly List<string> mTemp = new();

    readonly byte[]? mBuffer;
    int mOffset;
    int lineStart;

    /// <summary>
    /// Hears the line (counted from 1) of a quote that the file never closes. That line's record
    /// is then read as if the quote were not there, and reading goes on at the next line, so one
    /// stray quote costs the quote, not the rest of the table.
    /// </summary>
    public Action<int>? UnclosedQuote { get; set; }

    public ByteReader(byte[]? bytes)
    {
        mBuffer = bytes;
        if (bytes != null && bytes.AsSpan().StartsWith(ByteOrderMark)) mOffset = ByteOrderMark.Length;
    }

    public ByteReader(TextAsset asset) : this(asset.Bytes) { }

    /// <summary>A reader over a file's bytes; null when the file cannot be read.</summary>
    public static ByteReader? Open(string path)
    {
        try
        {
            return new ByteReader(File.ReadAllBytes(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    public bool canRead => mBuffer != null && mOffset < mBuffer.Length;

    public string? ReadLine() => ReadLine(true);

    /// <summary>The next line, or null at the end. With <paramref name="skipEmptyLines"/>, control bytes before it (empty lines) are skipped first.</summary>
    public string? ReadLine(bool skipEmptyLines)
    {
        if (mBuffer == null) return null;
        int max = mBuffer.Length;
        if (skipEmptyLines)
            while (mOffset < max && mBuffer[mOffset] < FirstPrintable) mOffset++;
        if (mOffset >= max) return null;
        int start = mOffset;
        lineStart = start;
        while (mOffset < max && mBuffer[mOffset] != CarriageReturn && mBuffer[mOffset] != LineFeed) mOffset++;
        var line = Encoding.UTF8.GetString(mBuffer, start, mOffset - start);
        if (mOffset < max)
        {
            // CR LF is one line end, so a quoted cell spanning it gets one line break.
            bool crlf = mBuffer[mOffset] == CarriageReturn && mOffset + 1 < max && mBuffer[mOffset + 1] == LineFeed;
            mOffset += crlf ? 2 : 1;
        }
        return line;
    }

    /// <summary>
    /// The next record's cells, or null when none is left. Commas separate cells; a double
    /// quote starts a quoted cell, in which commas are text, two double quotes stand for one
    /// and a line end is a line break; backslash n is a line break everywhere. A quoted cell that
    /// never closes, or that runs over line ends to a quote with text right after it, had a
    /// stray opening quote (<see cref="UnclosedQuote"/>).
    /// </summary>
    public List<string>? ReadCSV()
    {
        mTemp.Clear();
        var line = ReadLine(true);
        if (line == null) return null;
        var cell = new StringBuilder();
        bool quoted = false, pending = false;
        // Where the open quoted cell began: its line, the record's cells before it and that line's text after the quote.
        int openLineStart = 0, resumeAt = -1, cellsBeforeQuote = 0;
        string afterQuote = "";
        while (true)
        {
            line = line.Replace("\\n", "\n", StringComparison.Ordinal);
            for (int i = 0; i < line.Length; i++)
            {
                char ch = line[i];
                if (!quoted)
                {
                    if (ch == ',')
                    {
                        mTemp.Add(cell.ToString());
                        cell.Clear();
                        pending = false;
                    }
                    else if (ch == '"')
                    {
                        // Text before the quote is dropped.
                        cell.Clear();
                        quoted = true;
                        pending = true;
                        openLineStart = lineStart;
                        resumeAt = -1;
                        cellsBeforeQuote = mTemp.Count;
                        afterQuote = line[(i + 1)..];
                    }
                    else
                    {
                        cell.Append(ch);
                        pending = true;
                    }
                    continue;
                }
                if (ch != '"')
                {
                    cell.Append(ch);
                    continue;
                }
                if (i + 1 < line.Length && line[i + 1] == '"')
                {
                    cell.Append('"');
                    i++;
                    continue;
                }
                // A cell carried over line ends closes before a comma or its line's end; a quote
                // followed by text there opens the next row's cell, so its own opening quote was stray.
                if (resumeAt >= 0 && i + 1 < line.Length && line[i + 1] != ',') return Unclosed();
                mTemp.Add(cell.ToString());
                cell.Clear();
                quoted = false;
                pending = false;
                if (i + 1 < line.Length && line[i + 1] == ',') i++;
            }
            if (!quoted) break;
            if (resumeAt < 0) resumeAt = mOffset;
            var next = ReadLine(false);
            if (next == null) return Unclosed();
            cell.Append('\n');
            line = next;
        }
        if (pending) mTemp.Add(cell.ToString());
        return mTemp;

        // A quote never closed stands for nothing: the rest of its line splits at its commas as
        // if it were not there, and reading goes on at the next line.
        List<string> Unclosed()
        {
            mTemp.RemoveRange(cellsBeforeQuote, mTemp.Count - cellsBeforeQuote);
            var cells = afterQuote.Split(',');
            int count = cells.Length > 1 && cells[^1].Length == 0 ? cells.Length - 1 : cells.Length;
            for (int c = 0; c < count; c++) mTemp.Add(cells[c]);
            mOffset = resumeAt;
            UnclosedQuote?.Invoke(LineNumberAt(openLineStart));
            return mTemp;
        }
    }

    /// <summary>The line (from 1) that starts at a position: one more than the line ends before it (CR LF counts once).</summary>
    int LineNumberAt(int offset)
    {
        int lines = 1;
        for (int i = 0; i < offset; i++)
        {
            if (mBuffer![i] == LineFeed) lines++;
            else if (mBuffer[i] == CarriageReturn && (i + 1 >= mBuffer.Length || mBuffer[i + 1] != LineFeed)) lines++;
        }
        return lines;
    }

    /// <summary>Every remaining "key = value" line; "//" starts a comment line, a later key replaces an earlier one.</summary>
    public Dictionary<string, string> ReadDictionary()
    {
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        while (ReadLine(true) is { } line)
        {
            if (line.StartsWith("//", StringComparison.Ordinal)) continue;
            int eq = line.IndexOf('=');
            if (eq < 0) continue;
            var key = line[..eq].Trim();
            var value = line[(eq + 1)..].Trim();
            if (key.Length == 0 || value.Length == 0) continue;
            dict[key] = value.Replace("\\n", "\n", StringComparison.Ordinal);
        }
        return dict;
    }
}
