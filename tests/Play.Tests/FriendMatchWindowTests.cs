/*
 * Plays one scripted match for two players in the desktop app and judges it from two sources. The
 * traced output gives the order of shots, the scores, the flow between screens and the coins shown
 * in the lobby. The screenshots then show whose turn it was, that the two seats see different
 * views, and where the trophy stands. The app's data goes in a subfolder of the temporary folder
 * that receives the pictures.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Play.Tests;

/// <summary>A Friend match played in the app from the start page by its committed script.</summary>
[Collection("window")]
public class FriendMatchWindowTests
{
    /// <summary>
    /// The longest the app may take for the whole script, not for one turn.
    /// </summary>
    static readonly TimeSpan Limit = TimeSpan.FromMinutes(4);

    [WindowFact]
    public void Two_players_aim_five_arrows_each_from_their_own_seats_to_a_result_and_the_lobby_keeps_the_coins()
    {
        var dir = Directory.CreateTempSubdirectory("friend").FullName;
        using var app = DesktopApp.Start(["--seed", "1", "--trace-flow", "--fixed-step", "--size", "720x1280", "--script", WindowScripts.Copy(dir, "friend-match.txt")], Path.Combine(dir, "data"));
        var run = app.Wait(Limit);
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");

        var shots = Regex.Matches(run.Output, @"^\[shot\] ([AB]) (\d) score (\d+) grade \d$", RegexOptions.Multiline)
            .Select(m => (player: m.Groups[1].Value, n: int.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture), score: int.Parse(m.Groups[3].Value, CultureInfo.InvariantCulture))).ToList();
        // The expected order alternates by round: A 1, B 1, A 2, B 2, up to B 5. A missing, extra
        // or swapped shot fails here before any score is compared.
        Assert.Equal([.. Enumerable.Range(1, 5).SelectMany(n => new[] { ("A", n), ("B", n) })], shots.Select(s => (s.player, s.n)));
        Assert.All(shots, s => Assert.True(s.score > 0, $"{s.player}'s arrow {s.n} missed"));
        int a = shots.Where(s => s.player == "A").Sum(s => s.score), b = shots.Where(s => s.player == "B").Sum(s => s.score);
        Assert.True(a > b, $"A {a} against B {b}");
        foreach (var line in new[] { "lobby: FRIEND_MATCH in chooser -> friendSelect", "lobby: SELECT in friendSelect -> friendMatch", "friendMatch: GAME_OVER in branch -> gameOver", "lobby: LOBBY in friendMatch -> friendSelect" })
            Assert.Contains(line, run.Output);
        var coins = Regex.Matches(run.Output, @"^\[lobby\] stage \d+ best \d+ coins (\d+) ", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();
        // Two lobby lines are expected, and the comparison below needs both: the coins must be the
        // same in each.
        Assert.Equal(2, coins.Count);
        Assert.Equal(coins[0], coins[1]);

        string Shot(string name) => Path.Combine(dir, name);
        // Each player's banner in the player's colour, and each seat's own view of the range.
        var bannerA = Screenshot.Pixel(Shot("turn-a.png"), 220, 300);
        Assert.True(bannerA.B > bannerA.R + 80, $"player A's blue banner expected: {bannerA}");
        var bannerB = Screenshot.Pixel(Shot("turn-b.png"), 220, 300);
        Assert.True(bannerB.R > bannerB.B + 80, $"player B's red banner expected: {bannerB}");
        // Samples a grid of 10 rows (y 500 to 1130) by 10 columns (x 40 to 634), 100 points in
        // all.
        int differ = 0, samples = 0;
        for (int y = 500; y < 1200; y += 70)
            for (int x = 40; x < 700; x += 66)
            {
                var p = Screenshot.Pixel(Shot("turn-a.png"), x, y);
                var q = Screenshot.Pixel(Shot("turn-b.png"), x, y);
                samples++;
                // A point counts as different when its three channel differences add up to more
                // than 60, so slight changes of shade are ignored.
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 60) differ++;
            }
        // More than a third must differ; of 100 points, 34 pass and 33 do not.
        Assert.True(differ * 3 > samples, $"the two seats' views look alike ({differ} of {samples} points differ)");
        // The result: the trophy over the winner (A, left), "Lose" in red under B.
        var trophy = Screenshot.Pixel(Shot("friend-result.png"), 160, 350);
        Assert.True(trophy.R > 230 && trophy.G > 170 && trophy.B < 80, $"the trophy expected over player A: {trophy}");
        var noTrophy = Screenshot.Pixel(Shot("friend-result.png"), 480, 350);
        // The same colour limits as for A's trophy, negated, so a trophy drawn on both sides
        // fails.
        Assert.False(noTrophy.R > 230 && noTrophy.G > 170 && noTrophy.B < 80, $"no trophy expected over player B: {noTrophy}");
    }
}
