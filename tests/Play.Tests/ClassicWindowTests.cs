using System.Text.RegularExpressions;
using Raylib_cs;

namespace Play.Tests;

/// <summary>The committed Classic scripts played in the app from the start page, with a seed and the flow trace.</summary>
[Collection("window")]
public class ClassicWindowTests
{
    /// <summary>A point of the result banner beside its text, in the default 540x960 window (canvas (113, 415)).</summary>
    const int BannerX = 85, BannerY = 311;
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
            .Select(m => (int.Parse(m.Groups[1].Value), int.Parse(m.Groups[2].Value), long.Parse(m.Groups[3].Value), long.Parse(m.Groups[4].Value)))
            .ToList();

    [WindowFact]
    public void Stage_1_cleared_twice_keeps_its_best_score_and_coins_and_logs_its_first_clear_once()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var first = Play(data, Script(dir, "classic-clear.txt"));
        Assert.Contains("classic: CLEAR in branch -> clear", first.Output);
        var banner = Pixel(Path.Combine(dir, "clear.png"), BannerX, BannerY);
        Assert.True(banner.B < 120 && Math.Max(banner.R, banner.G) > 150, $"clear banner pixel {banner}");

        var before = Lobby(first.Output);
        Assert.Equal(2, before.Count);
        var (stage, best, coins, _) = before[1];
        Assert.Equal(1, stage);
        Assert.True(best > 0, "the stage's best score was not kept");
        Assert.True(coins > before[0].coins, "the clear paid no coins");

        var second = Play(data, Script(dir, "classic-clear.txt"));
        Assert.Contains("classic: CLEAR in branch -> clear", second.Output);
        // The next run's lobby shows what the first run saved.
        Assert.Equal(before[1], Lobby(second.Output)[0]);
        var events = File.ReadAllLines(Path.Combine(data, "analytics.log")).Select(l => l.Split('\t')[^1]).ToList();
        Assert.Equal(["classic_stage_1"], events);
    }

    [WindowFact]
    public void A_new_player_shooting_wide_and_declining_the_continue_sees_game_over_and_keeps_the_coins()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var result = Play(data, Script(dir, "classic-fail.txt"));
        Assert.Contains("classic: GAME_OVER in checkAddArrow -> stageNoClear", result.Output);
        Assert.DoesNotContain("CLEAR in branch", result.Output);
        var banner = Pixel(Path.Combine(dir, "failed.png"), BannerX, BannerY);
        Assert.True(banner.R > 180 && banner.G < 110 && banner.B < 110, $"game-over banner pixel {banner}");
        var lobby = Lobby(result.Output);
        Assert.Equal(lobby[0].coins, lobby[^1].coins);
        Assert.False(File.Exists(Path.Combine(data, "analytics.log")), "a failed stage logged a clear");
    }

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
