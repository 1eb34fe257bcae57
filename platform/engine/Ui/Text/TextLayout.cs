using System.Text;

namespace Engine.Ui;

/// <summary>
/// Runs laid out into lines: words wrap at spaces, zero-width spaces and after ideographs and
/// kana (a word longer than the line breaks between characters, never before a mark), indents
/// hold for wrapped lines, inline sprites sit on the line like a character one font size tall,
/// and the block is aligned in its rect. A paragraph whose first strong letter is right to left
/// wraps in logical order and shows each line in display order, aligned from the right.
/// </summary>
public sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = new();
    public List<PlacedSprite> Sprites { get; } = new();
    public List<PlacedMark> Marks { get; } = new();
    public int LineCount { get; private set; }

    /// <summary>Width of the widest line and height of all lines.</summary>
    public float Width { get; private set; }
    public float Height { get; private set; }

    /// <summary>The size factor best fit chose (1 when it did not shrink the text).</summary>
    public float Scale { get; private set; } = 1f;

    struct Item
    {
        public int Run;
        public int Codepoint;   // -1 for a sprite, '\n' for a line break
        public FontFace Face;
        public bool Missing;
        public float Advance;
        public float Size;
        public float X;
        public Sprite? Sprite;
        /// <summary>How far above its place the glyph is drawn, in ems: a Thai tone mark over an upper vowel.</summary>
        public float Raise;
        public bool Embolden;
    }

    /// <summary>
    /// A Thai tone mark after an upper vowel stands this far above its own place, in ems, so the two
    /// marks stack instead of overlapping (fonts do it with positioning rules this layout does not read).
    /// </summary>
    public const float ThaiMarkStack = 0.24f;

    /// <summary>Lays out runs; a missing font falls back to <see cref="Font.Default"/>.</summary>
    public static TextLayout Build(IReadOnlyList<TextRun> runs, Font? font, TextSettings settings, float scale = 1f)
    {
        font ??= Font.Default;
        var layout = new TextLayout { Scale = scale };
        var items = new List<Item>();
        int previous = -1;
        for (int r = 0; r < runs.Count; r++)
        {
            var run = runs[r];
            float size = run.Size * scale;
            if (run.IsSprite)
            {
                var sprite = SpriteAtlas.FindSprite(run.SpriteAtlas, run.SpriteName!);
                float aspect = sprite is { NativeSize.Y: > 0 } ? sprite.NativeSize.X / sprite.NativeSize.Y : 1f;
                items.Add(new Item { Run = r, Codepoint = -1, Face = font.Regular, Size = size, Advance = size * aspect, Sprite = sprite });
                continue;
            }
            foreach (var rune in run.Text.EnumerateRunes())
            {
                int cp = rune.Value;
                if (cp == '\r') continue;
                if (cp == '\t') cp = ' ';
                var face = font.Resolve(cp, run.Bold, out bool missing);
                bool blank = cp == '\n' || Script.IsZeroWidth(cp);
                float adv = blank ? 0 : face.Advance(cp) * size;
                float raise = Script.IsThaiToneMark(cp) && Script.IsThaiUpperVowel(previous) ? ThaiMarkStack : 0;
                // Bold asked of a face with no bold: the regular face answers both.
                bool embolden = run.Bold && !missing && ReferenceEquals(face, font.Resolve(cp, false, out _));
                items.Add(new Item { Run = r, Codepoint = cp, Face = face, Missing = missing && !blank, Advance = adv, Size = size, Raise = raise, Embolden = embolden });
                previous = cp;
            }
        }
        layout.Place(items, runs, font, settings, scale);
        return layout;
    }

    /// <summary>Best fit: the largest whole size from <paramref name="maxSize"/> down to <paramref name="minSize"/> at which the text fits its box.</summary>
    public static TextLayout BuildFitting(IReadOnlyList<TextRun> runs, Font? font, TextSettings settings, float baseSize, float minSize, float maxSize)
    {
        int lo = (int)MathF.Ceiling(MathF.Max(1f, minSize)), hi = (int)MathF.Floor(MathF.Max(lo, maxSize));
        TextLayout Try(int size) => Build(runs, font, settings, size / baseSize);
        bool Fits(TextLayout l) => l.Height <= settings.Height + 0.01f && (settings.Width <= 0 || l.Width <= settings.Width + 0.01f) && !l.BrokeWords;
        var best = Try(lo);
        if (!Fits(best)) return best;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            var l = Try(mid);
            if (Fits(l)) { lo = mid; best = l; }
            else hi = mid - 1;
        }
        return best;
    }

    /// <summary>True when a word had to break between characters.</summary>
    public bool BrokeWords { get; private set; }

    static bool IsSpace(int cp) => cp == ' ' || cp == IdeographicSpace || cp == ZeroWidthSpace;

    const int IdeographicSpace = 0x3000, ZeroWidthSpace = 0x200B;

    /// <summary>A break may come before item <paramref name="i"/>: after a space, an ideograph, kana or full-width mark; never before a combining mark or a closing mark.</summary>
    static bool CanBreakBefore(List<Item> items, int i)
    {
        if (i <= 0) return false;
        int cp = items[i].Codepoint, before = items[i - 1].Codepoint;
        if (cp < 0 || before < 0) return IsSpace(before);
        if (Script.IsCombining(cp) || Script.IsClosingMark(cp)) return false;
        return IsSpace(before) || Script.BreaksAfter(before);
    }

    void Place(List<Item> items, IReadOnlyList<TextRun> runs, Font font, TextSettings settings, float scale)
    {
        var lines = new List<(int start, int end)>();
        bool wrap = settings.Wrap && settings.Width > 0;
        int lineStart = 0;
        float x = 0;
        int lastBreak = -1;
        float lastIndent = 0;
        for (int i = 0; i < items.Count; i++)
        {
            var it = items[i];
            float indent = runs[it.Run].Indent;
            if (it.Codepoint == '\n')
            {
                lines.Add((lineStart, i));
                lineStart = i + 1;
                x = indent;
                lastIndent = indent;
                lastBreak = -1;
                continue;
            }
            if (indent != lastIndent)
            {
                if (indent > x) x = indent;
                lastIndent = indent;
            }
            if (i == lineStart && x < indent) x = indent;
            if (i > lineStart && CanBreakBefore(items, i)) lastBreak = i;
            if (wrap && i > lineStart && !IsSpace(it.Codepoint) && x + it.Advance > settings.Width + 0.001f)
            {
                int breakAt;
                if (lastBreak > lineStart)
                {
                    breakAt = lastBreak;
                }
                else
                {
                    // A word longer than the line: break inside it, but keep marks on their letter.
                    breakAt = i;
                    while (breakAt > lineStart + 1 && items[breakAt].Codepoint >= 0 && Script.IsCombining(items[breakAt].Codepoint)) breakAt--;
                    BrokeWords = true;
                }
                lines.Add((lineStart, breakAt));
                lineStart = breakAt;
                // Spaces at the start of a wrapped line are dropped.
                while (lineStart < i && IsSpace(items[lineStart].Codepoint)) lineStart++;
                x = runs[items[lineStart].Run].Indent;
                for (int j = lineStart; j < i; j++)
                {
                    var moved = items[j];
                    moved.X = x;
                    x += moved.Advance;
                    items[j] = moved;
                }
                lastBreak = -1;
                for (int j = lineStart + 1; j <= i; j++) if (CanBreakBefore(items, j)) lastBreak = j;
            }
            it.X = x;
            x += it.Advance;
            items[i] = it;
        }
        lines.Add((lineStart, items.Count));
        var rightToLeft = new bool[lines.Count];
        for (int l = 0; l < lines.Count; l++)
        {
            rightToLeft[l] = IsRightToLeftParagraph(items, lines[l].start);
            if (rightToLeft[l]) Reorder(items, lines[l].start, lines[l].end);
        }

        // Vertical metrics per line, from the primary face at the largest size on it.
        var primary = font.Regular;
        float defaultSize = (runs.Count > 0 ? runs[0].Size : 1f) * scale;
        var baselines = new float[lines.Count];
        var widths = new float[lines.Count];
        var ascents = new float[lines.Count];
        var descents = new float[lines.Count];
        float baseline = 0, bottom = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            float asc = 0, desc = 0, natural = 0, width = 0;
            (float value, bool factor)? lineHeight = null;
            float size = l > 0 && start > 0 && start - 1 < items.Count ? items[start - 1].Size : defaultSize;
            for (int i = start; i < end; i++)
            {
                var it = items[i];
                var face = it.Codepoint < 0 || it.Missing ? primary : it.Face;
                asc = MathF.Max(asc, face.Ascender * it.Size);
                desc = MathF.Max(desc, face.Descender * it.Size);
                natural = MathF.Max(natural, face.LineHeight * it.Size);
                if (!IsSpace(it.Codepoint)) width = MathF.Max(width, it.X + it.Advance);
                var run = runs[it.Run];
                if (lineHeight == null && run.LineHeight is { } lh) lineHeight = (run.LineHeightIsFactor ? lh : lh * scale, run.LineHeightIsFactor);
            }
            if (end < items.Count && items[end].Codepoint == '\n' && runs[items[end].Run].LineHeight is { } nl && lineHeight == null)
                lineHeight = (runs[items[end].Run].LineHeightIsFactor ? nl : nl * scale, runs[items[end].Run].LineHeightIsFactor);
            if (start == end)
            {
                asc = primary.Ascender * size;
                desc = primary.Descender * size;
                natural = primary.LineHeight * size;
            }
            natural *= settings.LineSpacing;
            float advance = lineHeight is { } h ? (h.factor ? natural * h.value : h.value) : natural;
            baseline = l == 0 ? asc : baseline + advance;
            baselines[l] = baseline;
            widths[l] = width;
            ascents[l] = asc;
            descents[l] = desc;
            bottom = baseline + desc;
        }
        LineCount = lines.Count;
        Height = bottom;
        Width = widths.Length > 0 ? widths.Max() : 0;

        var (h0, v0) = Factors(settings.Align);
        float boxWidth = settings.Width > 0 ? settings.Width : Width;
        float dy = (settings.Height - Height) * v0;
        if (settings.Height <= 0) dy = 0;
        for (int l = 0; l < lines.Count; l++)
        {
            var (start, end) = lines[l];
            // A right-to-left paragraph mirrors the alignment: its lines start at the right.
            float dx = (boxWidth - widths[l]) * (rightToLeft[l] ? 1 - h0 : h0);
            float bl = baselines[l] + dy;
            for (int i = start; i < end; i++)
            {
                var it = items[i];
                var run = runs[it.Run];
                float gx = it.X + dx;
                if (Script.IsZeroWidth(it.Codepoint)) continue;
                if (run.Mark is { } mark)
                {
                    var r = new Rect(gx, bl - ascents[l], it.Advance, ascents[l] + descents[l]);
                    if (Marks.Count > 0 && Marks[^1].Color == mark && MathF.Abs(Marks[^1].Rect.Right - r.X) < 0.01f && Marks[^1].Rect.Y == r.Y)
                        Marks[^1] = Marks[^1] with { Rect = Marks[^1].Rect with { Width = r.Right - Marks[^1].Rect.X } };
                    else Marks.Add(new PlacedMark(r, mark));
                }
                if (it.Codepoint < 0)
                {
                    // Centred on the text's height around the baseline.
                    float mid = bl - (primary.Ascender - primary.Descender) * it.Size / 2f;
                    Sprites.Add(new PlacedSprite(it.Sprite, run.SpriteName!, new Rect(gx, mid - it.Size / 2f, it.Advance, it.Size)));
                }
                else if (!IsSpace(it.Codepoint))
                {
                    Glyphs.Add(new PlacedGlyph(it.Codepoint, it.Face, gx, bl - it.Raise * it.Size, it.Size, it.Advance, run.Color, it.Missing, it.Embolden));
                }
            }
        }
    }

    /// <summary>Whether the paragraph holding item <paramref name="at"/> starts with a right-to-left letter.</summary>
    static bool IsRightToLeftParagraph(List<Item> items, int at)
    {
        int start = Math.Min(at, items.Count);
        while (start > 0 && items[start - 1].Codepoint != '\n') start--;
        return Bidi.IsRightToLeft(items.Skip(start).Select(i => i.Codepoint));
    }

    /// <summary>Puts a line wrapped in logical order into display order, left to right from where it started.</summary>
    static void Reorder(List<Item> items, int start, int end)
    {
        if (end - start < 2) return;
        var line = items.GetRange(start, end - start);
        var order = Bidi.VisualOrder(line.Select(i => i.Codepoint).ToList());
        float x = line[0].X;
        for (int k = 0; k < order.Length; k++)
        {
            var it = line[order[k]];
            it.X = x;
            x += it.Advance;
            items[start + k] = it;
        }
    }

    static (float h, float v) Factors(TextAlign align) => align switch
    {
        TextAlign.TopLeft => (0, 0), TextAlign.Top => (0.5f, 0), TextAlign.TopRight => (1, 0),
        TextAlign.Left => (0, 0.5f), TextAlign.Center => (0.5f, 0.5f), TextAlign.Right => (1, 0.5f),
        TextAlign.BottomLeft => (0, 1), TextAlign.Bottom => (0.5f, 1), _ => (1, 1),
    };

    /// <summary>The laid-out characters as a string, one line per line, for tests and logs.</summary>
    public override string ToString()
    {
        var sb = new StringBuilder();
        float? lastBaseline = null;
        foreach (var g in Glyphs)
        {
            if (lastBaseline is { } b && MathF.Abs(g.Baseline - b) > 0.01f) sb.Append('\n');
            lastBaseline = g.Baseline;
            sb.Append(char.ConvertFromUtf32(g.Codepoint));
        }
        return sb.ToString();
    }
}
