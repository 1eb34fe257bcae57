/*
 * Checks that the framework's own dialogs, tips, start page and widgets have English texts in the
 * shipped table. Keys gathers the keys from the layout classes, and the tests look them up in the
 * dictionary that a booted TestGame has loaded.
 */
using Content;
using ZelPackage;

namespace Game.Tests.Framework;

public class FrameworkTextTests
{
    /// <summary>
    /// A key that a layout gains is checked only once it is listed here; tip and button keys come
    /// from their own lists and follow them.
    /// </summary>
    static IEnumerable<string> Keys()
    {
        yield return MenuStartPageLayout.TitleKey;
        yield return MenuStartPageLayout.StartKey;
        yield return MenuStartPageLayout.LoadingKey;
        yield return MenuTipLayout.NextKey;
        foreach (var id in TipPictures.Ids) yield return MenuTipLayout.KeyOf(id);
        yield return MenuTapToContinueLayout.TapKey;
        yield return ModalMenuLayout.OkKey;
        yield return ModalMenuLayout.YesKey;
        yield return ModalMenuLayout.NoKey;
        yield return ModalMenuLayout.SampleTitle;
        yield return ModalMenuLayout.SampleMessage;
        yield return ModalMenuLayout.TimerTitle;
        yield return ModalMenuLayout.TimerMessage;
        yield return ModalMenuLayout.WatchKey;
        yield return ModalMenuLayout.NoThanksKey;
        yield return ModalMenuLayout.SensitivityTitle;
        yield return ModalMenuLayout.SensitivityMessage;
        yield return Cost.PointKey;
        yield return Cost.CashPointKey;
        yield return WidgetsScene.ToastKey;
        foreach (var key in WidgetsScene.ButtonKeys) yield return key;
    }

    [Fact]
    public void Every_text_of_the_dialogs_tips_start_page_and_widgets_has_an_English_text()
    {
        using var game = new TestGame();
        // A key counts as missing if it is unknown, has no cells, or has an empty first cell, the
        // English one.
        var missing = Keys().Where(k => !Localization.dictionary.TryGetValue(k, out var texts) || texts.Length == 0 || texts[0].Length == 0).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_currency_words_of_a_plain_cost_keep_their_blank_before_the_amount()
    {
        using var game = new TestGame();
        // The amount follows the word directly, so a table reader that trimmed its cells would run
        // the two together.
        Assert.Equal("Coins ", Localization.GetIn(Localization.English, Cost.PointKey));
        Assert.Equal("Bucks ", Localization.GetIn(Localization.English, Cost.CashPointKey));
    }
}
