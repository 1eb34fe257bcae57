/*
 * Plays Break in the desktop app from recorded scripts, then checks the printed lines, the
 * screenshots' pixels and the save file left behind. UnlockedData prepares a data directory,
 * Script prepares a script, and Play runs the app to its end on both. Each test begins with
 * PlayRoundOne, which leaves a saved run with unpaid coins, and then resumes from that directory
 * or from copies of it. The seed and the fixed step keep the recorded input in line with the
 * frames it was made for.
 */
using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Engine.Hosts;
using Raylib_cs;

namespace Play.Tests;

/// <summary>
/// Break played in the app from a packaged save with Break unlocked: round 1 cleared by drags
/// onto the pile and boosted, then the run resumed, lost and its coins taken with a video; and
/// the saved run kept through a kill mid-round and a quit on the game-over screen.
/// </summary>
[Collection("window")]
public class BreakWindowTests
{
    const string Save = "break-unlocked.bytes";
    const string SaveName = "userData.bytes";
    /// <summary>
    /// Has to equal the coins in the packaged save, since the payments are worked out from it.
    /// </summary>
    const long StartCoins = 500;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);

    static string Script(string dir, string name)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        // Points each screenshot into the test's own directory: "screenshot break-select.png" gets
        // the full path there. The pattern takes whole lines with a name free of spaces, and a
        // line ending in a carriage return would not match.
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, text);
        return file;
    }

    static string[] Args(string script) => ["--seed", "1", "--trace-flow", "--fixed-step", "--script", script];

    /// <summary>
    /// The app writes its save into dataDir, so a second call with the same directory continues
    /// where the first stopped.
    /// </summary>
    static DesktopApp.Result Play(string dataDir, string script)
    {
        using var app = DesktopApp.Start(Args(script), dataDir);
        var result = app.Wait(Limit);
        Assert.True(result.ExitCode == ExitCode.Ok, $"exit {result.ExitCode}: {result.Errors}");
        return result;
    }

    static string UnlockedData(string dir)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        // The copy takes the name under which the app looks for its save.
        File.Copy(Path.Combine(AppContext.BaseDirectory, "scripts", Save), Path.Combine(data, SaveName));
        return data;
    }

    /// <summary>Round 1 from the start page: cleared, its coins boosted, round 2 reached; returns the round's coins as printed.</summary>
    static long PlayRoundOne(string dir, string data)
    {
        var run = Play(data, Script(dir, "break-round.txt"));
        Assert.Contains("lobby: BREAK in chooser -> breakSelect", run.Output);
        Assert.Contains("break: NEW_ROUND in branch -> judge", run.Output);
        Assert.Contains("[break] round 2 pile", run.Output);
        var round = Regex.Match(run.Output, @"^\[break\] round 1 score (\d+) coins (\d+)$", RegexOptions.Multiline);
        Assert.True(round.Success, "no round end line for round 1");
        long coins = long.Parse(round.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(coins > 0);
        var record = SavedRecord.Read(data)!;
        // Round 2 has begun, but the saved run still names round 1, the last one cleared.
        Assert.Equal(1, record.breakRecord.savedBreakRound.continueRound);
        // The free boost doubled the round's coins, in the run and in its saved copy.
        Assert.Equal(2 * coins, record.breakRecord.savedBreakRound.totalEarnedReward);
        // The run's coins stay in its own record until the run ends, so the purse is unchanged
        // here.
        Assert.Equal(StartCoins, record.coin.Value);
        // Returns the coins before the boost, so callers reckon with twice this value.
        return coins;
    }

    [WindowFact]
    public void A_run_aimed_by_drags_clears_round_1_and_resumed_and_lost_pays_its_saved_coins_once()
    {
        var dir = Directory.CreateTempSubdirectory("break").FullName;
        var data = UnlockedData(dir);
        long coins = PlayRoundOne(dir, data);
        string Shot(string name) => Path.Combine(dir, name);
        Assert.True(IsOrange(Pixel(Shot("break-select.png"), StartX, StartY)), "no start button on the start screen");
        Assert.True(IsOrange(Pixel(Shot("break-result.png"), MultiplierX, MultiplierY)), "no multiplier after the boost");
        Assert.True(IsOrange(Pixel(Shot("break-round2.png"), SeasonX, SeasonY)), "no top bar in round 2");

        var resume = Play(data, Script(dir, "break-resume.txt"));
        Assert.Contains("break: GAME_OVER in checkAddArrow -> gameOver", resume.Output);
        Assert.Contains("break: EXIT_GAME in result -> exit", resume.Output);
        // Round 2 is lost, not cleared, so it must print no end line.
        Assert.DoesNotContain("[break] round 2 score", resume.Output);
        // Collects the purse from each lobby line in order. With 40 coins in round 1 the list must
        // be exactly 500, 580; a missing or repeated payment would change it.
        var lobby = Regex.Matches(resume.Output, @"^\[lobby\] stage \d+ best \d+ coins (\d+) bucks \d+$", RegexOptions.Multiline)
            .Select(m => long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal([StartCoins, StartCoins + 2 * coins], lobby);
        var record = SavedRecord.Read(data)!;
        Assert.Equal(StartCoins + 2 * coins, record.coin.Value);
        // Paying out also empties the saved run, which leaves nothing to resume or to be paid
        // again.
        Assert.Equal(0, record.breakRecord.savedBreakRound.continueRound);
        Assert.Equal(0, record.breakRecord.savedBreakRound.totalEarnedReward);
        Assert.True(IsOrange(Pixel(Shot("break-continue.png"), StartX, StartY)), "no continue button");
        Assert.True(IsOrange(Pixel(Shot("break-gameover.png"), GetX, GetY)), "no Get button on the game-over screen");
        var collected = Pixel(Shot("break-collected.png"), GetX, GetY);
        Assert.True(collected.G > 180 && collected.R < 100, $"no collected mark: {collected}");
    }

    /// <summary>
    /// The C library's kill gives 0 when the signal was sent, which the test asserts; it ties this
    /// test to Unix-like systems.
    /// </summary>
    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    const int SigKill = 9, SigTerm = 15;

    [WindowFact]
    public void A_kill_mid_round_and_a_quit_on_the_game_over_screen_keep_the_saved_run_and_pay_nothing()
    {
        var dir = Directory.CreateTempSubdirectory("break").FullName;
        var data = UnlockedData(dir);
        long coins = PlayRoundOne(dir, data);
        var script = Script(dir, "break-resume.txt");

        // Each case holds the signal, the printed line to wait for and the expected exit code.
        // SIGKILL cannot be handled, so its exit code is left unchecked, while SIGTERM must lead
        // to an orderly exit with Ok.
        foreach (var (signal, when, exit) in new[] { (SigKill, "[break] round 2 pile", (int?)null), (SigTerm, "break: enter result", (int?)ExitCode.Ok) })
        {
            // Each signal works on its own copy of the save, so the first case cannot change what
            // the second starts from.
            var copy = Path.Combine(dir, "data-" + signal);
            Directory.CreateDirectory(copy);
            File.Copy(Path.Combine(data, SaveName), Path.Combine(copy, SaveName));
            using (var app = DesktopApp.Start(Args(script), copy))
            {
                Assert.True(app.WaitForLine(when, Limit), $"never saw '{when}'");
                Assert.Equal(0, Kill(app.AppProcessId, signal));
                var result = app.Wait(Limit);
                if (exit is { } code) Assert.True(result.ExitCode == code, $"exit {result.ExitCode}: {result.Errors}");
            }
            var record = SavedRecord.Read(copy)!;
            // The same values as after round 1: neither dying mid-round nor quitting on the
            // game-over screen may pay the coins or drop the run.
            Assert.Equal(1, record.breakRecord.savedBreakRound.continueRound);
            Assert.Equal(2 * coins, record.breakRecord.savedBreakRound.totalEarnedReward);
            Assert.Equal(StartCoins, record.coin.Value);
        }
    }

    /// <summary>Points of the default 540x960 window (canvas x 0.75).</summary>
    const int StartX = 270, StartY = 750, MultiplierX = 390, MultiplierY = 690, SeasonX = 60, SeasonY = 101, GetX = 400, GetY = 680;

    /// <summary>
    /// The bounds on green are exclusive and leave room for blending: (250, 150, 40) passes, yellow
    /// fails on green, and white on green and blue.
    /// </summary>
    static bool IsOrange((byte R, byte G, byte B) p) => p.R > 220 && p.G is > 100 and < 180 && p.B < 80;

    static (byte R, byte G, byte B) Pixel(string file, int x, int y)
    {
        // Checked first because raylib gives an empty image for a missing file instead of
        // throwing, which would hide the real cause.
        Assert.True(File.Exists(file), $"no screenshot {file}");
        var image = Raylib.LoadImage(file);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            // The image lies in native memory that the garbage collector does not free; the colour
            // has been copied out by now.
            Raylib.UnloadImage(image);
        }
    }
}
