/*
 * Plays Break end to end through BreakFixture, which boots the lobby, opens the start screen and
 * returns once the graph waits for a draw. Each test then presses and drags as a finger would,
 * lets the graph settle, and reads the run, the player's record or the events sent. The seed fixes
 * the random draws, so a failing run can be repeated.
 */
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
        // Two arrows at most, and the loop ends early if the first one already clears. The aim
        // point is computed anew for each shot, since the first may have moved or felled blocks.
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
        // Settling back in waitForAim shows that the round goes on after each miss.
        for (int shot = 0; shot < 3; shot++) Assert.Equal("waitForAim", f.ShootAndSettle(f.Tap));
        Assert.Equal(0, f.Run.roundScore.Value);
        Assert.All(f.Run.scoreboard, s => Assert.Equal(0, s.ClearCount));
        Assert.DoesNotContain("NEW_ROUND", f.Events());
    }

    [Fact]
    public void The_bow_comes_into_view_for_each_draw_and_leaves_it_between_draws()
    {
        using var f = new BreakFixture();
        var cam = MarkerMainCamera.cam!;
        var hand = Engine.Core.World.Find("MarkerPlayer1st")!.SelfAndDescendants().First(n => n.Name == Content.CharacterTemplates.BowPoint);
        bool HandInView()
        {
            var v = cam.WorldToViewport(hand.Position);
            return v.X is > 0 and < 1 && v.Y is > 0 and < 1;
        }
        f.Game.Host.Seconds(1);
        Assert.False(HandInView());
        f.Game.Host.PointerDown(BreakFixture.Circle);
        f.Game.Host.Seconds(1);
        Assert.Equal("aiming", f.State);
        Assert.True(HandInView());
        f.Game.Host.PointerUp();
        // The arrow was already loosed by the release above, so the shot passed here is empty and
        // the call just waits for the graph to settle.
        Assert.Equal("waitForAim", f.ShootAndSettle(() => { }));
        f.Game.Host.Seconds(1);
        Assert.False(HandInView());
    }

    [Fact]
    public void On_the_last_arrow_the_in_game_buy_button_offers_arrows_and_the_same_shot_waits()
    {
        using var f = new BreakFixture();
        // The count is set directly on the seat, so the change event is raised by hand for those
        // who listen to it.
        f.Seat.remainArrow = 1;
        GameState.Instance!.OnArrowNumChange.Raise();
        f.User.coin.Value = 10_000;
        f.Game.Host.Frames(2);
        f.Game.Host.PointerDown(new Vector2(Content.InGameButtonsLayout.EdgeX, Content.InGameButtonsLayout.ArrowY));
        f.Game.Host.Frames(2);
        f.Game.Host.PointerUp();
        f.Game.Host.Frames(2);
        Assert.Equal("inGameShop", f.State);
        Assert.True(BreakFixture.Manager.FindMenuFromActived<MenuInGameBuyArrow>()!.OnButtonBuy());
        Assert.True(f.WaitFor("waitForAim"));
        // The one arrow left is still there beside those bought: opening the shop used up no shot.
        Assert.Equal(1 + MenuInGameBuyArrow.ArrowsSold, f.Seat.remainArrow);
    }
}
