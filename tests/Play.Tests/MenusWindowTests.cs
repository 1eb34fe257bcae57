namespace Play.Tests;

[Collection("window")]
public class MenusWindowTests
{
    [WindowFact]
    public void Open_shows_the_demo_panel_in_place_and_escape_returns_to_the_range()
    {
        var dir = Directory.CreateTempSubdirectory("menus").FullName;
        var panelShot = Path.Combine(dir, "panel.png");
        var rangeShot = Path.Combine(dir, "range.png");
        var script = Path.Combine(dir, "menus.txt");
        File.WriteAllText(script, $"""
            wait 30
            down 180 1180
            wait 2
            up
            wait 0.5s
            screenshot {panelShot}
            key escape
            wait 0.5s
            screenshot {rangeShot}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--scene", "menus", "--size", "720x1280", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        int live = lines.IndexOf("[menus] MenuDemoPanel Live"), dead = lines.IndexOf("[menus] MenuDemoPanel Dead");
        Assert.True(live >= 0 && dead > live, result.Output);
        Assert.Contains("[menus] sound click", result.Output);
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("BACK in panel -> range"));

        // The white panel (560x640 centred at 360, 560) over a dimmed range, then the range again.
        var inPanel = Screenshot.Pixel(panelShot, 200, 460);
        Assert.True(inPanel.IsWhite, $"panel pixel {inPanel}");
        var dimmed = Screenshot.Pixel(panelShot, 360, 120);
        var sky = Screenshot.Pixel(rangeShot, 360, 120);
        Assert.True(sky.B > sky.R && sky.B > 150, $"sky pixel {sky}");
        Assert.True(dimmed.B < sky.B * 0.7f, $"the backdrop should dim the sky: {dimmed} vs {sky}");
        var again = Screenshot.Pixel(rangeShot, 200, 460);
        Assert.True(again.B > again.R, $"the range shows where the panel was: {again}");
    }

    [WindowTheory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("arabic")]
    public void The_gallery_writes_a_picture_of_every_screen_in_the_language_asked_for(string language)
    {
        var dir = Directory.CreateTempSubdirectory("gallery").FullName;
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), "--gallery", dir, "--size", "720x1280", "--language", language);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.DoesNotContain("[error]", result.Output + result.Errors);
        foreach (var name in new[] { "MenuDemoPanel", "MenuModalSample" })
        {
            var file = Path.Combine(dir, name + ".png");
            Assert.True(File.Exists(file), $"no picture of {name}");
            var centre = Screenshot.Pixel(file, 150, 700);
            Assert.True(centre.R > 230 && centre.G > 230, $"{name}: a white panel expected left of the centre, got {centre}");
        }
    }
}
