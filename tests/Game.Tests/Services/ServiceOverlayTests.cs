/*
 * Drives the ad video and the store sheet as a player would, with taps and keys on the services
 * scene. Each test opens an overlay, ends it by waiting, tapping or pressing Escape, and then
 * checks the answer, the balance or the toast. Ad latency is set to zero before the game starts,
 * so that StartVideo can load and show a video within two frames.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class ServiceOverlayTests : IDisposable
{
    readonly TestGame game;

    public ServiceOverlayTests()
    {
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        game = new TestGame(firstScene: ServicesScene.SceneName);
        game.Host.Frames(2);
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        game.Dispose();
    }

    void Tap(Vector2 at)
    {
        // Press and release get their own frames, so the game sees the pointer go down before it
        // comes up.
        game.Host.PointerDown(at);
        game.Host.Frames(2);
        game.Host.PointerUp();
        game.Host.Frames(2);
    }

    List<bool> StartVideo()
    {
        AdmobHandler.RequestRewardVideo();
        // The request needs one frame to load; without it ViewRewardAd would find no video and no
        // overlay would open.
        game.Host.Frame();
        var answers = new List<bool>();
        RewardAds.ViewRewardAd(answers.Add);
        game.Host.Frame();
        Assert.NotNull(World.FindObjectOfType<AdVideoOverlay>());
        return answers;
    }

    [Fact]
    public void A_video_watched_through_its_countdown_earns_and_frees_the_input()
    {
        var answers = StartVideo();
        // The extra second covers the short delay between the video closing and the answer.
        game.Host.Seconds(AdVideoOverlay.VideoSeconds + 1);
        Assert.Equal([true], answers);
        Assert.Null(World.FindObjectOfType<AdVideoOverlay>());
        Assert.False(InputCapture.AnyHeld);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_a_video_early_by_its_close_or_the_back_key_earns_nothing(bool byClose)
    {
        var answers = StartVideo();
        game.Host.Seconds(1);
        if (byClose) Tap(AdVideoOverlay.ClosePoint);
        else
        {
            game.Host.PressKey(Key.Escape);
            game.Host.Frames(2);
        }
        // Waits out the delay before the answer; the video's own countdown is not over by then.
        game.Host.Seconds(1);
        Assert.Equal([false], answers);
        Assert.Equal(Localization.Get(RewardAds.OutAdsKey), ServiceToast.Last);
    }

    [Fact]
    public void The_video_takes_all_input_so_a_button_under_it_is_not_pressed()
    {
        var answers = StartVideo();
        long bucks = UserData.Instance!.bucks.Value;
        // The same tap opens the store sheet in the purchase test below, so its absence here shows
        // that the overlay took the input.
        Tap(ServicesScene.ButtonCentre(3));
        Assert.Null(World.FindObjectOfType<StoreSheetOverlay>());
        game.Host.Seconds(AdVideoOverlay.VideoSeconds + 1);
        Assert.Equal([true], answers);
        Assert.Equal(bucks, UserData.Instance!.bucks.Value);
    }

    [Theory]
    [InlineData(true, 20)]
    [InlineData(false, 0)]
    public void The_store_sheet_buys_with_Buy_and_cancels_with_Cancel(bool buy, long credited)
    {
        long bucks = UserData.Instance!.bucks.Value;
        Tap(ServicesScene.ButtonCentre(3));
        Assert.NotNull(World.FindObjectOfType<StoreSheetOverlay>());
        Tap(buy ? ServiceOverlayLayouts.BuyCentre : ServiceOverlayLayouts.CancelCentre);
        game.Host.Frames(2);
        Assert.Null(World.FindObjectOfType<StoreSheetOverlay>());
        // Buying adds 20 bucks and cancelling adds none; a cancel also leaves its own message in
        // the toast.
        Assert.Equal(bucks + credited, UserData.Instance!.bucks.Value);
        if (!buy) Assert.Equal(InApp.ErrorToasterMessage((int)StoreFailure.UserCancelled), ServiceToast.Last);
    }
}
