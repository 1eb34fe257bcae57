using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using Content;
using Engine.Core;
using Engine.Hosts;
using Raylib_cs;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Play.Tests;

/// <summary>The Elite run played in the app from a packaged save: aimed by drags, a paid continue, a give-up, a retry and the exit.</summary>
public class EliteWindowTests
{
    const string Save = "elite-own-arrow.bytes";
    const string SaveName = "userData.bytes";
    const string RunScript = "elite-run.txt";
    /// <summary>The save's arrow_02, at its place in the arrow list.</summary>
    const byte OwnArrow = 1;
    const long SavedCoins = 500, SavedBucks = 50, ContinuePrice = 20;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    /// <summary>A data folder holding the packaged save as the player's record.</summary>
    static string DataWithSave(string dir)
    {
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "scripts", Save), Path.Combine(data, SaveName));
        return data;
    }

    /// <summary>The committed script with its screenshots sent into the test's folder, cut after a line when asked.</summary>
    static string Script(string dir, string name, Func<string, string>? edit = null)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        if (edit != null) text = edit(text);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, text);
        return file;
    }

    static string[] Args(string script) => ["--seed", "1", "--trace-flow", "--fixed-step", "--script", script];

    /// <summary>The index of a line of the output at or after a place, which must be there.</summary>
    static int After(string output, string line, int from)
    {
        int i = output.IndexOf(line, from, StringComparison.Ordinal);
        Assert.True(i >= 0, $"no '{line}' after {from} in the output");
        return i;
    }

    [WindowFact]
    public void A_run_aimed_by_drags_pays_one_continue_in_bucks_and_its_points_in_coins_and_keeps_the_players_arrow()
    {
        var dir = Directory.CreateTempSubdirectory("elite").FullName;
        var data = DataWithSave(dir);
        using var app = DesktopApp.Start(Args(Script(dir, RunScript)), data);
        var run = app.Wait(Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var output = run.Output;

        int at = After(output, "lobby: ELITE in chooser -> eliteSelect", 0);
        at = After(output, "lobby: SELECT in eliteSelect -> elite", at);
        // The two aimed shots pass their rounds, each a ten.
        at = After(output, "[shot] 1 score 10", at);
        at = After(output, "[shot] 2 score 10", at);
        at = After(output, "elite: GAME_OVER in branch -> checkContinue", at);
        at = After(output, "elite: CONTINUE in checkContinue -> nextShot", at);
        at = After(output, "elite: GAME_OVER in checkContinue -> gameOver", at);
        int over = at;
        at = After(output, "elite: RETRY in result -> retry", at);
        // The retry's first shot records as shot 1 and passes.
        at = After(output, "[shot] 1 score", at);
        at = After(output, "elite: CONTINUE in branch -> nextShot", at);
        at = After(output, "elite: EXIT_GAME", at);
        After(output, "lobby: LOBBY in elite -> eliteSelect", at);

        var paid = Regex.Match(output[over..], @"^\[elite\] run over: score (\d+) coins (\d+) best (\d+)$", RegexOptions.Multiline);
        Assert.True(paid.Success, "no run-over line");
        int score = int.Parse(paid.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
        long coins = long.Parse(paid.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.True(score > 0 && coins == score, $"score {score} paid {coins}");
        var lobby = Regex.Matches(output, @"^\[lobby\] stage \d+ best \d+ coins (\d+) bucks (\d+)$", RegexOptions.Multiline)
            .Select(m => (coins: long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture), bucks: long.Parse(m.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture))).ToList();
        Assert.Equal([(SavedCoins, SavedBucks), (SavedCoins + coins, SavedBucks - ContinuePrice)], lobby);

        var saved = ReadRecord(data);
        Assert.Equal((SavedCoins + coins, SavedBucks - ContinuePrice), (saved.coin.Value, saved.bucks.Value));
        Assert.Equal((score, score), (saved.eliteRecord.bestScore, saved.eliteRecord.cumulativeScore));
        Assert.Equal(OwnArrow, saved.equippedItem.arrow);

        string Shot(string name) => Path.Combine(dir, name);
        // The start screen's first season: its field's grass; the run's top bar at shot 3 on its orange badge;
        // the offer's orange price; the result's dark coin pill.
        var grass = Pixel(Shot("elite-select.png"), 75, 525);
        Assert.True(grass.G > grass.R && grass.G > grass.B, $"no field picture on season 1: {grass}");
        Assert.True(IsOrange(Pixel(Shot("elite-shots.png"), 182, 102)), "no top bar");
        Assert.True(IsOrange(Pixel(Shot("elite-continue.png"), 320, 588)), "no price on the offer");
        var pill = Pixel(Shot("elite-result.png"), 130, 465);
        Assert.True(Math.Max(pill.R, Math.Max(pill.G, pill.B)) < 90, $"no coin pill on the result: {pill}");
        Assert.True(File.Exists(Shot("elite-retry.png")), "no picture of the retry's hit");
    }

    [DllImport("libc", EntryPoint = "kill", SetLastError = true)]
    static extern int Kill(int pid, int signal);

    const int SigTerm = 15;

    [WindowFact]
    public void A_run_ended_by_sigterm_after_its_first_hit_exits_cleanly_and_saves_the_players_own_arrow()
    {
        var dir = Directory.CreateTempSubdirectory("elite-term").FullName;
        var data = DataWithSave(dir);
        // The run's script to its first hit, then a picture as the sign and a long wait.
        var marker = Path.Combine(dir, "hit.png");
        var script = Script(dir, RunScript, text =>
        {
            int hit = text.IndexOf("until HIT\n", StringComparison.Ordinal);
            return text[..(hit + "until HIT\n".Length)] + $"screenshot {marker}\nwait 36000\nquit\n";
        });
        using var written = new ManualResetEventSlim();
        using var watcher = new FileSystemWatcher(dir, Path.GetFileName(marker)) { EnableRaisingEvents = true };
        watcher.Created += (_, _) => written.Set();
        watcher.Changed += (_, _) => written.Set();
        using var app = DesktopApp.Start(Args(script), data);
        Assert.True(written.Wait(Limit) || File.Exists(marker), "the first hit never came");
        Assert.Equal(0, Kill(app.AppProcessId, SigTerm));
        var run = app.Wait(Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains("[shot] 1 score", run.Output);
        Assert.Equal(OwnArrow, ReadRecord(data).equippedItem.arrow);
    }

    /// <summary>The player record a run left in its data folder, read with the game's own reader.</summary>
    static UserData ReadRecord(string dataDir)
    {
        var file = Path.Combine(dataDir, GameCoreState.UserDataPath + FileManager.fileExtString);
        Assert.True(File.Exists(file), $"no record in {dataDir}");
        return InProcessWorld.Run(() =>
        {
            new HeadlessHost();
            try
            {
                GameContent.Register();
                return FileManager.ReadFileBodyFromPath<UserData>(file) ?? throw new Xunit.Sdk.XunitException("the record does not read");
            }
            finally
            {
                World.Reset();
            }
        });
    }

    static bool IsOrange((byte R, byte G, byte B) c) => c.R > 200 && c.G > 100 && c.G < 180 && c.B < 80;

    static (byte R, byte G, byte B) Pixel(string file, int x, int y)
    {
        Assert.True(File.Exists(file), $"no screenshot {file}");
        var image = Raylib.LoadImage(file);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            return (c.R, c.G, c.B);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
