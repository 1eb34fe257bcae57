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
    const int Padding = 4;
    const int GrayAlphaBytes = 2;
    const byte Opaque = 255;

    /// <summary>The face's codepoints it has, rasterised at <paramref name="pixels"/>; the default font when the file cannot be read.</summary>
    public static Raylib_cs.Font Build(FontFace face, int pixels, IReadOnlyCollection<int> wanted)
    {
        byte[] file;
        try
        {
            file = File.ReadAllBytes(face.File!);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot read the font {face.File}: {e.Message}");
            return Raylib.GetFontDefault();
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
            return Raylib.GetFontDefault();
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
        var (width, height, places) = SkylinePacker.Pack(sizes);

        var pixelsData = new byte[width * height * GrayAlphaBytes];
        for (int p = 0; p < width * height; p++) pixelsData[p * GrayAlphaBytes] = Opaque;
        var recs = (Rectangle*)Raylib.MemAlloc((uint)(sizeof(Rectangle) * codepoints.Length));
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

        Texture2D texture;
        fixed (byte* data = pixelsData)
        {
            var atlas = new Raylib_cs.Image { Data = data, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = Raylib.LoadTextureFromImage(atlas);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return new Raylib_cs.Font
        {
            BaseSize = pixels,
            GlyphCount = codepoints.Length,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
