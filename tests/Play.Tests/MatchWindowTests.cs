/*
 * Drives whole matches in the desktop app and checks them from the lines it prints. DataDir gives
 * each app its own copy of the packaged save, Script prepares the input, Start launches the app
 * and Finish waits for a clean exit. Match, Shots, Result and LobbyCoins then parse the output, so
 * the tests can compare scores, payment and the coins back in the lobby. The test with two apps
 * starts both before it waits for either, because they have to be running together to meet.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Tests.Shared;

namespace Play.Tests;

/// <summary>
/// The online match played in the app from the lobby with presses and drags, from the packaged
/// save that reached Classic stage 15: against a generated opponent in the process, and two apps
/// against each other through a test redis-server.
/// </summary>
public class MatchWindowTests
{
    /// <summary>This class's own Redis: window tests run in parallel, and another class's players must not meet these.</summary>
    static readonly Lazy<RedisServer> Redis = new(RedisServer.StartOwn);

    const string Save = "match-unlocked.bytes";
    const string SaveName = "userData.bytes";
    /// <summary>The first cup's fee; the winner gets twice it.</summary>
    const long Fee = 100;
    /// <summary>
    /// The coins in the packaged save; the expected lobby totals are worked out from this and the
    /// fee.
    /// </summary>
    const long SaveCoins = 1000;
    /// <summary>
    /// Applies to each wait on an app, so a test with two apps may take longer in all.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);
    /// <summary>Canvas points: the result panel's white, the connect screen's player frame (orange).</summary>
    static readonly Vector2 PanelPoint = new(80, 200), FramePoint = new(56, 720);

    static string ScriptsDir => Path.Combine(AppContext.BaseDirectory, "scripts");

    /// <summary>A committed script with its screenshots sent into the folder.</summary>
    static string Script(string dir, string name, string? text = null)
    {
        // When text is passed, no committed file is read and the name only names the copy that is
        // written.
        text ??= File.ReadAllText(Path.Combine(ScriptsDir, name));
        // A callback builds the replacement, so a dollar sign in the folder's path is not taken
        // for a group reference.
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, text);
        return file;
    }

    static string DataDir(string dir, string name)
    {
        var data = Path.Combine(dir, name);
        Directory.CreateDirectory(data);
        // Copy does not overwrite, so each app in a test needs its own folder name.
        File.Copy(Path.Combine(ScriptsDir, Save), Path.Combine(data, SaveName));
        return data;
    }

    /// <summary>
    /// Uses seed 1. A test that starts a second app calls the overload below with a different seed.
    /// </summary>
    static DesktopApp.Running Start(string data, string script, params string[] extra) => Start(data, script, 1, extra);

    /// <summary>The seed also names a new player: two apps that meet need two seeds.</summary>
    static DesktopApp.Running Start(string data, string script, int seed, params string[] extra) =>
        DesktopApp.Start(["--seed", seed.ToString(CultureInfo.InvariantCulture), "--trace-flow", "--fixed-step", .. extra, "--script", script], data);

    static DesktopApp.Result Finish(DesktopApp.Running app)
    {
        var r = app.Wait(Limit);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        return r;
    }

    /// <summary>
    /// Returns the text after the "[match] " prefix, in the order printed.
    /// </summary>
    static List<string> Match(string output) =>
        Regex.Matches(output, @"^\[match\] (.*)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();

    /// <summary>
    /// Only lines with a bare shot number match, and an output without any gives an empty list, so
    /// callers check the count before they check all the scores.
    /// </summary>
    static List<(int score, int grade)> Shots(string output) =>
        Regex.Matches(output, @"^\[shot\] \d+ score (\d+) grade (\d+)$", RegexOptions.Multiline)
            .Select(m => (Int(m.Groups[1].Value), Int(m.Groups[2].Value))).ToList();

    /// <summary>
    /// Reads the first result line and fails the test if there is none. The totals are from the
    /// side of the app that printed them.
    /// </summary>
    static (int local, int remote, bool win, long paid) Result(string output)
    {
        var m = Regex.Match(output, @"^\[match\] result local (\d+) remote (\d+) (win|lose) paid (\d+)$", RegexOptions.Multiline);
        Assert.True(m.Success, "no result line");
        return (Int(m.Groups[1].Value), Int(m.Groups[2].Value), m.Groups[3].Value == "win", long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture));
    }

    static int Int(string text) => int.Parse(text, CultureInfo.InvariantCulture);

    /// <summary>
    /// Takes the last lobby line, the one printed after the match; earlier ones show the coins
    /// before it.
    /// </summary>
    static long LobbyCoins(string output) =>
        long.Parse(Regex.Matches(output, @"^\[lobby\] stage \d+ best \d+ coins (\d+) bucks \d+$", RegexOptions.Multiline)[^1].Groups[1].Value, CultureInfo.InvariantCulture);

    [WindowFact]
    public void Alone_the_player_meets_a_generated_opponent_scores_with_each_drag_onto_the_face_and_is_paid_what_the_result_says()
    {
        var dir = Directory.CreateTempSubdirectory("match").FullName;
        using var app = Start(DataDir(dir, "data"), Script(dir, "match.txt"));
        var run = Finish(app);
        var lines = Match(run.Output);
        string me = lines.First(l => l.StartsWith("me ", StringComparison.Ordinal))[3..];
        Assert.Matches(@"^opponent G_[a-z0-9]{10} generated$", lines.Single(l => l.StartsWith("opponent", StringComparison.Ordinal)));
        Assert.Contains("simulated", lines);
        Assert.StartsWith("G_", me);

        var shots = Shots(run.Output);
        Assert.Equal(4, shots.Count);
        Assert.All(shots, s => Assert.True(s.score > 0, $"a drag onto the face scored {s.score}"));
        var (local, _, win, paid) = Result(run.Output);
        Assert.Equal(shots.Sum(s => s.score), local);
        // A win pays 200 and anything else 0, so from 1000 coins the lobby ends at 1100 or at 900.
        Assert.Equal(win ? 2 * Fee : 0, paid);
        Assert.Equal(SaveCoins - Fee + paid, LobbyCoins(run.Output));

        // The connect screen's player in its orange frame; the result's white panel.
        Assert.True(Screenshot.Load(Path.Combine(dir, "connect.png")).AtCanvas(FramePoint).IsOrange, "no player frame on the connect screen");
        Assert.True(File.Exists(Path.Combine(dir, "play.png")), "no picture of the match");
        var panel = Screenshot.Load(Path.Combine(dir, "result.png")).AtCanvas(PanelPoint);
        Assert.True(panel.IsWhite, $"result panel {panel}");
    }

    [WindowFact]
    public void A_player_who_only_taps_never_scores_the_round_timer_releases_each_arrow_where_the_bow_rests()
    {
        var dir = Directory.CreateTempSubdirectory("match").FullName;
        var text = File.ReadAllText(Path.Combine(ScriptsDir, "match.txt"));
        // Keeps the committed steps that lead into the match and drops its aimed turns. The script
        // must keep its "# Turn 1" comment, or the slice throws.
        string head = text[..text.IndexOf("# Turn 1", StringComparison.Ordinal)];
        // Press and release are at the same point, so there is no drag to aim with. The step then
        // waits for a hit, which has to come without a drag.
        const string tap = "until waitForAim 60s\nwait 30\ndown 360 980\nwait 2\nup 360 980\nuntil HIT 60s\n";
        using var app = Start(DataDir(dir, "data"), Script(dir, "match-taps.txt", head + string.Concat(Enumerable.Repeat(tap, 4)) + "until result 180s\nquit\n"));
        var run = Finish(app);
        // These two lines show the cause: the tap is cancelled, and the arrow later leaves from
        // waitForAim without having been aimed.
        Assert.Contains("match: CANCEL in aim -> cancel", run.Output);
        Assert.Contains("match: SHOOT in waitForAim -> arrowFly", run.Output);
        var shots = Shots(run.Output);
        // At least four, since the script waits for four hits but more shots may be recorded
        // before the result.
        Assert.True(shots.Count >= 4, $"only {shots.Count} shots");
        Assert.All(shots, s => Assert.Equal(0, s.score));
        Assert.False(Result(run.Output).win);
    }

    [RedisWindowFact]
    public void Two_players_on_one_redis_meet_as_real_opponents_book_the_same_totals_and_the_winner_is_paid_twice_the_fee()
    {
        var dir = Directory.CreateTempSubdirectory("match").FullName;
        // The first use of Redis.Value starts the server.
        string redis = "127.0.0.1:" + Redis.Value.Port;
        // Real time for both, so the two meet: the fixed step at 60 frames a second.
        string[] online = ["--fps", "60", "--redis", redis];
        // The scripts go into separate folders, a and b, so that pictures with the same name
        // cannot overwrite each other.
        using var aimer = Start(DataDir(dir, "aimer"), Script(Directory.CreateDirectory(Path.Combine(dir, "a")).FullName, "match.txt"), online);
        // Gives the first app a head start before the second one joins.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        using var wide = Start(DataDir(dir, "wide"), Script(Directory.CreateDirectory(Path.Combine(dir, "b")).FullName, "match-wide.txt"), 2, online);
        var a = Finish(aimer);
        var b = Finish(wide);

        // Each app prints its own name after "me ", and each must then name the other as a real
        // opponent.
        string idA = Match(a.Output).First(l => l.StartsWith("me ", StringComparison.Ordinal))[3..];
        string idB = Match(b.Output).First(l => l.StartsWith("me ", StringComparison.Ordinal))[3..];
        Assert.Contains($"opponent {idB} real", Match(a.Output));
        Assert.Contains($"opponent {idA} real", Match(b.Output));
        Assert.DoesNotContain("simulated", Match(a.Output));
        Assert.DoesNotContain("simulated", Match(b.Output));

        var ra = Result(a.Output);
        var rb = Result(b.Output);
        // One app's local total is the other's remote total, so the pairs must be equal when
        // crossed over.
        Assert.Equal((ra.local, ra.remote), (rb.remote, rb.local));
        // Exactly one side may win; two winners or two losers both fail.
        Assert.True(ra.win ^ rb.win, $"a {ra}, b {rb}");
        var (winner, loser) = ra.win ? (ra, rb) : (rb, ra);
        Assert.Equal((2 * Fee, 0L), (winner.paid, loser.paid));
        // The winner ends with 1000 - 100 + 200 = 1100 coins, and the loser with 1000 - 100 = 900.
        Assert.Equal(SaveCoins + Fee, LobbyCoins(ra.win ? a.Output : b.Output));
        Assert.Equal(SaveCoins - Fee, LobbyCoins(ra.win ? b.Output : a.Output));
    }
}
