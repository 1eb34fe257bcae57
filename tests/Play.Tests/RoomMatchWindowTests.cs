/*
 * Plays whole matches with --match rooms and checks the [rooms] and [match] lines the apps print.
 * Start prepares a folder with a copied script and player record and launches the app; Finish
 * waits for it and requires exit code 0; Rooms and Result then parse the output. In the two-player
 * test both apps are started before either is waited for, since they play against each other. Each
 * app prints the match from its own side, so local and remote swap between the two outputs.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Tests.Shared;

namespace Play.Tests;

/// <summary>
/// The room-service match (--match rooms) played in the app from the lobby: alone against the
/// drones of the empty seat, and two apps taking turns through a test redis-server.
/// </summary>
public class RoomMatchWindowTests
{
    /// <summary>This class's own Redis: window tests run in parallel, and another class's players must not meet these.</summary>
    static readonly Lazy<RedisServer> Redis = new(RedisServer.StartOwn);

    const string ScriptName = "room-match.txt";
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);
    static string ScriptsDir => Path.Combine(AppContext.BaseDirectory, "scripts");

    static string Script(string dir)
    {
        var text = File.ReadAllText(Path.Combine(ScriptsDir, ScriptName));
        // Sends the script's pictures into the test's folder: "screenshot result.png" gets that
        // folder's path in front of the name. In Multiline mode $ matches only before a line feed,
        // so the script must not use carriage returns.
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, ScriptName);
        File.WriteAllText(file, text);
        return file;
    }

    static string DataDir(string dir)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // File.Copy refuses to overwrite, so a folder can serve one start only.
        File.Copy(Path.Combine(ScriptsDir, "match-unlocked.bytes"), Path.Combine(data, "userData.bytes"));
        return data;
    }

    /// <summary>The seed also names a new player: two apps that meet need two seeds.</summary>
    static DesktopApp.Running Start(string dir, int seed, params string[] extra) =>
        DesktopApp.Start(["--seed", seed.ToString(CultureInfo.InvariantCulture), "--trace-flow", "--fixed-step", "--match", "rooms", .. extra, "--script", Script(dir)], DataDir(dir));

    static DesktopApp.Result Finish(DesktopApp.Running app)
    {
        var r = app.Wait(Limit);
        Assert.True(r.ExitCode == 0, $"exit {r.ExitCode}: {r.Errors}");
        return r;
    }

    /// <summary>
    /// Returns the text after the prefix: "[rooms] turn 1 local" gives "turn 1 local". The prefix
    /// is escaped because its brackets would otherwise form a character class.
    /// </summary>
    static List<string> Lines(string output, string prefix) =>
        Regex.Matches(output, "^" + Regex.Escape(prefix) + @" (.*)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();

    static List<string> Rooms(string output) => Lines(output, "[rooms]");

    /// <summary>
    /// The scores as this app sees them: "local 12 remote 15 lose" becomes (12, 15, false).
    /// </summary>
    static (int local, int remote, bool win) Result(string output)
    {
        var m = Regex.Match(output, @"^\[match\] result local (\d+) remote (\d+) (win|lose) paid \d+$", RegexOptions.Multiline);
        Assert.True(m.Success, "no result line");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), m.Groups[3].Value == "win");
    }

    [WindowFact]
    public void Alone_the_second_seat_stays_empty_and_its_drone_shoots_every_second_turn_to_the_result()
    {
        var dir = Directory.CreateTempSubdirectory("rooms").FullName;
        using var app = Start(dir, 1);
        var run = Finish(app);
        var rooms = Rooms(run.Output);
        Assert.Matches(@"^seats \S+ empty$", rooms.First(l => l.StartsWith("seats ", StringComparison.Ordinal)));
        Assert.Contains("turn 1 local", rooms);
        // With the second seat empty, the even turns go to the drone; turns 2 and 4 are checked.
        Assert.Contains("turn 2 drone", rooms);
        Assert.Contains("turn 4 drone", rooms);
        var (_, remote, _) = Result(run.Output);
        Assert.InRange(remote, 10, 20);
        Assert.True(File.Exists(Path.Combine(dir, "result.png")), "no picture of the result");
    }

    [RedisWindowFact]
    public void Two_players_on_one_redis_take_turns_agree_on_seats_and_verdicts_and_one_wins()
    {
        var dir = Directory.CreateTempSubdirectory("rooms").FullName;
        string[] online = ["--fps", "60", "--redis", "127.0.0.1:" + Redis.Value.Port];
        using var first = Start(Directory.CreateDirectory(Path.Combine(dir, "a")).FullName, 1, online);
        // The head start lets the first app be the one that opens, as the "turn 1" assertions
        // below expect.
        Thread.Sleep(TimeSpan.FromSeconds(2));
        using var second = Start(Directory.CreateDirectory(Path.Combine(dir, "b")).FullName, 2, online);
        var a = Finish(first);
        var b = Finish(second);

        // Keeps the lines that must read the same in both apps. Turn lines are left out because
        // one app's "local" is the other's "remote".
        static List<string> Agreed(string output) => Rooms(output).Where(l => l.StartsWith("seats ", StringComparison.Ordinal) || l.StartsWith("verdict ", StringComparison.Ordinal)).ToList();
        Assert.Equal(Agreed(a.Output), Agreed(b.Output));
        Assert.DoesNotContain(Agreed(a.Output), l => l.Contains("empty", StringComparison.Ordinal));
        Assert.Contains("turn 1 local", Rooms(a.Output));
        Assert.Contains("turn 1 remote", Rooms(b.Output));
        var ra = Result(a.Output);
        var rb = Result(b.Output);
        // If a has (12, 15), b must have (15, 12).
        Assert.Equal((ra.local, ra.remote), (rb.remote, rb.local));
        // Exclusive or: two winners fail the test, and so do two losers.
        Assert.True(ra.win ^ rb.win, $"a {ra}, b {rb}");
    }
}
