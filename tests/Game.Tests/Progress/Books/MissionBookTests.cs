/*
 * Claims missions in MenuMission and in the missions tab of MenuMissionAndAtt, and checks what
 * reaches the record, the badge and the coin flights; the last part turns the book's pages.
 * Progress is usually prepared first, through Mission or BookKit.Complete, and the menu opened
 * afterwards, so that its slots start from that progress. SlotOf then finds a slot by mission id,
 * and State reads it as 0 in progress, 1 claimable or 2 claimed.
 */
using Engine.Core;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;
using static Game.Tests.Progress.Books.BookKit;

namespace Game.Tests.Progress.Books;

/// <summary>The mission rows and page books, opened from their layouts on the shipped mission table.</summary>
public sealed class MissionBookTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the world exists when the day change
    /// is taken there.
    /// </summary>
    readonly MenuWorld w = new();

    // Today's day change is behind us, as in play: the screens' own checks change nothing.
    public MissionBookTests() => DayPass.CheckAndUpdateDayPass();

    public void Dispose() => w.Dispose();

    T Open<T>() where T : Menu
    {
        var menu = w.Manager.OpenMenu<T>()!;
        w.Frames(1);
        return menu;
    }

    /// <summary>
    /// Inactive nodes are searched as well, so a slot is found on whichever page it sits. A missing
    /// or doubled id throws.
    /// </summary>
    static UIMissionSlot SlotOf(Node root, string id) =>
        root.GetComponentsInChildren<UIMissionSlot>(true).Single(s => s.id == id);

    /// <summary>
    /// Gives the index of the first active state object, or -1 when none is active, so a blank slot
    /// fails every state check.
    /// </summary>
    static int State(UIMissionSlot slot) => Array.FindIndex(slot.stateTab.objList, n => n!.ActiveSelf);

    [Fact]
    public void A_completed_mission_whose_flag_is_still_0_shows_claimable_and_pays_once_with_one_flight()
    {
        var mission = MissionEntity.list[0];
        // Steps done while nothing heard the completion: the flag stays 0.
        UserData.Instance!.missionFlag![mission.missionId] = mission.completeStep;
        // The slot has to find the mission claimable from its step count, because the flag still
        // says 0.
        var slot = SlotOf(Open<MenuMission>().Node, mission.id);
        Assert.Equal(1, State(slot));
        var flights = CatchFlights();
        long coins = Coins;

        slot.OnButtonGetReward();
        slot.OnButtonGetReward();

        Assert.Equal(coins + mission.reward.goodCost[0]._cost, Coins);
        Assert.Equal(2, State(slot));
        Assert.Single(flights);
        // The flight has to start from the slot's progress image.
        Assert.Same(slot.progressImg!.Node, flights[0].from);
    }

    [Fact]
    public void A_claim_in_the_missions_tab_takes_one_off_its_badge()
    {
        // Two finished missions give a badge of 2. One claim leaves 1, and the mark stays lit for
        // the other.
        Complete(0);
        Complete(2);
        var menu = Open<MenuMissionAndAtt>();
        menu.OnButtonTabMission();
        var badge = menu.Node.GetComponentInChildren<UIMissionBadge>(true)!;
        Assert.Equal("2", badge.countText!.Content);

        SlotOf(menu.Node, MissionEntity.list[0].id).OnButtonGetReward();

        Assert.Equal("1", badge.countText.Content);
        Assert.True(badge.mark!.ActiveSelf);
        var both = menu.Node.GetComponentsInChildren<UIMissionSlot>(true).Count(s => s.Node.ActiveSelf);
        Assert.Equal(MissionEntity.list.Count, both);
    }

    [Fact]
    public void A_daily_mission_left_over_a_day_is_claimable_and_its_claim_starts_it_over()
    {
        var mission = Complete(0);
        // The day pass turns the flag of a finished, unclaimed mission from 1 to 2, and the slot
        // must still offer the claim.
        SharedControl.DayPassMissionReset(1);
        Assert.Equal(2, Flags.GetFlag(mission.id));
        var menu = Open<MenuMission>();
        var slot = SlotOf(menu.Node, mission.id);
        Assert.Equal(1, State(slot));
        long coins = Coins;

        slot.OnButtonGetReward();

        Assert.Equal(coins + mission.reward.goodCost[0]._cost, Coins);
        // Mission flag, reward flag and steps all return to 0, so the slot shows progress again
        // instead of the claimed state.
        Assert.Equal((0, 0, 0), (Flags.GetFlag(mission.id), Flags.GetFlag(mission.reward.id), Mission.GetCurrentStep(mission.id)));
        Assert.Equal(0, State(slot));
    }

    [Fact]
    public void A_claim_on_a_mission_in_progress_pays_nothing_flies_nothing_and_tells_no_one()
    {
        var flights = CatchFlights();
        var probe = new Node("Probe").AddComponent<SelectProbe>();
        var mission = MissionEntity.list[1];
        // One step of five leaves the mission unfinished, so the press below must be refused.
        Mission.IncreaseStep(mission.id, 1);
        var menu = Open<MenuMission>();
        var slot = SlotOf(menu.Node, mission.id);
        slot.activator = probe.Node;
        long coins = Coins;

        slot.OnButtonGetReward();

        Assert.Equal(coins, Coins);
        Assert.Empty(flights);
        Assert.Equal(0, probe.Count);
        Assert.Equal(0, State(slot));
    }

    // steps done of the second mission (5 steps) -> gauge, progress text
    [Theory]
    [InlineData(0, 0f, "0\n5")]
    [InlineData(2, 0.4f, "2\n5")]
    [InlineData(4, 0.8f, "4\n5")]
    public void The_progress_gauge_fills_by_the_fraction_of_steps_done(int steps, float fill, string text)
    {
        var mission = MissionEntity.list[1];
        // The row with 0 steps makes no call, so it tests a mission nobody has touched.
        if (steps > 0) Mission.IncreaseStep(mission.id, steps);
        var slot = SlotOf(Open<MenuMission>().Node, mission.id);
        // Two of five steps fill 0.4, compared to three decimals. The text puts the steps done
        // above the total.
        Assert.Equal(fill, slot.progressImg!.FillAmount, 3);
        Assert.Equal(text, slot.progressText!.Content);
    }

    [Fact]
    public void Slots_with_an_id_the_table_does_not_hold_hide()
    {
        var menu = Open<MenuMission>();
        var slot = SlotOf(menu.Node, MissionEntity.list[0].id);
        slot.Init("no-such-mission");
        Assert.False(slot.Node.ActiveSelf);

        // A prize reads its row once, when it wakes.
        var node = new Node("Prize");
        // Kept inactive until the id is set, since waking is the only time the row is read. On an
        // active node the component would wake before it had its id.
        node.SetActive(false);
        var prize = node.AddComponent<UIPrizeSlot>();
        prize.id = "no-such-mission";
        var copy = node;
        copy.SetActive(true);
        Assert.False(copy.ActiveSelf);
    }

    [Fact]
    public void Swipes_turn_pages_within_the_book_and_a_reopened_book_shows_its_page_without_animation()
    {
        var menu = Open<MenuMission>();
        var book = menu.pager;
        int last = book.pageAnchor.Length - 1;
        // The steps back and forward below need at least two pages.
        Assert.True(last >= 1);
        book.OnSlideDown();
        Assert.Equal(0, book.CurrentPage);
        // Two swipes more than there are pages to turn, to show that the book stops at the last
        // one. Pages count from 0, but the text counts from 1.
        for (int i = 0; i < last + 2; i++) book.OnSlideUp();
        Assert.Equal(last, book.CurrentPage);
        Assert.Equal($"{last + 1}/{last + 1}", book.pageText!.Content);
        // From the last page the button steps back, then forward again.
        book.OnButtonPageChange();
        Assert.Equal(last - 1, book.CurrentPage);
        book.OnButtonPageChange();
        Assert.Equal(last, book.CurrentPage);

        w.Manager.CloseMenu(menu);
        w.Frames(30);
        var again = Open<MenuMission>();
        // Reopening gives back the same menu object, so its page survives the close.
        Assert.Same(menu, again);
        // Only Open's single frame has run, so pages before the current one must already face away
        // and the current one must lie flat.
        for (int i = 0; i <= last; i++)
            Assert.Equal(i < last, Engine.Ui.RectTransform.Of(again.pager.pageAnchor[i]!).FacesAway);
        Assert.Equal(System.Numerics.Quaternion.Identity, again.pager.pageAnchor[last]!.LocalRotation);
    }

    /// <summary>
    /// Sits on the node given to the slot as its activator and counts calls to SelectSlot. A claim
    /// that tells no one leaves Count at 0.
    /// </summary>
    sealed class SelectProbe : Component
    {
        public int Count;
        public void SelectSlot(UIMissionSlot slot) => Count++;
    }
}
