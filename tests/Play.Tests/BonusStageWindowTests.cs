namespace Play.Tests;

[Collection("window")]
public class BonusStageWindowTests
{
    [WindowFact]
    public void The_bonus_stage_opened_directly_drains_its_clock_and_counts_the_birds_shot()
    {
        var dir = Directory.CreateTempSubdirectory("bonus").FullName;
        var shot = Path.Combine(dir, "bonus.png");
        var script = Path.Combine(dir, "bonus.txt");
        // The graph loads the scene again, shows the info for 2 s, then the clock runs; Space shoots at a bird.
        File.WriteAllText(script, $"""
            wait 5s
            key space
            wait 3s
            screenshot {shot}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "classicBonus", "--size", "720x1280", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("classicBonus: enter waitForAim"));
        Assert.Contains(lines, l => l == "[bird] down");

        // The gauge from x 24 to 524 at y 220: orange at its start, drained at its end.
        var full = Screenshot.Pixel(shot, 60, 220);
        Assert.True(full.IsOrange, $"the gauge's orange expected, got {full}");
        var drained = Screenshot.Pixel(shot, 515, 220);
        Assert.False(drained.IsOrange, $"a drained end expected, got {drained}");
    }
}
