/*
 * Checks the boost screens as the player meets them: cards in the shop, the free or video
 * activation, the badge on the bar and the recommended boost. Menus are opened through a
 * MenuWorld, whose simulated seconds drive their opening and the pause between two presses. Games
 * left are held in the player's flags under "boost-" and the id, so tests set those flags to reach
 * a state directly. The recommendation is tested without menus, on a booted game alone.
 */
using System.Numerics;
using Content;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Rewards;

/// <summary>The boost shop, its cards, the bar's badge and the recommendation, opened from their templates.</summary>
public class BoostScreenTests
{
    static Flag Flags => UserData.Instance!.flag!;

    static MenuBoost OpenShop(MenuWorld w, int state)
    {
        // The state is static and decides which cards the menu shows, so it is set before opening.
        // The half second lets the menu settle.
        MenuBoost.boostShopState = state;
        var menu = w.Manager.OpenMenu<MenuBoost>()!;
        w.Seconds(0.5f);
        return menu;
    }

    /// <summary>
    /// Inactive nodes are searched too, so a card can be found even when the shop's state hides it.
    /// </summary>
    static UIBoostSlot Slot(MenuBoost menu, string id) =>
        menu.Node.GetComponentsInChildren<UIBoostSlot>(includeInactive: true).Single(s => s.boostId == id);

    /// <summary>
    /// Cards start at 360 and each shown card moves the next one on by 440: 360, 800, 1240. A
    /// hidden card takes no room, so in state 2 reward stands at 360 although stable is before it.
    /// A single card leaves a width of 720 and no dots.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { true, true, true }, new[] { 360f, 800f, 1240f }, 1960f, true)]
    [InlineData(2, new[] { false, true, false }, new[] { 360f, 360f, 800f }, 720f, false)]
    [InlineData(3, new[] { false, false, true }, new[] { 360f, 360f, 360f }, 720f, false)]
    public void The_shop_shows_every_card_or_only_the_one_asked_for(int state, bool[] shown, float[] xs, float width, bool dots)
    {
        using var w = new MenuWorld();
        var menu = OpenShop(w, state);
        Assert.Equal(shown, menu.boostSlot.Select(s => s.Node.ActiveSelf));
        Assert.Equal(xs, menu.boostSlot.Select(s => s.AnchoredPosition.X));
        Assert.Equal(width, menu.contentsRect!.SizeDelta.X);
        // The contents must begin unscrolled, or a single card could open out of view.
        Assert.Equal(Vector2.Zero, menu.contentsRect.AnchoredPosition);
        Assert.Equal(dots, menu.scrollIndicator!.ActiveSelf);
    }

    [Fact]
    public void The_cards_stand_in_the_order_stable_reward_zoom()
    {
        using var w = new MenuWorld();
        var menu = OpenShop(w, 0);
        Assert.Equal(["stable", "reward", "zoom"], menu.boostSlot.Select(s => s.Node.GetComponent<UIBoostSlot>()!.boostId));
    }

    [Fact]
    public void The_first_activation_is_free_and_the_next_asks_for_a_video()
    {
        using var w = new MenuWorld();
        var slot = Slot(OpenShop(w, 0), "stable");
        // Tab 0 is the free offer; after the first activation the card moves to tab 1, the video.
        Assert.Equal(0, slot.costStateTab!.currentTabNum);

        slot.OnButtonSelect();
        // The press fills the boost to three games and leaves a flag that marks the free turn as
        // spent.
        Assert.Equal((3, 1), (SharedControl.BoostGamesLeft("stable"), Flags.GetFlag("boost-free-stable")));
        Assert.Equal("3<size=48>/3</size>", slot.timerText!.Content);
        Assert.Equal(1f, slot.timerGauge!.FillAmount);
        Assert.Equal((1, 1), (slot.stateTab!.currentTabNum, slot.costStateTab.currentTabNum));

        // Two games later a failed video leaves the boost as it is; a watched one fills it again.
        Flags.SetFlag("boost-stable", 1);
        // Waiting a little over two seconds gets past the pause after a press; otherwise the next
        // press would be ignored and prove nothing about the video.
        w.Seconds(2.1f);
        // With no ad ready the video fails, so the one game left must neither be lost nor
        // refilled.
        RewardAds.IsReadyHook = () => false;
        slot.OnButtonSelect();
        Assert.Equal(1, SharedControl.BoostGamesLeft("stable"));
        w.Seconds(2.1f);
        RewardAds.IsReadyHook = null;
        // With ads removed, the video counts as watched without being shown, which gives the test
        // a successful one.
        Flags.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        slot.OnButtonSelect();
        Assert.Equal(3, SharedControl.BoostGamesLeft("stable"));
    }

    [Fact]
    public void A_second_press_within_two_seconds_activates_nothing()
    {
        using var w = new MenuWorld();
        var slot = Slot(OpenShop(w, 0), "zoom");
        // The second activation is no longer free, so this flag lets it succeed and leaves the
        // pause as the only thing that can stop it.
        Flags.SetFlag(AdmobHandler.AdsRemovedFlag, 1);
        int raised = 0;
        GameState.Instance!.OnBoostActived.Listener += () => raised++;
        slot.OnButtonSelect();
        // Lowering the count makes a refill visible: a press that works brings it back from 1 to
        // 3.
        Flags.SetFlag("boost-zoom", 1);
        w.Seconds(1.5f);
        slot.OnButtonSelect();
        Assert.Equal((1, 1), (SharedControl.BoostGamesLeft("zoom"), raised));
        // 1.5 + 0.6 = 2.1 seconds since the first press, just past the pause; the ignored press
        // did not start it again.
        w.Seconds(0.6f);
        slot.OnButtonSelect();
        Assert.Equal((3, 2), (SharedControl.BoostGamesLeft("zoom"), raised));
    }

    /// <summary>
    /// The last row has a use count of zero, which must give an empty gauge and not the result of a
    /// division by zero.
    /// </summary>
    [Theory]
    [InlineData(2, 3, 2f / 3)]
    [InlineData(3, 3, 1f)]
    [InlineData(1, 2, 0.5f)]
    [InlineData(1, 0, 0f)]
    public void The_gauge_shows_the_share_of_games_left(int left, int useCount, float fill) =>
        Assert.Equal(fill, UIBoostSlot.GaugeFill(left, useCount), 5);

    /// <summary>
    /// Results are places in the order stable 0, reward 1, zoom 2. Classic progress of 7 or 14
    /// picks reward or zoom directly, while at 20 the first boost not running is taken: stable, or
    /// reward once stable runs. The match row ignores its progress of 3 and gives stable, as only
    /// reward is running.
    /// </summary>
    [Theory]
    [InlineData(GameType.Classic, 7, "", 1)]
    [InlineData(GameType.Classic, 0, "", 0)]
    [InlineData(GameType.Classic, 14, "", 2)]
    [InlineData(GameType.Classic, 20, "", 0)]
    [InlineData(GameType.Classic, 20, "stable", 1)]
    [InlineData(GameType.Classic, -1, "stable,reward", 2)]
    [InlineData(GameType.BreakSingle, 12, "", 2)]
    [InlineData(GameType.Match, 3, "reward", 0)]
    public void The_recommendation_follows_the_runs_progress_and_else_the_first_boost_not_running(GameType type, int progress, string running, int expected)
    {
        using var game = new TestGame();
        var state = GameState.Instance!;
        state.gameType = type;
        // Both modes get the same number, so the game type alone decides which of them is read.
        state.classicState._classicClearedStage = progress;
        state.breakState.roundNum.Value = progress;
        foreach (var id in running.Split(',', StringSplitOptions.RemoveEmptyEntries)) Flags.SetFlag("boost-" + id, 2);
        Assert.Equal(expected, UIRecommandBoost.GetRecommandBoost());
    }

    [Fact]
    public void With_every_boost_running_an_online_match_recommends_a_drawn_one()
    {
        using var game = new TestGame();
        GameState.Instance!.gameType = GameType.Match;
        foreach (var id in new[] { "stable", "reward", "zoom" }) Flags.SetFlag("boost-" + id, 1);
        // The fixed seed makes the thirty draws repeatable, so finding all three places among them
        // does not depend on luck.
        UIRecommandBoost.Random = new Random(3);
        var drawn = Enumerable.Range(0, 30).Select(_ => UIRecommandBoost.GetRecommandBoost()).Distinct().Order().ToArray();
        Assert.Equal([0, 1, 2], drawn);
    }

    /// <summary>
    /// The count is the three boosts less those running: 3 - 1 = 2 shows the mark, and 3 - 3 = 0
    /// hides it.
    /// </summary>
    [Theory]
    [InlineData("zoom", true, "2")]
    [InlineData("stable,reward,zoom", false, "0")]
    public void The_badge_counts_the_boosts_not_running_and_its_icon_rests_when_none_is_left(string running, bool shown, string count)
    {
        using var w = new MenuWorld();
        foreach (var id in running.Split(',')) Flags.SetFlag("boost-" + id, 2);
        var bar = w.Manager.OpenMenu<MenuBuyBoost>()!;
        w.Seconds(0.5f);
        var badge = bar.Node.GetComponentInChildren<UIBoostBadge>()!;
        Assert.Equal((shown, count), (badge.mark!.ActiveSelf, badge.boostCountText!.Content));
        Assert.Equal(!shown, badge.icon!.IsPaused);
        // A paused icon must be back at its normal size, since the pause could otherwise hold it
        // in the middle of its animation.
        if (!shown) Assert.Equal(Vector3.One, badge.icon.Node.LocalScale);
        // The bar's own badges count the other way round: one is lit for each running boost.
        Assert.Equal(running.Split(',').Length, bar.badge.Count(b => b.badgeObj!.ActiveSelf));
    }

    [Fact]
    public void The_badge_hears_a_boost_switched_on()
    {
        using var w = new MenuWorld();
        var bar = w.Manager.OpenMenu<MenuBuyBoost>()!;
        var shop = OpenShop(w, 0);
        var badge = bar.Node.GetComponentInChildren<UIBoostBadge>()!;
        Assert.Equal("3", badge.boostCountText!.Content);
        // No time passes between this press and the check, so the badge must be updated by the
        // activation itself and not by a later frame.
        Slot(shop, "reward").OnButtonSelect();
        Assert.Equal("2", badge.boostCountText.Content);
    }
}
