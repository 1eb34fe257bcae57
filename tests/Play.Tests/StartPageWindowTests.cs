namespace Play.Tests;

[Collection("window")]
public class StartPageWindowTests
{
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    static bool Sky(Rgb c) => c.B > 200 && c.B > c.R + 40;

    [WindowFact]
    public void The_app_opens_on_the_start_page_and_its_button_shows()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("start").FullName, "start.png");
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--frames", "120", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var button = Screenshot.Pixel(shot, 220, 1000);
        Assert.True(button.IsOrange, $"the start button at (360, 1000) should be orange: {button}");
        var sky = Screenshot.Pixel(shot, 360, 700);
        Assert.True(Sky(sky), $"sky expected mid-page: {sky}");
        var gold = Screenshot.Pixel(shot, 380, 220);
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
            wait 4s
            screenshot {lobby}
            quit
            """);
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        var where = Screenshot.Pixel(loading, 220, 1000);
        Assert.True(Sky(where), $"the start button should be gone: {where}");
        var track = Screenshot.Pixel(loading, 590, 1100);
        var below = Screenshot.Pixel(loading, 590, 1130);
        Assert.True(track.R < below.R && track.G < below.G && track.B < below.B, $"the loading bar's track should darken the sky: {track} vs {below}");

        Assert.Contains("[lobby] stage 1 best 0", result.Output);
        // The lobby opens on its title (the face's gold) under the currency bar.
        var face = Screenshot.Pixel(lobby, 360, 620);
        Assert.True(face.R > 230 && face.G > 180 && face.B < 120, $"the lobby title's face expected gold at (360, 620): {face}");
        var bar = Screenshot.Pixel(lobby, 300, 64);
        Assert.True(bar.IsWhite, $"the lobby's currency bar expected white: {bar}");
    }
}
