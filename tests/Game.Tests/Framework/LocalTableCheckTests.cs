/*
 * Checks the shipped text table against the game's data and fonts. KeysInUse gathers keys from
 * items, missions, preferences, option types and languages; Marks reduces a text to its
 * placeholders and tags so that translations can be compared with the English. The last test
 * resolves each character in the font chain of its language. Column c of a row belongs to
 * knownLanguages[c], with English at 0, and the tests rely on that order. Faults are collected in
 * lists, so one run reports them together.
 */
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Framework;

/// <summary>The shipped text table against the game: every key has its English text, translations keep their placeholders, every character can be drawn.</summary>
public partial class LocalTableCheckTests
{
    /// <summary>
    /// Keys that no model object carries; they have to be listed by hand.
    /// </summary>
    static readonly string[] CommonWords = ["start", "notEnoughCredit", "ok", "yes", "no", "close", "back", "loading", "boostActive", "useCount"];

    static IEnumerable<string> KeysInUse()
    {
        foreach (var item in Resources.LoadAll<Item>("Model/Item"))
        {
            yield return item.nameID;
            // A comment is optional, while a name is required.
            if (item.commentCode.Length > 0) yield return item.commentCode;
        }
        foreach (var mission in Resources.LoadAll<MissionEntity>("Model/Mission")) yield return mission.descID;
        var pref = PrefZelPackage.Instance!;
        yield return pref.freeName;
        yield return pref.notAvailableName;
        yield return pref.rewardAdName;
        foreach (var type in Enum.GetValues<ItemOptionType>())
        {
            // These keys are built from the enum's names, so renaming or adding a member also
            // needs a change in the table. None needs a name but no description.
            yield return "iOption" + type;
            if (type != ItemOptionType.None) yield return "iOpDesc" + type;
        }
        foreach (var languageKey in Localization.knownLanguages) yield return languageKey;
        foreach (var word in CommonWords) yield return word;
    }

    [Fact]
    public void EveryKeyTheGameUsesHasAnEnglishText()
    {
        using var game = new TestGame();
        var table = Localization.dictionary;
        // The checks read English as texts[0], so its index is secured first.
        int english = Localization.knownLanguages.ToList().IndexOf(Localization.English);
        Assert.Equal(0, english);
        Assert.Equal(16, Localization.knownLanguages.Count);
        Assert.Equal("arabic", Localization.knownLanguages[^1]);

        var missing = KeysInUse().Where(k => !table.TryGetValue(k, out var texts) || texts.Length == 0 || texts[0].Length == 0).ToList();

        Assert.Empty(missing);
        // Without this, a failure to load any item would pass unnoticed, as no item key would be
        // asked for.
        Assert.NotEmpty(Resources.LoadAll<Item>("Model/Item"));
    }

    /// <summary>
    /// Matches numbered placeholders with or without a format, such as {0} and {0:0.0}, and tags
    /// such as &lt;b&gt;.
    /// </summary>
    [GeneratedRegex(@"\{\d+[^}]*\}|<[^>]+>")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Sorted, so a translation may change the order: "{1} of {0}" and "{0} of {1}" both give "{0}
    /// {1}". A mark lost, added or repeated still shows.
    /// </summary>
    static string Marks(string text) => string.Join(" ", Placeholder().Matches(text).Select(m => m.Value).Order(StringComparer.Ordinal));

    [Fact]
    public void EveryTranslationKeepsTheEnglishPlaceholdersAndTags()
    {
        using var game = new TestGame();
        var faults = new List<string>();
        foreach (var (key, texts) in Localization.dictionary)
        {
            if (key == Localization.KeyRecord) continue;
            string english = Marks(texts[0]);
            // Rows may be shorter than the language list, and empty cells are passed over, since
            // they show the English text.
            for (int c = 1; c < texts.Length; c++)
                if (texts[c].Length > 0 && Marks(texts[c]) != english)
                    faults.Add($"{key} in {Localization.knownLanguages[c]}: '{Marks(texts[c])}' instead of '{english}'");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void EveryCharacterOfEveryLanguageHasAFaceInThatLanguagesFontChain()
    {
        using var game = new TestGame();
        var faults = new List<string>();
        var languages = Localization.knownLanguages;
        for (int c = 0; c < languages.Count; c++)
        {
            var option = Localization.GetLocalOption(languages[c]);
            Assert.False(option.IsNull, $"{languages[c]} has no display option");
            var font = option.ResolveFont();
            Assert.True(font != null, $"{languages[c]} names the unknown font '{option.font}'");
            foreach (var (key, texts) in Localization.dictionary)
            {
                if (key == Localization.KeyRecord) continue;
                // A cell the language lacks shows the English one in this language's font.
                var text = c < texts.Length && texts[c].Length > 0 ? texts[c] : texts[0];
                // Shaping swaps letters for their contextual forms, and it is those the font must
                // have.
                if (option.isRTL) text = ArabicShaper.Shape(text);
                // Runes keep a character outside the basic plane whole, where chars would split it
                // into two surrogates.
                foreach (var rune in text.EnumerateRunes())
                {
                    int cp = rune.Value;
                    if (cp == '\n' || Script.IsZeroWidth(cp)) continue;
                    // Bold is resolved separately and may lack a character that the regular face
                    // has.
                    foreach (bool bold in new[] { false, true })
                    {
                        font!.Resolve(cp, bold, out bool missing);
                        if (missing) faults.Add($"{languages[c]} {key}: U+{cp:X4} '{rune}'{(bold ? " bold" : "")}");
                    }
                }
            }
        }
        Assert.Empty(faults.Distinct());
    }
}
