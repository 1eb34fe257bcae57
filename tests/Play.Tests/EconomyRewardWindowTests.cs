/*
 * Plays committed scene scripts in the desktop app and checks what the player's record holds
 * afterwards. Each reward test makes a temporary folder that serves as both the app's data folder
 * and the place for its pictures. Play runs the script there, then NextStartLine starts the app
 * again on the same folder and returns the coin line that second run prints. The order matters:
 * only a second start shows that a reward was saved and not just displayed. The range test is the
 * exception, with one run and a look at its screenshot.
 */
namespace Play.Tests;

/// <summary>The economy scene's reward screens played by their committed scripts on a fresh record, then the next run's record.</summary>
[Collection("window")]
public class EconomyRewardWindowTests
{
    const string StartLine = "[economy] coins";

    /// <summary>
    /// Waits up to two minutes and fails on a non-zero exit code with the app's error text, so
    /// callers can read the output without checking the exit themselves.
    /// </summary>
    static DesktopApp.Result Run(string dataDir, string scene, params string[] args)
    {
        using var app = DesktopApp.Start(["--scene", scene, "--size", "720x1280", "--fixed-step", .. args], dataDir);
        var result = app.Wait(TimeSpan.FromMinutes(2));
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return result;
    }

    /// <summary>Plays a committed script with its pictures taken into <paramref name="dir"/>.</summary>
    static DesktopApp.Result Play(string dir, string name)
    {
        // The picture names in the script are relative, so a copy with full paths is written into
        // the folder. Only names that begin with "economy-" are redirected.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", name))
            .Replace("screenshot economy-", "screenshot " + Path.Combine(dir, "economy-"), StringComparison.Ordinal);
        var file = Path.Combine(dir, name);
        File.WriteAllText(file, script);
        return Run(dir, "economy", "--script", file);
    }

    /// <summary>
    /// Five frames are enough here because only the line printed at the start is wanted. Single
    /// fails the test if that line is missing or printed twice, and Trim drops a trailing carriage
    /// return that would otherwise cling to the last flag.
    /// </summary>
    static string NextStartLine(string dir) =>
        Run(dir, "economy", "--frames", "5").Output.Split('\n').Single(l => l.StartsWith(StartLine, StringComparison.Ordinal)).Trim();

    /// <summary>
    /// Needs a line containing " flags "; without it the index throws. Splitting at commas makes
    /// callers match a whole entry, so "att_1=2" is not satisfied by "att_1=20".
    /// </summary>
    static string[] Flags(string line) => line.Split(" flags ")[1].Split(',');

    [WindowFact]
    public void A_watched_first_video_pays_100_coins_and_the_second_step_counts_down()
    {
        var dir = Directory.CreateTempSubdirectory("economy-video").FullName;
        Play(dir, "economy-videos.txt");
        var line = NextStartLine(dir);
        // The space after the number ends it, so 6000 coins would not pass as 600.
        Assert.StartsWith("[economy] coins 600 ", line);
        Assert.Contains("vad_2=1", Flags(line));
        // The second step's countdown gauge, nearly full.
        Assert.True(Screenshot.Pixel(Path.Combine(dir, "economy-video-wait.png"), 560, 568).IsOrange, "no countdown gauge on step 2");
    }

    [WindowFact]
    public void The_first_attendance_day_pays_100_coins_and_the_closed_book_saves_it()
    {
        var dir = Directory.CreateTempSubdirectory("economy-att").FullName;
        var played = Play(dir, "economy-attendance.txt");
        Assert.Contains("[economy] saved after MenuMissionAndAtt", played.Output);
        var line = NextStartLine(dir);
        Assert.StartsWith("[economy] coins 600 ", line);
        Assert.Contains("att_1=2", Flags(line));
    }

    [WindowFact]
    public void The_first_boost_is_free_and_lasts_three_games()
    {
        var dir = Directory.CreateTempSubdirectory("economy-boost").FullName;
        Play(dir, "economy-boost.txt");
        var line = NextStartLine(dir);
        // The boost test also expects 500 coins, which is how it shows that nothing was charged.
        Assert.StartsWith("[economy] coins 500 ", line);
        Assert.Contains("boost-stable=3", Flags(line));
        // The card's gauge, full at 3/3.
        Assert.True(Screenshot.Pixel(Path.Combine(dir, "economy-boost-active.png"), 500, 760).IsOrange, "boost gauge not full");
    }

    [WindowFact]
    public void The_continue_offer_paid_with_coins_runs_its_yes_action()
    {
        var dir = Directory.CreateTempSubdirectory("economy-continue").FullName;
        var played = Play(dir, "economy-continue.txt");
        Assert.Contains("[economy] continue yes", played.Output);
        Assert.DoesNotContain("[economy] continue no", played.Output);
        Assert.StartsWith("[economy] coins 350 ", NextStartLine(dir));
    }

    [WindowFact]
    public void The_range_shows_the_arrow_and_wind_remover_buttons_on_the_right()
    {
        var dir = Directory.CreateTempSubdirectory("range-buttons").FullName;
        var shot = Path.Combine(dir, "range.png");
        Run(dir, "range", "--frames", "90", "--screenshot", shot);
        // The arrow button's orange caption, and the wind remover's dark count badge below it (canvas pixels at 720x1280).
        int caption = (int)(Content.InGameButtonsLayout.ArrowY + Content.InGameButtonsLayout.Side / 2 + 20);
        // Half a side up from WindY and then 8 pixels down; the cast drops any fraction to give a
        // whole pixel row.
        int count = (int)(Content.InGameButtonsLayout.WindY - Content.InGameButtonsLayout.Side / 2 + 8);
        Assert.True(Screenshot.Pixel(shot, 590, caption).IsOrange, "no arrow button caption");
        var badge = Screenshot.Pixel(shot, 676, count);
        Assert.True(badge.IsDark, $"no wind remover count {badge}");
    }
}
