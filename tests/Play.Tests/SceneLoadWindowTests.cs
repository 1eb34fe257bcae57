using Raylib_cs;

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
        // The cover is up after 0.25 s; the in-between scene stays 1 s; the range follows.
        File.WriteAllText(script, $"""
            wait 30
            down 360 1180
            wait 2
            up
            wait 0.6s
            screenshot {coverShot}
            wait 2s
            screenshot {rangeShot}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", scene, "--size", "720x1280", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("sceneload: LOAD in idle -> load"));
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("sceneload: LOADED in load -> loaded"));

        // Mid-load: the sky-blue in-between scene under 85 % black, the target icon in the middle.
        var dimmed = Pixel(coverShot, 360, 120);
        Assert.True(dimmed.R < 30 && dimmed.G < 40 && dimmed.B < 60 && dimmed.B > dimmed.R, $"dimmed in-between scene expected, got {dimmed}");
        var gold = Pixel(coverShot, 360, 640);
        Assert.True(gold.R > 200 && gold.G > 160 && gold.B < 120, $"the target's gold centre expected in the middle, got {gold}");

        // The end: the range's sky, no cover.
        var sky = Pixel(rangeShot, 360, 120);
        Assert.True(sky.B > sky.R && sky.B > 150, $"sky pixel {sky}");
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
