using System.Globalization;
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>The committed Classic scripts played in the app from the start page, with a seed and the flow trace.</summary>
[Collection("window")]
public class ClassicWindowTests
{
    /// <summary>A point of the result banner beside its text, in the default 540x960 window (canvas (200, 107)).</summary>
    const int BannerX = 150, BannerY = 80;
    /// <summary>Seeded stage 1 is one bull's-eye of 11: 22 coins for the points, 10 for the bull's-eye, 50 for an all-bull's-eye stage.</summary>
    const long Stage1Coins = 82;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);

    /// <summary>A committed script with its screenshots sent into the test's folder.</summary>
    static string Script(string dir, string name)
    {
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name));
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, text);
        return file;
    }

    static DesktopApp.Result Play(string dataDir, string script)
    {
        using var app = DesktopApp.Start(["--seed", "1", "--trace-flow", "--script", script], dataDir);
        var result = app.Wait(Limit);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return result;
    }

    /// <summary>The lobby lines of a run: stage, best score, coins, bucks.</summary>
    static List<(int stage, int best, long coins, long bucks)> Lobby(string output) =>
        Regex.Matches(output, @"^\[lobby\] stage (\d+) best (\d+) coins (\d+) bucks (\d+)$", RegexOptions.Multiline)
            .Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture)))
            .ToList();

    [WindowFact]
    public void Stage_1_cleared_twice_keeps_its_best_score_and_coins_and_logs_its_first_clear_once()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var first = Play(data, Script(dir, "classic-clear.txt"));
        Assert.Contains("classic: CLEAR in branch -> clear", first.Output);
        var banner = Screenshot.Pixel(Path.Combine(dir, "clear.png"), BannerX, BannerY);
        Assert.True(banner.B < 120 && Math.Max(banner.R, banner.G) > 150, $"clear banner pixel {banner}");
        Assert.Contains("lobby: LOBBY in classic -> map", first.Output);

        var before = Lobby(first.Output);
        Assert.Equal(2, before.Count);
        var (stage, best, coins, _) = before[1];
        Assert.Equal(1, stage);
        Assert.True(best > 0, "the stage's best score was not kept");
        Assert.Equal(Stage1Coins, coins - before[0].coins);

        var second = Play(data, Script(dir, "classic-clear.txt"));
        Assert.Contains("classic: CLEAR in branch -> clear", second.Output);
        // The next run's lobby shows what the first run saved.
        Assert.Equal(before[1], Lobby(second.Output)[0]);
        var events = File.ReadAllLines(Path.Combine(data, "analytics.log")).Select(l => l.Split('\t')[^1]).ToList();
        // Each run logs its login once at start-up; the stage's first clear is logged once.
        Assert.Equal(["login", "classic_stage_1", "login"], events);
    }

    [WindowFact]
    public void A_new_player_shooting_wide_and_declining_the_continue_sees_game_over_and_keeps_the_coins()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var result = Play(data, Script(dir, "classic-fail.txt"));
        Assert.Contains("classic: GAME_OVER in checkAddArrow -> stageNoClear", result.Output);
        Assert.DoesNotContain("CLEAR in branch", result.Output);
        var banner = Screenshot.Pixel(Path.Combine(dir, "failed.png"), BannerX, BannerY);
        Assert.True(banner.R > 180 && banner.G < 110 && banner.B < 110, $"game-over banner pixel {banner}");
        var lobby = Lobby(result.Output);
        Assert.Equal(lobby[0].coins, lobby[^1].coins);
        var log = Path.Combine(data, "analytics.log");
        var events = File.Exists(log) ? File.ReadAllLines(log).Select(l => l.Split('\t')[^1]).ToList() : [];
        Assert.DoesNotContain(events, e => e.StartsWith("classic_stage_", StringComparison.Ordinal));
    }

    [WindowFact]
    public void The_lobby_and_classic_screens_play_from_title_to_result_and_the_boost_and_language_stay()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var run = Play(data, Script(dir, "classic-screens.txt"));
        string[] path =
        [
            "lobby: TAP in title -> chooser", "lobby: CLASSIC in chooser -> map", "lobby: SELECT in map -> shortcut",
            "lobby: CONTINUE in shortcut -> classic", "classic: PERFECT in clear -> perfectResult",
            "classic: EXIT_GAME in perfectResult -> exit", "lobby: LOBBY in classic -> map", "lobby: BACK in map -> chooser",
            "[menus] sound failed", "lobby: LANGUAGE in chooser -> language",
        ];
        int at = 0;
        foreach (var line in path)
        {
            at = run.Output.IndexOf(line, at, StringComparison.Ordinal);
            Assert.True(at >= 0, $"missing or out of order: {line}");
        }

        // Map: the toast over the header, checkpoint 1 current (orange), the next ones locked (grey).
        string Shot(string name) => Path.Combine(dir, name);
        Assert.True(Screenshot.Pixel(Shot("map.png"), 60, 165).IsDark, "no toast for the locked checkpoint");
        Assert.True(Screenshot.Pixel(Shot("map.png"), 270, 680).IsOrange, "checkpoint 1 is not the current one");
        foreach (var (x, y) in new[] { (110, 500), (395, 380) })
        {
            var p = Screenshot.Pixel(Shot("map.png"), x, y);
            Assert.True(Math.Abs(p.R - p.B) < 40 && p.R > 140, $"checkpoint at ({x}, {y}) is not locked: {p}");
        }
        // Stage: the gauge filled in gold, the popup's white number box, the top bar's season tab.
        var gauge = Screenshot.Pixel(Shot("stage.png"), 200, 178);
        Assert.True(gauge.R > 220 && gauge.G > 180 && gauge.B < 120, $"gauge fill {gauge}");
        var popup = Screenshot.Pixel(Shot("stage.png"), 270, 400);
        Assert.True(popup.IsWhite, $"popup {popup}");
        Assert.True(Screenshot.Pixel(Shot("stage.png"), 60, 101).IsOrange, "no top bar");
        // Result: the free boost offered at the end; taken, it gives way to the multiplier.
        var free = Screenshot.Pixel(Shot("result.png"), 310, 779);
        Assert.True(free.G > 170 && free.R < 100, $"free boost pixel {free}");
        // The multiplier stands where the boost button was.
        Assert.True(Screenshot.Pixel(Shot("boosted.png"), 112, 750).IsOrange, "no multiplier after the boost");
        Assert.True(Screenshot.Pixel(Shot("break.png"), 60, 165).IsDark, "no toast for the locked Break");
        // Korean: the chooser's Classic button stands under a Korean lobby.
        Assert.True(Screenshot.Pixel(Shot("korean.png"), 270, 390).IsOrange, "the chooser is not back");
        Assert.Contains("korean", File.ReadAllText(Path.Combine(data, Engine.Storage.DevicePrefs.FileName)));

        // The boost paid the stage's coins again; the next run's lobby bar shows them.
        var lobby = Lobby(run.Output);
        Assert.Equal(2 * Stage1Coins, lobby[^1].coins - lobby[0].coins);
        var next = Path.Combine(dir, "lobby.txt");
        File.WriteAllText(next, "wait 1.5s\ndown 360 1000\nwait 2\nup\nwait 5s\nquit\n");
        Assert.Equal(lobby[^1].coins, Lobby(Play(data, next).Output).Single().coins);
    }
}
