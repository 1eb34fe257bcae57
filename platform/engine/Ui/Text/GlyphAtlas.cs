using Engine.Core;
using Raylib_cs;

namespace Engine.Ui;

/// <summary>
/// A face's glyphs rasterised by Raylib and packed by our own skyline packer into one texture.
/// Raylib's own atlas packing drops glyphs of large ideograph sets without a word; this one
/// checks every rectangle and answers a font with exactly the glyphs asked for.
/// </summary>
internal static unsafe class GlyphAtlas
{
    /// <summary>Raylib's padding around each glyph, which its drawing expects.</summary>
    public const int Padding = 4;
    public const int GrayAlphaBytes = 2;
    const byte Opaque = 255;

    /// <summary>Rasterised glyphs (Raylib's memory, freed by <see cref="Free"/> or by unloading the font) and their packed image.</summary>
    public sealed class Packed
    {
        public required GlyphInfo* Glyphs;
        public required int[] Codepoints;
        public required Rectangle[] Recs;
        public required int Width, Height;
        /// <summary>Gray and alpha bytes, row by row.</summary>
        public required byte[] Pixels;

        public void Free()
        {
            if (Glyphs != null) Raylib.UnloadFontData(Glyphs, Codepoints.Length);
            Glyphs = null;
        }
    }

    /// <summary>The face's codepoints it has, rasterised at <paramref name="pixels"/>; the default font when that fails.</summary>
    public static Raylib_cs.Font Build(FontFace face, int pixels, IReadOnlyCollection<int> wanted)
    {
        var packed = Pack(face, pixels, wanted);
        if (packed == null) return Raylib.GetFontDefault();
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * packed.Recs.Length));
        for (int i = 0; i < packed.Recs.Length; i++) recs[i] = packed.Recs[i];
        Texture2D texture;
        fixed (byte* data = packed.Pixels)
        {
            var atlas = new Raylib_cs.Image { Data = data, Width = packed.Width, Height = packed.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        // The font owns the glyphs and the rectangles from here; unloading it frees both.
        return new Raylib_cs.Font
        {
            BaseSize = pixels,
            GlyphCount = packed.Codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = packed.Glyphs,
        };
    }

    /// <summary>Rasterises and packs without touching the window; null (logged) when the face cannot be read or packed.</summary>
    public static Packed? Pack(FontFace face, int pixels, IReadOnlyCollection<int> wanted)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(face.File!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the font {face.File}: {e.Message}");
            return null;
        }
        var codepoints = wanted.Where(face.HasGlyph).Distinct().Order().ToArray();
        if (codepoints.Length == 0) codepoints = [' '];
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* cps = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, pixels, cps, codepoints.Length, FontType.Default);
        if (glyphs == null)
        {
            Log.Error($"Raylib could not rasterise the font {face.File}.");
            return null;
        }
        int lost = 0;
        for (int i = 0; i < codepoints.Length; i++)
            if (glyphs[i].Value != codepoints[i]) lost++;
        if (lost > 0) Log.Error($"Raylib rasterised {codepoints.Length - lost} of {codepoints.Length} glyphs of {face.File}.");

        var sizes = new (int w, int h)[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            var img = glyphs[i].Image;
            sizes[i] = (img.Width + 2 * Padding, img.Height + 2 * Padding);
        }
        int width, height;
        (int x, int y)[] places;
        try
        {
            (width, height, places) = SkylinePacker.Pack(sizes);
        }
        catch (InvalidOperationException e)
        {
            Raylib.UnloadFontData(glyphs, codepoints.Length);
            Log.Error($"The glyphs of {face.File} do not fit one atlas: {e.Message}");
            return null;
        }

        var pixelsData = new byte[width * height * GrayAlphaBytes];
        for (int p = 0; p < width * height; p++) pixelsData[p * GrayAlphaBytes] = Opaque;
        var recs = new Rectangle[codepoints.Length];
        for (int i = 0; i < codepoints.Length; i++)
        {
            var img = glyphs[i].Image;
            int x0 = places[i].x + Padding, y0 = places[i].y + Padding;
            recs[i] = new Rectangle(x0, y0, img.Width, img.Height);
            if (img.Data == null || img.Format != PixelFormat.UncompressedGrayscale) continue;
            var src = (byte*)img.Data;
            for (int y = 0; y < img.Height; y++)
                for (int x = 0; x < img.Width; x++)
                    pixelsData[((y0 + y) * width + x0 + x) * GrayAlphaBytes + 1] = src[y * img.Width + x];
        }
        return new Packed { Glyphs = glyphs, Codepoints = codepoints, Recs = recs, Width = width, Height = height, Pixels = pixelsData };
    }
}
