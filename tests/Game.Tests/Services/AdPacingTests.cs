/*
 * Checks the rules by which SharedControl paces the review prompt, the ad removal flag and the
 * interstitials. They work on static state and on flags in the current user data, so each test
 * starts its own game and Dispose resets the service settings. A list in place of the dialog hook
 * and a counting presenter in place of the ad screen record what would have been shown.
 */
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

/// <summary>
/// xUnit runs the tests of one collection one after another, which keeps the static hooks and
/// settings from clashing.
/// </summary>
[Collection(ServiceCollection.Name)]
public sealed class AdPacingTests : IDisposable
{
    readonly TestGame game = new();
    readonly List<ModalContents> dialogs = new();

    public AdPacingTests()
    {
        ServiceDialog.Show = dialogs.Add;
        game.Host.Frames(2);
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    /// <summary>
    /// Looked up at each use and not stored, so it follows whichever UserData instance is current.
    /// </summary>
    static Flag Flags => UserData.Instance!.flag!;

    [Theory]
    [InlineData(9, false)]
    [InlineData(10, true)]
    public void The_review_prompt_opens_after_ten_counted_games_of_a_run_and_the_count_restarts(int games, bool opens)
    {
        for (int i = 0; i < games; i++) SharedControl.AddPlayCount();
        SharedControl.CheckReview();
        Assert.Equal(opens ? 1 : 0, dialogs.Count);
        // Opening the prompt sets the count back to 0; after 9 games it stays 9.
        Assert.Equal(opens ? 0 : games, SharedControl.playCount);
        if (!opens) return;
        Assert.Equal(Localization.Get("reviewLike").ToUpperInvariant(), dialogs[0].title);
        // Answering no sets the review flag, after which ten more games open no second dialog.
        dialogs[0].noCallback!();
        Assert.Equal(1, Flags.GetFlag(Const.review));
        for (int i = 0; i < 10; i++) SharedControl.AddPlayCount();
        SharedControl.CheckReview();
        Assert.Single(dialogs);
    }

    [Fact]
    public void While_the_store_has_not_started_the_ad_removal_flag_is_kept()
    {
        Flags.SetFlag(Const.adBanner, 1);
        // Must come before the second game is built, so that its store is still waiting when
        // CheckMoreGame runs.
        ServiceSettings.Set(ServiceSettings.StoreInitDelay, "100000");
        using var later = new TestGame();
        UserData.Instance!.flag!.SetFlag(Const.adBanner, 1);
        SharedControl.CheckMoreGame();
        Assert.Equal(1, UserData.Instance.flag.GetFlag(Const.adBanner));
    }

    [Fact]
    public void With_the_store_started_the_flag_follows_the_package_grant_and_the_bought_mark()
    {
        Assert.True(PurchaseHandler.Instance!.IsInitialized());
        // Starts at 1 with neither grant nor mark, so the 0 below shows that the check cleared it.
        Flags.SetFlag(Const.adBanner, 1);
        SharedControl.CheckMoreGame();
        Assert.Equal(0, Flags.GetFlag(Const.adBanner));

        Flags.SetFlag(PrefGame.Instance!.packageItem[SharedControl.AdRemovalPackageRow].id, 1);
        InApp.SetBuyNonConsumable(SharedControl.AdRemovalProduct, true);
        SharedControl.CheckMoreGame();
        Assert.Equal(1, Flags.GetFlag(Const.adBanner));
    }

    [Fact]
    public void Interstitials_wait_for_the_review_answer_and_skip_a_game_that_paid_a_video()
    {
        int shown = 0;
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        AdmobHandler.Presenter = new CountingPresenter(() => shown++);
        AdmobHandler.RequestInterstitial();
        game.Host.Frame();

        SharedControl.ShowInterstitial();
        Assert.Equal((0, 0), (shown, SharedControl.interCount));

        Flags.SetFlag(Const.review, 1);
        // Makes the next interstitial skip; InitAdVideo lifts that, so only the third call reaches
        // the presenter.
        SharedControl.ShowAdVideo();
        SharedControl.ShowInterstitial();
        Assert.Equal(0, shown);
        SharedControl.InitAdVideo();
        SharedControl.ShowInterstitial();
        Assert.Equal(1, shown);
    }

    /// <summary>
    /// Counts the ads and calls neither earned nor closed.
    /// </summary>
    sealed class CountingPresenter(Action shown) : IAdPresenter
    {
        public void ShowFullScreen(AdKind kind, Action earned, Action closed) => shown();
        public void ShowBanner() { }
        public void HideBanner() { }
    }
}
