/*
 * Checks that SkylinePacker.Pack places every rectangle without overlap and without much waste,
 * and that Check, which the packing tests rely on, really throws on bad placements.
 */
using Engine.Ui;

namespace Engine.Tests.Ui;

public class SkylinePackerTests
{
    [Fact]
    public void SevenHundredIdeographSizedGlyphsAndOddOnesAllFindAPlace()
    {
        // A 72 px ideograph set with padding, plus a few thin and wide glyphs and empty ones.
        var sizes = new List<(int w, int h)>();
        // The fixed seed gives the same sizes on each run, so a failure can be repeated.
        var random = new Random(7);
        for (int i = 0; i < 700; i++) sizes.Add((70 + random.Next(10), 66 + random.Next(14)));
        sizes.AddRange([(8, 80), (120, 20), (0, 0), (1, 1), (8, 8)]);

        var (width, height, places) = SkylinePacker.Pack(sizes);

        Assert.Equal(sizes.Count, places.Length);
        SkylinePacker.Check(sizes, places, width, height);
        Assert.True((long)width * height < 2L * sizes.Sum(s => (long)s.w * s.h), "the packing wastes over half the image");
    }

    [Fact]
    public void TheCheckCatchesAnOverlapAndARectangleOutsideTheImage()
    {
        (int, int)[] sizes = [(10, 10), (10, 10)];
        Assert.Throws<InvalidOperationException>(() => SkylinePacker.Check(sizes, [(0, 0), (5, 5)], 64, 64));
        // The second rectangle would end at 60 + 10 = 70, past the 64 wide image.
        Assert.Throws<InvalidOperationException>(() => SkylinePacker.Check(sizes, [(0, 0), (60, 0)], 64, 64));
        // Rectangles that only share an edge are allowed: one ends at 10 where the next begins.
        SkylinePacker.Check(sizes, [(0, 0), (10, 0)], 64, 64);
    }
}
