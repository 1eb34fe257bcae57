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
        // Frames of 1/60 s: the toast shows within 24; the timer dialog runs out and closes within 360;
        // the tip and Boom open within 30; the shards come back within 180.
        File.WriteAllText(script, $"""
            wait 40
            down 120 1180
            wait 2
            up
            wait 24
            screenshot {toast}
            down 280 1180
            wait 2
            up
            wait 360
            down 440 1180
            wait 2
            up
            wait 30
            down 360 854
            wait 2
            up
            wait 30
            screenshot {calm}
            down 600 1180
            wait 2
            up
            wait 30
            screenshot {burst}
            down 500 860
            wait 1
            move 400 860
            wait 1
            move 150 860
            wait 2
            up
            wait 180
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), DesktopApp.FixedStep, "--scene", "widgets", "--size", "720x1280", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("[widgets]", StringComparison.Ordinal)).ToList();
        Assert.Equal(
            ["[widgets] toast Nice shot!", "[widgets] dialog no", "[widgets] tip tip-wind seen", "[widgets] page 1", "[widgets] explosion returned"],
            lines);
        var pill = Screenshot.Pixel(toast, 100, 220);
        Assert.True(pill.IsDark, $"the dark toast pill expected at y 220: {pill}");
        // The shards fly above the cost panel: there the burst frame differs from the calm one. The
        // range's field shows one of its skies (clouds, dusk) and the bow's upper limb, so the
        // calm frame is the reference rather than a sky colour.
        int changed = Changed(calm, burst);
        Assert.True(changed >= ShardPixels, $"shards expected above the cost panel after Boom: {changed} changed samples");
    }

    const int ShardPixels = 40;

    /// <summary>Samples above the cost panel whose colour differs clearly between two frames.</summary>
    static int Changed(string before, string after) =>
        Screenshot.Load(after).Changed(Screenshot.Load(before), left: 260, top: 120, right: 480, bottom: 290, step: 5, difference: 60);
}
