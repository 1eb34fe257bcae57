namespace Play.Tests;

[Collection("window")]
public class WidgetsWindowTests
{
    [WindowFact]
    public void Each_widget_button_prints_its_line_and_the_toast_shows()
    {
        var dir = Directory.CreateTempSubdirectory("widgets").FullName;
        var toast = Path.Combine(dir, "toast.png");
        var calm = Path.Combine(dir, "calm.png");
        var burst = Path.Combine(dir, "burst.png");
        var script = Path.Combine(dir, "widgets.txt");
        File.WriteAllText(script, $"""
            wait 40
            down 120 1180
            wait 2
            up
            wait 0.4s
            screenshot {toast}
            down 280 1180
            wait 2
            up
            wait 6s
            down 440 1180
            wait 2
            up
            wait 0.5s
            down 360 854
            wait 2
            up
            wait 0.5s
            screenshot {calm}
            down 600 1180
            wait 2
            up
            wait 0.5s
            screenshot {burst}
            down 500 860
            wait 1
            move 400 860
            wait 1
            move 150 860
            wait 2
            up
            wait 3s
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "widgets", "--size", "720x1280", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("[widgets]", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["[widgets] toast Nice shot!", "[widgets] dialog no", "[widgets] tip tip-wind seen", "[widgets] page 1", "[widgets] explosion returned"],
            lines);
        var pill = StartPageWindowTests.Pixel(toast, 100, 220);
        Assert.True(pill.R < 80 && pill.G < 80 && pill.B < 90, $"the dark toast pill expected at y 220: {pill}");
        // The shards fly through the open sky above the cost panel, where the calm frame shows only sky.
        int before = NotSky(calm), during = NotSky(burst);
        Assert.True(before < ShardPixels && during >= ShardPixels, $"shards expected in the sky after Boom: {before} then {during} non-sky samples");
    }

    const int ShardPixels = 40;

    /// <summary>Samples of the sky above the cost panel that are not sky blue.</summary>
    static int NotSky(string file)
    {
        const int Left = 260, Right = 480, Top = 120, Bottom = 290, Step = 5;
        Assert.True(File.Exists(file), $"no screenshot {file}");
        var image = Raylib_cs.Raylib.LoadImage(file);
        try
        {
            int count = 0;
            for (int y = Top; y < Bottom; y += Step)
                for (int x = Left; x < Right; x += Step)
                {
                    var c = Raylib_cs.Raylib.GetImageColor(image, x, y);
                    if (c.B < c.R + 60) count++;
                }
            return count;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
