using System.Buffers.Binary;

namespace Engine.Ui;

/// <summary>
/// One TrueType file's metrics, read by our own code (the character map and the horizontal
/// metrics), so text lays out the same with and without a window. Sizes are in ems.
/// </summary>
public sealed class FontFace
{
    /// <summary>What the file says: the character map, the advances and the vertical metrics.</summary>
    sealed record Metrics(Dictionary<int, int> Glyphs, ushort[] Advances, int UnitsPerEm, float Ascender, float Descender, float LineGap);

    /// <summary>What a face whose file turns out unreadable answers: no characters, so its fallbacks draw them.</summary>
    static readonly Metrics Unreadable = new(new Dictionary<int, int>(), [], 1000, 0.8f, 0.2f, 0f);

    readonly Lazy<Metrics> metrics;

    FontFace(string name, string? file, Metrics metrics)
    {
        Name = name;
        File = file;
        this.metrics = new Lazy<Metrics>(metrics);
    }

    FontFace(string name, string file, Func<Metrics> read)
    {
        Name = name;
        File = file;
        metrics = new Lazy<Metrics>(read, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    Metrics M => metrics.Value;

    public string Name { get; }

    /// <summary>The TTF file the drawing backend loads; null for the built-in fixed face.</summary>
    public string? File { get; }

    /// <summary>True once the file's tables are read (a face opened with <see cref="Open"/> reads them on first use).</summary>
    public bool IsRead => metrics.IsValueCreated;

    static int reads;

    /// <summary>How many faces opened for later have been read so far.</summary>
    public static int Reads => Volatile.Read(ref reads);

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascender => M.Ascender;

    /// <summary>Depth below the baseline, in ems (positive).</summary>
    public float Descender => M.Descender;

    public float LineGap => M.LineGap;

    /// <summary>Baseline-to-baseline distance in ems.</summary>
    public float LineHeight => Ascender + Descender + LineGap;

    /// <summary>Advance of the box drawn for a character no face has, in ems.</summary>
    public const float MissingAdvance = 0.6f;

    public int GlyphCount => M.Glyphs.Count;

    public bool HasGlyph(int codepoint) => M.Glyphs.ContainsKey(codepoint);

    /// <summary>Horizontal advance in ems; the missing-glyph advance for characters the face lacks.</summary>
    public float Advance(int codepoint)
    {
        var m = M;
        if (!m.Glyphs.TryGetValue(codepoint, out var g)) return MissingAdvance;
        if (m.Advances.Length == 0) return MissingAdvance;
        return m.Advances[Math.Min(g, m.Advances.Length - 1)] / (float)m.UnitsPerEm;
    }

    /// <summary>A face with one advance for all printable ASCII, for runs without any font file.</summary>
    public static FontFace Fixed { get; } = MakeFixed();

    static FontFace MakeFixed()
    {
        var map = new Dictionary<int, int>();
        for (int c = 32; c < 127; c++) map[c] = 0;
        return new FontFace("fixed", null, new Metrics(map, [600], 1000, 0.8f, 0.2f, 0f));
    }

    /// <summary>
    /// A face read on first use (the fonts of other scripts cost nothing until a text needs one).
    /// A missing file throws <see cref="InvalidDataException"/> now; one found damaged when first
    /// read is logged and answers no characters, so its fallbacks draw them.
    /// </summary>
    public static FontFace Open(string file)
    {
        if (!System.IO.File.Exists(file)) throw new InvalidDataException($"Cannot read the font {file}: it is missing.");
        return new FontFace(Path.GetFileNameWithoutExtension(file), file, () =>
        {
            try
            {
                return Load(file).M;
            }
            catch (InvalidDataException e)
            {
                Core.Log.Error(e.Message);
                return Unreadable;
            }
            finally
            {
                Interlocked.Increment(ref reads);
            }
        });
    }

    /// <summary>Reads a TTF; a damaged or unsupported file throws <see cref="InvalidDataException"/>.</summary>
    public static FontFace Load(string file)
    {
        byte[] data;
        try
        {
            data = System.IO.File.ReadAllBytes(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"Cannot read the font {file}: {e.Message}", e);
        }
        try
        {
            return Parse(Path.GetFileNameWithoutExtension(file), file, data);
        }
        catch (Exception e) when (e is ArgumentOutOfRangeException or IndexOutOfRangeException or ArgumentException)
        {
            throw new InvalidDataException($"The font {file} is damaged.", e);
        }
    }

    static FontFace Parse(string name, string file, byte[] data)
    {
        var d = data.AsSpan();
        int numTables = U16(d, 4);
        var tables = new Dictionary<string, (int offset, int length)>(StringComparer.Ordinal);
        for (int i = 0; i < numTables; i++)
        {
            int rec = 12 + 16 * i;
            var tag = System.Text.Encoding.ASCII.GetString(data, rec, 4);
            tables[tag] = ((int)U32(d, rec + 8), (int)U32(d, rec + 12));
        }
        foreach (var t in new[] { "head", "hhea", "hmtx", "cmap" })
            if (!tables.ContainsKey(t)) throw new InvalidDataException($"The font {file} has no '{t}' table.");

        int head = tables["head"].offset;
        int upem = U16(d, head + 18);
        if (upem == 0) throw new InvalidDataException($"The font {file} has no units per em.");
        int hhea = tables["hhea"].offset;
        float asc = (short)U16(d, hhea + 4) / (float)upem;
        float desc = -(short)U16(d, hhea + 6) / (float)upem;
        float gap = (short)U16(d, hhea + 8) / (float)upem;
        int hMetrics = U16(d, hhea + 34);
        int hmtx = tables["hmtx"].offset;
        var advances = new ushort[hMetrics];
        for (int i = 0; i < hMetrics; i++) advances[i] = U16(d, hmtx + 4 * i);

        return new FontFace(name, file, new Metrics(ReadCmap(d, tables["cmap"].offset), advances, upem, asc, desc, gap));
    }

    static Dictionary<int, int> ReadCmap(ReadOnlySpan<byte> d, int cmap)
    {
        int count = U16(d, cmap + 2);
        int best = -1, bestRank = -1;
        for (int i = 0; i < count; i++)
        {
            int rec = cmap + 4 + 8 * i;
            int platform = U16(d, rec), encoding = U16(d, rec + 2);
            int sub = cmap + (int)U32(d, rec + 4);
            int format = U16(d, sub);
            // Prefer the full Unicode map, then the basic-plane one.
            int rank = (format, platform, encoding) switch
            {
                (12, 3, 10) or (12, 0, _) => 3,
                (4, 3, 1) or (4, 0, _) => 2,
                _ => -1,
            };
            if (rank > bestRank) { bestRank = rank; best = sub; }
        }
        var map = new Dictionary<int, int>();
        if (best < 0) throw new InvalidDataException("The font has no Unicode character map.");
        if (U16(d, best) == 12)
        {
            uint groups = U32(d, best + 12);
            for (uint g = 0; g < groups; g++)
            {
                int rec = best + 16 + (int)g * 12;
                uint start = U32(d, rec), end = U32(d, rec + 4), glyph = U32(d, rec + 8);
                for (uint c = start; c <= end && c <= 0x10FFFF; c++) map[(int)c] = (int)(glyph + c - start);
            }
        }
        else
        {
            int segs = U16(d, best + 6) / 2;
            int ends = best + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, ranges = deltas + 2 * segs;
            for (int s = 0; s < segs; s++)
            {
                int end = U16(d, ends + 2 * s), start = U16(d, starts + 2 * s);
                int delta = (short)U16(d, deltas + 2 * s);
                int rangeAt = ranges + 2 * s;
                int range = U16(d, rangeAt);
                for (int c = start; c <= end && c != 0xFFFF; c++)
                {
                    int glyph = range == 0 ? (c + delta) & 0xFFFF : GlyphFromRange(d, rangeAt, range, c - start, delta);
                    if (glyph != 0) map[c] = glyph;
                }
            }
        }
        return map;
    }

    static int GlyphFromRange(ReadOnlySpan<byte> d, int rangeAt, int range, int index, int delta)
    {
        int g = U16(d, rangeAt + range + 2 * index);
        return g == 0 ? 0 : (g + delta) & 0xFFFF;
    }

    static ushort U16(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt16BigEndian(d.Slice(at, 2));
    static uint U32(ReadOnlySpan<byte> d, int at) => BinaryPrimitives.ReadUInt32BigEndian(d.Slice(at, 4));

    /// <summary>
    /// Asks the drawing backend to have these characters in the face's next glyph atlas, so
    /// texts about to be shown (a language's table, say) build it once, not glyph by glyph.
    /// </summary>
    public void Require(IEnumerable<int> codepoints)
    {
        foreach (var c in codepoints)
            if (HasGlyph(c)) Wanted.Add(c);
    }

    /// <summary>How many glyph atlases the backend has built for this face.</summary>
    public int AtlasBuilds { get; internal set; }

    /// <summary>Set by the drawing backend.</summary>
    internal object? GpuFont { get; set; }

    /// <summary>The characters in the built atlas, and those the next one must have.</summary>
    internal HashSet<int> GpuCodepoints { get; } = new();
    internal HashSet<int> Wanted { get; } = new();
}
