using System.Numerics;
using Engine.Core;
using Engine.Ui;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Layout of <see cref="MenuMissionInGame"/>: the missions completed during the game on pages of
/// four rows, turned by a vertical swipe or the page button below them.
/// </summary>
public static class MenuMissionInGameLayout
{
    public const int PageCount = 3;
    public const float Top = 180f;
    public const float PageY = 980f;
    const int SampleMissions = 5;

    public static void Build(Node root)
    {
        var menu = root.AddComponent<MenuMissionInGame>();
        menu.menuLifeType = MenuLifeType.Stay;
        menu.backControl = MenuBackEventControlType.InvokeBackEvent;
        var content = BookWidgets.Frame(root, "missionCompleteTitle", () => FsmEntity.SendEventToCurrent(MenuMissionInGame.BackEvent), out var tweens);
        menu.menuTarget = tweens;
        var slots = new UIMissionSlot[PageCount * BookWidgets.MissionsPerPage];
        var (gesture, pages) = BookWidgets.Pages(content, Top, PageCount, (sheet, i, centre) =>
        {
            var slot = BookWidgets.MissionSlot(sheet, "Mission" + BookWidgets.N(i), centre, "", root);
            // The panel binds its slots when it opens.
            slot.enableAndUpdate = false;
            slots[i] = slot;
        });
        (menu.gesture, menu.pageAnchor) = (gesture, pages);
        menu.missionSlot = slots;
        menu.missionPerPage = BookWidgets.MissionsPerPage;
        var (button, label) = BookWidgets.PageButton(content, new Vector2(360, PageY));
        label.Wrap = true;
        var pageBox = new Vector2(BookWidgets.PageButtonSize.X, BookWidgets.PageButtonSize.Y * 1.5f);
        RectTransform.Of(button.Node).SizeDelta = pageBox;
        // The page over the pages reads as a fraction, like the mission rows' steps.
        var bar = Image.Create(button.Node, "Bar", Theme.Ink);
        bar.RaycastTarget = false;
        Theme.Place(bar.RectTransform, pageBox / 2, new Vector2(pageBox.X / 4, Theme.EdgeWidth));
        menu.pageObj = button.Node;
        menu.pageText = label;
        button.Clicked.AddListener(menu.OnButtonPageChange);
        root.AddComponent<SampleFill>().fill = () =>
        {
            var rows = MissionEntity.list ?? [];
            var ids = rows.Take(SampleMissions).Select(r => r.id).ToList();
            foreach (var id in ids) UserData.Instance?.flag?.SetFlag(id, 1);
            menu.Init(ids);
        };
    }
}
