/*
 * Runs the title scene's start chain, from the consent and terms questions through sign-in to the
 * load of the lobby, by stepping the headless host. Start builds a world without booting it,
 * writes the stored answers and only then boots the title, so that the chain finds them in place.
 * The tests step time, press buttons or keys, and read the outcome from the modals, DevicePrefs
 * and the flow log. Settings, preferences and scenes are static, so one test's world must be
 * finished with before the next begins.
 */
using Content;
using Engine.Core;
using Engine.Flow;
using Engine.Scenes;
using Engine.Storage;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

/// <summary>The title's chain on the headless host's stepped clock.</summary>
[Collection(ServiceCollection.Name)]
public sealed class TitleChainTests : IDisposable
{
    TestGame? game;

    /// <summary>A title start on a device of that country with these stored answers.</summary>
    TestGame Start(string country, params (string key, int value)[] stored)
    {
        // The constructor opens a fresh preferences file, so the answers can be written only after
        // it and must be written before the boot.
        game = new TestGame(boot: false, country: country);
        foreach (var (key, value) in stored) DevicePrefs.SetInt(key, value);
        GameContent.Boot(TitleScene.Name);
        return game;
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game?.Dispose();
    }

    static MenuStartScreen Title => MenuStartScreen.Instance!;

    /// <summary>
    /// Keeps the logged order and leaves out other kinds of entry, so a test can compare the whole
    /// chain, such as consent and then load.
    /// </summary>
    List<string> Steps() => game!.Host.FlowLog.Where(e => e.Kind == FlowTraceKind.Step).Select(e => e.State!).ToList();

    /// <summary>
    /// Gives false when the lobby is not the active scene within the limit, so callers have to
    /// assert the result.
    /// </summary>
    bool LobbyLoaded() => game!.Host.RunUntil(() => SceneManager.ActiveSceneName == MainScene.Name, 3000);

    /// <summary>
    /// Asking needs both a listed country, in either letter case, and a stored 0. An empty or
    /// malformed code counts as unlisted.
    /// </summary>
    [Theory]
    [InlineData("de", 0, true)]
    [InlineData("DE", 0, true)]
    [InlineData("de", 1, false)]
    [InlineData("us", 0, false)]
    [InlineData("us", 1, false)]
    [InlineData("", 0, false)]
    [InlineData("d3", 0, false)]
    public void The_consent_is_asked_a_second_after_the_title_only_in_a_listed_country_without_an_answer(string country, int stored, bool asked)
    {
        Start(country, (Consent.Pref, stored));
        // Checked before any time is stepped: collection is already on at boot wherever no
        // question is due.
        Assert.Equal(!asked, DataCollection.Allowed);
        // The checks at 0.9 and 1.1 seconds bracket the one-second delay.
        game!.Host.Seconds(0.9f);
        Assert.False(Title.gdprModal!.Node.ActiveSelf);
        game.Host.Seconds(0.2f);
        Assert.Equal(asked, Title.gdprModal.Node.ActiveSelf);
        Assert.Equal(asked, Title.isGDPRActive);
        // With the question open the chain waits for an answer, so the lobby checks hold only for
        // the other rows.
        if (asked) return;
        Assert.True(LobbyLoaded());
        // An unlisted device's answer is left as it was.
        Assert.Equal(stored, DevicePrefs.GetInt(Consent.Pref));
        Assert.Equal(["load"], Steps());
    }

    [Fact]
    public void Agreeing_stores_the_answer_turns_collection_on_and_leads_to_the_lobby_with_no_press()
    {
        Start("de");
        game!.Host.Seconds(1.1f);
        Assert.False(DataCollection.Allowed);
        Title.gdprModal!.yesButton!.Click();
        Assert.True(DataCollection.Allowed);
        Assert.Equal(1, DevicePrefs.GetInt(Consent.Pref));
        Assert.True(LobbyLoaded());
        Assert.Equal(1, DevicePrefs.GetInt(MenuStartScreen.PlayCountPref));
        Assert.Equal(["consent", "load"], Steps());
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void Refusing_stores_zero_keeps_collection_off_and_quits()
    {
        Start("de");
        game!.Host.Seconds(1.1f);
        var no = Title.gdprModal!.noButton!;
        Assert.True(no.Node.ActiveSelf);
        Assert.False(Title.gdprModal.subButton!.Node.ActiveSelf);
        no.Click();
        Assert.True(Application.QuitRequested);
        Assert.False(DataCollection.Allowed);
        // Reloading keeps the check from resting on values in memory, and the default of -1 tells
        // a stored zero from a missing key.
        DevicePrefs.Reload();
        Assert.Equal(0, DevicePrefs.GetInt(Consent.Pref, -1));
    }

    [Theory]
    [InlineData("korean", 0, true)]
    [InlineData("korean", 1, false)]
    [InlineData("english", 0, false)]
    public void The_terms_open_for_a_korean_system_language_until_accepted(string language, int accepted, bool shown)
    {
        Start("us", (MenuStartScreen.TermPref, accepted));
        // Replaced after the boot but still in time, because the terms are decided only about a
        // second into the title.
        MenuStartScreen.SystemLanguage = () => language;
        game!.Host.Seconds(1.1f);
        Assert.Equal(shown, Title.termMenu!.Node.ActiveSelf);
        if (!shown) Assert.True(LobbyLoaded());
    }

    [Fact]
    public void Two_ticks_accept_the_terms_half_a_second_later_and_a_tick_twice_unticks()
    {
        Start("us");
        MenuStartScreen.SystemLanguage = () => MenuStartScreen.Korean;
        game!.Host.Seconds(1.1f);
        var term = (MenuTerm)Title.termMenu!;
        // Two presses on the same box cancel out, so both marks are off before the real ticks
        // begin.
        term.OnButtonSelect(0);
        term.OnButtonSelect(0);
        Assert.Equal([false, false], term.checkMark.Select(m => m.ActiveSelf));
        term.OnButtonSelect(1);
        term.OnButtonSelect(0);
        Assert.True(term.isConfirmed);
        // Once both boxes are ticked a further press is ignored; otherwise it would untick box 0
        // during the half second before the terms close.
        term.OnButtonSelect(0);
        Assert.Equal([true, true], term.isAccepted);
        // The terms are still open at 0.4 seconds and closed at 0.6, which brackets the half
        // second.
        game.Host.Seconds(0.4f);
        Assert.True(term.Node.ActiveSelf);
        game.Host.Seconds(0.2f);
        Assert.False(term.Node.ActiveSelf);
        Assert.Equal(1, DevicePrefs.GetInt(MenuStartScreen.TermPref));
        Assert.True(LobbyLoaded());
        Assert.Equal(["terms", "load"], Steps());
    }

    [Fact]
    public void The_back_key_on_the_terms_asks_to_quit_and_a_second_one_closes_the_question_only()
    {
        Start("us");
        MenuStartScreen.SystemLanguage = () => MenuStartScreen.Korean;
        game!.Host.Seconds(1.1f);
        game.Host.PressKey(Key.Escape);
        game.Host.Frames(2);
        Assert.True(Title.isExitModalActive);
        Assert.True(Title.exitModal!.Node.ActiveSelf);
        // The first press opened the question over the terms; this one must close only the
        // question, leaving the terms open and the app running.
        game.Host.PressKey(Key.Escape);
        game.Host.Seconds(0.5f);
        Assert.False(Title.isExitModalActive);
        Assert.False(Title.exitModal.Node.ActiveSelf);
        Assert.True(Title.termMenu!.Node.ActiveSelf);
        Assert.False(Application.QuitRequested);
    }

    [Fact]
    public void The_back_key_on_the_consent_refuses_it()
    {
        Start("de");
        game!.Host.Seconds(1.1f);
        game.Host.PressKey(Key.Escape);
        game.Host.Frames(2);
        Assert.True(Application.QuitRequested);
        Assert.Equal(0, DevicePrefs.GetInt(Consent.Pref, -1));
    }

    [Fact]
    public void A_chosen_sign_in_is_asked_for_and_the_start_follows_five_steps_later_signed_in_or_not()
    {
        Start("us", (MenuStartScreen.LoginPref, 1));
        game!.Host.Seconds(1.1f);
        Assert.Equal(["sign-in"], Steps());
        // 1.1 + 4.8 = 5.9 seconds is still too early, and 0.4 more passes the sixth second: one
        // for the title and five for the sign-in wait.
        game.Host.Seconds(4.8f);
        Assert.Null(Title.Loading);
        Assert.DoesNotContain("load", Steps());
        game.Host.Seconds(0.4f);
        Assert.Contains("load", Steps());
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    public void Each_start_counts_the_launch_up_to_three(int before, int after)
    {
        Start("us", (MenuStartScreen.PlayCountPref, before));
        Assert.True(LobbyLoaded());
        Assert.Equal(after, DevicePrefs.GetInt(MenuStartScreen.PlayCountPref));
    }

    [Theory]
    [InlineData(false, 2.0f)]
    [InlineData(true, 0f)]
    public void A_catalogue_that_never_opens_delays_the_load_two_seconds_online_and_not_at_all_offline(bool offline, float delay)
    {
        game = new TestGame(boot: false);
        // A host that refuses at once: the catalogue stays closed for the run.
        ServiceSettings.Set(ServiceSettings.CatalogueHost, "http://127.0.0.1:9");
        ServiceSettings.Set(ServiceSettings.Offline, offline ? "1" : null);
        GameContent.Boot(TitleScene.Name);
        game.Host.Seconds(1.1f);
        // The delay is measured from the title going live, so the time before that does not count.
        // The range allows for whole frames: 1.95 to 2.15 seconds online, up to 0.15 offline.
        Assert.True(game.Host.RunUntil(() => Title._MenuLifeStep == MenuLifeStep.Live, 300));
        float start = Time.GameTime;
        Assert.True(game.Host.RunUntil(() => Title.Loading != null, 600));
        Assert.InRange(Time.GameTime - start, delay - 0.05f, delay + 0.15f);
    }

    [Fact]
    public void The_start_step_run_twice_loads_once()
    {
        Start("us");
        int loads = 0;
        void Count(Scene scene, LoadMode mode)
        {
            if (scene.Name == MainScene.Name) loads++;
        }
        SceneManager.SceneLoaded += Count;
        try
        {
            game!.Host.Seconds(1.1f);
            Title.OnButtonStart();
            Title.OnButtonStart();
            Assert.True(LobbyLoaded());
            // Ten further frames give a second load the time to show up in the count.
            game.Host.Frames(10);
            Assert.Equal(1, loads);
            Assert.Equal(1, DevicePrefs.GetInt(MenuStartScreen.PlayCountPref));
        }
        finally
        {
            // The event is static, so a handler left on it would go on counting in later tests.
            SceneManager.SceneLoaded -= Count;
        }
    }
}
