/*
 * Checks the way from font files to placed glyphs: FontFace reads characters and advances, Font
 * chains fallbacks, and TextLayout turns parsed runs into glyphs with positions. Most layout tests
 * go through Lay and compare coordinates; the tests on reading faces late build their own fonts,
 * since they depend on a face that nothing has asked yet. Tests that change shared state, such as
 * the log sink or the sprite registry, restore it in a finally block.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Ui;

namespace Engine.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>
    /// Shared by the tests of this class, so a test that needs other fallbacks or an unread face
    /// builds its own Font.
    /// </summary>
    static readonly Font Fonts = UiFixture.LoadFonts();

    /// <summary>
    /// A width of 0 sets no limit, so text laid out with the defaults does not wrap.
    /// </summary>
    static TextLayout Lay(string text, float width = 0, float height = 0, TextAlign align = TextAlign.TopLeft, float size = 28) =>
        TextLayout.Build(RichText.Parse(text, size), Fonts, new TextSettings(width, height, align));

    [Fact]
    public void TheFontReaderFindsGlyphsAndAdvances()
    {
        var sans = Fonts.Regular;
        Assert.True(sans.HasGlyph('A') && sans.HasGlyph('Ж'));
        Assert.False(sans.HasGlyph('한'));
        Assert.True(Fonts.Fallbacks[0].Regular.HasGlyph('한'));
        Assert.True(sans.Advance('M') > sans.Advance('i'));
        Assert.InRange(sans.Ascender, 0.8f, 1f);
        // A file that exists but is no font fails at once in Load, unlike Open, which puts off
        // reading.
        Assert.Throws<InvalidDataException>(() => FontFace.Load(UiFixture.FontPath("DejaVu-LICENSE.txt")));
    }

    [Fact]
    public void AFaceOpenedForLaterIsReadOnItsFirstQuestionAndLaysOutAsALoadedOne()
    {
        var eager = new Font("eager", FontFace.Load(UiFixture.FontPath("DejaVuSans.ttf")));
        eager.Fallbacks.Add(new Font("eager-korean", FontFace.Load(UiFixture.FontPath("NanumGothic.ttf"))));
        var korean = FontFace.Open(UiFixture.FontPath("NanumGothic.ttf"));
        var lazy = new Font("lazy", FontFace.Load(UiFixture.FontPath("DejaVuSans.ttf")));
        lazy.Fallbacks.Add(new Font("lazy-korean", korean));
        var settings = new TextSettings(300, 0, TextAlign.TopLeft);

        // Latin alone never asks the Korean face.
        TextLayout.Build(RichText.Parse("Start the game", 28), lazy, settings);
        // DejaVu Sans has every character of the text, so the search stops before the fallback.
        Assert.False(korean.IsRead);
        var a = TextLayout.Build(RichText.Parse("Play 한국어 now", 28), eager, settings);
        var b = TextLayout.Build(RichText.Parse("Play 한국어 now", 28), lazy, settings);
        Assert.True(korean.IsRead);
        // Faces are compared by name because the two fonts hold separate FontFace objects for the
        // same file.
        Assert.Equal(a.Glyphs.Select(g => (g.Codepoint, g.X, g.Baseline, g.Face.Name)), b.Glyphs.Select(g => (g.Codepoint, g.X, g.Baseline, g.Face.Name)));
    }

    [Fact]
    public void AskingAheadForCharactersReadsNoFaceAndTheyJoinTheirFacesAtlasOnceATextReadsIt()
    {
        var korean = FontFace.Open(UiFixture.FontPath("NanumGothic.ttf"));
        var latin = FontFace.Load(UiFixture.FontPath("DejaVuSans.ttf"));
        var font = new Font("ahead", latin);
        font.Fallbacks.Add(new Font("ahead-korean", korean));
        // The Latin face is already read and takes A and b at once; 한 and 국 have to wait, since
        // only reading the Korean face could tell whether it has them.
        font.Require("Ab한국".EnumerateRunes().Select(r => r.Value));
        Assert.False(korean.IsRead);
        Assert.Contains('A', latin.Wanted);
        // 어 is not among the characters asked for ahead; the Latin face lacks it, so the layout
        // has to read the Korean one.
        TextLayout.Build(RichText.Parse("어", 28), font, new TextSettings(300, 0, TextAlign.TopLeft));
        Assert.True(korean.IsRead);
        // The next text settles what waited: the Korean characters asked for ahead.
        TextLayout.Build(RichText.Parse("A", 28), font, new TextSettings(300, 0, TextAlign.TopLeft));
        Assert.Contains('한', korean.Wanted);
        Assert.Contains('국', korean.Wanted);
        // The Latin face must not end up with a character it cannot draw.
        Assert.DoesNotContain('한', latin.Wanted);
    }

    [Fact]
    public void AFaceOpenedForLaterThatTurnsOutDamagedHasNoCharactersAndIsReported()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("font").FullName, "broken.ttf");
        File.WriteAllText(file, "not a font");
        var errors = new List<string>();
        // The sink is static, so the old one is kept and put back for whatever runs next.
        var sink = Engine.Core.Log.Sink;
        Engine.Core.Log.Sink = (_, m) => errors.Add(m);
        try
        {
            var face = FontFace.Open(file);
            // This first question triggers the reading; the damage ends in a plain no and a log
            // entry instead of an exception.
            Assert.False(face.HasGlyph('A'));
            Assert.Equal(FontFace.MissingAdvance, face.Advance('A'));
            Assert.Contains(errors, e => e.Contains("broken.ttf"));
        }
        finally
        {
            Engine.Core.Log.Sink = sink;
        }
        // A path that does not exist is noticed by Open itself, while bad contents only show when
        // the face is read.
        Assert.Throws<InvalidDataException>(() => FontFace.Open(file + ".missing"));
    }

    [Fact]
    public void AnInlineSpriteTakesItsPlaceInTheLine()
    {
        var picture = new Texture("coin", 32, 32);
        var atlas = SpriteAtlas.Pack("test-point", [("coin", picture)]);
        SpriteAtlas.Register(atlas);
        try
        {
            var plain = Lay("Cost 300");
            var withSprite = Lay("Cost <sprite=\"test-point\" name=coin>300");
            var sprite = Assert.Single(withSprite.Sprites);
            var three = withSprite.Glyphs.First(g => g.Codepoint == '3');

            Assert.Same(atlas.Find("coin"), sprite.Sprite);
            // The sprite starts exactly where the digit 3 stood in the plain text, and the digit
            // moves to the sprite's right edge.
            Assert.Equal(plain.Glyphs.First(g => g.Codepoint == '3').X, sprite.Rect.X, 0.01f);
            // The picture is 32 px wide but takes the text size, 28, as its width.
            Assert.Equal(28, sprite.Rect.Width, 0.01f);
            Assert.Equal(sprite.Rect.Right, three.X, 0.01f);
            Assert.Equal(1, withSprite.LineCount);
        }
        finally
        {
            SpriteAtlas.Unregister("test-point");
        }
    }

    [Fact]
    public void WordsWrapAtSpacesAndIndentHoldsOnWrappedLines()
    {
        var l = Lay("●<indent=30>one two three four five six</indent>", width: 200);

        Assert.True(l.LineCount > 1);
        var lines = l.Glyphs.GroupBy(g => g.Baseline).ToList();
        // The limit of 60 picks the o of "one"; the one in "two" stands further right and would
        // make Single throw.
        Assert.Equal(30, lines[0].Single(g => g.Codepoint == 'o' && g.X < 60).X, 0.01f);
        // Wrapped lines start at the indent as well, not at 0.
        Assert.All(lines.Skip(1), line => Assert.Equal(30, line.Min(g => g.X), 0.01f));
        Assert.All(l.Glyphs, g => Assert.True(g.X + g.Advance <= 200.01f));
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 0f, 0f)]
    [InlineData(TextAlign.Center, 0.5f, 0.5f)]
    [InlineData(TextAlign.BottomRight, 1f, 1f)]
    public void AlignmentPlacesTheBlockInTheRect(TextAlign align, float h, float v)
    {
        var l = Lay("Hi", 400, 200, align);
        var first = l.Glyphs[0];
        // The free width is shared out by h: none of it lies left of the text at 0, half at 0.5,
        // all at 1.
        Assert.Equal((400 - l.Width) * h, first.X, 0.01f);
        // The baseline lies one ascender below the top of the block; Ascender is a fraction of the
        // font size, so it is multiplied by 28.
        Assert.Equal((200 - l.Height) * v + Fonts.Regular.Ascender * 28, first.Baseline, 0.01f);
    }

    [Fact]
    public void KoreanComesFromTheFallbackAndAMissingGlyphIsABox()
    {
        // U+0378 is not assigned in Unicode, so no face is expected to have it and the layout
        // falls back to the box.
        var l = Lay("가A\u0378");
        Assert.Equal("NanumGothic", l.Glyphs[0].Face.Name);
        Assert.Equal("DejaVuSans", l.Glyphs[1].Face.Name);
        Assert.True(l.Glyphs[2].Missing);
        Assert.Equal(FontFace.MissingAdvance * 28, l.Glyphs[2].Advance, 0.01f);
    }

    [Fact]
    public void BestFitShrinksTheSizeUntilTheTextFits()
    {
        var runs = RichText.Parse("A long title that will not fit", 40);
        var fitted = TextLayout.BuildFitting(runs, Fonts, new TextSettings(300, 60, TextAlign.Center, Wrap: false), 40, 10, 40);
        Assert.True(fitted.Scale < 1f);
        Assert.True(fitted.Width <= 300);
        // At a base size of 40, adding 1/40 to the scale is one point more, for example 0.5 for
        // size 20 and 0.525 for size 21. That step must no longer fit, so the result is the
        // largest size, not just a small enough one.
        var bigger = TextLayout.Build(runs, Fonts, new TextSettings(300, 60, TextAlign.Center, Wrap: false), fitted.Scale + 1f / 40);
        Assert.True(bigger.Width > 300 || bigger.Height > 60);
    }

    [Fact]
    public void LineHeightTagSpacesTheNextLine()
    {
        var normal = Lay("a\nb");
        var taller = Lay("a<line-height=130%>\nb</line-height>");
        float gap = normal.Glyphs[1].Baseline - normal.Glyphs[0].Baseline;
        // The tag encloses the line break, so the distance from the first baseline to the second
        // grows to 1.3 times the normal one.
        Assert.Equal(gap * 1.3f, taller.Glyphs[1].Baseline - taller.Glyphs[0].Baseline, 0.01f);
    }

    [Fact]
    public void ATextComponentReLaysOutOnlyWhenSomethingChanges()
    {
        using var ui = new UiFixture();
        var text = Engine.Ui.Text.Create(ui.Canvas.Node, "Label", "Hello", 28, Engine.Core.Color.White);
        text.Font = Fonts;
        text.RectTransform.SizeDelta = new Vector2(300, 50);
        var first = text.Layout;
        // Reading Layout twice returns the same object, so identity shows whether a new layout was
        // built.
        Assert.Same(first, text.Layout);
        // Assigning an equal string counts as no change and keeps the layout.
        text.Content = "Hello";
        Assert.Same(first, text.Layout);
        // The width decides where lines wrap, so a new size must discard the stored layout.
        text.RectTransform.SizeDelta = new Vector2(200, 50);
        Assert.NotSame(first, text.Layout);
    }
}
