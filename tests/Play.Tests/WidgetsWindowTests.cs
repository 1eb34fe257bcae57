namespace Play.Tests;

[Collection("window")]
public class WidgetsWindowTests
{
    [WindowFact]
    public void Each_widget_button_prints_its_line_and_the_toast_shows()
    {
        var dir = Directory.CreateTempSubdirectory("widgets").FullName;
        var toast = Path.Combine(dir, "toast.png");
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
            down 600 1180
            wait 2
            up
            wait 0.5s
            down 500 860
            wait 1
            move 400 860
            wait 1
            move 150 860
            wait 2
            up
            wait 1s
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "widgets", "--size", "720x1280", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("[widgets]", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["[widgets] toast Nice shot!", "[widgets] dialog no", "[widgets] tip tip-wind seen", "[widgets] explosion returned", "[widgets] page 1"],
            lines);
        var pill = StartPageWindowTests.Pixel(toast, 100, 220);
        Assert.True(pill.R < 80 && pill.G < 80 && pill.B < 90, $"the dark toast pill expected at y 220: {pill}");
    }
}
