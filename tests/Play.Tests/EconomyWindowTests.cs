/*
 * Runs shop purchases in the desktop app by script and proves they last by starting the app a
 * second time on the same temporary data folder. Run returns the result without judging it, so
 * each test asserts the exit code itself before reading the output. The line beginning "[economy]
 * coins" carries the coins, the owned items and the flags, and the tests compare it between the
 * two runs.
 */
namespace Play.Tests;

/// <summary>
/// xUnit does not run classes of the same collection in parallel with one another, so these tests
/// take turns with the others marked "window".
/// </summary>
[Collection("window")]
public class EconomyWindowTests
{
    static DesktopApp.Result Run(string dataDir, params string[] args)
    {
        using var app = DesktopApp.Start(["--scene", "economy", "--size", "720x1280", "--fixed-step", .. args], dataDir);
        return app.Wait(TimeSpan.FromMinutes(2));
    }

    [WindowFact]
    public void Buying_arrow_02_in_the_shop_equips_it_for_300_coins_and_the_next_run_still_has_it()
    {
        var dir = Directory.CreateTempSubdirectory("economy").FullName;
        // The committed script, its pictures taken into this test's folder.
        var script = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "scripts", "economy-buy-arrow.txt"))
            .Replace("screenshot economy-", "screenshot " + Path.Combine(dir, "economy-"), StringComparison.Ordinal);
        var file = Path.Combine(dir, "buy.txt");
        File.WriteAllText(file, script);
        var bought = Run(dir, "--script", file);
        Assert.True(bought.ExitCode == 0, $"exit {bought.ExitCode}: {bought.Errors}");
        // The first run starts with 500 coins, so the 200 expected of the next run is 500 less the
        // price of 300.
        Assert.Contains("[economy] coins 500 ", bought.Output);
        // The equipped label (green) where the buy button was.
        var label = Screenshot.Pixel(Path.Combine(dir, "economy-bought.png"), 112, 1150);
        Assert.True(label.G > 180 && label.R < 100, $"equipped label pixel {label}");

        var next = Run(dir, "--frames", "5");
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Errors}");
        var line = next.Output.Split('\n').Single(l => l.StartsWith("[economy] coins", StringComparison.Ordinal));
        Assert.StartsWith("[economy] coins 200 ", line);
        // Takes the text between " owned " and " flags " and splits it at commas, so the arrow
        // must be there as a whole name.
        Assert.Contains("arrow_02", line.Split(" owned ")[1].Split(" flags ")[0].Split(','));
    }

    [WindowFact]
    public void Buying_the_no_ads_package_from_its_card_and_the_store_sheet_sets_banner_for_the_next_run()
    {
        var dir = Directory.CreateTempSubdirectory("economy").FullName;
        var bought = Run(dir, "--script", Path.Combine(AppContext.BaseDirectory, "scripts", "economy-buy-package7.txt"));
        Assert.True(bought.ExitCode == 0, $"exit {bought.ExitCode}: {bought.Errors}");
        // With no banner flag at the first start, the one found in the next run must come from
        // this purchase.
        Assert.DoesNotContain("banner=", StartLine(bought));

        var next = Run(dir, "--frames", "5");
        Assert.True(next.ExitCode == 0, $"exit {next.ExitCode}: {next.Errors}");
        var flags = StartLine(next).Split(" flags ")[1].Split(',');
        Assert.Contains("banner=1", flags);
        Assert.Contains("package7=1", flags);
    }

    /// <summary>
    /// Single demands exactly one such line, and the carriage return is cut so that the last flag
    /// still compares equal.
    /// </summary>
    static string StartLine(DesktopApp.Result run) =>
        run.Output.Split('\n').Single(l => l.StartsWith("[economy] coins", StringComparison.Ordinal)).TrimEnd('\r');
}
