/*
 * Builds the two-tab book of attendance and missions under the given root. Build makes the frame,
 * the tabs, two full-size page nodes and the tab badges, then fills each page through its own
 * method, passing along the tab button node that holds the badge component. Slots are created from
 * the PrefGame and MissionEntity tables as they stand at build time, and each is wired to the
 * component that handles its claim. The day and chain measures are also used by
 * MenuAttendanceRewardLayout, so a change here affects both screens.
 */
using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMissionAndAtt"/>: the tabs at y 112-184 with their badges; the
/// attendance page (seven day slots in rows of 4 and 3 from y 240, the chain header and its three
/// slots at y 760-960) and the missions page (pages of four rows from y 220, the page button at y 1000).
/// </summary>
public static class MenuMissionAndAttLayout
{
    public static readonly Vector2 TabsCentre = new(360, 148);
    public const float TabsWidth = 656f;
    public const float TabsHeight = 72f;
    public const float DayTop = 240f;
    public const float DayX = 108f;
    /// <summary>
    /// Leaves 8 between slots 160 wide; four columns span 28 to 692, centred on the canvas middle
    /// at 360.
    /// </summary>
    public const float DayStep = 168f;
    public const float DayRowStep = 216f;
    public const int DaysPerRow = 4;
    public static readonly Vector2 DaySize = new(160, 200);
    public const float ChainHeaderY = 712f;
    public const float ChainTop = 760f;
    public static readonly Vector2 ChainSize = new(208, 200);
    /// <summary>
    /// Leaves 16 between slots 208 wide; three slots span 2 * 224 + 208 = 656, the same width as
    /// the tabs.
    /// </summary>
    public const float ChainStep = 224f;
    public const float MissionTop = 220f;
    public const float PageTextY = 1000f;
    /// <summary>How far below the tabs' top edge the tab badges sit, clear of the close button above the missions tab.</summary>
    const float TabBadgeDrop = 12f;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuMissionAndAtt>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "missionsAndAtt", BookWidgets.CloseOf(menu), out var tweens);
        menu.menuTarget = tweens;

        var tabs = Theme.TabRow(content, "Tabs", ["tabAttendance", "tabMissions"], TabsCentre, TabsWidth);
        Theme.Place(RectTransform.Of(tabs.Node), TabsCentre, new Vector2(TabsWidth, TabsHeight));
        // TabRow is given only a width, so the height is set on the row and on each button as
        // well, keeping the button widths it chose.
        foreach (var b in tabs.buttons) RectTransform.Of(b.Node).SizeDelta = new Vector2(RectTransform.Of(b.Node).SizeDelta.X, TabsHeight);
        tabs.buttons[0].Clicked.AddListener(menu.OnButtonTabAtt);
        tabs.buttons[1].Clicked.AddListener(menu.OnButtonTabMission);
        // Wraps the same tab list the row's group uses, so the menu and the row work on one set of
        // tabs.
        menu.stateTab = new TabGroupValue { tabList = tabs.group!.tabList };
        // Measured from the built button, so the badges below stay at its right edge if the tabs
        // change width.
        float tabWidth = RectTransform.Of(tabs.buttons[0].Node).SizeDelta.X;

        var attendance = new Node("Attendance", content);
        RectTransform.Of(attendance).Stretch();
        var missions = new Node("Missions", content);
        RectTransform.Of(missions).Stretch();
        // Same order as the tab buttons, attendance at 0 and missions at 1; reorder both together.
        menu.pageTab = new TabSelectValue { objList = [attendance, missions] };

        // With a side of 40, the badge ends flush with the tab's right edge and, centred 12 below
        // the top, stands 8 above it.
        var (attMark, attCount) = BookWidgets.CountBadge(tabs.buttons[0].Node, new Vector2(tabWidth - BookWidgets.BadgeSide / 2, TabBadgeDrop));
        var attBadge = tabs.buttons[0].Node.AddComponent<UIAttendanceBadge>();
        (attBadge.mark, attBadge.attCountText) = (attMark, attCount);
        var (missionMark, missionCount) = BookWidgets.CountBadge(tabs.buttons[1].Node, new Vector2(tabWidth - BookWidgets.BadgeSide / 2, TabBadgeDrop));
        var missionBadge = tabs.buttons[1].Node.AddComponent<UIMissionBadge>();
        (missionBadge.mark, missionBadge.countText) = (missionMark, missionCount);

        // The badges must exist before the pages, because every slot keeps the badge's node as its
        // activator. That node is the tab button, not the red mark.
        BuildAttendance(attendance, attBadge.Node);
        BuildMissions(missions, missionBadge.Node);
        // The one call covers both pages: it sets the attendance state, runs the mission samples
        // and then broadcasts UpdateUI from the menu.
        root.AddComponent<SampleFill>().fill = () => BookSamples.Attendance(menu);
    }

    static void BuildAttendance(Node page, Node badge)
    {
        int days = PrefGame.Instance?.attendanceReward.Length ?? 0;
        for (int i = 0; i < days; i++)
        {
            var centre = new Vector2(DayX + i % DaysPerRow * DayStep, DayTop + DaySize.Y / 2 + i / DaysPerRow * DayRowStep);
            // No day key is passed, so DaySlot makes a fixed day word and an empty number label,
            // which the slot component receives as dayText.
            var parts = BookWidgets.DaySlot(page, "Day" + BookWidgets.N(i), centre, DaySize);
            var slot = parts.Slot.AddComponent<UIAttRewardListSlot>();
            (slot.activator, slot.attIndex, slot.dayText, slot.bgObj, slot.linkedShadow) = (badge, i, parts.Day, parts.Lit, parts.GetPill);
            slot.stateTab = new TabSelectValue { objList = parts.States };
            slot.reward = new CostTextMesh { costText = parts.Reward };
            parts.Button.Clicked.AddListener(slot.OnButtonGetReward);
        }

        var header = new Node("ChainHeader", page);
        // The children are placed relative to this header box, so their y of 28 is half its height
        // of 56.
        Theme.Place(RectTransform.Of(header), new Vector2(360, ChainHeaderY), new Vector2(656, 56));
        var word = Theme.Label(header, "Word", "attChain", TextStyle.Body, TextAlign.Left);
        word.BestFit = true;
        word.MinSize = Theme.SmallSize;
        word.MaxSize = Theme.BodySize;
        Theme.Place(word.RectTransform, new Vector2(220, 28), new Vector2(440, 56));
        var count = Theme.NumberLabel(header, "Count", "", TextStyle.Title, TextAlign.Right);
        count.RichText = true;
        Theme.Place(count.RectTransform, new Vector2(548, 28), new Vector2(216, 56));
        header.AddComponent<UIAttendanceReward>().chainedAttCountText = count;

        int steps = PrefGame.Instance?.chainedAttReward.Length ?? 0;
        for (int i = 0; i < steps; i++)
        {
            // Spreads the slots evenly around x 360, so the row stays centred if the number of
            // chain steps changes.
            var centre = new Vector2(360 + (i - (steps - 1) / 2f) * ChainStep, ChainTop + ChainSize.Y / 2);
            var parts = BookWidgets.DaySlot(page, "Chain" + BookWidgets.N(i), centre, ChainSize);
            var slot = parts.Slot.AddComponent<UIAttRewardChainSlot>();
            (slot.activator, slot.attIndex, slot.dayText, slot.bgObj, slot.linkedShadow) = (badge, i, parts.Day, parts.Lit, parts.GetPill);
            slot.stateTab = new TabSelectValue { objList = parts.States };
            slot.reward = new CostTextMesh { costText = parts.Reward };
            parts.Button.Clicked.AddListener(slot.OnButtonGetReward);
        }
    }

    static void BuildMissions(Node page, Node badge)
    {
        var rows = MissionEntity.list ?? [];
        // Rounds up to whole pages: 8 missions give 11 / 4 = 2 and 9 give 12 / 4 = 3. With none,
        // Max still yields one blank page.
        int pageCount = Math.Max(1, (rows.Count + BookWidgets.MissionsPerPage - 1) / BookWidgets.MissionsPerPage);
        var book = page.AddComponent<UIMission>();
        var (gesture, pages) = BookWidgets.Pages(page, MissionTop, pageCount, (sheet, i, centre) =>
        {
            // Pages asks for every place on every page, even past the last mission; with 9
            // missions, places 9 to 11 of the third page stay empty. Without this check rows[i]
            // would throw.
            if (i < rows.Count) BookWidgets.MissionSlot(sheet, "Mission" + BookWidgets.N(i), centre, rows[i].id, badge);
        });
        book.gesture = gesture;
        // Indexed by page number, with page 0 first, although Pages creates the sheets in reverse
        // for drawing order.
        book.pageAnchor = pages;
        var (button, label) = BookWidgets.PageButton(page, new Vector2(360, PageTextY));
        // The label starts empty and is handed to UIMission, which also receives the button's
        // clicks.
        book.pageText = label;
        button.Clicked.AddListener(book.OnButtonPageChange);
    }
}
