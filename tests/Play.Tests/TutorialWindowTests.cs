/*
 * Plays the tutorial by script in the running app, then starts the app twice more on the same data
 * folder. The first run proves the flow, the shots, the reward and the pictures; the second proves
 * that the lobby no longer offers the tutorial; the third opens the economy scene to read the
 * stored coins and flags. The order matters, because each later run depends on the data left by
 * the earlier ones.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>The tutorial played in the app from the start page by its committed script, and the run after it.</summary>
[Collection("window")]
public class TutorialWindowTests
{
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(3);
    /// <summary>
    /// Coins paid for clearing the tutorial; a long, like the amounts LobbyCoins returns.
    /// </summary>
    const long Reward = 200;

    /// <summary>
    /// The fixed seed and step make the scripted shots repeatable. A run that exits with an error
    /// fails here, so callers receive finished, successful runs.
    /// </summary>
    static DesktopApp.Result Play(string dataDir, params string[] args)
    {
        using var app = DesktopApp.Start(["--seed", "1", "--trace-flow", "--fixed-step", "--size", "720x1280", .. args], dataDir);
        var result = app.Wait(Limit);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Errors}");
        return result;
    }

    /// <summary>
    /// The coin amounts in the order the lobby printed them: "[lobby] stage 1 best 0 coins 700
    /// bucks 5" gives 700.
    /// </summary>
    static List<long> LobbyCoins(string output) =>
        Regex.Matches(output, @"^\[lobby\] stage \d+ best \d+ coins (\d+) bucks \d+$", RegexOptions.Multiline).Select(m => long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture)).ToList();

    [WindowFact]
    public void A_new_players_lobby_offers_the_tutorial_whose_clear_pays_once_and_the_next_run_skips_the_offer()
    {
        var dir = Directory.CreateTempSubdirectory("tutorial").FullName;
        var data = Path.Combine(dir, "data");
        var run = Play(data, "--script", WindowScripts.Copy(dir, "tutorial.txt"));
        foreach (var line in new[]
        {
            "lobby: TUTORIAL in tutorialCheck -> tutorialOffer", "lobby: SELECT in tutorialOffer -> tutorial",
            "fsmTutorial: CANCEL in aiming -> cancel", "fsmTutorial: CLEAR in branch -> clear", "lobby: LOBBY in tutorial -> title",
        })
            Assert.Contains(line, run.Output);
        // Exactly two shots must score 10 or 11 with grade 5.
        Assert.Equal(2, Regex.Matches(run.Output, @"^\[shot\] \d+ score 1[01] grade 5$", RegexOptions.Multiline).Count);
        var coins = LobbyCoins(run.Output);
        // Taking the difference keeps the starting balance out of the test. It needs two lobby
        // lines, as a single one would give 0.
        Assert.Equal(Reward, coins[^1] - coins[0]);

        string Shot(string name) => Path.Combine(dir, name);
        // The offer: the reward's gold pill over the Start button.
        var pill = Screenshot.Pixel(Shot("offer.png"), 300, 696);
        // Blue must trail green by more than 20, which tells gold from white: (250, 220, 120)
        // passes, (255, 255, 255) does not.
        Assert.True(pill.R > 230 && pill.G > 200 && pill.B < pill.G - 20, $"the reward's pill expected at (300, 696): {pill}");
        Assert.True(Screenshot.Pixel(Shot("offer.png"), 220, 820).IsOrange, "no Start button at (360, 820)");
        // The first hint's white bubble over the aiming circle.
        var bubble = Screenshot.Pixel(Shot("hint-start.png"), 110, 762);
        Assert.True(Math.Min(bubble.R, Math.Min(bubble.G, bubble.B)) > 230, $"the hint's bubble expected at (110, 762): {bubble}");
        // The clear: the counted reward over the cash box, OK below.
        var amount = Screenshot.Pixel(Shot("tutorial-result.png"), 250, 630);
        Assert.True(amount.R > 230 && amount.G > 200 && amount.B < amount.G - 20, $"the reward's amount expected at (250, 630): {amount}");
        Assert.True(Screenshot.Pixel(Shot("tutorial-result.png"), 240, 1000).IsOrange, "no OK at (360, 1000)");

        var next = Play(data, "--script", WindowScripts.Copy(dir, "tutorial-next.txt"));
        Assert.Contains("lobby: SKIP in tutorialCheck -> title", next.Output);
        Assert.DoesNotContain("tutorialOffer", next.Output);
        using var economy = DesktopApp.Start(["--scene", "economy", "--frames", "5"], data);
        // Single also fails the test if the record is printed twice or not at all.
        var record = economy.Wait(Limit).Output.Split('\n').Single(l => l.StartsWith("[economy] coins", StringComparison.Ordinal)).TrimEnd('\r');
        // Compares with the first run's last balance, so a reward paid again in the second run
        // would show. The space after the number stops 700 from matching 7000.
        Assert.StartsWith($"[economy] coins {coins[^1]} ", record);
        // Splitting the flags at commas compares whole entries, so tr_0=10 would not count.
        Assert.Contains("tr_0=1", record.Split(" flags ")[1].Split(','));
    }
}
