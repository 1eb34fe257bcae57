/*
 * Plays one committed script per scene in the desktop app and compares what the scene printed with
 * the expected lines. Play does the shared work: it makes a folder, redirects the script's
 * screenshots into it, runs the app, and requires exit code 0 and the closing picture. It returns
 * the result with that folder, where the tests find further pictures and, unless they passed a
 * data folder of their own, the saved data. Lines then picks out one scene's output, and many
 * tests compare it as a whole sequence, so an extra or reordered line fails them.
 */
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>
/// The committed scripts of the service, sample and developer scenes, each played in the app at
/// 720x1280 with --fixed-step on a fresh data folder, ending with a screenshot named after the scene.
/// </summary>
[Collection("window")]
public class SampleScenesWindowTests
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>A committed script with its screenshots sent into the test's folder.</summary>
    static string Script(string dir, string scene)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", scene + ".txt"));
        // Only lines holding nothing but "screenshot" and one name without spaces are redirected.
        // A carriage return before the line feed would stop the match.
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, scene + ".txt");
        File.WriteAllText(file, text);
        return file;
    }

    /// <summary>
    /// Passing dataDir lets a later run start from what an earlier one saved; country sets the
    /// player's country through the environment, and null leaves the environment alone.
    /// </summary>
    static (DesktopApp.Result result, string dir) Play(string scene, string? dataDir = null, string? country = null)
    {
        var dir = Directory.CreateTempSubdirectory(scene).FullName;
        dataDir ??= Path.Combine(dir, "data");
        var environment = country == null ? null : new Dictionary<string, string?> { [DesktopApp.CountryVariable] = country, ["LC_ALL"] = null };
        using var app = DesktopApp.Start([DesktopApp.FixedStep, "--size", "720x1280", "--scene", scene, "--script", Script(dir, scene)], dataDir, environment: environment);
        var result = app.Wait(Limit);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // The script has to take a picture named after its scene, or the run counts as failed even
        // with exit code 0.
        Assert.True(File.Exists(Path.Combine(dir, scene + ".png")), "no screenshot at the script's end");
        return (result, dir);
    }

    /// <summary>
    /// The 3 stands for the two brackets and the space: for "[devTest] lag 8" the cut is at 7 + 3 =
    /// 10, leaving "lag 8". TrimEnd drops a trailing carriage return.
    /// </summary>
    static List<string> Lines(string output, string scene) =>
        output.Split('\n').Where(l => l.StartsWith("[" + scene + "] ", StringComparison.Ordinal)).Select(l => l[(scene.Length + 3)..].TrimEnd()).ToList();

    /// <summary>The theme's orange (a primary button) at a point of a screenshot.</summary>
    static void AssertOrange(string file, int x, int y)
    {
        var c = Screenshot.Pixel(file, x, y);
        Assert.True(c.IsOrange, $"({x}, {y}) is {c}, not the orange of a button");
    }

    [WindowFact]
    public void The_service_test_scene_shows_each_services_answer_and_the_bought_bucks_stay_for_the_next_run()
    {
        var (result, dir) = Play("serviceTest");
        var lines = Lines(result.Output, "serviceTest");
        // These are the first places of each answer, so the failed ad must come before the
        // successful one. A missing line gives -1 and fails the check.
        int before = lines.IndexOf("광고 성공 ? False"), after = lines.IndexOf("광고 성공 ? True");
        Assert.True(before >= 0 && after > before, string.Join("\n", lines));
        Assert.Contains("성공 : True, 구매 아이디 : bucks0", lines);
        Assert.Contains("로그인 성공 : True", lines);
        AssertOrange(Path.Combine(dir, "serviceTest.png"), 600, 150);

        // Reopens the first run's data folder with another scene. There is no script here, so
        // --frames ends the run.
        using var next = DesktopApp.Start(["--scene", "services", "--frames", "10"], Path.Combine(dir, "data"));
        var second = next.Wait(Limit);
        Assert.True(second.ExitCode == 0, second.Errors);
        // The scene's first line holds the balance before the purchase, the starting point for the
        // sum below.
        var first = Regex.Match(lines[0], @"bucks (\d+)");
        var services = Regex.Match(second.Output, @"\[services\] coins \d+ bucks (\d+)");
        Assert.True(first.Success && services.Success, second.Output);
        // The second run must show 20 more than the first started with, for example 50 after 30,
        // which proves that the purchase was saved.
        Assert.Equal(long.Parse(first.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) + 20, long.Parse(services.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [WindowFact]
    public void The_developer_scene_writes_two_flags_lags_8_and_logs_the_overlays_analytics_presses()
    {
        var (result, dir) = Play("devTest");
        var lines = Lines(result.Output, "devTest");
        Assert.Contains("flags 2", lines);
        Assert.Contains("lag 8", lines);
        Assert.Equal(["pressed EventLogin", "pressed login", "pressed SendTest"], lines.Where(l => l.StartsWith("pressed", StringComparison.Ordinal)));
        // The event is the second tab-separated field; a log line without a tab would throw here.
        var log = File.ReadAllLines(Path.Combine(dir, "data", "analytics.log")).Select(l => l.Split('\t')[1]).ToList();
        // Three presses leave four entries. Comparing just the tail ignores whatever was logged
        // before them.
        Assert.Equal(["login", "property easy_account_connected=true", "login", "test"], log.TakeLast(4));
        AssertOrange(Path.Combine(dir, "devTest.png"), 40, 900);
    }

    [WindowFact]
    public void The_developer_scenes_analytics_presses_write_nothing_where_consent_is_needed_and_not_given()
    {
        var (result, dir) = Play("devTest", country: "de");
        // Shows that the button was really pressed, so the empty log below is not the result of a
        // missed press.
        Assert.Contains("pressed SendTest", Lines(result.Output, "devTest"));
        var log = Path.Combine(dir, "data", "analytics.log");
        // A missing file and an empty one both pass; the file is read only when it exists.
        Assert.False(File.Exists(log) && File.ReadAllText(log).Length > 0, "analytics written without consent");
    }

    [WindowFact]
    public void The_menus_sample_reaches_the_sub_scene_and_comes_back()
    {
        var (result, dir) = Play("sampleMenus");
        // Keeps the prefix, unlike Lines, and leaves out the scene's other output so the order of
        // scenes can be compared exactly.
        var scenes = result.Output.Split('\n').Where(l => l.StartsWith("[sampleMenus] scene ", StringComparison.Ordinal)).Select(l => l.Trim()).ToList();
        Assert.Equal(["[sampleMenus] scene sampleMenus", "[sampleMenus] scene sampleSub", "[sampleMenus] scene sampleMenus"], scenes);
        Assert.Contains("state option", Lines(result.Output, "sampleMenus"));
        // Play checks only the picture named after the starting scene, so the sub scene's picture
        // needs its own check.
        Assert.True(File.Exists(Path.Combine(dir, "sampleSub.png")));
        AssertOrange(Path.Combine(dir, "sampleMenus.png"), 360, 215);
    }

    [WindowFact]
    public void The_bundle_samples_get_ready_and_the_unloaded_one_has_no_bundle_again()
    {
        var (result, _) = Play("sampleBundles");
        var lines = Lines(result.Output, "sampleBundles");
        // Two samples start without a bundle and both become ready; the fifth line is the one that
        // was unloaded.
        Assert.Equal(["NO ASSET BUNDLE", "NO ASSET BUNDLE", "READY", "READY", "NO ASSET BUNDLE"], lines);
    }

    [WindowFact]
    public void The_audio_sample_steps_through_its_lists()
    {
        var (result, _) = Play("sampleAudio");
        var lines = Lines(result.Output, "sampleAudio");
        // The chime returns after the drum, so the third step through the bundle list lands on its
        // first sound again.
        Assert.Equal(["positional click", "effect click", "effect coin", "bundle sampleChime", "bundle sampleDrum", "bundle sampleChime", "music bgmMain", "music bgmRange"], lines);
    }

    [WindowFact]
    public void The_economy_sample_counts_two_flags_and_its_dialog_pays_1000_coins()
    {
        var (result, dir) = Play("sampleEconomy");
        var lines = Lines(result.Output, "sampleEconomy");
        Assert.Contains("Flag Count 2", lines);
        Assert.Contains("CASH : 100", lines);
        // The payment must be the last thing printed, so a later change of the points would fail.
        Assert.Equal("POINT : 1000", lines[^1]);
        Assert.True(File.Exists(Path.Combine(dir, "sampleEconomy-dialog.png")));
    }

    [WindowFact]
    public void The_data_samples_second_run_shows_what_the_first_saved()
    {
        var dir = Directory.CreateTempSubdirectory("sampleData-runs").FullName;
        var data = Path.Combine(dir, "data");
        // Both runs get the same data folder, while Play still makes each its own folder for
        // script and pictures. The first must finish before the second starts.
        var first = Lines(Play("sampleData", data).result.Output, "sampleData").Where(l => l.StartsWith("a=", StringComparison.Ordinal)).ToList();
        var second = Lines(Play("sampleData", data).result.Output, "sampleData").Where(l => l.StartsWith("a=", StringComparison.Ordinal)).ToList();
        Assert.Equal("a=0 b=0 str=", first[0]);
        Assert.Matches(@"^a=\d+ b=\d+ str=[0-9A-Za-z]{15}$", first[^1]);
        // The last state the first run printed has to be the first one the second prints, before
        // it changes anything itself.
        Assert.Equal(first[^1], second[0]);
    }

    [WindowFact]
    public void The_text_sample_switches_korean_english_arabic()
    {
        var (result, _) = Play("sampleText");
        Assert.Equal(["language korean", "language english", "language arabic"], Lines(result.Output, "sampleText"));
    }
}
