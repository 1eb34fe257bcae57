/*
 * Tests the support reward request, restoring purchases, consent withdrawal and the exit dialogs,
 * with the lobby as the first scene. For rewards, connect starts a request that FakeHandler
 * answers in place of a server; Ended steps frames until it is over, and Reward.OnAnswer turns the
 * answer text into bucks and a dialog. The constructor must switch collection on and set the host,
 * because a request is sent only with both. Consent and restore tests call their methods directly
 * and read the stored flags and preferences.
 */
using System.Net;
using System.Net.Http;
using Content;
using Engine.Core;
using Engine.Ui;
using Microsoft.Extensions.Time.Testing;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

/// <summary>The options' support reward, restore and consent withdrawal, and the collection switch, in the lobby.</summary>
[Collection(ServiceCollection.Name)]
public sealed class OptionTests : IDisposable
{
    const string Host = "https://support.test";
    readonly TestGame game;
    readonly FakeHandler handler = new();

    public OptionTests()
    {
        game = new TestGame(firstScene: MainScene.Name);
        game.Host.Frames(3);
        DataCollection.Set(true);
        ServiceSettings.Set(ServiceSettings.SupportHost, Host);
        ServiceSettings.Set(ServiceSettings.SupportGameId, "archery");
        // Routes requests to the fake handler, so none reaches a network.
        Reward.Via = new HttpMessageInvoker(handler);
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    /// <summary>Answers each request with the next body (a null body never answers) and keeps what was sent.</summary>
    sealed class FakeHandler : HttpMessageHandler
    {
        public readonly List<(Uri uri, string contentType, string body)> Sent = new();
        public string? Answer = "250";
        public HttpStatusCode Status = HttpStatusCode.OK;
        /// <summary>
        /// Without this option, SetResult could run the rest of SendAsync inline on the test's own
        /// thread.
        /// </summary>
        public readonly TaskCompletionSource Release = new(TaskCreationOptions.RunContinuationsAsynchronously);
        public bool Hold;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            // Read while the request is at hand, because its content may be disposed once it has
            // been answered.
            var body = await request.Content!.ReadAsStringAsync(cancel);
            lock (Sent) Sent.Add((request.RequestUri!, request.Content.Headers.ContentType!.MediaType!, body));
            // Waits until the token is cancelled, so only the caller's own time limit can end such
            // a request.
            if (Answer == null) await Task.Delay(Timeout.Infinite, cancel);
            if (Hold) await Release.Task.WaitAsync(cancel);
            return new HttpResponseMessage(Status) { Content = new StringContent(Answer!) };
        }
    }

    static long Bucks => UserData.Instance!.bucks.Value;

    ModalMenu? TopDialog() => MenuManager.Instance!._menuActived.OfType<ModalMenu>().LastOrDefault();

    /// <summary>
    /// Compares the localization key and not the shown text, so the checks do not depend on the
    /// language. A missing label or Localize gives an empty string.
    /// </summary>
    static string Key(Text? label) => label?.Node.GetComponent<Localize>()?.key ?? "";

    /// <summary>
    /// False means that the request was still running when the limit of 600 was reached, so callers
    /// assert on it before looking at results.
    /// </summary>
    bool Ended() => game.Host.RunUntil(() => !Reward.Kept.IsRunning, 600);

    /// <summary>
    /// Surrounding white space is accepted, a sign is not, even in "+5". The largest int still
    /// credits, and one more counts as a failure, as does zero.
    /// </summary>
    [Theory]
    [InlineData("250", 250)]
    [InlineData(" 250\n", 250)]
    [InlineData("2147483647", 2147483647)]
    [InlineData("0", 0)]
    [InlineData("-1", 0)]
    [InlineData("abc", 0)]
    [InlineData("12.5", 0)]
    [InlineData("2147483648", 0)]
    [InlineData("+5", 0)]
    public void Only_a_whole_number_from_one_up_credits_bucks_and_says_so(string answer, long credited)
    {
        handler.Answer = answer;
        long before = Bucks;
        Assert.True(Reward.Kept.connect("DEVICE", "archery", Reward.OnAnswer));
        Assert.True(Ended());
        Assert.Equal(before + credited, Bucks);
        Assert.Equal(credited > 0 ? "procesed" : "failed2", Key(TopDialog()?.titleText));
    }

    /// <summary>
    /// One credit must raise the save event exactly once: zero would risk losing the bucks, and two
    /// would mean a needless write.
    /// </summary>
    [Fact]
    public void A_credit_is_saved_at_once()
    {
        int saves = 0;
        GameCoreState.OnUserDataSaveExit.Listener += () => saves++;
        Reward.Kept.connect("DEVICE", "archery", Reward.OnAnswer);
        Assert.True(Ended());
        Assert.Equal(1, saves);
    }

    [Theory]
    [InlineData(64, true)]
    [InlineData(65, false)]
    [InlineData(100, false)]
    public void An_answer_over_64_bytes_is_a_failure(int length, bool read)
    {
        // Padding with zeros keeps the value at 1 whatever the length, so at 65 characters only
        // the size can be the reason for refusal.
        handler.Answer = "1".PadLeft(length, '0');
        long before = Bucks;
        Reward.Kept.connect("DEVICE", "archery", Reward.OnAnswer);
        Assert.True(Ended());
        Assert.Equal(read ? before + 1 : before, Bucks);
    }

    [Fact]
    public void The_request_is_a_form_post_whose_values_cannot_add_fields()
    {
        // Both values hold separators. They must arrive percent-encoded, "&" as %26 and "=" as
        // %3D, or the first would smuggle in a second gameid field.
        Reward.Kept.connect("AB&gameid=x", "g=1&h", _ => { });
        Assert.True(Ended());
        var (uri, type, body) = Assert.Single(handler.Sent);
        Assert.Equal(Host + Reward.RequestPath, uri.ToString());
        Assert.Equal("application/x-www-form-urlencoded", type);
        Assert.Equal("idx=AB%26gameid%3Dx&gameid=g%3D1%26h", body);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData("http://support.test", false)]
    [InlineData("ftp://support.test", false)]
    [InlineData("http://127.0.0.1:8080", true)]
    [InlineData("https://support.test", true)]
    public void Only_https_or_plain_http_on_the_loopback_is_asked(string? host, bool sent)
    {
        ServiceSettings.Set(ServiceSettings.SupportHost, host);
        Reward.Kept.connect("DEVICE", "archery", Reward.OnAnswer);
        Assert.True(Ended());
        Assert.Equal(sent ? 1 : 0, handler.Sent.Count);
        if (!sent) Assert.Equal("failed2", Key(TopDialog()?.titleText));
    }

    [Fact]
    public void Nothing_is_sent_while_collection_is_off()
    {
        // The constructor switched collection on, so it is the only condition taken away here.
        DataCollection.Set(false);
        Reward.Kept.connect("DEVICE", "archery", Reward.OnAnswer);
        Assert.True(Ended());
        Assert.Empty(handler.Sent);
    }

    [Fact]
    public void A_second_press_while_a_request_runs_is_refused_and_the_first_answer_still_credits_after_the_screen_closed()
    {
        // Holds the answer back after the request is recorded, so that the second connect meets
        // one still running.
        handler.Hold = true;
        long before = Bucks;
        int answers = 0;
        Assert.True(Reward.Kept.connect("DEVICE", "archery", a => { answers++; Reward.OnAnswer(a); }));
        Assert.False(Reward.Kept.connect("DEVICE", "archery", a => { answers++; Reward.OnAnswer(a); }));
        game.Host.Frames(5);
        MenuOption.Instance?.Close();
        handler.Release.SetResult();
        Assert.True(Ended());
        // Both calls share the counter, so 1 shows that the refused call's callback is not
        // invoked.
        Assert.Equal(1, answers);
        Assert.Equal(before + 250, Bucks);
        Assert.Single(handler.Sent);
    }

    [Fact]
    public void A_request_without_an_answer_ends_after_its_ten_seconds_even_while_the_game_is_paused()
    {
        var clock = new FakeTimeProvider();
        // Must be in place before connect, so that the time limit is measured on the fake clock.
        Reward.Clock = clock;
        handler.Answer = null;
        string? answer = null;
        // Pausing shows that the limit follows Reward.Clock and not game time.
        PauseGame.Pause();
        Reward.Kept.connect("DEVICE", "archery", a => answer = a);
        // The request goes out on a worker: wait for it in real time, a frame at a time (frames are quick on a busy machine).
        var sending = System.Diagnostics.Stopwatch.StartNew();
        while (handler.Sent.Count == 0 && sending.Elapsed < TimeSpan.FromSeconds(10)) game.Host.Frames(1);
        Assert.Single(handler.Sent);
        game.Host.Frames(5);
        // At 9.9 seconds the request must still be open; the 0.2 added below makes 10.1 and passes
        // the limit.
        clock.Advance(TimeSpan.FromSeconds(9.9));
        game.Host.Frames(5);
        Assert.Null(answer);
        clock.Advance(TimeSpan.FromSeconds(0.2));
        Assert.True(Ended());
        Assert.Equal(Reward.FailedAnswer, answer);
        PauseGame.Resume();
    }

    /// <summary>
    /// Only a package that is both bought and not yet recorded is granted. Bought but already
    /// recorded gives nothing, so restoring twice does not pay out twice.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Restore_grants_a_bought_package_the_record_has_not_had_including_the_ad_removal(bool bought, bool fresh, bool granted)
    {
        var rows = PrefGame.Instance!.packageItem;
        var flag = UserData.Instance!.flag!;
        foreach (var product in new[] { "package4", SharedControl.AdRemovalProduct })
        {
            int row = PackageGrant.RowOf(product);
            Assert.True(row >= 0, product);
            // The record keeps a flag under the row's id: 0 for a package not yet had, 1 for one
            // already granted.
            flag.SetFlag(rows[row].id, fresh ? 0 : 1);
        }
        // The predicate calls "unknown" bought too, yet it adds no line: the result holds one line
        // break for each granted package, so two at most.
        var names = MenuOption.Restore(["package4", SharedControl.AdRemovalProduct, "unknown"], _ => bought);
        Assert.Equal(granted ? 2 : 0, names.Count(c => c == '\n'));
        // The flag ends at 1 either because the restore set it or because it was set beforehand.
        // It stays 0 only for a fresh package that was not bought.
        Assert.Equal(bought || !fresh ? 1 : 0, flag.GetFlag(rows[PackageGrant.RowOf("package4")].id));
        if (granted) Assert.Equal(1, flag.GetFlag(Const.adBanner));
    }

    /// <summary>
    /// Consent matters only in a listed country such as "de". An unlisted, empty or unreadable
    /// country leaves collection on even with no consent given.
    /// </summary>
    [Theory]
    [InlineData("de", 0, false)]
    [InlineData("de", 1, true)]
    [InlineData("us", 0, true)]
    [InlineData("", 0, true)]
    [InlineData("not a code", 0, true)]
    public void Collection_is_on_only_without_a_need_for_consent_or_with_it_given(string country, int given, bool on)
    {
        ServiceSettings.Set(ServiceSettings.Country, country);
        Engine.Storage.DevicePrefs.SetInt(Consent.Pref, given);
        // Works from the country setting and the stored preference, so both have to be written
        // first.
        Consent.Apply();
        Assert.Equal(on, DataCollection.Allowed);
    }

    [Fact]
    public void After_a_withdrawal_no_analytics_line_is_written_and_the_game_quits_half_a_second_later()
    {
        var log = Path.Combine(game.DataDir, FileAnalytics.FileName);
        SharedControl.LogAnalyticsEvent("before");
        MenuOption.Withdraw();
        SharedControl.LogAnalyticsEvent("after");
        // The start-up's "login", then "before"; nothing after the withdrawal.
        Assert.Equal("before", File.ReadAllLines(log).Select(l => l.Split('\t')[1]).Last());
        // The default of -1 tells a stored 0 from a preference that was never written.
        Assert.Equal(0, Engine.Storage.DevicePrefs.GetInt(Consent.Pref, -1));
        Assert.False(Application.QuitRequested);
        // The check above shows that quitting is not immediate; 0.6 seconds then passes the
        // half-second delay.
        game.Host.Seconds(0.6f);
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void The_privacy_dialog_hides_its_captionless_no_and_its_disagree_asks_to_confirm()
    {
        var menu = MenuManager.Instance!.OpenMenu<MenuOption>()!;
        menu.OnButtonGdpr();
        var privacy = TopDialog()!;
        Assert.False(privacy.noButton!.Node.ActiveSelf);
        Assert.True(privacy.subButton!.Node.ActiveSelf);
        privacy.subButton.Click();
        game.Host.Frames(2);
        var confirm = TopDialog()!;
        Assert.Equal("gdprNotice", Key(confirm.titleText));
        confirm.noButton!.Click();
        // Waits beyond the quit delay, so a withdrawal started by mistake would have shown itself.
        // Answering no leaves both the game and the collection running.
        game.Host.Seconds(0.6f);
        Assert.False(Application.QuitRequested);
        Assert.True(DataCollection.Allowed);
    }

    [Theory]
    [InlineData(ModalExitGame.TemplateName)]
    [InlineData(ModalExitToMainMenu.TemplateName)]
    public void An_exit_dialog_holds_one_pause_and_gives_it_back_once_however_it_ends(string template)
    {
        // Three ways to end: the no button, disabling the dialog and destroying its node. All run
        // in one game, so a pause left over from one would disturb the next.
        foreach (var end in new Action<ModalMenu>[] { d => d.noButton!.Click(), d => d.Disable(), d => d.Node.Destroy() })
        {
            var dialog = MenuManager.Instance!.OpenMenu<ModalMenu>(Engine.Assets.Resources.Load<Engine.Assets.Template>(MenuManager.MenuFolder + "/" + template)!)!;
            Assert.True((PauseGame.GetPauseDepth() > 0));
            end(dialog);
            // A second Disable after the dialog has ended must do no harm, whichever way it ended.
            dialog.Disable();
            game.Host.Seconds(0.5f);
            Assert.False((PauseGame.GetPauseDepth() > 0));
            Assert.False(Application.QuitRequested);
        }
    }
}
