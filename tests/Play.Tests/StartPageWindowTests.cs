/*
 * Follows a player from the title through loading and the tutorial offer into the lobby and its
 * pages, and checks the Thai lettering of the start button. The tests run the app with a frame
 * count, a script or the gallery option, then read single pixels of the saved pictures and compare
 * them with the colour tests Sky, Gold and Green or with Rgb's own. The lobby tour starts the app
 * twice on one data folder, so the second run has to show what the first one saved.
 */
namespace Play.Tests;

[Collection("window")]
public class StartPageWindowTests
{
    /// <summary>
    /// Applies to one run of the app, so the lobby tour, with its two runs, can take up to twice as
    /// long.
    /// </summary>
    static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    /// <summary>
    /// Blue must be strong and also clearly ahead of red, which keeps white out: (120, 190, 240)
    /// passes, while (255, 255, 255) fails because 255 is not above 295.
    /// </summary>
    static bool Sky(Rgb c) => c.B > 200 && c.B > c.R + 40;

    [WindowFact]
    public void The_app_opens_on_the_title_without_a_start_button()
    {
        var shot = Path.Combine(Directory.CreateTempSubdirectory("start").FullName, "start.png");
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--fixed-step", "--frames", "120", "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // Sampled 140 points left of the button's centre, where its face would be. Orange cannot
        // pass as sky, since IsOrange needs blue below 90 and Sky needs it above 200.
        var where = Screenshot.Pixel(shot, 220, 1000);
        Assert.True(Sky(where), $"no start button at (360, 1000): {where}");
        var sky = Screenshot.Pixel(shot, 360, 700);
        Assert.True(Sky(sky), $"sky expected mid-page: {sky}");
        var gold = Screenshot.Pixel(shot, 380, 220);
        Assert.True(gold.R > 230 && gold.G > 180 && gold.B < 110, $"the face's gold expected in the upper third: {gold}");
    }

    [WindowFact]
    public void The_title_shows_the_loading_bar_and_then_the_lobby_with_no_press()
    {
        var dir = Directory.CreateTempSubdirectory("start").FullName;
        var loading = Path.Combine(dir, "loading.png");
        var lobby = Path.Combine(dir, "lobby.png");
        var script = Path.Combine(dir, "start.txt");
        // The until lines wait for a named stage of the flow instead of a guessed number of
        // frames. The first picture is taken two frames after loading begins, while the bar is
        // still up. The press at (360, 960) answers the tutorial offer with Later.
        File.WriteAllText(script, $"""
            until load 30s
            wait 2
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
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--fixed-step", "--script", script);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");

        var where = Screenshot.Pixel(loading, 220, 1000);
        Assert.True(Sky(where), $"no start button while loading: {where}");
        // Two points in one column, 30 rows apart: the first on the bar's track, the second on
        // open sky. Comparing them with each other keeps the test independent of the sky's exact
        // shade.
        var track = Screenshot.Pixel(loading, 590, 1100);
        var below = Screenshot.Pixel(loading, 590, 1130);
        Assert.True(track.R < below.R && track.G < below.G && track.B < below.B, $"the loading bar's track should darken the sky: {track} vs {below}");

        Assert.Contains("[lobby] stage 1 best 0", result.Output);
        // A new player's lobby offers the tutorial; Later opens its title (the face's gold) under the
        // currency bar (its coin) and over the bottom bar (white).
        Assert.True(Gold(Screenshot.Pixel(lobby, 360, 620)), $"the lobby title's face expected gold at (360, 620): {Screenshot.Pixel(lobby, 360, 620)}");
        Assert.True(Gold(Screenshot.Pixel(lobby, 54, 48)), $"the currency bar's coin expected at (54, 48): {Screenshot.Pixel(lobby, 54, 48)}");
        var bar = Screenshot.Pixel(lobby, 360, 1170);
        Assert.True(bar.R > 230 && bar.G > 230 && bar.B > 230, $"the lobby's bottom bar expected white: {bar}");
    }

    /// <summary>
    /// The low blue keeps white out and the green bound keeps out deeper oranges. It overlaps
    /// IsOrange where green is 171 to 179, so the two tests do not exclude each other.
    /// </summary>
    static bool Gold(Rgb c) => c.R > 230 && c.G > 170 && c.B < 120;

    /// <summary>
    /// Green has to lead red by more than 50 but blue by just more than 20, so a bluish green such
    /// as (60, 180, 120) passes.
    /// </summary>
    static bool Green(Rgb c) => c.G > 120 && c.G > c.R + 50 && c.G > c.B + 20;

    [WindowFact]
    public void From_the_lobby_the_shop_the_books_and_the_video_rewards_open_and_come_back_and_a_claimed_day_is_saved()
    {
        // Scripts and pictures go into one folder and the player's data into another, which both
        // runs below share.
        var dir = Directory.CreateTempSubdirectory("lobby").FullName;
        var data = Directory.CreateTempSubdirectory("lobby-data").FullName;
        // The committed script, its pictures taken into this test's folder.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "lobby-tour.txt"))
            .Replace("screenshot lobby-", "screenshot " + Path.Combine(dir, "lobby-"), StringComparison.Ordinal);
        var file = Path.Combine(dir, "tour.txt");
        File.WriteAllText(file, script);
        // The block disposes the first app before another one starts on the same data folder.
        using (var app = DesktopApp.Start(["--size", "720x1280", "--fixed-step", "--trace-flow", "--script", file], data))
        {
            var toured = app.Wait(Timeout);
            Assert.True(toured.ExitCode == 0, $"exit {toured.ExitCode}: {toured.Errors}");
            Assert.Contains("[flow]", toured.Output);
            Assert.Contains("lobby: back from shop -> title", toured.Output);
            Assert.Contains("lobby: back from missions -> title", toured.Output);
            Assert.Contains("lobby: back from videos -> title", toured.Output);
            Assert.Contains("-> eliteSelect", toured.Output);
        }
        // Rebuilds the path that the Replace above put into the script: "shop" becomes
        // lobby-shop.png in this test's folder. A picture the script did not take fails in
        // Screenshot.Load with its file name.
        string Shot(string name) => Path.Combine(dir, "lobby-" + name + ".png");
        Assert.True(Screenshot.Pixel(Shot("shop"), 80, 128).IsOrange, "the shop's items tab is not chosen");
        Assert.True(Green(Screenshot.Pixel(Shot("attendance"), 108, 410)), $"day 1 is not claimed: {Screenshot.Pixel(Shot("attendance"), 108, 410)}");
        Assert.True(Screenshot.Pixel(Shot("missions"), 400, 128).IsOrange, "the missions page is not shown");
        Assert.True(Screenshot.Pixel(Shot("videos"), 540, 272).IsOrange, $"no watch button on step 1: {Screenshot.Pixel(Shot("videos"), 540, 272)}");
        Assert.True(Gold(Screenshot.Pixel(Shot("back"), 360, 620)), "the title is not back after the books");

        // The claim was saved when the book closed: the next lobby counts 100 coins more.
        var next = Path.Combine(dir, "lobby.txt");
        File.WriteAllText(next, File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "lobby.txt")).Replace("screenshot lobby.png", "screenshot " + Path.Combine(dir, "lobby.png"), StringComparison.Ordinal));
        using var again = DesktopApp.Start(["--size", "720x1280", "--fixed-step", "--script", next], data);
        var line = again.Wait(Timeout);
        Assert.True(line.ExitCode == 0, $"exit {line.ExitCode}: {line.Errors}");
        // The 600 coins are the 500 from before the claim plus the day's 100.
        Assert.Contains("[lobby] stage 1 best 0 coins 600 bucks 5", line.Output);
    }

    [WindowFact]
    public void The_Thai_start_button_shows_its_tone_mark_apart_above_its_vowel()
    {
        // The title shows no start button: the gallery's picture of the framework's start page does.
        var gallery = Directory.CreateTempSubdirectory("thai").FullName;
        var result = DesktopApp.Run(Timeout, "--size", "720x1280", "--language", "thai", "--gallery", gallery);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        var shot = Path.Combine(gallery, "MenuStartPage.png");
        // "เริ่ม" on the orange button: from the top, the tone mark, the vowel under it, then the letters,
        // three bands of white ink with clear rows between them (two when the marks overlap).
        var image = Screenshot.Load(shot);
        var bands = new List<(int top, int bottom)>();
        // The first row of the band being read, or null between bands.
        int? start = null;
        for (int y = 950; y < 1050; y++)
        {
            bool ink = false;
            for (int x = 250; x < 470 && !ink; x++)
            {
                var c = image[x, y];
                // The green bound of 220 separates the ink from the button's face, since IsOrange
                // ends below 180.
                ink = c.R > 235 && c.G > 220 && c.B > 200;
            }
            // The ??= keeps the band's first row while later inked rows follow.
            if (ink) start ??= y;
            else if (start is { } top)
            {
                // The first clear row closes the band and is its exclusive end: ink on rows 970 to
                // 975 gives (970, 976). A band is counted once such a row follows it.
                bands.Add((top, y));
                start = null;
            }
        }
        // A tone mark that touches its vowel merges with it into one band, which leaves two and
        // fails. More than three are accepted.
        Assert.True(bands.Count >= 3, $"ink bands of the start button's text: {string.Join(", ", bands)}");
    }
}
