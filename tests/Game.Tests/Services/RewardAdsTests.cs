/*
 * Checks when rewarded videos, interstitials and banners appear and what their callers are told.
 * The constructor boots a TestGame and puts a recording presenter into AdmobHandler, so no ad is
 * drawn and the test itself fires the earned and closed callbacks. Tests then advance game time to
 * pass load timeouts, the preload interval and the delay before an answer. AdmobHandler keeps its
 * state in static members and the settings are process-wide, so the class runs in the serial
 * collection.
 */
using Engine.Core;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class RewardAdsTests : IDisposable
{
    readonly TestGame game;
    readonly Presenter presenter = new();

    /// <summary>
    /// Stores the callbacks of the latest full-screen ad for the test to call. Banners is shows
    /// minus hides, so 0 means none is up.
    /// </summary>
    sealed class Presenter : IAdPresenter
    {
        public Action? Earned, Closed;
        public int FullScreens, Banners;
        public void ShowFullScreen(AdKind kind, Action earned, Action closed) { FullScreens++; Earned = earned; Closed = closed; }
        public void ShowBanner() => Banners++;
        public void HideBanner() => Banners--;
    }

    public RewardAdsTests()
    {
        // Set before the game starts; with no latency a requested video is ready after the single
        // frame that LoadVideo runs.
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        game = new TestGame();
        AdmobHandler.Presenter = presenter;
        AdmobHandler.Initialize();
        AdvertiseUpdatable.InstallAdvertise();
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    void LoadVideo()
    {
        AdmobHandler.RequestRewardVideo();
        game.Host.Frame();
        Assert.True(AdmobHandler.IsReady());
    }

    public enum Case { Removed, Watched, ClosedEarly, NotReady, Offline, FailedToShow }

    [Theory]
    [InlineData(Case.Removed, true, false)]
    [InlineData(Case.Watched, true, false)]
    [InlineData(Case.ClosedEarly, false, true)]
    [InlineData(Case.NotReady, false, true)]
    [InlineData(Case.Offline, false, true)]
    [InlineData(Case.FailedToShow, false, true)]
    public void A_rewarded_video_answers_once_with_its_result_and_a_toast_only_when_false(Case c, bool expected, bool toast)
    {
        // The video is loaded before the fault is set, so Offline and FailedToShow are tested with
        // an ad at hand and only NotReady lacks one.
        if (c != Case.NotReady) LoadVideo();
        if (c == Case.Removed) UserData.Instance!.flag!.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        if (c == Case.Offline) ServiceSettings.Set(ServiceSettings.Offline, "1");
        if (c == Case.FailedToShow) ServiceSettings.Set(ServiceSettings.AdShowFails, "1");
        var answers = new List<bool>();
        // With game time stopped, an answer can arrive only if its delay runs on unscaled time.
        Time.TimeScale = 0;

        RewardAds.ViewRewardAd(answers.Add);
        if (c is Case.Watched or Case.ClosedEarly)
        {
            Assert.Equal(1, presenter.FullScreens);
            Assert.True(AdmobHandler.isFullAdOpen);
            if (c == Case.Watched) presenter.Earned!();
            presenter.Closed!();
            // A repeated close must be ignored, or the caller would be answered twice.
            presenter.Closed!();
            Assert.False(AdmobHandler.isFullAdOpen);
            // The answer is held back for a moment after closing: none has come at 0.4 seconds.
            // The later waits leave room for it and would also expose a second one.
            game.Host.Seconds(0.4f);
            Assert.Empty(answers);
            game.Host.Seconds(0.2f);
        }
        else Assert.Equal(0, presenter.FullScreens);
        game.Host.Seconds(2);

        Assert.Equal([expected], answers);
        Assert.Equal(toast ? Localization.Get(RewardAds.OutAdsKey) : "", ServiceToast.Last);
        // Makes sure the toast has real text, not just its key.
        Assert.NotEqual(RewardAds.OutAdsKey, Localization.Get(RewardAds.OutAdsKey));
    }

    [Fact]
    public void A_load_the_network_never_answers_times_out_and_the_next_one_goes_out()
    {
        ServiceSettings.Set(ServiceSettings.AdSilent, "1");
        AdmobHandler.RequestRewardVideo();
        // The flag is true while a request is out, although nothing has loaded. The timeout must
        // clear it, or the next request would be held back.
        Assert.True(AdmobHandler.loadedReward);
        game.Host.Seconds(AdmobHandler.DefaultLoadTimeoutSeconds + 1);
        Assert.False(AdmobHandler.loadedReward);

        ServiceSettings.Set(ServiceSettings.AdSilent, null);
        LoadVideo();
    }

    [Fact]
    public void The_preloader_asks_for_a_video_after_seven_seconds_and_a_replaced_video_is_released()
    {
        // One second short of the interval nothing is ready; two seconds more carry the clock one
        // past it.
        game.Host.Seconds(AdvertiseUpdatable.PreloadSeconds - 1);
        Assert.False(AdmobHandler.IsReady());
        game.Host.Seconds(2);
        Assert.True(AdmobHandler.IsReady());

        var first = AdmobHandler.rewardedAd!;
        RewardAds.ViewRewardAd(_ => { });
        // Closing releases the used video, and another interval later the preloader has fetched a
        // different one.
        presenter.Closed!();
        Assert.True(first.IsReleased);
        game.Host.Seconds(AdvertiseUpdatable.PreloadSeconds + 1);
        Assert.NotSame(first, AdmobHandler.rewardedAd);
        Assert.True(AdmobHandler.IsReady());
    }

    [Fact]
    public void With_ads_removed_the_interstitial_answers_true_without_an_ad_and_the_banner_stays_hidden()
    {
        UserData.Instance!.flag!.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        // Starts as null, so a callback that never ran differs from one that answered false. No
        // frame runs before the check, so the answer must be immediate.
        bool? shown = null;
        AdmobHandler.ShowInterstitial(b => shown = b);
        RewardAds.ShowBanner();
        Assert.True(shown);
        Assert.Equal((0, 0), (presenter.FullScreens, presenter.Banners));
        Assert.False(RewardAds.IsBannerOpen());
    }

    [Fact]
    public void Showing_the_banner_twice_makes_one_and_hiding_then_showing_makes_a_new_one()
    {
        RewardAds.ShowBanner();
        var first = AdmobHandler.bannerView;
        RewardAds.ShowBanner();
        // A second show keeps the same view; hiding releases it, so the next show has to build
        // another.
        Assert.Same(first, AdmobHandler.bannerView);
        RewardAds.HideBanner();
        Assert.False(RewardAds.IsBannerOpen());
        RewardAds.ShowBanner();
        Assert.NotSame(first, AdmobHandler.bannerView);
        Assert.True(first!.IsReleased);
    }

    /// <summary>
    /// Probes both sides of each limit: 12 applies strictly between 1700 and 1800 and between 2300
    /// and 2400, while the limits themselves give 7.
    /// </summary>
    [Theory]
    [InlineData(2300, 7f)]
    [InlineData(2301, 12f)]
    [InlineData(2399, 12f)]
    [InlineData(2400, 7f)]
    [InlineData(1700, 7f)]
    [InlineData(1701, 12f)]
    [InlineData(1799, 12f)]
    [InlineData(1800, 7f)]
    public void The_banner_allowance_follows_the_screen_height(int height, float dp) =>
        Assert.Equal(dp, AdmobHandler.MissBannerSize(height));
}
