/*
 * Builds the node trees of the mission book and the prize book. Both methods work in the same
 * order: add the menu component, draw the frame, lay out pages from MissionEntity.list, then give
 * the menu its gesture and page anchor. The list's length is read during the build and fixes the
 * page count, so a longer list needs a new build to get more pages.
 */
using System.Numerics;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>Layouts of the two standalone books: <see cref="MenuMission"/> (mission rows, the page button) and <see cref="MenuPrize"/> (prize rows, swiped only).</summary>
public static class MenuMissionLayout
{
    public const float Top = 160f;
    public const float PageY = 960f;

    /// <summary>
    /// Rounds up, so one row past a full page opens another. With no rows the division gives 0, and
    /// Max keeps one blank page.
    /// </summary>
    static int PageCount(int rows) => Math.Max(1, (rows + BookWidgets.MissionsPerPage - 1) / BookWidgets.MissionsPerPage);

    public static void BuildMission(Node root)
    {
        var menu = root.AddComponent<MenuMission>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "missionsTitle", BookWidgets.CloseOf(menu), out var tweens);
        menu.menuTarget = tweens;
        var rows = MissionEntity.list ?? [];
        var (gesture, pages) = BookWidgets.Pages(content, Top, PageCount(rows.Count), (sheet, i, centre) =>
        {
            // The index counts places on the sheets, so places past the last row are left empty
            // instead of reading off the end of the list.
            if (i < rows.Count) BookWidgets.MissionSlot(sheet, "Mission" + BookWidgets.N(i), centre, rows[i].id, null);
        });
        (menu.gesture, menu.pageAnchor) = (gesture, pages);
        var (button, label) = BookWidgets.PageButton(content, new Vector2(360, PageY));
        menu.pageText = label;
        button.Clicked.AddListener(menu.OnButtonPageChange);
        // The sample missions are put in place before the broadcast, so that the slots refresh
        // with them.
        root.AddComponent<SampleFill>().fill = () =>
        {
            BookSamples.Missions();
            root.BroadcastMessage(nameof(UIMissionSlot.UpdateUI));
        };
    }

    public static void BuildPrize(Node root)
    {
        var menu = root.AddComponent<MenuPrize>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "prizesTitle", BookWidgets.CloseOf(menu), out var tweens);
        menu.menuTarget = tweens;
        var rows = MissionEntity.list ?? [];
        var (gesture, pages) = BookWidgets.Pages(content, Top, PageCount(rows.Count), (sheet, i, centre) =>
        {
            if (i < rows.Count) BookWidgets.PrizeSlot(sheet, "Prize" + BookWidgets.N(i), centre, rows[i].id);
        });
        (menu.gesture, menu.pageAnchor) = (gesture, pages);
        root.AddComponent<SampleFill>().fill = () =>
        {
            BookSamples.Missions();
            root.BroadcastMessage(nameof(UIPrizeSlot.UpdateUI));
        };
    }
}
