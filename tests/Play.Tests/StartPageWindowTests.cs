using Raylib_cs;

namespace Play.Tests;

[Collection("window")]
public class StartPageWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    static bool Orange((byte R, byte G, byte B) c) => c.R > 230 && c.G is > 110 and < 170 && c.B < 70;
    static bool Sky((byte R, byte G, byte B) c) => c.B > 200 && c.B > c.R + 40;

    [WindowFact]
    public void The_app_opens_on_the_start_page_and_its_button_shows()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("start").FullName, "start.png");
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--frames", "120", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var button = Pixel(shot, 220, 1000);
        Assert.True(Orange(button), $"the start button at (360, 1000) should be orange: {button}");
        var sky = Pixel(shot, 360, 700);
        Assert.True(Sky(sky), $"sky expected mid-page: {sky}");
        var gold = Pixel(shot, 380, 220);
        Assert.True(gold.R > 230 && gold.G > 180 && gold.B < 110, $"the face's gold expected in the upper third: {gold}");
    }

    [WindowFact]
    public void Start_gives_way_to_the_loading_bar_and_then_to_the_lobby()
    {
        var dir = Directory.CreateTempSubdirectory("start").FullName;
        var loading = Path.Combine(dir, "loading.png");
        var lobby = Path.Combine(dir, "lobby.png");
        var script = Path.Combine(dir, "start.txt");
        File.WriteAllText(script, $"""
            wait 1.5s
            down 360 1000
            wait 2
            up
            screenshot {loading}
            until tutorialOffer
            wait 30
            down 360 960
            wait 2
            up
            until title
            wait 60
            screenshot {lobby}
            quit
            """);
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        var where = Pixel(loading, 220, 1000);
        Assert.True(Sky(where), $"the start button should be gone: {where}");
        var track = Pixel(loading, 590, 1100);
        var below = Pixel(loading, 590, 1130);
        Assert.True(track.R < below.R && track.G < below.G && track.B < below.B, $"the loading bar's track should darken the sky: {track} vs {below}");

        Assert.Contains("[lobby] stage 1 best 0", result.Output);
        // A new player's lobby offers the tutorial; Later opens its title (the face's gold) under the currency bar.
        var face = Pixel(lobby, 360, 620);
        Assert.True(face.R > 230 && face.G > 180 && face.B < 120, $"the lobby title's face expected gold at (360, 620): {face}");
        var bar = Pixel(lobby, 300, 64);
        Assert.True(bar.R > 240 && bar.G > 240 && bar.B > 240, $"the lobby's currency bar expected white: {bar}");
    }

    internal static (byte R, byte G, byte B) Pixel(string file, int x, int y)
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
