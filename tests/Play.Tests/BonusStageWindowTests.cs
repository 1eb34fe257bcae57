using System.Text.RegularExpressions;

namespace Play.Tests;

[Collection("window")]
public class BonusStageWindowTests
{
    /// <summary>The recorded slides bring ten birds or more down in a run that replays the headless frames.</summary>
    const int Birds = 10;

    [WindowFact]
    public void The_bonus_stage_opened_directly_drains_its_clock_and_a_hand_that_leads_the_birds_brings_them_down()
    {
        var dir = Directory.CreateTempSubdirectory("bonus").FullName;
        var text = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "bonus-stage.txt"));
        text = Regex.Replace(text, @"^screenshot (\S+)$", m => "screenshot " + Path.Combine(dir, m.Groups[1].Value), RegexOptions.Multiline);
        var script = Path.Combine(dir, "bonus-stage.txt");
        File.WriteAllText(script, text);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(4), "--scene", "classicBonus", "--size", "720x1280", "--seed", "1", "--fixed-step", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("classicBonus: enter waitForAim"));
        Assert.Contains(lines, l => l.Contains("classicBonus: FINISHED in timeOver -> result"));
        int down = lines.Count(l => l == "[bird] down");
        Assert.True(down >= Birds, $"{down} birds brought down");

        // The gauge from x 24 to 524 at y 220: orange at its start, partly drained at its end while the player draws.
        var shot = Path.Combine(dir, "bonus-hand.png");
        var full = Screenshot.Pixel(shot, 60, 220);
        Assert.True(full.IsOrange, $"the gauge's orange expected, got {full}");
        var drained = Screenshot.Pixel(shot, 515, 220);
        Assert.False(drained.IsOrange, $"a drained end expected, got {drained}");
        Assert.True(File.Exists(Path.Combine(dir, "bonus-result.png")));
    }
}
