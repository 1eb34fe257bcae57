/*
 * Drives the desktop app and judges its menus by exit code, trace lines and screenshot pixels. The
 * first test writes its own script into a temporary folder, lets the app play it to the end, then
 * reads the output and two pictures. The gallery test starts from Gallery.In, which supplies the
 * run for one language; its pictures are checked for existence and size, then reduced to colour
 * grids and compared with each other. That order matters, because the comparison uses the same
 * sample index in all the grids.
 */
using Content;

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
        // The panel's and the backdrop's tweens take half a second (30 frames).
        File.WriteAllText(script, $"""
            until range
            wait 30
            down 180 1180
            wait 2
            up
            until panel
            wait 30
            screenshot {panelShot}
            key escape
            until range
            wait 30
            screenshot {rangeShot}
            quit
            """);
        var result = DesktopApp.Run(TimeSpan.FromMinutes(2), DesktopApp.FixedStep, "--scene", "menus", "--size", "720x1280", "--script", script, "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        // IndexOf gives -1 for a missing line, so the next assertion also fails when the panel
        // never dies: -1 is not greater than live.
        int live = lines.IndexOf("[menus] MenuDemoPanel Live"), dead = lines.IndexOf("[menus] MenuDemoPanel Dead");
        Assert.True(live >= 0 && dead > live, result.Output);
        Assert.Contains("[menus] sound click", result.Output);
        Assert.Contains(lines, l => l.StartsWith("[flow]", StringComparison.Ordinal) && l.Contains("BACK in panel -> range"));

        // The white panel (560x640 centred at 360, 560) over a dimmed range, then the range again.
        var inPanel = Screenshot.Pixel(panelShot, 200, 460);
        // The panel spans x 80 to 640 and y 240 to 880, so (200, 460) lies inside it and (360,
        // 120), read next, lies above it on the backdrop.
        Assert.True(inPanel.IsWhite, $"panel pixel {inPanel}");
        var dimmed = Screenshot.Pixel(panelShot, 360, 120);
        var sky = Screenshot.Pixel(rangeShot, 360, 120);
        Assert.True(sky.B > sky.R && sky.B > 150, $"sky pixel {sky}");
        // Both values come from the same point, so the limit follows the sky's real colour: a blue
        // of 200 must drop below 140.
        Assert.True(dimmed.B < sky.B * 0.7f, $"the backdrop should dim the sky: {dimmed} vs {sky}");
        // White has equal blue and red, so this fails if the panel is still on screen.
        var again = Screenshot.Pixel(rangeShot, 200, 460);
        Assert.True(again.B > again.R, $"the range shows where the panel was: {again}");
    }

    /// <summary>Grid samples, every 8 pixels (16 of the canvas), at which a screen must differ from the gallery's bare backdrop.</summary>
    const int GridStep = 8, DrawnSamples = 4, FlatColours = 8, SameColour = 30;

    [WindowTheory]
    [InlineData("english")]
    [InlineData("korean")]
    [InlineData("arabic")]
    public void The_gallery_pictures_every_screen_and_overlay_drawn_over_its_backdrop_in_the_language_asked_for(string language)
    {
        var run = Gallery.In(language);
        Assert.True(run.Result.ExitCode == 0, $"exit {run.Result.ExitCode}: {run.Result.Errors}");
        Assert.DoesNotContain("[error]", run.Result.Output + run.Result.Errors);
        var names = MenuGallery.Pictures.ToList();
        // Missing files are collected first, so one failure names them all and the loading below
        // meets no absent file.
        var missing = names.Where(n => !File.Exists(run.Picture(n))).ToList();
        Assert.True(missing.Count == 0, $"{language}: no picture of {string.Join(", ", missing)}");

        var grids = names.ToDictionary(n => n, n =>
        {
            var shot = Screenshot.Load(run.Picture(n));
            Assert.True((shot.Width, shot.Height) == (Gallery.Width, Gallery.Height), $"{language}: {n} is {shot.Width}x{shot.Height}");
            return shot.Grid(GridStep);
        });
        // The backdrop is what most pictures show at a sample; a screen that drew nothing is all backdrop.
        var backdrop = Enumerable.Range(0, grids.First().Value.Length)
            .Select(i => grids.Values.GroupBy(g => g[i]).MaxBy(g => g.Count())!.Key).ToArray();
        var blank = new List<string>();
        foreach (var (name, grid) in grids)
        {
            int colours = grid.Distinct().Count();
            // backdrop[i] is the commonest colour at sample i over the pictures. A difference of
            // exactly 30 still counts as backdrop.
            int drawn = grid.Where((c, i) => c.DistanceTo(backdrop[i]) > SameColour).Count();
            // Either sign is enough to fail: 8 colours or fewer, or 3 samples or fewer off the
            // backdrop. A picture with 9 colours and 4 such samples passes.
            if (colours <= FlatColours || drawn < DrawnSamples) blank.Add($"{name} ({colours} colours, {drawn} samples off the backdrop)");
        }
        Assert.True(blank.Count == 0, $"{language}: flat or empty pictures: {string.Join(", ", blank)}");

        // The two framework samples: a white panel left of the centre.
        foreach (var name in new[] { "MenuDemoPanel", "MenuModalSample" })
        {
            var centre = run.At(name, 150, 700);
            Assert.True(centre.R > 230 && centre.G > 230, $"{language}: {name}: a white panel expected left of the centre, got {centre}");
        }
    }
}
