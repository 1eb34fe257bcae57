using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The developer scene "economy"'s buttons for the books: missions and attendance, prizes, video
/// rewards (button text key, action). The books fill the screen up to its top, so the currency
/// bar steps aside while one is open.
/// </summary>
public static class EconomyBookCalls
{
    public static readonly (string key, Action run)[] Calls =
    [
        ("economyMissions", Open<MenuMissionAndAtt>),
        ("economyPrizes", Open<MenuPrize>),
        ("economyVideos", Open<MenuRewardAdList>),
    ];

    static void Open<T>() where T : Menu
    {
        var manager = MenuManager.Instance.Live();
        var bar = manager?.FindMenuFromActived<MenuTopPoint>();
        var menu = manager?.OpenMenu<T>();
        Log.Info($"[economy] open {typeof(T).Name} {(menu == null ? "missing" : "shown")}");
        if (menu == null) return;
        if (bar != null) manager!.CloseMenu(bar);
        EconomyBookSave.Watch(menu, bar != null);
    }
}
