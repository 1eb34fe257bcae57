/*
 * Checks that menus show the right text and font in every listed language, both while open and
 * after waiting in the pool. The main test opens each gallery screen once and switches it through
 * the languages, letting CheckTexts compare the shown texts with the table and look for missing
 * glyphs. Other tests follow a demo panel and a dialog through a switch, reopen pooled menus after
 * a change, and feed the template check good and bad labels. The language is static, so tests that
 * depend on English set it first.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Ui;
using ZelPackage;

namespace Game.Tests.Framework;

/// <summary>A menu that lays its one text out itself, the way a screen with computed texts does.</summary>
internal sealed class SelfLaid : MenuImmediatly<SelfLaid>
{
    public const string Key = "start";
    public Text? label;
    /// <summary>
    /// Counts the calls to OnLocalize, so a test can tell a needed refresh from a repeated one.
    /// </summary>
    public int Localized;

    public override void OnLocalize()
    {
        base.OnLocalize();
        Localized++;
        // The label may still be unset when a call arrives, in which case only the count changes.
        if (label != null) label.Content = Localization.Get(Key);
    }
}

public class MenuLocalizationTests
{
    /// <summary>
    /// The names must match the table's languages exactly. A language added to the table is checked
    /// by the screen test only once it is listed here.
    /// </summary>
    static readonly string[] Languages =
        ["english", "korean", "french", "german", "indonesian", "italian", "japanese", "portuguese", "russian", "spanish", "thai", "turkey", "vietnam", "simpleChn", "traditionalChn", "arabic"];

    /// <summary>
    /// Gives one test case for each template name, so a new screen is covered as soon as its name
    /// is in that list.
    /// </summary>
    public static TheoryData<string> Screens()
    {
        var data = new TheoryData<string>();
        foreach (var screen in MenuTemplates.Names) data.Add(screen);
        return data;
    }

    /// <summary>Every localised text of a menu with its key.</summary>
    static List<(Localize key, Text text)> KeyedTexts(Menu menu) =>
        menu.Node.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<Localize>() is { key.Length: > 0 })
            .Select(n => (n.GetComponent<Localize>()!, n.GetComponent<Text>()!))
            .ToList();

    /// <summary>
    /// One world a screen: opened in English with its sample data, then switched through every
    /// language as the language screen does, each language checked in full. Every failure names
    /// the screen and the language.
    /// </summary>
    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_screen_passes_the_template_check_in_every_language_and_no_text_shows_its_key(string screen)
    {
        using var w = new MenuWorld();
        Localization.language = Localization.English;
        // The screen is opened only once, so each later language also tests that an open menu
        // updates itself.
        var menu = MenuGallery.Show(w.Manager, screen)!;
        var failures = new List<string>();
        foreach (var language in Languages)
        {
            Localization.language = language;
            // The frame lets the menu lay itself out with the new texts and font before it is
            // measured.
            w.Frames(1);
            try
            {
                // The setter keeps the old language when it refuses a name. Without this line a
                // refused language would pass by checking the previous one again.
                Assert.Equal(language, Localization.language);
                CheckTexts(menu);
            }
            catch (Xunit.Sdk.XunitException e)
            {
                // The failure is collected and the loop goes on, so one run lists all failing
                // languages of a screen. Exceptions that are not assertion failures still end the
                // test.
                failures.Add($"{screen} in {language}: {e.Message}");
            }
        }
        Assert.True(failures.Count == 0, string.Join("\n", failures));
    }

    static void CheckTexts(Menu menu)
    {
        var problems = MenuTemplateCheck.Problems(menu);
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        var texts = KeyedTexts(menu);
        var formatted = FormattedTexts(menu);
        var argued = ArguedTexts(menu);
        // The play overlays show numbers only (counts, a crosshair); a screen with words shows them from keys.
        if (WordedTexts(menu).Count > 0)
            Assert.NotEmpty(texts.Select(t => t.text).Concat(formatted.Select(f => f.text)).Concat(argued.Select(a => a.text)));
        foreach (var (key, text) in texts)
        {
            // Get returns the key when it finds no text, so the equality below would also hold for
            // a missing text. This line rules that out.
            Assert.NotEqual(key.key, text.Content);
            Assert.Equal(Localization.Get(key.key), text.Content);
            // A missing glyph means the language's font cannot draw a character of the text.
            Assert.DoesNotContain(text.Layout.Glyphs, g => g.Missing);
        }
        foreach (var (format, text) in formatted)
        {
            // The expected text is built from the key's text as the format and argString as its
            // argument. The invariant culture keeps the result independent of the machine.
            Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, Localization.Get(format.key), format.argString), text.Content);
            Assert.DoesNotContain(text.Layout.Glyphs, g => g.Missing);
        }
        foreach (var (key, text) in argued)
        {
            // The full text is not compared for these, only that the key itself is not shown and
            // that the glyphs exist.
            Assert.NotEqual(key.key, text.Content);
            Assert.DoesNotContain(text.Layout.Glyphs, g => g.Missing);
        }
    }

    /// <summary>Every text of a menu that shows a key's text as a format with its argument.</summary>
    static List<(LocalizeFormatInverse format, Text text)> FormattedTexts(Menu menu) =>
        menu.Node.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<LocalizeFormatInverse>() is { key.Length: > 0 })
            .Select(n => (n.GetComponent<LocalizeFormatInverse>()!, n.GetComponent<Text>()!))
            .ToList();

    /// <summary>Every shown text of a menu that is not a value.</summary>
    static List<Text> WordedTexts(Menu menu) =>
        menu.Node.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<NumberText>() == null && n.GetComponent<Text>() is { Content.Length: > 0 })
            .Select(n => n.GetComponent<Text>()!)
            .ToList();

    /// <summary>Every active text that shows a key's text filled with arguments.</summary>
    static List<(LocalizeArgs key, Text text)> ArguedTexts(Menu menu) =>
        menu.Node.SelfAndDescendants()
            .Where(n => n.ActiveInHierarchy && n.GetComponent<LocalizeArgs>() is { key.Length: > 0 })
            .Select(n => (n.GetComponent<LocalizeArgs>()!, n.GetComponent<Text>()!))
            .ToList();

    [Fact]
    public void Switching_the_language_with_the_demo_panel_open_changes_its_texts_and_fonts_and_right_aligns_arabic()
    {
        using var w = new MenuWorld();
        Localization.language = Localization.English;
        var panel = MenuGallery.Show(w.Manager, MenuDemoPanel.TemplateName)!;
        var dialog = (MenuModalSample)MenuGallery.Show(w.Manager, MenuModalSample.TemplateName)!;
        w.Frames(1);
        var texts = KeyedTexts(panel).Concat(KeyedTexts(dialog)).ToList();
        // The English texts are kept in the same order as the list of text components, so that
        // both can be compared by index after each switch.
        var english = texts.Select(t => t.text.Content).ToList();
        Assert.Contains("Menus", english);
        Assert.Contains("Leave the range?", english);
        var body = panel.Node.Find("Panel")!.Find("Page0")!.Find("Text")!.GetComponent<Text>()!;
        // In English the page text starts at the left edge, within a tolerance of 1. This is the
        // counterpart of the right edge checked for Arabic below.
        Assert.Equal(0f, body.Layout.Glyphs.Min(g => g.X), 1f);

        foreach (var language in new[] { "korean", "arabic" })
        {
            Localization.language = language;
            w.Frames(1);
            var font = Localization.currentOption.ResolveFont();
            Assert.NotNull(font);
            for (int i = 0; i < texts.Count; i++)
            {
                var (key, text) = texts[i];
                Assert.Equal(Localization.Get(key.key), text.Content);
                Assert.NotEqual(key.key, text.Content);
                // A missing translation falls back to English and would satisfy the lookup
                // comparison, so each text must also differ from its English form.
                Assert.NotEqual(english[i], text.Content);
                Assert.Same(font, text.Font);
            }
            Assert.Empty(MenuTemplateCheck.Problems(panel).Concat(MenuTemplateCheck.Problems(dialog)));
        }

        // Arabic reads from the right: each line of the start-aligned page text ends at the box's right edge.
        var box = body.RectTransform.Rect.Size;
        var layout = body.Layout;
        Assert.True(layout.LineCount > 1, "the page text should wrap");
        // The end of a glyph is its X plus its advance, and the furthest one must meet the box's
        // width within 1.
        Assert.Equal(box.X, layout.Glyphs.Max(g => g.X + g.Advance), 1f);
        Assert.True(layout.Glyphs.Min(g => g.X) > 1f, "a wrapped right-to-left line starts right of the box's left edge");

        Localization.language = Localization.English;
        w.Frames(1);
        Assert.Equal(english, texts.Select(t => t.text.Content));
        // English uses the default font, which is stored as null, so the fonts set for Korean and
        // Arabic must be cleared again.
        Assert.All(texts, t => Assert.Null(t.text.Font));
    }

    [Fact]
    public void A_menu_closed_during_a_language_change_shows_the_new_language_when_it_opens_from_the_pool()
    {
        using var w = new MenuWorld();
        MenuWorld.Template<SelfLaid>("SelfLaid", (m, root) => m.label = Text.Create(root, "Label", "", Theme.BodySize, Theme.Ink));
        Localization.language = Localization.English;
        var selfLaid = w.Manager.OpenMenu<SelfLaid>("SelfLaid")!;
        var panel = MenuGallery.Show(w.Manager, MenuDemoPanel.TemplateName)!;
        w.Frames(1);
        Assert.Equal("Start", selfLaid.label!.Content);
        // The two menus leave in different ways, one closed and one disabled, and both must be
        // refreshed when they return.
        w.Manager.CloseMenu(selfLaid);
        w.Manager.DisableMenu<MenuDemoPanel>();
        int before = selfLaid.Localized;

        Localization.language = "japanese";
        w.Frames(1);
        Assert.False(selfLaid.Node.ActiveSelf);
        // An inactive menu is not told of the change. It has to catch up when it opens.
        Assert.Equal(before, selfLaid.Localized);

        // Being the same instance shows that the menu came from the pool, so its Japanese text is
        // the result of a refresh and not of a new clone.
        Assert.Same(selfLaid, w.Manager.OpenMenu<SelfLaid>("SelfLaid"));
        Assert.Same(panel, w.Manager.OpenMenu<MenuDemoPanel>(MenuDemoPanel.TemplateName));
        Assert.Equal("スタート", selfLaid.label.Content);
        var title = panel.Node.Find("Panel")!.Find("Title")!.GetComponent<Text>()!;
        Assert.Equal("メニュー", title.Content);
        Assert.Same(Localization.currentOption.ResolveFont(), title.Font);
        // Open in the language it was last shown in: no second round of texts.
        w.Manager.CloseMenu(selfLaid);
        // The menu has already been shown in Japanese, so another opening without a change must
        // leave the count as it is.
        int shown = selfLaid.Localized;
        w.Manager.OpenMenu<SelfLaid>("SelfLaid");
        Assert.Equal(shown, selfLaid.Localized);
    }

    [Fact]
    public void The_check_catches_a_literal_text_and_a_key_without_an_english_text_and_passes_a_number()
    {
        using var w = new MenuWorld();
        // Five labels are laid out clear of each other so that only their texts can cause
        // problems. The literal "Hello" and the unknown key are reported, while the number, the
        // known key and the label with a still empty key pass.
        MenuWorld.Template<Tweened>("Unkeyed", (m, root) =>
        {
            m.menuTarget = [MenuWorld.Part(root, 0, 0.1f, 0.1f)];
            Place(Text.Create(root, "Literal", "Hello", Theme.BodySize, Theme.Ink), 200);
            Place(Theme.Label(root, "Unknown", "noSuchTextKey", TextStyle.Body), 300);
            Place(Theme.NumberLabel(root, "Score", "120"), 400);
            Place(Theme.Label(root, "Known", "start", TextStyle.Body), 500);
            Place(Theme.Label(root, "Later", "", TextStyle.Body), 600);
        });
        var problems = MenuTemplateCheck.Problems(w.Manager.OpenMenu<Menu>("Unkeyed")!);
        Assert.Contains(problems, p => p.Contains("Literal") && p.Contains("no text key"));
        Assert.Contains(problems, p => p.Contains("Unknown") && p.Contains("'noSuchTextKey' has no English text"));
        // The exact count shows that the other three labels raised nothing.
        Assert.Equal(2, problems.Count);
    }

    [Fact]
    public void A_label_with_format_arguments_keeps_them_across_a_language_change()
    {
        using var w = new MenuWorld();
        Localization.language = Localization.English;
        // The last argument fills the key's text as a format, and it has to be stored with the
        // label to be used again in the next language.
        var label = Theme.Label(w.Rig.Back.Node, "Zoom", "iOpDescZoom", TextStyle.Body, TextAlign.Center, "1.5");
        w.Frames(1);
        Assert.Equal("Sight zoom x1.5", label.Content);
        Localization.language = "korean";
        // No frame has run since the switch, so the label is rebuilt within the setter, with 1.5
        // still in place.
        Assert.Equal("조준경 배율 x1.5", label.Content);
        Assert.Empty(MenuTemplateCheck.TextProblems(label.Node));
    }

    /// <summary>
    /// The labels are 60 high and their callers place them 100 apart, so they do not overlap.
    /// </summary>
    static void Place(Text text, float y) => Theme.Place(text.RectTransform, new Vector2(360, y), new Vector2(400, 60));
}
