/*
 * Checks how the text table is parsed, how a key is turned into text, how the language is chosen
 * and how components follow a change of it. The lookup tests load a small table of their own into
 * a world created without start-up, while the others boot the game and use its real texts. The
 * language, the stored preference, the log sink and the UI culture are reached through static
 * members, so a test that replaces the sink or the culture puts the old one back in a finally
 * block. Component tests run a frame after building their nodes and then change the language
 * without a further frame.
 */
using System.Globalization;
using Engine.Assets;
using Engine.Core;
using Engine.Storage;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

public class LocalizationTests
{
    /// <summary>
    /// Each row covers one parsing case: a key with a " Mobile" variant that has only English, an
    /// empty cell, a missing cell, a repeated key and a key with no cells. The repeated title row
    /// must not replace the first, so Korean still gives 양궁 and not 반복.
    /// </summary>
    const string Table = """
        KEY,english,korean
        title,Archery,양궁
        title Mobile,Archery!
        bow,Bow,
        arrow,Arrow
        title,Repeated,반복
        alone
        """;

    /// <summary>A world whose text table is <see cref="Table"/>, in the language asked for.</summary>
    static TestGame WithTable(string languageKey)
    {
        // Start-up is left out so that the table loaded next is the one the lookups read.
        var game = new TestGame(boot: false);
        Assert.True(Localization.LoadCSV(TextAsset.FromText("Localize", Table)));
        // The language is set after the load because the setter refuses a language that the loaded
        // table does not have.
        Localization.language = languageKey;
        return game;
    }

    /// <summary>
    /// "title" in English finds "title Mobile" first and gives "Archery!". In Korean that variant
    /// has no cell, so the plain key's 양궁 is used before any English. "bow" and "arrow" have no
    /// Korean and fall back to English, and a key without any text comes back as itself.
    /// </summary>
    [Theory]
    [InlineData("english", "title", "Archery!")]
    [InlineData("korean", "title", "양궁")]
    [InlineData("korean", "bow", "Bow")]
    [InlineData("korean", "arrow", "Arrow")]
    [InlineData("korean", "alone", "alone")]
    [InlineData("korean", "nothing", "nothing")]
    public void ALookupTakesThePhoneVariantThenTheKeyAndShowsEnglishForAMissingCell(string languageKey, string key, string text)
    {
        using var game = WithTable(languageKey);

        Assert.Equal(languageKey, Localization.language);
        Assert.Equal(text, Localization.Get(key));
        Assert.Equal(["english", "korean"], Localization.knownLanguages);
        // A row with a key but no texts does not count as existing, although Get still answers
        // with the key.
        Assert.False(Localization.Exists("alone"));
    }

    [Fact]
    public void AHeaderWithOneCellIsRejected()
    {
        using var game = new TestGame(boot: false);
        // The header holds only the key column and names no language, so the load answers false
        // even though a data row follows.
        Assert.False(Localization.LoadCSV(TextAsset.FromText("Localize", "KEY\nstart,Start")));
    }

    /// <summary>The warnings logged while <paramref name="run"/> runs.</summary>
    static List<string> WarningsOf(Action run)
    {
        var warnings = new List<string>();
        // The sink is shared by the whole process, so the old one is kept here and restored in the
        // finally block even when the run throws.
        var sink = Log.Sink;
        Log.Sink = (level, m) => { if (level == LogLevel.Warning) warnings.Add(m); };
        try
        {
            run();
        }
        finally
        {
            Log.Sink = sink;
        }
        return warnings;
    }

    /// <summary>
    /// A start-up whose text table (named by an option provider above the game's) is missing, cut
    /// short or without English: one warning, naming the file.
    /// </summary>
    [Theory]
    [InlineData(null, "\"Local/Broken\" is missing")]
    [InlineData("KEY", "\"Local/Broken\" has no header")]
    [InlineData("KEY,english\nstart,\"Sta", "\"Local/Broken\": the quote opened on line 2 is never closed")]
    [InlineData("KEY,korean\nstart,시작", "'english' is not in the text table \"Local/Broken\"")]
    public void ABrokenTextTableIsSaidOnceNamingTheFile(string? table, string said)
    {
        var warnings = WarningsOf(() =>
        {
            using var game = new TestGame(boot: false);
            // English is stored as the wanted language, which lets the last case, a table with
            // only Korean, fail on 'english'.
            DevicePrefs.SetString(Localization.LanguagePref, Localization.English);
            // The high priority puts this provider above the game's own, so start-up looks for the
            // table under "Local/Broken".
            Resources.Register("Local/BrokenOptions", () => new LocalOptionProvider { priority = 1000, localAssetName = "Broken" });
            // With a null table nothing is registered under that name, which produces the "is
            // missing" case.
            if (table != null) Resources.Register("Local/Broken", () => TextAsset.FromText("Broken", table));
            StartUp.Run();
        });
        // Warnings that do not mention the file are ignored, but a second one about the same file
        // would fail here.
        Assert.Single(warnings, m => m.Contains("Broken", StringComparison.Ordinal));
        Assert.Contains(said, warnings.Single(m => m.Contains("Broken", StringComparison.Ordinal)), StringComparison.Ordinal);
    }

    [Fact]
    public void ARefusedLanguageIsQuotedOnOneLineAndCut()
    {
        var warnings = WarningsOf(() =>
        {
            using var game = new TestGame();
            // The name has a line break and 100,000 further characters, so both the escaping and
            // the cutting are put to work.
            Localization.language = "kling\non" + new string('x', 100_000);
        });
        var said = Assert.Single(warnings);
        Assert.Contains("'kling\\non", said, StringComparison.Ordinal);
        Assert.DoesNotContain('\n', said);
        // The allowance of 150 is for the words around the quoted name, as the limit covers only
        // the quote.
        Assert.InRange(said.Length, 1, Log.QuoteLimit + 150);
    }

    [Fact]
    public void ALanguageTheTableLacksForgetsThePreferenceAndKeepsTheTextsInForce()
    {
        using var game = new TestGame();
        Localization.language = "french";
        Assert.Equal("Jouer", Localization.Get("start"));

        // The refused name leaves French in force, yet the stored preference is removed, so the
        // next start-up chooses afresh.
        Localization.language = "klingon";

        Assert.Equal("french", Localization.language);
        Assert.Equal("Jouer", Localization.Get("start"));
        Assert.False(DevicePrefs.HasKey(Localization.LanguagePref));
    }

    [Theory]
    [InlineData("tr-TR", null, "turkey")]
    [InlineData("ar-EG", null, "english")]
    [InlineData("ko-KR", "klingon", "korean")]
    [InlineData("ko-KR", "thai", "thai")]
    [InlineData("zh-CN", null, "simpleChn")]
    [InlineData("ar-EG", "klingon", "english")]
    public void StartUpSelectsTheStoredLanguageElseTheDevicesElseEnglish(string culture, string? stored, string expected)
    {
        // The UI culture stands in for the device's language and must be restored, or later tests
        // on this thread would inherit it.
        var before = CultureInfo.CurrentUICulture;
        try
        {
            // The culture and the stored preference must both be in place before Boot, which makes
            // the choice.
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            using var game = new TestGame(boot: false);
            if (stored != null) DevicePrefs.SetString(Localization.LanguagePref, stored);
            Content.GameContent.Boot();

            Assert.Equal(expected, Localization.language);
            // The choice is also written back: with "ar-EG" and a stored "klingon", the preference
            // afterwards reads "english".
            Assert.Equal(expected, DevicePrefs.GetString(Localization.LanguagePref));
            // A lookup that finds nothing returns its key, so a result other than "start" proves
            // that a real text was found.
            Assert.NotEqual("start", Localization.Get("start"));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    [Fact]
    public void UnderARightToLeftLanguageAMissingKeyComesBackShaped()
    {
        using var game = new TestGame();
        Localization.language = "arabic";

        Assert.True(Localization.currentOption.isRTL);
        // The key is not in the table, so the key itself is the text. Its five letters come back
        // in the same order but as the joined forms for their places in the word.
        Assert.Equal("\uFEE3\uFEAE\uFEA3\uFE92\uFE8E", Localization.Get("\u0645\u0631\u062D\u0628\u0627"));
    }

    [Fact]
    public void FontReplaceScalesTheSizeForALanguageAndRestoresTheFirstFontAndSizeForTheDefault()
    {
        using var game = new TestGame();
        Localization.language = "english";
        var node = new Node("Label");
        var text = node.AddComponent<Text>();
        text.FontSize = 30;
        var replace = node.AddComponent<FontReplace>();
        // Korean scales the size by 1.2, so 30 becomes 36, and sets the line spacing to 1.5.
        // English has no entry here and gets back the first values.
        replace.opt = [new LocalOption { localCode = "korean", defaultFontScale = 1.2f, defaultLineSpacing = 1.5f }];
        game.Host.Frame();

        Localization.language = "korean";
        Assert.Equal(36, text.FontSize);
        Assert.Equal(1.5f, text.LineSpacing);
        Assert.Same(Font.Find("korean"), text.Font);

        Localization.language = "english";
        Assert.Equal(30, text.FontSize);
        Assert.Equal(1f, text.LineSpacing);
        // A null font means the default one, which is what the text had before the first switch.
        Assert.Null(text.Font);
    }

    [Fact]
    public void ALanguageChangeTellsTheLocalisedComponentsOfTheScene()
    {
        using var game = new TestGame();
        Localization.language = "english";
        var node = new Node("Start");
        var text = node.AddComponent<Text>();
        node.AddComponent<Localize>().key = "start";
        var link = new Node("Link").AddComponent<Text>();
        var linked = link.Node.AddComponent<LocalizeLink>();
        // Each key is looked up separately and the results are joined with linkString, giving "Yes
        // / No".
        linked.key = ["yes", "no"];
        linked.linkString = " / ";
        game.Host.Frame();
        Assert.Equal("Start", text.Content);
        Assert.Equal("Yes / No", link.Content);

        // No frame runs after the change, so the components must be told within the setter. German
        // also writes "Start", so only the linked text proves the update here, and Spanish then
        // proves it for the single key.
        Localization.language = "german";

        Assert.Equal("Start", text.Content);
        Assert.Equal("Ja / Nein", link.Content);
        Localization.language = "spanish";
        Assert.Equal("Empezar", text.Content);
    }

    [Fact]
    public void FormatsTakeTheTextAsArgumentOrAsFormatAndABadFormatShowsAsWritten()
    {
        using var game = new TestGame();
        Localization.language = "english";
        // The Text is added before the localised component, which writes its result into the Text
        // on the same node.
        Text Label<T>(Action<T> setUp) where T : LocalizedComponent, new()
        {
            var node = new Node(typeof(T).Name);
            var text = node.AddComponent<Text>();
            setUp(node.AddComponent<T>());
            return text;
        }
        var format = Label<LocalizeFormat>(f => { f.key = "start"; f.formatString = "[{0}]"; });
        // Here the key's text is the format and argString fills it, the reverse of LocalizeFormat,
        // where the key's text is the argument.
        var inverse = Label<LocalizeFormatInverse>(f => { f.key = "iOpDescZoom"; f.argString = "2"; });
        // Only argument 0 is supplied, so "{1}" cannot be filled and the format string is shown
        // unchanged instead of an exception escaping.
        var bad = Label<LocalizeFormat>(f => { f.key = "start"; f.formatString = "{1}"; });
        game.Host.Frame();

        Assert.Equal("[Start]", format.Content);
        Assert.Equal("Sight zoom x2", inverse.Content);
        Assert.Equal("{1}", bad.Content);

        Localization.language = "korean";
        Assert.Equal("[시작]", format.Content);
        Assert.Equal("조준경 배율 x2", inverse.Content);
    }
}
