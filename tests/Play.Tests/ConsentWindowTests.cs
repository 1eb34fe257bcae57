/*
 * Plays the title's consent and terms and the options' support and withdrawal in the real app,
 * checking trace lines, screenshot pixels and stored preferences. Each test makes temporary
 * folders, writes an input script and starts the app with a chosen country and locale. The data
 * folder is the only state carried between runs, so tests that start the app again on the same
 * folder see what the run before stored. SupportHost stands in for the support server inside the
 * test process.
 */
using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Play.Tests;

/// <summary>The title's consent chain, the terms and the options' support and withdrawal, as a player meets them.</summary>
[Collection("window")]
public class ConsentWindowTests
{
    /// <summary>
    /// Limit for one run of the app, not for a whole test; past it DesktopApp kills the process
    /// tree and throws.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(3);

    /// <summary>
    /// Each script gets a fresh file name, since a test may write several into the same folder.
    /// </summary>
    static string Script(string dir, string body)
    {
        var file = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, body);
        return file;
    }

    /// <summary>
    /// The window size is fixed because the scripts' press points and the sampled pixels are all
    /// coordinates in a 720x1280 window. Extra arguments go after the script's.
    /// </summary>
    static DesktopApp.Result Run(string dataDir, string script, Dictionary<string, string?> environment, params string[] extra)
    {
        using var app = DesktopApp.Start(["--size", "720x1280", "--fixed-step", "--trace-flow", "--script", script, .. extra], dataDir, environment: environment);
        return app.Wait(Timeout);
    }

    /// <summary>
    /// A null country removes the variable, including the default that DesktopApp.Start sets, so
    /// the app reports none. LC_ALL is removed because it would override the LANG a test sets.
    /// </summary>
    static Dictionary<string, string?> Country(string? country) => new() { [DesktopApp.CountryVariable] = country, ["LC_ALL"] = null };

    /// <summary>
    /// Reads an integer preference from the "v" of its entry. A missing key gives -1, which keeps
    /// "never stored" apart from a stored 0; a missing file throws.
    /// </summary>
    static int Pref(string dataDir, string key)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(dataDir, "prefs.json")));
        return doc.RootElement.TryGetProperty(key, out var entry) ? entry.GetProperty("v").GetInt32() : -1;
    }

    /// <summary>
    /// Appended last to a script, as its quit ends the run.
    /// </summary>
    const string ToLobby = "until LOBBY 90s\nwait 30\nquit\n";

    [WindowFact]
    public void In_a_listed_country_the_consent_shows_a_second_in_and_agreeing_leads_to_the_lobby_and_is_not_asked_again()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        var shot = Path.Combine(dir, "consent.png");
        var result = Run(data, Script(dir, $"""
            until consent 30s
            wait 30
            screenshot {shot}
            down 360 800
            wait 2
            up
            {ToLobby}
            """), Country("de"));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var agree = Screenshot.Pixel(shot, 115, 770);
        Assert.True(agree.R > 230 && agree.G is > 110 and < 170 && agree.B < 70, $"the agree button at (360, 800) should be orange: {agree}");
        var panel = Screenshot.Pixel(shot, 100, 500);
        Assert.True(panel.R > 230 && panel.G > 230 && panel.B > 230, $"the consent panel should be white at (100, 500): {panel}");
        Assert.Contains("[title] consent", result.Output);
        Assert.Contains("[title] load main", result.Output);
        // 1 is the stored agreement, and the first run counts as one play. The second run on the
        // same folder must raise the count to 2 without asking.
        Assert.Equal((1, 1), (Pref(data, "checkForGDPR"), Pref(data, "playCount")));

        var again = Run(data, Script(dir, ToLobby), Country("de"));
        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}: {again.Errors}");
        Assert.DoesNotContain("[title] consent", again.Output);
        Assert.Equal(2, Pref(data, "playCount"));
    }

    [WindowFact]
    public void Disagreeing_quits_stores_zero_and_collects_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        // The script holds no quit: the press at (360, 930) declines, and the long wait leaves the
        // app time to close on its own.
        var result = Run(data, Script(dir, "until consent 30s\nwait 30\ndown 360 930\nwait 2\nup\nwait 600\n"), Country("de"));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // The text stops before a scene name, so a load of any scene from the title fails the
        // test.
        Assert.DoesNotContain("[title] load", result.Output);
        Assert.Equal(0, Pref(data, "checkForGDPR"));
        Assert.False(File.Exists(Path.Combine(data, "analytics.log")), "analytics.log written without consent");
    }

    [WindowFact]
    public void Without_a_country_and_with_a_plain_locale_no_consent_is_asked()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        var env = Country(null);
        env["LANG"] = "C.UTF-8";
        var result = Run(data, Script(dir, ToLobby), env);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.DoesNotContain("[title] consent", result.Output);
        // -1 means no answer was stored at all, unlike the 0 a refusal leaves.
        Assert.Equal(-1, Pref(data, "checkForGDPR"));
    }

    [WindowFact]
    public void A_korean_system_shows_the_terms_and_two_ticks_lead_on()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        var shot = Path.Combine(dir, "terms.png");
        var env = Country("kr");
        env["LANG"] = "ko_KR.UTF-8";
        // Only the two boxes are pressed, with no confirming press after them. The screenshot
        // comes shortly after the second tick, to catch both ticks before the title moves on.
        var result = Run(data, Script(dir, $"""
            until terms 30s
            wait 30
            down 360 480
            wait 2
            up
            wait 10
            down 360 760
            wait 2
            up
            wait 5
            screenshot {shot}
            {ToLobby}
            """), env);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("[title] terms", result.Output);
        Assert.Equal(1, Pref(data, "checkForTerm"));
        // Both boxes ticked: the check's green at each box.
        foreach (var y in new[] { 480, 760 })
        {
            // The presses land at x 360 but the tick is looked for at x 96, 22 pixels above the
            // pressed height: y 458 and 738.
            var tick = Screenshot.Pixel(shot, 96, y - 22);
            Assert.True(tick.G > 150 && tick.R < 120, $"a tick expected in the box at (96, {y}): {tick}");
        }
    }

    /// <summary>A loopback support host that answers every post with a body and keeps what it got.</summary>
    sealed class SupportHost : IDisposable
    {
        readonly HttpListener listener = new();
        public readonly List<string> Bodies = new();
        public string Address { get; }

        public SupportHost(string answer)
        {
            // An HttpListener prefix needs a definite port, so a socket bound to port 0 gets a
            // free one from the system and is stopped before the listener takes that port.
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            int port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            Address = $"http://127.0.0.1:{port}";
            listener.Prefixes.Add(Address + "/");
            listener.Start();
            _ = Task.Run(async () =>
            {
                while (listener.IsListening)
                {
                    HttpListenerContext context;
                    // Closing the listener in Dispose makes the pending wait throw, which ends the
                    // loop quietly.
                    try { context = await listener.GetContextAsync(); }
                    catch (Exception e) when (e is HttpListenerException or ObjectDisposedException) { return; }
                    string body;
                    using (var reader = new StreamReader(context.Request.InputStream)) body = await reader.ReadToEndAsync();
                    // The body is stored before the answer is sent, so an app that has its answer
                    // has already been recorded. The content type is put in front so one string
                    // shows both.
                    lock (Bodies) Bodies.Add(context.Request.ContentType + " " + body);
                    var bytes = System.Text.Encoding.UTF8.GetBytes(answer);
                    context.Response.OutputStream.Write(bytes);
                    context.Response.Close();
                }
            });
        }

        public void Dispose() => listener.Close();
    }

    /// <summary>
    /// Goes from the start page through the title to the options and presses support, then waits
    /// for the outcome. The blank last line keeps a line break at the end, so the command a test
    /// appends starts on its own line.
    /// </summary>
    const string PressSupport = """
        until tutorialOffer 90s
        wait 30
        down 360 960
        wait 2
        up
        until title 10s
        wait 30
        down 650 1080
        wait 2
        up
        until option 10s
        wait 30
        down 360 770
        wait 2
        up
        wait 120

        """;

    [WindowFact]
    public void Support_with_a_host_answering_250_adds_250_bucks_and_without_a_host_sends_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        using var host = new SupportHost("250");
        var env = Country("us");
        env["ARCHERY_SUPPORT_HOST"] = host.Address;
        // The id holds & and = on purpose: unescaped they would split the form field, so the body
        // must end in %26 and %3D.
        env["ARCHERY_SUPPORT_GAME_ID"] = "archery&x=1";
        var shot = Path.Combine(dir, "support.png");
        var result = Run(data, Script(dir, PressSupport + $"screenshot {shot}\nquit\n"), env);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var body = Assert.Single(host.Bodies);
        Assert.StartsWith("application/x-www-form-urlencoded idx=", body);
        Assert.EndsWith("&gameid=archery%26x%3D1", body);
        // A second run reads the stored balance: 255 is the answered 250 on top of 5 others. The
        // space after the number rules out a longer one such as 2550.
        var services = Run(data, Script(dir, "wait 30\nquit\n"), Country("us"), "--scene", "services");
        Assert.Contains("bucks 255 ", services.Output);

        var none = Directory.CreateTempSubdirectory("archery-data").FullName;
        var failed = Path.Combine(dir, "failed.png");
        var without = Run(none, Script(dir, PressSupport + $"screenshot {failed}\nquit\n"), Country("us"));
        Assert.True(without.ExitCode == 0, $"exit {without.ExitCode}: {without.Errors}");
        // Still the one post from the first run, so the run without a host sent this one nothing.
        Assert.Single(host.Bodies);
        // The failure dialog's orange confirm over the options.
        var confirm = Screenshot.Pixel(failed, 255, 760);
        Assert.True(confirm.R > 230 && confirm.G is > 110 and < 170 && confirm.B < 70, $"the failure dialog's confirm should be orange: {confirm}");
    }

    [WindowFact]
    public void Withdrawing_the_consent_in_the_options_quits_and_the_next_start_asks_again()
    {
        var dir = Directory.CreateTempSubdirectory("consent").FullName;
        var data = Directory.CreateTempSubdirectory("archery-data").FullName;
        // The first run agrees, so that there is a stored consent to withdraw.
        var agree = Run(data, Script(dir, "until consent 30s\nwait 30\ndown 360 800\nwait 2\nup\n" + ToLobby), Country("de"));
        Assert.True(agree.ExitCode == 0, $"exit {agree.ExitCode}: {agree.Errors}");
        // After the options open, three presses lead through the withdrawal. There is no quit, so
        // the app is expected to close by itself during the last wait.
        var withdraw = Run(data, Script(dir, """
            until tutorialOffer 90s
            wait 30
            down 360 960
            wait 2
            up
            until title 10s
            wait 30
            down 650 1080
            wait 2
            up
            until option 10s
            wait 30
            down 360 950
            wait 2
            up
            wait 30
            down 360 930
            wait 2
            up
            wait 30
            down 520 860
            wait 2
            up
            wait 600
            """), Country("de"));
        Assert.True(withdraw.ExitCode == 0, $"exit {withdraw.ExitCode}: {withdraw.Errors}");
        Assert.Equal(0, Pref(data, "checkForGDPR"));
        // The script reaches its quit once the consent shows again, so the exit code alone carries
        // this check.
        var again = Run(data, Script(dir, "until consent 30s\nquit\n"), Country("de"));
        Assert.True(again.ExitCode == 0, $"exit {again.ExitCode}: {again.Errors}");
    }
}
