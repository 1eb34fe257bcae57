using System.Numerics;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Break;

/// <summary>Break played headless from the lobby as a player plays it: presses and drags in the aiming circle.</summary>
public class BreakPlayTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_run_aimed_at_the_pile_clears_the_first_round_with_two_arrows(int seed)
    {
        using var f = new BreakFixture(seed);
        Assert.Equal(0, f.Run.roundNum.Value);
        string state = "";
        for (int shot = 0; shot < 2 && state != "roundResult"; shot++)
        {
            state = f.ShootAndSettle(() => f.DrawAt(BreakFixture.PileCentre()));
            // Each fallen block was counted once: the tokens' count is the piles' own.
            Assert.Equal(f.Run.scoreboard[^1].ClearCount, f.Run.roundScore.Value);
        }
        Assert.True(state == "roundResult", $"in {f.State} after {string.Join(' ', f.Events())}; down {f.Run.roundScore.Value} of {f.Run.fullScore}, target {f.Run.targetScore}");
        Assert.True(f.Run.totalReward > 0);
        Assert.Equal(1, f.User.breakRecord.savedBreakRound.continueRound);
    }

    [Fact]
    public void Presses_that_never_steer_fly_over_the_pile_and_clear_nothing()
    {
        using var f = new BreakFixture();
        for (int shot = 0; shot < 3; shot++) Assert.Equal("waitForAim", f.ShootAndSettle(f.Tap));
        Assert.Equal(0, f.Run.roundScore.Value);
        Assert.All(f.Run.scoreboard, s => Assert.Equal(0, s.ClearCount));
        Assert.DoesNotContain("NEW_ROUND", f.Events());
    }
}
