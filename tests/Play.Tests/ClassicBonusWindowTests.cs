using System.Globalization;
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>The Classic run through a checkpoint's bonus stage and on, played in the app from a packaged save by slides alone.</summary>
[Collection("window")]
public class ClassicBonusWindowTests
{
    const string Save = "first-checkpoint-played.bytes";
    const string SaveName = "userData.bytes";
    /// <summary>The design table's coins a bird on a first play of a bonus stage.</summary>
    const int FirstPlayCoinsPerBird = 10;
    /// <summary>Points of the default 540x960 window: the time gauge's start and its drained end, the result's cash box.</summary>
    const int GaugeStartX = 40, GaugeEndX = 385, GaugeY = 165, CashBoxX = 215, CashBoxY = 520;
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(6);
    /// <summary>The recorded slides bring ten birds or more down in a run that replays the headless frames.</summary>
    const int MinimumBirds = 10;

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

    static (int stage, long coins) Lobby(string output)
    {
        var m = Regex.Match(output, @"^\[lobby\] stage (\d+) best \d+ coins (\d+) bucks \d+$", RegexOptions.Multiline);
        Assert.True(m.Success, "no lobby line");
        return (int.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture), long.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture));
    }

    /// <summary>The index of a trace line, which must be there.</summary>
    static int At(string output, string line)
    {
        int i = output.IndexOf(line, StringComparison.Ordinal);
        Assert.True(i >= 0, $"no '{line}' in the trace");
        return i;
    }

    [WindowFact]
    public void The_fifth_stage_cleared_by_hand_leads_to_the_bonus_whose_birds_come_down_by_hand_and_whose_coins_the_next_run_shows_at_the_sixth_stage()
    {
        var dir = Directory.CreateTempSubdirectory("classic-bonus").FullName;
        var data = Path.Combine(dir, "data");
        Directory.CreateDirectory(data);
        File.Copy(Path.Combine(AppContext.BaseDirectory, "scripts", Save), Path.Combine(data, SaveName));

        var run = Play(data, Script(dir, "classic-bonus.txt"));
        var before = Lobby(run.Output);
        Assert.Equal(1, before.stage);
        int bonus = At(run.Output, "classic: BONUS in nextType -> gemCheck");
        int timeUp = At(run.Output, "classicBonus: enter timeOver");
        int next = At(run.Output, "classicBonus: NORMAL in end -> nextClassic");
        int classic = run.Output.IndexOf("classic: enter waitForAim", next, StringComparison.Ordinal);
        Assert.True(bonus < timeUp && timeUp < next && classic > next, "the run did not go classic, bonus, classic");
        int birds = Regex.Matches(run.Output, @"^\[bird\] down$", RegexOptions.Multiline).Count;
        Assert.True(birds >= MinimumBirds, $"{birds} birds brought down");

        Assert.DoesNotContain("--dev-keys", File.ReadAllText(Path.Combine(dir, "classic-bonus.txt")));
        var full = Screenshot.Pixel(Path.Combine(dir, "bonus-hand.png"), GaugeStartX, GaugeY);
        Assert.True(full.IsOrange, $"the time gauge's orange expected, got {full}");
        var drained = Screenshot.Pixel(Path.Combine(dir, "bonus-hand.png"), GaugeEndX, GaugeY);
        Assert.False(drained.IsOrange, $"a drained gauge end expected, got {drained}");
        var box = Screenshot.Pixel(Path.Combine(dir, "bonus-result.png"), CashBoxX, CashBoxY);
        Assert.True(box.R > box.G && box.G > box.B && box.R is > 90 and < 200, $"the result's cash box expected, got {box}");

        // The next run's lobby: the next checkpoint's first stage and the bonus coins in the bar.
        var after = Lobby(Play(data, Script(dir, "lobby.txt")).Output);
        Assert.Equal(6, after.stage);
        Assert.True(after.coins - before.coins >= birds * FirstPlayCoinsPerBird, $"coins {before.coins} -> {after.coins} for {birds} birds");
    }
}
