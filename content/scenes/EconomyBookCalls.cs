using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>The developer scene "economy"'s buttons for the books: missions and attendance, prizes, video rewards (button text key, action).</summary>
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
        var menu = MenuManager.Instance.Live()?.OpenMenu<T>();
        Log.Info($"[economy] open {typeof(T).Name} {(menu == null ? "missing" : "shown")}");
        if (menu != null) EconomyBookSave.Watch(menu);
    }
}
