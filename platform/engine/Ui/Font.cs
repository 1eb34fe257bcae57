namespace Engine.Ui;

/// <summary>
/// A typeface: a regular and an optional bold face, and fallback fonts asked in order for
/// characters this one lacks (Hangul from a Korean font behind a Latin one, say).
/// </summary>
public sealed class Font
{
    static readonly Dictionary<string, Font> registered = new(StringComparer.Ordinal);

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

    /// <summary>The face that draws a character; the primary face with <paramref name="missing"/> set when none has it.</summary>
    public FontFace Resolve(int codepoint, bool bold, out bool missing)
    {
        var face = Find(codepoint, bold, 0);
        missing = face == null;
        return face ?? Face(bold);
    }

    FontFace Face(bool bold) => bold ? Bold ?? Regular : Regular;

    FontFace? Find(int codepoint, bool bold, int depth)
    {
        var face = Face(bold);
        if (face.HasGlyph(codepoint)) return face;
        if (depth > 8) return null;
        foreach (var f in Fallbacks)
            if (f.Find(codepoint, bold, depth + 1) is { } found) return found;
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
