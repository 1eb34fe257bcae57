using Engine.Ui;

namespace Engine.Tests.Ui;

/// <summary>Line breaks and display order of scripts other than Latin.</summary>
public class TextScriptTests
{
    static readonly Font Fonts = LoadFonts();

    static Font LoadFonts()
    {
        var sans = UiFixture.LoadFonts();
        sans.Fallbacks.Add(Font.Load("cjk", UiFixture.FontPath("DroidSansFallbackFull.ttf")));
        sans.Fallbacks.Add(Font.Load("thai", UiFixture.FontPath("NotoSansThai-Regular.ttf")));
        return sans;
    }

    static TextLayout Lay(string text, float width = 0, TextAlign align = TextAlign.TopLeft) =>
        TextLayout.Build([new TextRun(text, 28)], Fonts, new TextSettings(width, 0, align));

    static string[] Lines(TextLayout l) => l.ToString().Split('\n');

    [Fact]
    public void IdeographsAndKanaBreakAfterAnyCharacterButNotBeforeAClosingMark()
    {
        var l = Lay("弓を引いて的の中心を狙います。風に注意してください。", width: 28 * 7.5f);

        Assert.True(l.LineCount > 2);
        Assert.False(l.BrokeWords);
        Assert.All(Lines(l).Skip(1), line => Assert.NotEqual('。', line[0]));
        Assert.All(l.Glyphs, g => Assert.True(g.X + g.Advance <= 28 * 7.5f + 0.01f));
    }

    [Fact]
    public void ThaiBreaksAtZeroWidthSpacesWhichDrawNothing()
    {
        var l = Lay("ยิงธนู\u200Bให้โดน\u200Bเป้า\u200Bกลาง", width: 150);

        Assert.True(l.LineCount > 1);
        Assert.False(l.BrokeWords);
        Assert.DoesNotContain(l.Glyphs, g => g.Codepoint == 0x200B || g.Missing);
        Assert.Equal("ยิงธนูให้โดนเป้ากลาง", l.ToString().Replace("\n", ""));
    }

    // text, whether its tone mark follows an upper vowel
    [Theory]
    [InlineData("เริ่ม", true)]     // sara i, then mai ek: the start button
    [InlineData("ที่", true)]       // sara ii, then mai ek
    [InlineData("สั้น", true)]      // mai han-akat, then mai tho
    [InlineData("แม่", false)]      // mai ek on a letter without an upper vowel
    [InlineData("ไม้", false)]
    public void AThaiToneMarkAfterAnUpperVowelStandsAboveIt_AloneItKeepsItsPlace(string text, bool stacked)
    {
        var l = Lay(text);
        var glyphs = l.Glyphs.ToList();
        int tone = glyphs.FindIndex(g => Script.IsThaiToneMark(g.Codepoint));
        float letter = glyphs.First(g => !Script.IsCombining(g.Codepoint)).Baseline;

        float raised = letter - glyphs[tone].Baseline;
        Assert.Equal(stacked ? TextLayout.ThaiMarkStack * 28 : 0, raised, 0.01f);
        // Only the tone mark moves: the vowel under it stays on the line.
        Assert.All(glyphs.Where((g, i) => i != tone), g => Assert.Equal(letter, g.Baseline, 0.01f));
    }

    [Fact]
    public void BoldAskedOfAFaceWithoutBoldIsEmboldened_AFaceWithBoldIsNot()
    {
        // DejaVu has its bold; Droid's kanji and Nanum here have none.
        var l = TextLayout.Build([new TextRun("Go 弓 한", 28, Bold: true)], Fonts, new TextSettings(0, 0, TextAlign.TopLeft));

        Assert.All(l.Glyphs.Where(g => g.Codepoint < 128), g => Assert.False(g.Embolden));
        Assert.True(l.Glyphs.Single(g => g.Codepoint == '弓').Embolden);
        Assert.True(l.Glyphs.Single(g => g.Codepoint == '한').Embolden);
        var regular = TextLayout.Build([new TextRun("弓", 28)], Fonts, new TextSettings(0, 0, TextAlign.TopLeft));
        Assert.False(regular.Glyphs.Single().Embolden);
    }

    [Fact]
    public void AWordBrokenInsideNeverStartsALineWithAMark()
    {
        // Every second character of this word is a mark above or below its letter.
        var l = Lay("กิกิกิกิกิกิกิกิกิกิกิกิกิกิกิกิ", width: 60);

        Assert.True(l.BrokeWords);
        Assert.All(Lines(l), line => Assert.False(Script.IsCombining(char.ConvertToUtf32(line, 0))));
    }

    [Fact]
    public void ARightToLeftLineShowsArabicReversedWithItsMarksAndNumbersAndLatinLeftToRight()
    {
        // "بَاب 25 OK" in logical order: beh fatha alef beh, space, 2 5, space, O K.
        string text = "\uFE91\u064E\uFE8E\uFE8F 25 OK";
        var l = Lay(text, width: 600);

        // The fatha is placed where its beh starts: right-to-left fonts draw marks from there.
        Assert.Equal("OK25\uFE8F\uFE8E\u064E\uFE91", l.ToString());
        var beh = l.Glyphs.Single(g => g.Codepoint == 0xFE91);
        Assert.Equal(beh.X, l.Glyphs.Single(g => g.Codepoint == 0x064E).X, 0.01f);
        var xs = l.Glyphs.Select(g => g.X).ToList();
        Assert.Equal(xs.Order().ToList(), xs);
    }

    [Fact]
    public void ARightToLeftParagraphWrapsInReadingOrderAndEachLineEndsAtTheRight()
    {
        // Three words: bab, salam, kitab; the first two are read first, so they fill the top line.
        string bab = "\uFE91\uFE8E\uFE8F", salam = "\uFEB3\uFEE0\uFE8E\uFEE1", kitab = "\uFEDB\uFE98\uFE8E\uFE8F";
        var l = Lay($"{bab} {salam} {kitab}", width: 130);

        var lines = l.Glyphs.GroupBy(g => g.Baseline).OrderBy(g => g.Key).ToList();
        Assert.Equal(2, lines.Count);
        var top = lines[0].ToList();
        Assert.Contains(top, g => g.Codepoint == 0xFEB3);
        Assert.DoesNotContain(top, g => g.Codepoint == 0xFEDB);
        // bab comes first in reading order, so it stands right of salam.
        Assert.True(top.Single(g => g.Codepoint == 0xFE91).X > top.Single(g => g.Codepoint == 0xFEB3).X);
        Assert.All(lines, line => Assert.Equal(130, line.Max(g => g.X + g.Advance), 0.5f));
    }

    [Theory]
    [InlineData(TextAlign.TopLeft, 1f)]
    [InlineData(TextAlign.Top, 0.5f)]
    [InlineData(TextAlign.TopRight, 0f)]
    public void ARightToLeftParagraphMirrorsItsAlignment(TextAlign align, float gapShare)
    {
        var l = Lay("\uFEB3\uFEE0\uFE8E\uFEE1", width: 600, align);

        float left = l.Glyphs.Min(g => g.X), right = l.Glyphs.Max(g => g.X + g.Advance);
        float gap = 600 - (right - left);
        Assert.Equal(gap * gapShare, left, 0.5f);
    }

    [Fact]
    public void ALatinParagraphStaysLeftToRightEvenWithArabicInIt()
    {
        var l = Lay("Score \uFE91\uFE8E 10", width: 600);

        Assert.Equal("Score\uFE91\uFE8E10", l.ToString().Replace(" ", ""));
        Assert.Equal(0, l.Glyphs[0].X, 0.01f);
    }

    [Fact]
    public void ARequiredCharacterGoesToTheFirstFaceOfTheChainThatDrawsIt()
    {
        // Kanji behind Latin, before Hangul: Nanum's Hanja never take them.
        var font = Font.Load("sans", UiFixture.FontPath("DejaVuSans.ttf"));
        var cjk = Font.Load("cjk", UiFixture.FontPath("DroidSansFallbackFull.ttf"));
        var korean = Font.Load("korean", UiFixture.FontPath("NanumGothic.ttf"));
        font.Fallbacks.AddRange([cjk, korean]);

        font.Require("A한字".EnumerateRunes().Select(r => r.Value));

        Assert.Equal([font.Regular, cjk.Regular, korean.Regular], font.Faces());
        Assert.Equal(['A'], font.Regular.Wanted);
        Assert.Equal(['字'], cjk.Regular.Wanted);
        Assert.Equal(['한'], korean.Regular.Wanted);
    }
}
