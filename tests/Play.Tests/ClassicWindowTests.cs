using System.Globalization;
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>The committed Classic scripts played in the app from the start page, with a seed and the flow trace.</summary>
[Collection("window")]
public class ClassicWindowTests
{
    /// <summary>A point of the result banner beside its text, in the default 540x960 window (canvas (200, 107)).</summary>
    const int BannerX = 150, BannerY = 80;
    /// <summary>The first-aim tip's card (canvas (600, 300)) and the gold of the face on it, beside its cross (canvas (133, 372)).</summary>
    const int TipCardX = 450, TipCardY = 225, TipGoldX = 100, TipGoldY = 279;
    /// <summary>The new-best ribbon over the result, left of its text (canvas (120, 495)).</summary>
    const int BestX = 90, BestY = 371;
    /// <summary>Seeded stage 1 is one bull's-eye of 11: 22 coins for the points, 10 for the bull's-eye, 50 for an all-bull's-eye stage.</summary>
    const long Stage1Coins = 82;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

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
        using var app = DesktopApp.Start(["--seed", "1", "--fixed-step", "--trace-flow", "--script", script], dataDir);
        var result = app.Wait(Limit);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return result;
    }

    /// <summary>The lobby lines of a run: stage, best score, coins, bucks.</summary>
    static List<(int stage, int best, long coins, long bucks)> Lobby(string output) =>
        Regex.Matches(output, @"^\[lobby\] stage (\d+) best (\d+) coins (\d+) bucks (\d+)$", RegexOptions.Multiline)
            .Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[4].Value, CultureInfo.InvariantCulture)))
            .ToList();

    /// <summary>The shown scores of the hits after a line of the trace.</summary>
    static List<int> Hits(string output, string after)
    {
        int from = output.IndexOf(after, StringComparison.Ordinal);
        Assert.True(from >= 0, $"no '{after}' in the trace");
        return Regex.Matches(output[from..], @"^\[hit\] score (\d+) grade \w+$", RegexOptions.Multiline).Select(m => int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();
    }

    static int Count(string output, string line) => Regex.Matches(output, Regex.Escape(line)).Count;

    /// <summary>The trace from a line to the next line holding <paramref name="until"/> (or the end).</summary>
    static string Between(string output, string from, string? until)
    {
        int start = output.IndexOf(from, StringComparison.Ordinal);
        Assert.True(start >= 0, $"no '{from}' in the trace");
        int end = until == null ? -1 : output.IndexOf(until, start, StringComparison.Ordinal);
        return end < 0 ? output[start..] : output[start..end];
    }

    /// <summary>What the arrow counter was told to show, in order: "[arrows] N/M".</summary>
    static List<(int shown, int capacity)> Arrows(string trace)
    {
        var counts = Regex.Matches(trace, @"^\[arrows\] (\d+)/(\d+)$", RegexOptions.Multiline).Select(m => (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture))).ToList();
        Assert.NotEmpty(counts);
        return counts;
    }

    [WindowFact]
    public void A_new_player_sees_the_gold_tip_clears_stage_1_by_sliding_onto_the_face_and_a_better_retry_shows_the_new_best()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var run = Play(data, Script(dir, "classic-clear.txt"));
        string Shot(string name) => Path.Combine(dir, name);

        // The first draw steered itself and showed the tip; it was let go below the line.
        var card = Screenshot.Pixel(Shot("tip.png"), TipCardX, TipCardY);
        Assert.True(Math.Min(card.R, Math.Min(card.G, card.B)) > 230, $"tip card {card}");
        var gold = Screenshot.Pixel(Shot("tip.png"), TipGoldX, TipGoldY);
        Assert.True(gold.R > 220 && gold.G > 170 && gold.B < 120, $"tip's gold {gold}");
        Assert.Equal(1, Count(run.Output, "classic: CANCEL in aiming -> cancel"));

        // The next draw, slid onto the face, cleared the stage; the retry's arrow in the gold beat it.
        Assert.Equal(2, Count(run.Output, "classic: CLEAR in branch -> clear"));
        var banner = Screenshot.Pixel(Shot("clear.png"), BannerX, BannerY);
        Assert.True(banner.B < 120 && Math.Max(banner.R, banner.G) > 150, $"clear banner pixel {banner}");
        Assert.Equal(1, Count(run.Output, "classic: HIGHSCORE in clearSaved -> newBest"));
        var best = Screenshot.Pixel(Shot("best.png"), BestX, BestY);
        Assert.True(best.R > 190 && best.G is > 80 and < 150 && best.B < 60, $"new-best ribbon {best}");

        // The retry gave the quiver back and the top counter said so before the first draw.
        var retried = Arrows(Between(run.Output, "RETRY in clearResult", "classic: DRAG"))[^1];
        Assert.Equal(retried.capacity, retried.shown);

        // The lobby keeps the better score; a second clear of the stage logs nothing more.
        var lobby = Lobby(run.Output);
        Assert.Equal(2, lobby.Count);
        Assert.Equal(Hits(run.Output, "RETRY in clearResult").Sum(), lobby[1].best);
        Assert.Contains("lobby: LOBBY in classic -> map", run.Output);
        var events = File.ReadAllLines(Path.Combine(data, "analytics.log")).Select(l => l.Split('\t')[^1]).ToList();
        // The run logs its login at start-up; the stage's first clear is logged, the second not.
        Assert.Equal(["login", "classic_stage_1"], events);
    }

    [WindowFact]
    public void Taps_without_a_slide_do_not_clear_checkpoint_1_the_declined_continue_ends_the_stage_and_a_retry_gives_its_arrows_back()
    {
        var dir = Directory.CreateTempSubdirectory("classic").FullName;
        var data = Path.Combine(dir, "data");
        var run = Play(data, Script(dir, "classic-fail.txt"));
        Assert.Contains("classic: GAME_OVER in checkAddArrow -> stageNoClear", run.Output);
        Assert.True(Count(run.Output, "classic: CLEAR in branch -> clear") < 5, "taps cleared the checkpoint");
        Assert.DoesNotContain("classic: BONUS", run.Output);
        var banner = Screenshot.Pixel(Path.Combine(dir, "failed.png"), BannerX, BannerY);
        Assert.True(banner.R > 180 && banner.G < 110 && banner.B < 110, $"game-over banner pixel {banner}");

        // The retry starts the stage again with the arrows it began with, and the counter shows them.
        var began = Arrows(Between(run.Output, "NEXT in clearResult", "classic: DRAG"))[^1];
        var retried = Arrows(Between(run.Output, "RETRY in stageNoClear", null))[^1];
        Assert.True(began.shown > 0);
        Assert.Equal(began, retried);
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
            "lobby: CONTINUE in shortcut -> classic", "classic: PERFECT in clearType -> perfectResult",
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
        File.WriteAllText(next, "until tutorialOffer\nwait 30\ndown 360 960\nwait 2\nup\nuntil title\nwait 30\nquit\n");
        Assert.Equal(lobby[^1].coins, Lobby(Play(data, next).Output).Single().coins);
    }
}
