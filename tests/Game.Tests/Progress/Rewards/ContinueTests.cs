/*
 * Plays the offer to continue a game from its first dialog to its outcome. Offer passes three
 * callbacks that note their name in runs, so a test can tell which outcome ran and that no other
 * did. Top waits for a dialog to go live, and Press clicks a button in it: first the offer, then a
 * confirmation, then payment, a video or the credit dialog. Outcomes that don't settle the matter
 * lead back to the offer. Some tests call BuyContinueGame directly to try prices that the offer
 * does not have.
 */
using Engine.Assets;
using Engine.Core;
using Engine.Ui;
using Content;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Rewards;

/// <summary>The continue offer's three dialogs and its payment, pressed through their buttons; the price is 150 coins.</summary>
public sealed class ContinueTests : IDisposable
{
    const string CreditTemplate = "Menu/testContinueCredit";
    /// <summary>
    /// Created before the constructor body runs, so the template and the setting below are put into
    /// a world that already exists.
    /// </summary>
    readonly MenuWorld w = new();
    readonly List<string> runs = new();

    public ContinueTests()
    {
        // A bare credit dialog with one panel is enough here, since the test reads its currency
        // and cancels it in code.
        Resources.RegisterTemplate(CreditTemplate, root =>
        {
            RectTransform.Of(root).Stretch();
            var dialog = root.AddComponent<CreditDialog>();
            dialog.menuTarget = [Theme.Pop(Image.Create(root, "Panel", Color.White).Node, realTime: true)];
        });
        // The payment opens whatever template this setting names when coins are short, so it has
        // to be set before any offer.
        PrefZelPackage.Instance!.notEnoughCreditModal = CreditTemplate;
    }

    public void Dispose() => w.Dispose();

    static UserData Record => UserData.Instance!;

    /// <summary>
    /// A missing action is passed as null and not as an empty callback, because null is what hides
    /// the button.
    /// </summary>
    void Offer(bool withYes = true, bool withSub = true) =>
        SharedControl.CheckDialogeContinueGame(withYes ? () => runs.Add("yes") : null, withSub ? () => runs.Add("sub") : null, () => runs.Add("no"));

    /// <summary>The dialog on top once it has settled.</summary>
    T Top<T>() where T : Menu
    {
        w.Seconds(0.5f);
        // Closing dialogs can still be in the list, so only live ones count, and the last of the
        // wanted type is taken as the top one.
        return w.Manager._menuActived.OfType<T>().Last(m => m.IsAlive && m._MenuLifeStep == MenuLifeStep.Live);
    }

    static void Press(Button? button)
    {
        Assert.NotNull(button);
        // Click is called in code, so this check is what keeps a test from pressing a button the
        // player could not see.
        Assert.True(button.Node.ActiveInHierarchy);
        button.Click();
    }

    /// <summary>
    /// Success comes from the ads removed flag, which counts a video as watched; failure comes from
    /// reporting that no ad is ready.
    /// </summary>
    static void VideoWatched(bool watched)
    {
        if (watched) Record.flag!.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        else RewardAds.IsReadyHook = () => false;
    }

    [Fact]
    public void Enough_coins_pay_the_price_through_its_confirmation()
    {
        // Exactly the price, so the test also shows that a balance equal to it is enough and ends
        // at 0.
        Record.coin.Value = 150;
        Offer();
        var offer = Top<ModalAddArrow>();
        Assert.Contains("150", offer.yesText!.Content);
        Press(offer.yesButton);
        Press(Top<ModalMenu>().yesButton);
        // The callback is given two frames to run after the click.
        w.Frames(2);
        Assert.Equal(["yes"], runs);
        Assert.Equal(0, Record.coin.Value);
    }

    [Fact]
    public void Short_coins_open_the_credit_dialog_whose_cancel_reopens_the_offer()
    {
        // One coin less than the price, the closest case that must fail.
        Record.coin.Value = 149;
        Offer();
        Press(Top<ModalAddArrow>().yesButton);
        Press(Top<ModalMenu>().yesButton);
        var credit = Top<CreditDialog>();
        Assert.Equal(CostType.Point, credit._costType);
        credit.OnButtonCancel();
        var again = Top<ModalAddArrow>();
        // The reopened offer must still carry its actions, or its yes button would be hidden.
        Assert.True(again.yesButton!.Node.ActiveSelf);
        Assert.Empty(runs);
        // Cancelling leaves the coins untouched, and no outcome is noted until the player presses
        // no.
        Assert.Equal(149, Record.coin.Value);
        Press(again.noButton);
        w.Frames(2);
        Assert.Equal(["no"], runs);
    }

    [Theory]
    [InlineData(true, "sub")]
    [InlineData(false, "")]
    public void A_watched_video_runs_sub_and_a_failed_one_reopens_the_offer(bool watched, string run)
    {
        VideoWatched(watched);
        Offer();
        Press(Top<ModalAddArrow>().subButton);
        Press(Top<ModalMenu>().yesButton);
        w.Seconds(0.5f);
        Assert.Equal(run, string.Join(",", runs));
        // The offer must be gone after a watched video and open again after a failed one, where no
        // callback has run.
        Assert.Equal(!watched, w.Manager._menuActived.OfType<ModalAddArrow>().Any(m => m.IsAlive));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void A_button_without_its_action_is_hidden(bool withYes, bool withSub)
    {
        Offer(withYes, withSub);
        var offer = Top<ModalAddArrow>();
        Assert.Equal(withYes, offer.yesButton!.Node.ActiveSelf);
        Assert.Equal(withSub, offer.subButton!.Node.ActiveSelf);
        Assert.True(offer.noButton!.Node.ActiveSelf);
    }

    /// <summary>
    /// With a video as the price, a watched one runs sub when it is given and yes otherwise. A
    /// failed one runs no here and does not reopen the offer.
    /// </summary>
    [Theory]
    [InlineData(true, true, "sub")]
    [InlineData(true, false, "yes")]
    [InlineData(false, true, "no")]
    public void A_video_price_shows_a_video_and_without_sub_a_watched_one_runs_yes(bool watched, bool withSub, string run)
    {
        VideoWatched(watched);
        SharedControl.BuyContinueGame(Cost.RewardAd, () => runs.Add("yes"), withSub ? () => runs.Add("sub") : null, () => runs.Add("no"));
        w.Frames(2);
        Assert.Equal([run], runs);
    }

    /// <summary>
    /// Neither type can be paid with coins, bucks or a video, so the purchase must end in the offer
    /// again and not in yes or no.
    /// </summary>
    [Theory]
    [InlineData(CostType.NotAvailable)]
    [InlineData(CostType.Package)]
    public void A_price_nothing_can_pay_reopens_the_offer(CostType type)
    {
        SharedControl.BuyContinueGame(new Cost(type, 1), () => runs.Add("yes"), null, () => runs.Add("no"));
        Assert.NotNull(Top<ModalAddArrow>());
        Assert.Empty(runs);
    }

    [Fact]
    public void No_on_a_confirmation_goes_back_to_the_offer()
    {
        Offer();
        Press(Top<ModalAddArrow>().yesButton);
        // No on the confirmation only steps back, unlike no on the offer itself, which ends it and
        // runs the callback.
        Press(Top<ModalMenu>().noButton);
        Assert.NotNull(Top<ModalAddArrow>());
        Assert.Empty(runs);
    }
}
