/*
 * Plays Elite runs from the first draw to the result screen and checks the graph's events, the
 * wallet, the equipped arrow and the save file. EliteFixture walks the lobby to a season and
 * leaves the graph in waitForAim; a test then shoots, calls Settle to learn how the round was
 * decided, and presses the dialog or result buttons. Settle must come before the run is read,
 * because the flight and the decision take many frames. Wallet and equipment are set through
 * prepare, before the lobby opens.
 */
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Elite;

/// <summary>Elite played through its graph as a player plays it: drags on the aiming screen, the dialogs' buttons, the result's buttons.</summary>
public class EliteFlowTests
{
    [Fact]
    public void Drags_that_steer_onto_the_board_pass_rounds_and_a_tap_that_does_not_steer_loses_the_first()
    {
        // The block disposes the first game before the second fixture boots, since both would use
        // the same static game state.
        using (var aimed = new EliteFixture())
        {
            for (int round = 0; round < 3; round++)
            {
                aimed.AimedShot();
                Assert.Equal("waitForAim", aimed.Settle());
            }
            // A passed round sends these four events, so three rounds give twelve; a lost round or
            // an extra event would break the list.
            Assert.Equal(["DRAG", "SHOOT", "HIT", "CONTINUE", "DRAG", "SHOOT", "HIT", "CONTINUE", "DRAG", "SHOOT", "HIT", "CONTINUE"], aimed.Events());
            // The round number counts from zero: 3 after three passes means the fourth round is
            // waiting.
            Assert.Equal((3, 3, 3), (aimed.Run.scoreboard.Count, aimed.Seat.shotCount, aimed.Run.roundNum.Value));
            Assert.True(aimed.Run.GetScore() > 0);
        }
        using var tapped = new EliteFixture();
        tapped.Tap();
        Assert.Equal("checkContinue", tapped.Settle());
        Assert.True(tapped.Run.scoreboard[0].GetScore(ScoreMode.Integer) < tapped.Run.currentRound!.clearScore);
    }

    [Fact]
    public void A_paid_continue_takes_its_price_once_and_goes_on_to_the_next_round()
    {
        using var f = new EliteFixture(prepare: user => user.bucks.Value = 50);
        long bucks = f.User.bucks.Value;
        f.WideShot();
        Assert.Equal("checkContinue", f.Settle());
        f.Game.Host.Frames(20);
        var offer = f.Offer();
        Assert.Contains("20", offer.yesText!.Content);
        Assert.Contains("bucks", offer.yesText.Content);

        offer.yesButton!.Clicked.Invoke();
        // The second click comes before another frame runs, as a double tap would. It must neither
        // charge again (50 to 30, not 10) nor send a second CONTINUE.
        offer.yesButton.Clicked.Invoke();
        Assert.Equal("waitForAim", f.Settle());
        Assert.Equal(bucks - 20, f.User.bucks.Value);
        // The continue moves on from the missed round 0 to round 1 and does not replay it.
        Assert.Equal(1, f.Run.roundNum.Value);
        Assert.Single(f.Events(), e => e == "CONTINUE");
    }

    [Fact]
    public void Too_few_bucks_open_the_credit_dialog_and_continue_nothing_and_giving_up_ends_the_run()
    {
        // 19 is one below the price of 20, the nearest balance that must be refused.
        using var f = new EliteFixture(prepare: user => user.bucks.Value = 19);
        long coins = f.User.coin.Value;
        f.WideShot();
        Assert.Equal("checkContinue", f.Settle());
        f.Game.Host.Frames(20);
        f.Offer().yesButton!.Clicked.Invoke();
        f.Game.Host.Frames(20);
        var credit = EliteFixture.Manager.FindMenuFromActived<ModalNotEnoughCredit>();
        Assert.NotNull(credit);
        Assert.Equal(CostType.CashPoint, credit._costType);
        Assert.Equal(19, f.User.bucks.Value);
        Assert.DoesNotContain("CONTINUE", f.Events());

        // Its way back is the offer again; giving up there ends the run.
        credit.OnButtonCancel();
        f.Game.Host.Frames(20);
        // The offer is looked up again, as the credit dialog has been in front of it since the
        // last lookup.
        f.Offer().noButton!.Clicked.Invoke();
        Assert.Equal("result", f.Settle());
        // GAME_OVER is the last event but one, because another event follows it on the way to the
        // result.
        Assert.Equal("GAME_OVER", f.Events()[^2]);
        // The only shot went wide, so the run pays no coins.
        Assert.Equal(coins, f.User.coin.Value);
        Assert.Equal(19, f.User.bucks.Value);
    }

    [Fact]
    public void The_run_plays_with_the_standard_arrow_and_the_player_keeps_their_own_in_every_save_and_after_the_run()
    {
        using var f = new EliteFixture(prepare: user =>
        {
            user.purchasedItem!.Add(Item.listArrow[1].id);
            user.consumableItemCount![Item.listArrow[1].id] = 10;
            user.SetEquipItem(Item.listArrow[1]);
        });
        // The run has put on arrow 0 in place of the player's arrow 1.
        Assert.Equal(0, f.User.equippedItem.arrow);
        f.AimedShot();
        Assert.Equal("waitForAim", f.Settle());

        // A save while the run plays (a quit) stores the player's own arrow; the run keeps its own.
        Assert.True(GameCoreState.Instance!.SaveUserData());
        // Read back from disk, because the user data in memory holds the run's arrow at this
        // moment.
        Assert.Equal(1, FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!.equippedItem.arrow);
        // Saving must not leave the player's arrow equipped, or the rest of the run would be shot
        // with it.
        Assert.Equal(0, f.User.equippedItem.arrow);

        FsmEntity.SendEventToCurrent("EXIT_GAME");
        // The arrow is checked after the lobby is reached, since leaving the run is what gives it
        // back.
        Assert.True(f.Game.Host.RunUntil(() => FsmEntity.currentFsm?.Name == "lobby" && FsmEntity.CurrentStateName == "eliteSelect", 3000));
        Assert.Equal(1, f.User.equippedItem.arrow);
        Assert.Equal(1, FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!.equippedItem.arrow);
    }

    [Fact]
    public void The_run_end_pays_and_records_in_one_save_the_result_shows_the_paid_coins_and_a_retry_replays_the_field_it_has()
    {
        using var f = new EliteFixture();
        long coins = f.User.coin.Value;
        // One passed round comes first so that the run has a score to be paid for; the wide shot
        // then ends it.
        f.AimedShot();
        Assert.Equal("waitForAim", f.Settle());
        f.WideShot();
        Assert.Equal("checkContinue", f.Settle());
        f.Game.Host.Frames(20);
        f.Offer().noButton!.Clicked.Invoke();
        Assert.Equal("result", f.Settle());
        f.Game.Host.Frames(30);

        long paid = f.User.coin.Value - coins;
        Assert.True(paid > 0);
        var saved = FileManager.ReadFileBodyFromPath<UserData>(f.MainFile)!;
        Assert.Equal(f.User.coin.Value, saved.coin.Value);
        Assert.Equal(f.Run.GetScore(), saved.eliteRecord.cumulativeScore);
        // On a new record the first run is both the best and the whole sum, so the two must agree.
        Assert.Equal(saved.eliteRecord.bestScore, saved.eliteRecord.cumulativeScore);
        var result = EliteFixture.Manager.FindMenuFromActived<MenuEliteResult>()!;
        // The text is matched with group separators, for example 1234 as 1,234.
        Assert.Contains(paid.ToString("N0", System.Globalization.CultureInfo.InvariantCulture), result.earnCoinText!.Content);

        // The field's node is taken before the retry, to be compared by reference afterwards.
        var field = World.Find(f.Run.currentField!.sceneName);
        Assert.NotNull(field);
        result.OnButtonRetry();
        Assert.True(f.WaitFor("waitForAim"));
        f.AimedShot();
        Assert.Equal("waitForAim", f.Settle());
        // The first run had two shots; a single entry shows that the retry cleared them.
        Assert.Single(f.Run.scoreboard);
        Assert.Equal((1, 1), (f.Seat.shotCount, f.Run.roundNum.Value));
        // A second load would have put a new holder in the old one's place.
        Assert.Same(field, World.Find(f.Run.currentField.sceneName));
    }

    [Fact]
    public void A_hit_outside_the_flight_sends_no_hit()
    {
        using var f = new EliteFixture();
        var arrow = Engine.Assets.Resources.Load<Engine.Assets.Template>(Content.ArrowTemplates.Basic)!.Instantiate().GetComponent<Arrow>()!;
        // The graph is still waiting for a draw, so this hit comes from an arrow nobody shot.
        f.Seat.OnArrowHit.Raise(arrow, new ArcheryScore(8, 1, ArcheryGrade.normal), null);
        // Two frames give a wrongly sent HIT the time to reach the log before it is read.
        f.Game.Host.Frames(2);
        Assert.DoesNotContain("HIT", f.Events());
        Assert.Equal("waitForAim", f.State);
    }
}
