namespace Play.Tests;

[Collection("window")]
public class SceneLoadWindowTests
{
    [WindowTheory]
    [InlineData("sceneload")]
    [InlineData("texts")]
    public void Load_covers_the_screen_while_loading_and_ends_on_the_range(string scene)
    {
        var dir = Directory.CreateTempSubdirectory("sceneload").FullName;
        var coverShot = Path.Combine(dir, "cover.png");
        var rangeShot = Path.Combine(dir, "range.png");
        var script = Path.Combine(dir, "sceneload.txt");
        // The cover is up a quarter second into the load and the in-between scene stays a second:
        // 0.6 s in (36 frames) it shows; once the range has loaded, the cover fades out in half a second.
        File.WriteAllText(script, $"""
            until idle
            wait 30
            down 360 1180
            wait 2
            up
            until load
            wait 36
            screenshot {coverShot}
            until loaded
            wait 40
            screenshot {rangeShot}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), DesktopApp.FixedStep, "--scene", scene, "--size", "720x1280", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("sceneload: LOAD in idle -> load"));
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("sceneload: LOADED in load -> loaded"));

        // Mid-load: the sky-blue in-between scene under 85 % black, the target icon in the middle.
        var dimmed = Screenshot.Pixel(coverShot, 360, 120);
        Assert.True(dimmed.R < 30 && dimmed.G < 40 && dimmed.B < 60 && dimmed.B > dimmed.R, $"dimmed in-between scene expected, got {dimmed}");
        var gold = Screenshot.Pixel(coverShot, 360, 640);
        Assert.True(gold.R > 200 && gold.G > 160 && gold.B < 120, $"the target's gold centre expected in the middle, got {gold}");

        // The end: the range's sky, no cover.
        var sky = Screenshot.Pixel(rangeShot, 360, 120);
        Assert.True(sky.B > sky.R && sky.B > 150, $"sky pixel {sky}");
    }
}
