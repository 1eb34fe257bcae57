using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// The developer scene "economy"'s buttons for the books: missions and attendance, prizes, video
/// rewards (button text key, action). Each asks the scene's graph for its book, which shows it
/// without the currency bar (the books' frames reach the top of the canvas, where the bar would
/// cover their close buttons); closing the book, by its button or the back key, steps the graph
/// back (the book's state shows it).
/// The scene saves once the book has closed: its slots pay and leave the save to the opener.
/// </summary>
public static class EconomyBookCalls
{
    public const string MissionsEvent = MenuBottomSubOptionLayout.MissionsEvent;
    public const string PrizesEvent = MenuBottomSubOptionLayout.PrizesEvent;
    public const string VideosEvent = MenuBottomSubOptionLayout.VideosEvent;

    public static readonly (string key, Action run)[] Calls =
    [
        ("economyMissions", () => Open<MenuMissionAndAtt>(MissionsEvent)),
        ("economyPrizes", () => Open<MenuPrize>(PrizesEvent)),
        ("economyVideos", () => Open<MenuRewardAdList>(VideosEvent)),
    ];

    static void Open<T>(string flowEvent) where T : Menu
    {
        FsmEntity.SendEventToCurrent(flowEvent);
        var menu = MenuManager.Instance.Live()?.FindMenuFromActived<T>();
        Log.Info($"[economy] open {typeof(T).Name} {(menu == null ? "missing" : "shown")}");
        if (menu != null) EconomyBookSave.Watch(menu, restoreBar: false);
    }
}
