/*
 * Drives the app's services scene with small input scripts and judges the outcome by the process's
 * exit code, its "[services]" output lines and pixels of saved pictures. A script test makes a
 * temporary folder, writes its script there through Script and passes both to Run, so the folder
 * also holds the app's data. The two purchase tests start the app a second time on the same
 * folder, which shows that the result was stored and not just held in memory. The gallery test
 * writes no script and reads pictures from Gallery instead.
 */
namespace Play.Tests;

[Collection("window")]
public class ServicesWindowTests
{
    /// <summary>
    /// A fresh GUID names each script, so a test can write a second one into the same folder
    /// without overwriting the first. The returned path goes straight to Run.
    /// </summary>
    static string Script(string dir, string body)
    {
        var file = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(file, body);
        return file;
    }

    /// <summary>
    /// Waits for the app to finish before the using disposes it, and leaves the exit code for the
    /// caller to check. Options in extra, such as --offline, follow the common ones.
    /// </summary>
    static DesktopApp.Result Run(string dataDir, string script, params string[] extra)
    {
        // At 720x1280 the window has the canvas's own size (scale 1, no letterbox), so a script's
        // press points and a picture's pixels share one set of coordinates. The fixed step ties
        // the script's wait counts to game time.
        using var app = DesktopApp.Start([DesktopApp.FixedStep, "--scene", "services", "--size", "720x1280", "--script", script, .. extra], dataDir);
        return app.Wait(TimeSpan.FromMinutes(2));
    }

    [WindowFact]
    public void A_preloaded_video_shows_with_its_close_and_counts_down_to_true()
    {
        var dir = Directory.CreateTempSubdirectory("services").FullName;
        var shot = Path.Combine(dir, "video.png");
        // The video preloads after 7 s of play and a second's latency (540 frames of 1/60 s); it
        // then plays for a few seconds and answers half a second after it closes.
        var result = Run(dir, Script(dir, $"""
            wait 540
            down 360 200
            wait 2
            up
            wait 120
            screenshot {shot}
            wait 300
            quit
            """));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        // The script stays open 120 + 300 frames after the press, 7 s at 1/60 s each, which leaves
        // time for the video to end and its answer to be printed.
        Assert.Contains("[services] video true", result.Output);
        // The round close face (the X itself is dark) just below its centre.
        var close = Screenshot.Pixel(shot, 660, 104);
        // Looser than IsWhite, whose bound is 230: a light grey such as (210, 210, 210) passes
        // here.
        Assert.True(close.R > 200 && close.G > 200 && close.B > 200, $"close pixel {close}");
        var sky = Screenshot.Pixel(shot, 60, 400);
        Assert.True(sky.B > 180 && sky.R < 100, $"video sky pixel {sky}");
    }

    [WindowFact]
    public void Offline_the_video_answers_false_with_the_out_of_ads_toast()
    {
        var dir = Directory.CreateTempSubdirectory("services").FullName;
        // The same wait and press as in the online test, so --offline is what changes the answer.
        // One second (60 frames) after the release is enough for the toast and the false answer.
        var result = Run(dir, Script(dir, """
            wait 540
            down 360 200
            wait 2
            up
            wait 60
            quit
            """), "--offline");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("[services] toast No video available right now", result.Output);
        Assert.Contains("[services] video false", result.Output);
    }

    [WindowFact]
    public void Buying_bucks_row_0_through_the_sheet_adds_20_bucks_and_the_next_run_shows_them()
    {
        var dir = Directory.CreateTempSubdirectory("services").FullName;
        // The first press, at (360, 440), opens the sheet for the row and the second, at (530,
        // 1160), confirms it. Each is held for two frames before its release.
        var result = Run(dir, Script(dir, """
            wait 30
            down 360 440
            wait 2
            up
            wait 10
            down 530 1160
            wait 2
            up
            wait 10
            quit
            """));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("[services] coins 500 bucks 5", result.Output);
        // A new folder starts with 5 bucks, so the row's 20 make 25.
        Assert.Contains("[services] buy bucks0 true bucks 25", result.Output);

        // This script presses nothing, so the 25 bucks printed by this run must come from what the
        // first one left in the folder.
        var next = Run(dir, Script(dir, "wait 5\nquit\n"));
        Assert.Contains("[services] coins 500 bucks 25", next.Output);
    }

    [WindowFact]
    public void Buying_package_7_through_the_sheet_pays_it_and_the_next_run_has_the_banner_removed()
    {
        var dir = Directory.CreateTempSubdirectory("services").FullName;
        var result = Run(dir, Script(dir, """
            wait 30
            down 360 520
            wait 2
            up
            wait 10
            down 530 1160
            wait 2
            up
            wait 10
            quit
            """));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("[services] coins 500 bucks 5 banner=0", result.Output);
        // The purchase line gives the bucks alone: 5 + 200 = 205. The coins and the banner are
        // checked through the next run.
        Assert.Contains("[services] buy package7 true bucks 205", result.Output);

        var next = Run(dir, Script(dir, "wait 5\nquit\n"));
        // Against the first run's opening line, coins went from 500 to 10500 and banner from 0 to
        // 1.
        Assert.Contains("[services] coins 10500 bucks 205 banner=1", next.Output);
    }

    [WindowFact]
    public void Cloud_save_then_load_through_the_slot_screen_succeeds_and_restarts_the_flow()
    {
        var dir = Directory.CreateTempSubdirectory("services").FullName;
        // Sign in, cloud save, the new slot, cloud load, the slot (the new slot takes the card's place).
        var result = Run(dir, Script(dir, """
            wait 30
            down 360 680
            wait 2
            up
            wait 10
            down 360 1000
            wait 2
            up
            wait 30
            down 360 630
            wait 2
            up
            wait 30
            down 360 1080
            wait 2
            up
            wait 30
            down 360 630
            wait 2
            up
            wait 30
            quit
            """), "--trace-flow");
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        Assert.Contains("[services] cloud-save true", result.Output);
        Assert.Contains("[services] cloud-load true", result.Output);
        // The restart shows as this event in the flow trace, which is why the run is given
        // --trace-flow.
        Assert.Contains("RESET_GAME", result.Output);
    }

    [WindowFact]
    public void The_gallery_pictures_the_service_screens_and_overlays()
    {
        var run = Gallery.In("english");
        Assert.True(run.Result.ExitCode == 0, $"exit {run.Result.ExitCode}: {run.Result.Errors}");
        // A white panel in the middle of each screen and of the store sheet; the ad's sky.
        foreach (var (name, x, y) in new[] { ("MenuGpg", 150, 640), ("MenuGpgAchievements", 620, 640), ("MenuGpgLeaderboards", 600, 500),
            ("MenuGpgSlots", 50, 820), ("MenuQuorvanMoreGames", 360, 980), ("StoreSheetOverlay", 100, 900) })
        {
            // Each point lies on a plain part of its panel. The failure message names the picture
            // and the point, since one loop covers six pictures.
            var panel = run.At(name, x, y);
            Assert.True(panel.IsWhite, $"{name}: a white panel expected at ({x}, {y}), got {panel}");
        }
        var sky = run.At("AdVideoOverlay", 60, 400);
        Assert.True(sky.B > 180 && sky.R < 100, $"ad sky pixel {sky}");
        // The banner's picture is checked for existence, not for its colours.
        Assert.True(File.Exists(run.Picture("AdBanner")));
    }
}
