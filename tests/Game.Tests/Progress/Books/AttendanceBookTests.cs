/*
 * Drives the attendance page of MenuMissionAndAtt through its slots and compares the record's
 * flags, coins and counters before and after each claim. Every test gets its own MenuWorld, opens
 * the menu through Open, and then usually writes attCount or a row's flag straight into the shared
 * UserData before pressing a slot. Those writes come after Open because opening can itself move
 * the attendance on. A row's flag reads 0 for not open, 1 for claimable and 2 for claimed.
 */
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;
using static Game.Tests.Progress.Books.BookKit;

namespace Game.Tests.Progress.Books;

/// <summary>The missions and attendance screen's attendance page, opened from its layout on the shipped rows.</summary>
public sealed class AttendanceBookTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each fact and each theory row, so no test sees another's
    /// world.
    /// </summary>
    readonly MenuWorld w = new();

    public void Dispose() => w.Dispose();

    MenuMissionAndAtt Open()
    {
        var menu = w.Manager.OpenMenu<MenuMissionAndAtt>()!;
        w.Frames(1);
        return menu;
    }

    /// <summary>
    /// Searches inactive nodes too and matches the zero-based attIndex, so index 0 is day one.
    /// Single throws if the layout holds no such slot or two of them.
    /// </summary>
    static T Slot<T>(MenuMissionAndAtt menu, int index) where T : Engine.Core.Component =>
        menu.Node.GetComponentsInChildren<T>(true).Single(s => s switch
        {
            UIAttRewardListSlot l => l.attIndex == index,
            UIAttRewardChainSlot c => c.attIndex == index,
            _ => false,
        });

    [Fact]
    public void On_a_new_record_opening_shows_day_one_claimable_and_claiming_it_pays_100_coins_once()
    {
        var menu = Open();
        Assert.Equal(1, Rec.attCount);
        var day1 = Slot<UIAttRewardListSlot>(menu, 0);
        Assert.True(day1.bgObj!.ActiveSelf);
        var badge = menu.Node.GetComponentInChildren<UIAttendanceBadge>(true)!;
        Assert.Equal("1", badge.attCountText!.Content);
        var flights = CatchFlights();
        // Read after opening, so the difference below holds the claim alone.
        long before = Coins;

        day1.OnButtonGetReward();
        // The second press meets flag 2, so neither the coins nor the list of flights may grow
        // again.
        day1.OnButtonGetReward();

        Assert.Equal(before + 100, Coins);
        Assert.Equal(2, Flags.GetFlag("att_1"));
        Assert.False(day1.bgObj.ActiveSelf);
        Assert.Single(flights);
        Assert.False(badge.mark!.ActiveSelf);
        Assert.Equal("0", badge.attCountText.Content);
    }

    // attCount, row, its flag before -> its flag after, paid
    [Theory]
    [InlineData(5, 2, 1, 2, true)]
    [InlineData(5, 4, 1, 2, true)]
    // Left claimable from the last cycle: back to 0, so its day opens it again.
    [InlineData(5, 5, 1, 0, true)]
    [InlineData(2, 6, 1, 0, true)]
    [InlineData(5, 1, 2, 2, false)]
    [InlineData(5, 3, 0, 0, false)]
    public void A_daily_claim_pays_only_a_claimable_row_and_keeps_a_row_not_reached_this_cycle_open(int attCount, int row, int flag, int after, bool paid)
    {
        // Rows count from 0 and attCount from 1, so attCount 5 has reached rows 0 to 4. Row 4
        // therefore ends at 2, while row 5 pays but goes back to 0.
        var menu = Open();
        Rec.attCount = attCount;
        var id = Design.attendanceReward[row].id;
        Flags.SetFlag(id, flag);
        var wr = Flags.GetFlag("wr");
        var coins = Coins;

        Slot<UIAttRewardListSlot>(menu, row).OnButtonGetReward();

        Assert.Equal(after, Flags.GetFlag(id));
        var reward = Design.attendanceReward[row];
        // Only Point costs are summed, because Coins reads nothing but the coin balance. A row
        // without goodCost, or a refused claim, expects 0.
        long expected = paid ? reward.goodCost?.Where(c => c._type == CostType.Point).Sum(c => c._cost) ?? 0 : 0;
        Assert.Equal(coins + expected, Coins);
        Assert.Equal(wr + (paid ? reward.windRemoveItem : 0), Flags.GetFlag("wr"));
    }

    [Fact]
    public void A_row_left_from_the_last_cycle_and_claimed_early_opens_again_when_its_day_comes()
    {
        var menu = Open();
        Rec.attCount = 5;
        var row = Design.attendanceReward[5];
        Flags.SetFlag(row.id, 1);
        Slot<UIAttRewardListSlot>(menu, 5).OnButtonGetReward();
        // At 0 and not 2, the row is free to be opened by the day pass below, which moves attCount
        // from 5 to 6 and so reaches row 5.
        Assert.Equal(0, Flags.GetFlag(row.id));

        SharedControl.DayPassOfAttendanceReward(1);

        Assert.Equal(6, Rec.attCount);
        Assert.Equal(1, Flags.GetFlag(row.id));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_claimed_chain_step_stays_claimed_whatever_the_daily_count(int step)
    {
        var menu = Open();
        // With a count of 0 a daily row would fall back to 0 after its claim. The chain row must
        // end at 2 all the same.
        Rec.attCount = 0;
        var row = Design.chainedAttReward[step];
        Flags.SetFlag(row.id, 1);
        long bucks = Rec.bucks.Value;
        var slot = Slot<UIAttRewardChainSlot>(menu, step);

        slot.OnButtonGetReward();
        slot.OnButtonGetReward();

        Assert.Equal(2, Flags.GetFlag(row.id));
        Assert.Equal(bucks + row.goodCost[0]._cost, Rec.bucks.Value);
        Assert.Equal(row.param[0].ToString(System.Globalization.CultureInfo.InvariantCulture), slot.dayText!.Content);
    }

    [Fact]
    public void Opening_on_a_later_day_moves_the_attendance_on_before_showing_it()
    {
        Open();
        w.Manager.CloseMenu(MenuMissionAndAtt.Instance!);
        w.Frames(30);
        // The date is stored as an OLE Automation number. One day back makes the next opening see
        // one day passed, so both counters go from 1 to 2 and the row at index 1 opens.
        Rec.recentPlayDate.Value = ZelPackage.WallClock.Now.AddDays(-1).ToOADate();

        var menu = Open();

        Assert.Equal(2, Rec.attCount);
        Assert.Equal(2, Rec.chainedAttCount);
        Assert.True(Slot<UIAttRewardListSlot>(menu, 1).bgObj!.ActiveSelf);
    }

    [Fact]
    public void The_chain_header_shows_the_count_against_the_last_step_in_the_smaller_size()
    {
        var menu = Open();
        Rec.chainedAttCount = 3;
        var header = menu.Node.GetComponentInChildren<UIAttendanceReward>(true)!;
        // The count was changed after the menu opened, so the header is told to redraw before its
        // text is read.
        header.UpdateUI();
        Assert.Equal("3/<size=36>28</size>", header.chainedAttCountText!.Content);
    }

    [Fact]
    public void The_tabs_show_one_page_each()
    {
        var menu = Open();
        // Index 0 holds the attendance page and index 1 the missions page.
        Assert.True(menu.pageTab.objList[0]!.ActiveSelf);
        Assert.False(menu.pageTab.objList[1]!.ActiveSelf);
        menu.OnButtonTabMission();
        Assert.Equal(MenuMissionAndAtt.MissionPage, menu.PageNum);
        Assert.False(menu.pageTab.objList[0]!.ActiveSelf);
        Assert.True(menu.pageTab.objList[1]!.ActiveSelf);
    }
}
