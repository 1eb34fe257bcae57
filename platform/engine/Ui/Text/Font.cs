namespace Engine.Ui;

/// <summary>
/// A typeface: a regular and an optional bold face, and fallback fonts asked in order for
/// characters this one lacks (Hangul from a Korean font behind a Latin one, say).
/// </summary>
public sealed class Font
{
    static readonly Dictionary<string, Font> registered = new(StringComparer.Ordinal);

    /// <summary>How deep fallbacks are followed; guards against a font listed among its own fallbacks.</summary>
    const int MaxDepth = 8;

    public Font(string name, FontFace regular, FontFace? bold = null)
    {
        Name = name;
        Regular = regular;
        Bold = bold;
    }

    public string Name { get; }
    public FontFace Regular { get; }
    public FontFace? Bold { get; }
    public List<Font> Fallbacks { get; } = new();

    /// <summary>Characters asked for ahead whose face lies behind a face not read yet; settled once more faces are read.</summary>
    readonly HashSet<(int codepoint, bool bold)> pending = new();
    int pendingReads = -1;

    /// <summary>The face that draws a character; the primary face with <paramref name="missing"/> set when none has it.</summary>
    public FontFace Resolve(int codepoint, bool bold, out bool missing)
    {
        var face = Find(codepoint, bold, 0);
        missing = face == null;
        if (pending.Count > 0 && FontFace.Reads != pendingReads) Settle();
        return face ?? Face(bold);
    }

    FontFace Face(bool bold) => bold ? Bold ?? Regular : Regular;

    FontFace? Find(int codepoint, bool bold, int depth)
    {
        var face = Face(bold);
        if (face.HasGlyph(codepoint)) return face;
        if (depth > MaxDepth) return null;
        foreach (var f in Fallbacks)
            if (f.Find(codepoint, bold, depth + 1) is { } found) return found;
        return null;
    }

    /// <summary>Every face of this font and its fallbacks, each once, regular before bold.</summary>
    public IEnumerable<FontFace> Faces()
    {
        var seen = new HashSet<FontFace>();
        var order = new List<FontFace>();
        Collect(this, seen, order, 0);
        return order;
    }

    static void Collect(Font font, HashSet<FontFace> seen, List<FontFace> order, int depth)
    {
        if (depth > MaxDepth) return;
        if (seen.Add(font.Regular)) order.Add(font.Regular);
        if (font.Bold is { } b && seen.Add(b)) order.Add(b);
        foreach (var f in font.Fallbacks) Collect(f, seen, order, depth + 1);
    }

    /// <summary>
    /// Has each character's face (regular and bold) put it in its next glyph atlas. A character
    /// the faces read so far lack waits until a text reads the faces behind them: asking ahead
    /// never reads a face (megabytes for some scripts) that no text has needed.
    /// </summary>
    public void Require(IEnumerable<int> codepoints)
    {
        var asked = new List<(int, bool)>();
        foreach (var c in codepoints)
        {
            asked.Add((c, false));
            asked.Add((c, true));
        }
        Require(asked);
    }

    void Require(IEnumerable<(int codepoint, bool bold)> asked)
    {
        var byFace = new Dictionary<FontFace, List<int>>();
        foreach (var (c, bold) in asked)
        {
            var face = FindRead(c, bold, 0, out bool unread);
            if (face == null)
            {
                if (unread) pending.Add((c, bold));
                continue;
            }
            if (!byFace.TryGetValue(face, out var list)) byFace[face] = list = new List<int>();
            list.Add(c);
        }
        foreach (var (face, list) in byFace) face.Require(list);
        pendingReads = FontFace.Reads;
    }

    /// <summary>Asks again for the waiting characters, now that more faces are read.</summary>
    void Settle()
    {
        var waiting = pending.ToArray();
        pending.Clear();
        Require(waiting);
    }

    /// <summary>As <see cref="Find"/>, but stops at a face not read yet (<paramref name="unread"/> set).</summary>
    FontFace? FindRead(int codepoint, bool bold, int depth, out bool unread)
    {
        unread = false;
        var face = Face(bold);
        if (!face.IsRead)
        {
            unread = true;
            return null;
        }
        if (face.HasGlyph(codepoint)) return face;
        if (depth > MaxDepth) return null;
        foreach (var f in Fallbacks)
        {
            if (f.FindRead(codepoint, bold, depth + 1, out unread) is { } found) return found;
            if (unread) return null;
        }
        return null;
    }

    /// <summary>Loads a font from TTF files; bold is optional.</summary>
    public static Font Load(string name, string regularFile, string? boldFile = null) =>
        new(name, FontFace.Load(regularFile), boldFile != null ? FontFace.Load(boldFile) : null);

    /// <summary>The font texts use when they name none; a fixed-advance face until content sets one.</summary>
    public static Font Default { get; set; } = new("fixed", FontFace.Fixed);

    public static void Register(Font font) => registered[font.Name] = font;

    public static Font? Find(string name) => registered.GetValueOrDefault(name);
}
