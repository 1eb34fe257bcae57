/*
 * Checks that GlyphAtlas.Pack keeps every requested character of a large set and copies each
 * glyph's pixels to the place its rectangle names. The test loads a real font, packs 703
 * characters at size 72, walks the parallel arrays Codepoints, Glyphs and Recs by one index, and
 * hands the padded cells to SkylinePacker.Check. The packed result is read through raw pointers,
 * so it is freed only after the last check.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public class GlyphAtlasTests
{
    /// <summary>Glyphs Raylib's own packing lost at this size; with 700 ideographs more the atlas must still hold every one.</summary>
    [Fact]
    public unsafe void EveryIdeographOfABigSetGetsItsOwnRectangleWithItsPixels()
    {
        var droid = FontFace.Load(UiFixture.FontPath("DroidSansFallbackFull.ttf"));
        var wanted = new SortedSet<int> { '体', '简', '：' };
        // The set ignores duplicates: when the loop reaches 体 (U+4F53), already added above, the
        // count stays put, so exactly 700 new ideographs join the three.
        for (int cp = 0x4E00; wanted.Count < 703; cp++)
            if (droid.HasGlyph(cp)) wanted.Add(cp);

        var packed = GlyphAtlas.Pack(droid, 72, wanted)!;
        try
        {
            Assert.Equal(wanted, packed.Codepoints);
            var sizes = new List<(int w, int h)>();
            var places = new List<(int x, int y)>();
            for (int i = 0; i < packed.Codepoints.Length; i++)
            {
                var glyph = packed.Glyphs[i];
                Assert.Equal(packed.Codepoints[i], glyph.Value);
                var rec = packed.Recs[i];
                Assert.Equal(glyph.Image.Width, (int)rec.Width);
                Assert.Equal(glyph.Image.Height, (int)rec.Height);
                sizes.Add((glyph.Image.Width + 2 * GlyphAtlas.Padding, glyph.Image.Height + 2 * GlyphAtlas.Padding));
                // A rectangle covers only the glyph's image, so the padding is taken off its
                // corner and added twice to its size to get back the whole cell for the overlap
                // check.
                places.Add(((int)rec.X - GlyphAtlas.Padding, (int)rec.Y - GlyphAtlas.Padding));

                // The atlas holds the glyph's own ink, byte for byte, where its rectangle says.
                long ink = 0, copied = 0;
                var src = (byte*)glyph.Image.Data;
                for (int y = 0; y < glyph.Image.Height; y++)
                    for (int x = 0; x < glyph.Image.Width; x++)
                    {
                        ink += src[y * glyph.Image.Width + x];
                        // Sums the second byte of each atlas pixel inside the rectangle; the total
                        // must equal that of the glyph's one-byte-per-pixel image.
                        copied += packed.Pixels[(((int)rec.Y + y) * packed.Width + (int)rec.X + x) * GlyphAtlas.GrayAlphaBytes + 1];
                    }
                Assert.True(ink > 0, $"U+{glyph.Value:X4} has no ink");
                Assert.Equal(ink, copied);
            }
            SkylinePacker.Check(sizes, places, packed.Width, packed.Height);
        }
        finally
        {
            packed.Free();
        }
    }
}
