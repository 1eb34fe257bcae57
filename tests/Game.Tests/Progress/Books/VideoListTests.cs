/*
 * Follows the rewarded-video chain from a ready step through its claim to the countdown of the
 * next one, in the list and on the badge. One test plays a video through Presenter, which only
 * keeps the callbacks for the test to fire; others call ActionGetRewardAd with the answer
 * directly. A step's flag reads 0 locked, 1 waiting, 2 ready and 3 paid, and the slot's state
 * index uses the same numbers. Ad settings and clock are static, so Dispose resets both.
 */
using Game.Tests.Framework;
using Game.Tests.Services;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;
using static Game.Tests.Progress.Books.BookKit;

namespace Game.Tests.Progress.Books;

/// <summary>The rewarded-video list and its badge over the shipped chain (step 1 waits no time, step 2 five minutes), with the simulated ad network.</summary>
[Collection(ServiceCollection.Name)]
public sealed class VideoListTests : IDisposable
{
    readonly MenuWorld w;
    readonly Presenter presenter = new();

    /// <summary>
    /// Shows nothing, and holds the callbacks of the latest full-screen ad. Both are null until
    /// ShowFullScreen runs, so firing one earlier throws.
    /// </summary>
    sealed class Presenter : IAdPresenter
    {
        public Action? Earned, Closed;
        public int FullScreens;
        public void ShowFullScreen(AdKind kind, Action earned, Action closed) { FullScreens++; Earned = earned; Closed = closed; }
        public void ShowBanner() { }
        public void HideBanner() { }
    }

    public VideoListTests()
    {
        // Set before the ad handler starts, so that a requested video is there by the next frame.
        ServiceSettings.Set(ServiceSettings.AdLatency, "0");
        w = new MenuWorld();
        AdmobHandler.Presenter = presenter;
        AdmobHandler.Initialize();
        DayPass.CheckAndUpdateDayPass();
        // The first step's wait of no time ends.
        w.Frames(2);
    }

    public void Dispose()
    {
        ServiceSettings.Reset();
        WallClock.Set(null);
        w.Dispose();
    }

    MenuRewardAdList Open()
    {
        var menu = w.Manager.OpenMenu<MenuRewardAdList>()!;
        w.Frames(1);
        return menu;
    }

    static int State(UIRewardAdListSlot slot) => Array.FindIndex(slot.stateTab.objList, n => n!.ActiveSelf);

    /// <summary>
    /// Joins the chain's flags in table order: "3,1,0,0" means step 1 is paid, step 2 waits and the
    /// rest are locked.
    /// </summary>
    string Flags4() => string.Join(",", Design.videoAdReward.Select(s => Flags.GetFlag(s.id)));

    [Fact]
    public void Pressing_the_ready_first_step_plays_a_video_pays_it_and_the_second_counts_down_from_five_minutes()
    {
        var menu = Open();
        Assert.Equal(2, State(menu.slots[0]));
        Assert.Equal(0, State(menu.slots[1]));
        // The video has to be requested and given a frame to arrive before the slot is pressed.
        AdmobHandler.RequestRewardVideo();
        w.Frames(1);
        int saves = 0;
        GameCoreState.OnUserDataSaveExit.Listener += () => saves++;
        long coins = Coins;

        menu.slots[0].OnButtonSelect();
        Assert.Equal(1, presenter.FullScreens);
        // Fires the callbacks as a watched video would: first the reward is earned, then the ad is
        // closed.
        presenter.Earned!();
        presenter.Closed!();
        w.Frames(2);

        Assert.Equal(coins + 100, Coins);
        Assert.Equal("3,1,0,0", Flags4());
        Assert.Equal(3, State(menu.slots[0]));
        Assert.Equal(1, State(menu.slots[1]));
        Assert.Equal("05:00", menu.slots[1].timerText!.Content);
        Assert.Equal(1f, menu.slots[1].timerGauge!.FillAmount, 2);
        // The whole claim, payment and chain step together, must ask for one save only.
        Assert.Equal(1, saves);
    }

    [Fact]
    public void A_waiting_step_counts_down_and_keeps_its_last_text_until_its_wait_completes()
    {
        var menu = Open();
        // Claims step 1 without a video, which starts the 300-second wait of step 2.
        menu.ActionGetRewardAd(0, true);
        var slot = menu.slots[1];
        // 149.5 of 300 seconds remain and show as 02:30, so the text rounds up. At 299.5 seconds
        // it still shows 00:01, and the last second takes the wait past its end.
        w.Seconds(150.5f);
        Assert.Equal("02:30", slot.timerText!.Content);
        Assert.Equal(0.5f, slot.timerGauge!.FillAmount, 1);
        w.Seconds(149f);
        Assert.Equal("00:01", slot.timerText.Content);
        w.Seconds(1f);
        Assert.Equal(2, State(slot));
    }

    [Fact]
    public void A_claim_on_a_later_day_than_the_step_started_restarts_the_chain()
    {
        var menu = Open();
        var tomorrow = WallClock.Now.AddDays(1);
        // The lambda returns one captured moment, so the clock stands still a day ahead.
        WallClock.Set(() => tomorrow);
        menu.ActionGetRewardAd(0, true);
        // No frame has run since the claim, so step 1 is still at 1. Even a wait of no time needs
        // a later frame to end.
        Assert.Equal("1,0,0,0", Flags4());
        Assert.Equal(1, State(menu.slots[0]));
    }

    // answers after the video -> coins paid, flags
    [Theory]
    [InlineData(new[] { false }, 0, "2,0,0,0")]
    [InlineData(new[] { true, true }, 100, "3,1,0,0")]
    [InlineData(new[] { false, true }, 100, "3,1,0,0")]
    public void Only_a_watched_video_pays_and_a_repeated_answer_pays_nothing(bool[] answers, int paid, string flags)
    {
        var menu = Open();
        long coins = Coins;
        // A false answer leaves the step ready at 2, so a later true still pays 100. After a true
        // the step is at 3, and a second true adds nothing.
        foreach (var a in answers) menu.ActionGetRewardAd(0, a);
        Assert.Equal(coins + paid, Coins);
        Assert.Equal(flags, Flags4());
    }

    [Fact]
    public void Opening_on_a_new_day_restarts_the_chain_and_moves_the_attendance_on_first()
    {
        Open().ActionGetRewardAd(0, true);
        w.Manager.CloseMenu(MenuRewardAdList.Instance!);
        w.Frames(30);
        int days = Rec.attCount;
        // With the last play set to yesterday, the next opening has to take the day change before
        // it shows the list.
        Rec.recentPlayDate.Value = WallClock.Now.AddDays(-1).ToOADate();

        var menu = Open();

        Assert.Equal(days + 1, Rec.attCount);
        // The chain starts again: step 1 (no wait) is ready at once, step 2 no longer waits.
        Assert.Equal("2,0,0,0", Flags4());
        Assert.Equal(0, State(menu.slots[1]));
    }

    [Fact]
    public void A_press_on_a_step_that_is_not_ready_plays_no_video()
    {
        var menu = Open();
        menu.slots[1].OnButtonSelect();
        Assert.Equal(0, presenter.FullScreens);
    }

    [Fact]
    public void The_badge_shows_ready_then_takes_up_the_countdown_the_claim_starts()
    {
        var node = new Engine.Core.Node("Badge");
        // Kept inactive until mark, timer and text are assigned, so the badge has them when it
        // wakes.
        node.SetActive(false);
        var badge = node.AddComponent<UIRewardAdListBadge>();
        badge.mark = new Engine.Core.Node("Mark", node);
        badge.timerMark = new Engine.Core.Node("Timer", node);
        badge.timerText = Engine.Ui.Text.Create(node, "Text", "", 20, Engine.Core.Color.Black);
        node.SetActive(true);
        Assert.True(badge.mark.ActiveSelf);
        Assert.False(badge.timerMark.ActiveSelf);

        Open().ActionGetRewardAd(0, true);
        // The badge was showing ready, so it is told to look again. After a single frame the
        // rounded-up text still reads 05:00.
        badge.UpdateUI();
        w.Frames(1);

        Assert.False(badge.mark.ActiveSelf);
        Assert.True(badge.timerMark.ActiveSelf);
        Assert.Equal("05:00", badge.timerText.Content);
    }
}
