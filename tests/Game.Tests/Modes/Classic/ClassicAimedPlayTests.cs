/*
 * Plays classic stages in the running game and checks arrows, scores, events and open menus after
 * each step. ShootAndSettle and AimedShotAndSettle return the flow state a shot ends in; a result
 * state is left by sending NEXT or RETRY, and the next shot waits for waitForAim. Menus are looked
 * up among the active ones, so a null lookup means that the menu is closed.
 */
using System.Globalization;
using System.Numerics;
using Game.Tests.Archery;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Modes.Classic;

/// <summary>Classic played through the pointer: the bow goes where the player steers it, and the play screens follow what happened.</summary>
public class ClassicAimedPlayTests
{
    static MenuManager Manager => MenuManager.Instance!;

    /// <summary>
    /// The count as the player reads it, compared with Arrows, the seat's own number in the same
    /// culture-free format. The counter menu must be open.
    /// </summary>
    static string Counter() => Manager.FindMenuFromActived<MenuArrowCount>()!.remainArrow!.Content;

    static string Arrows(ClassicFixture f) => f.Seat.remainArrow.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Vector2.Zero is a tap without a slide. Only the first draw steers itself, so the later taps
    /// use up the arrows and reach the continue offer before k stages are cleared.
    /// </summary>
    [Fact]
    public void After_the_first_draws_steered_clear_taps_without_a_slide_do_not_clear_the_first_checkpoint()
    {
        using var f = new ClassicFixture();
        int k = PrefGame.Instance!.classicStageNumPerCheckPoint;
        // The first draw steers itself onto the gold and clears stage 1.
        Assert.Equal("perfectResult", f.ShootAndSettle(Vector2.Zero));
        FsmEntity.SendEventToCurrent("NEXT");
        Assert.True(f.WaitFor("waitForAim"));
        int taps = 0;
        // Stops at the continue offer or when the flow has no state. The cap ends a run that keeps
        // clearing, and the state assertion after the loop then fails.
        while (f.State is not ("checkAddArrow" or "") && taps < 3 * PrefGame.Instance.stdArrowNum)
        {
            var state = f.ShootAndSettle(Vector2.Zero);
            taps++;
            if (state is "clearResult" or "perfectResult")
            {
                FsmEntity.SendEventToCurrent("NEXT");
                f.Game.Host.RunUntil(() => f.State is "waitForAim" or "", 600);
            }
        }
        Assert.Equal("checkAddArrow", f.State);
        Assert.True(f.Events().Count(e => e == "CLEAR") < k, string.Join(' ', f.Events()));
        Assert.DoesNotContain("BONUS", f.Events());
    }

    [Fact]
    public void The_arrow_counter_shows_the_quiver_at_the_next_stage_after_a_clear_and_after_a_retry()
    {
        using var f = new ClassicFixture();
        Assert.Equal("perfectResult", f.ShootAndSettle(Vector2.Zero));
        FsmEntity.SendEventToCurrent("NEXT");
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Equal(Arrows(f), Counter());

        // Three arrows wide, then one on the face: the stage clears with fewer arrows than it began with.
        int atReset = f.Run.beforeGameState.remainArrow;
        // atReset was read before this stage's first arrow, so RETRY must bring that number back
        // whatever is shot from here on.
        for (int i = 0; i < 3; i++) Assert.Equal("waitForAim", f.ShootAndSettle(new Vector2(200, -150)));
        Assert.Equal(Arrows(f), Counter());
        // A shot that does not clear returns to waitForAim, so this repeats until a clear or an
        // empty quiver; the match below rejects the latter.
        while (f.AimedShotAndSettle() == "waitForAim") { }
        Assert.Matches("clearResult|perfectResult", f.State);
        FsmEntity.SendEventToCurrent("RETRY");
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Equal(atReset, f.Seat.remainArrow);
        Assert.Equal(Arrows(f), Counter());
    }

    [Fact]
    public void A_second_clear_above_the_first_shows_the_new_best_over_the_result_and_the_first_does_not()
    {
        using var f = new ClassicFixture();
        Assert.Equal("perfectResult", f.ShootAndSettle(Vector2.Zero));
        // The frames give a ribbon time to open, so its absence is not just lateness.
        f.Game.Host.Frames(2);
        Assert.Null(Manager.FindMenuFromActived<MenuRecordMessage>());
        Assert.DoesNotContain("HIGHSCORE", f.Events());
        int first = f.Run.GetTotalScore();

        FsmEntity.SendEventToCurrent("RETRY");
        Assert.True(f.WaitFor("waitForAim"));
        // An arrow a third of the face out, then one on the gold: two hits beat one bull's-eye.
        var shooter = new Shooter(f.Game.Host);
        shooter.Shoot(() => ClassicFixture.Face() + new Vector3(Content.TargetTemplates.StandardRadius / 3, 0, 0));
        // Being back at waitForAim shows that the first hit did not clear the stage alone, so the
        // second adds to the same score.
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Matches("clearResult|perfectResult", f.AimedShotAndSettle());
        f.Game.Host.Frames(2);
        Assert.True(f.Run.GetTotalScore() > first);
        Assert.Contains("HIGHSCORE", f.Events());
        Assert.NotNull(Manager.FindMenuFromActived<MenuRecordMessage>());
        Assert.NotNull(Manager.FindMenuFromActived<MenuClassicResult>());

        // The ribbon goes with the result.
        FsmEntity.SendEventToCurrent("NEXT");
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Null(Manager.FindMenuFromActived<MenuRecordMessage>());
    }

    [Fact]
    public void With_the_last_arrow_the_buy_button_opens_the_offer_and_two_bought_arrows_show_at_once()
    {
        using var f = new ClassicFixture();
        f.Seat.remainArrow = 1;
        // The count was set directly, so the change event is raised by hand for the screens to
        // follow.
        GameState.Instance!.OnArrowNumChange.Raise();
        f.User.coin.Value = 10_000;
        var buy = Manager.FindMenuFromActived<MenuInGameItem>()!.Node.GetComponentInChildren<UIBuyInGameArrow>()!;
        f.Game.Host.Frames(1);
        Assert.True(buy.buyButton!.Interactable);
        // The press lands on the button's place on the screen instead of calling its handler,
        // which covers the pointer's way into inGameShop too.
        f.Game.Host.PointerDown(new Vector2(Content.InGameButtonsLayout.EdgeX, Content.InGameButtonsLayout.ArrowY));
        f.Game.Host.Frames(2);
        f.Game.Host.PointerUp();
        f.Game.Host.Frames(2);
        Assert.Equal("inGameShop", f.State);
        Assert.True(Manager.FindMenuFromActived<MenuInGameBuyArrow>()!.OnButtonBuy());
        Assert.True(f.WaitFor("waitForAim"));
        Assert.Null(Manager.FindMenuFromActived<MenuInGameBuyArrow>());
        Assert.Equal(1 + MenuInGameBuyArrow.ArrowsSold, f.Seat.remainArrow);
        Assert.Equal(Arrows(f), Counter());
    }

    [Fact]
    public void The_continue_offer_keeps_its_title_and_says_what_the_price_and_the_video_give()
    {
        using var f = new ClassicFixture();
        f.Seat.remainArrow = 1;
        Assert.Equal("checkAddArrow", f.ShootAndSettle(new Vector2(200, -150)));
        f.Game.Host.Frames(2);
        var offer = Manager.FindMenuFromActived<ModalAddArrow>()!;
        Assert.Equal(Localization.Get("continueTitle"), offer.titleText!.Content);
        string message = offer.messageText!.Content;
        // Checked apart from the exact text: a localized string without a placeholder would format
        // to itself and still pass the comparison below.
        Assert.Contains(PrefGame.Instance!.continueAddArrowNum.ToString(CultureInfo.InvariantCulture), message);
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, Localization.Get(ModalAddArrow.OfferKey), PrefGame.Instance.continueAddArrowNum), message);
    }
}
