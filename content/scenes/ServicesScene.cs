/*
 * Runs service calls from a column of buttons and prints what comes back, so that each call can be
 * tried alone. The Calls table drives it: DeveloperPage makes the buttons from its entries, and
 * each entry runs a static method or lambda that reports through Print. Most results arrive in
 * callbacks, so a line can come well after its press and in another order than the presses. Start
 * must run before toasts show here, since it points ServiceToast.Show at this scene's label.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Scenes;
using Engine.Ui;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Content;

/// <summary>
/// Developer scene "services": one button per service call, centred at (360, 200 + 80 i). Each
/// result prints "[services] &lt;call&gt; &lt;result&gt;"; the start prints the record's coins and bucks.
/// Ads, the store sheet and the games service's screens show as they do in the game; the last
/// toast shows at the bottom.
/// </summary>
public sealed class ServicesScene : Component
{
    public const string SceneName = "services";
    public const string Prefix = "[services]";
    public const float FirstButtonY = 200f;
    public const float ButtonStep = 80f;
    public static readonly Vector2 ButtonBox = new(400, 68);
    static readonly Vector2 ToastCentre = new(360, 1240);
    static readonly Vector2 ToastBox = new(672, 64);
    const int PackageRow = 11;

    /// <summary>The calls, in button order: (key of the caption, what it runs).</summary>
    static readonly (string key, Action run)[] Calls =
    [
        ("servicesVideo", Video),
        ("servicesInterstitial", Interstitial),
        ("servicesBanner", Banner),
        ("servicesBuyBucks0", () => Buy(0)),
        ("servicesBuyPackage7", () => Buy(PackageRow)),
        ("servicesRestore", Restore),
        ("servicesSignIn", () => Games?.SignIn(ok => Print("sign-in", Lower(ok) + " " + GameServiceManager.GetPlayerName()))),
        ("servicesUnlock", Unlock),
        ("servicesAchievements", Achievements),
        ("servicesLeaderboards", Leaderboards),
        ("servicesCloudSave", () => Games?.CloudSave(ok => Print("cloud-save", Lower(ok)))),
        ("servicesCloudLoad", () => Games?.CloudLoad(ok => Print("cloud-load", Lower(ok)))),
        ("servicesMoreGames", MoreGames),
    ];

    /// <summary>
    /// Looked up again at each use. Where a call goes through "Games?." and there is no instance,
    /// the press does nothing and prints no line.
    /// </summary>
    static GameServiceManager? Games => GameServiceManager.Instance;
    const long SampleScore = 1234;
    const int LeaderboardPlaces = 10;

    /// <summary>
    /// The 13 calls end at y 1160, where a button 68 high reaches 1194, just above the toast box
    /// that starts at 1208. A fourteenth button would land on the toast.
    /// </summary>
    public static Vector2 ButtonCentre(int i) => new(360, FirstButtonY + ButtonStep * i);

    Text? toast;

    public static void Build(Scene scene)
    {
        IconAtlas.Build();
        // Filled in by the callback and read right after MenuRig.Build, so the callback must have
        // run before that call returns.
        Text? toast = null;
        MenuRig.Build(rig => toast = DeveloperPage.Build(rig.Back.Node, Calls, ButtonCentre, ButtonBox, "Toast", ToastCentre, ToastBox));
        new Node("ServicesScene").AddComponent<ServicesScene>().toast = toast;
    }

    /// <summary>The scene's flow graph: it only hears the cloud load's restart.</summary>
    public const string FlowLayer = "services";

    protected override void Start()
    {
        FsmEntity.PushFsmEntity(FlowLayer);
        // The scene shows the services' screens also where no player answers them (tests drive it).
        ServiceScreens.Install();
        SharedControl.AdvertiseInit();
        // Replaces a static handler, and the new one holds this scene's label. Without a label the
        // toast is still printed.
        ServiceToast.Show = text =>
        {
            if (toast != null) toast.Content = text;
            Print("toast", text);
        };
        var record = UserData.Instance;
        // A missing record, or one without flags, prints zeros.
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Prefix} coins {record?.coin.Value ?? 0} bucks {record?.bucks.Value ?? 0} banner={record?.flag?.GetFlag(Const.adBanner) ?? 0}"));
    }

    static void Print(string call, string result) => Console.WriteLine($"{Prefix} {call} {result}");

    /// <summary>
    /// Formatting a bool directly gives "True" or "False"; the lines use lower case.
    /// </summary>
    static string Lower(bool b) => b ? "true" : "false";

    static void Video() => RewardAds.ViewRewardAd(watched => Print("video", Lower(watched)));

    static void Interstitial() => AdmobHandler.ShowInterstitial(shown =>
    {
        if (!shown) ServiceToast.Pop(Localization.Get(RewardAds.OutAdsKey));
        Print("interstitial", Lower(shown));
    });

    static void Banner()
    {
        if (RewardAds.IsBannerOpen()) RewardAds.HideBanner();
        else RewardAds.ShowBanner();
        // Asks again after the switch, so the line tells the state the press led to.
        Print("banner", Lower(RewardAds.IsBannerOpen()));
    }

    static void Buy(int row)
    {
        // Taken before the purchase starts, so the callback's line names the pack that was asked
        // for; it is empty without an InAppState.
        string id = InAppState.Instance?.GetInAppPack(row).id ?? "";
        InApp.PurchaseInAppItem(row, (ok, message) =>
        {
            if (!ok) ServiceToast.Pop(message);
            else if (InAppState.Instance?.GetInAppPack(row).itemName is { Length: > 0 } name) ServiceToast.Pop(Localization.Get("inappOK") + ": " + Localization.Get(name));
            // The balance is read when the answer arrives, not when the button is pressed.
            Print("buy " + id, string.Create(CultureInfo.InvariantCulture, $"{Lower(ok)} bucks {UserData.Instance?.bucks.Value ?? 0}"));
        });
    }

    static void Unlock()
    {
        // Without a signed-in service neither the achievement nor the score is sent, and the line
        // says false at once.
        if (Games?.IsAuthenticated() != true) { Print("unlock", "false"); return; }
        Games.UnlockAchievement(GPGSIds.achievement_bullseye_master, ok => Print("unlock", Lower(ok)));
        // Sent without waiting for the achievement's answer, and no line reports it.
        Games.ReportScore(SampleScore, GPGSIds.leaderboard_classic_game_rank);
    }

    static void Achievements()
    {
        // The pattern fails alike for a missing manager, a missing service and a player who is not
        // signed in.
        if (Games?.Service is not { IsAuthenticated: true } service) { ServiceToast.Pop(Localization.Get("pleaseLogin")); Print("achievements", "false"); return; }
        Games.ShowAchievementsUI();
        // Prints only the completed ids, joined by commas; with none completed the result is
        // empty.
        service.LoadAchievements(list => Print("achievements", string.Join(",", list.Where(a => a.Completed).Select(a => a.Id))));
    }

    static void Leaderboards()
    {
        if (Games?.Service is not { IsAuthenticated: true } service) { ServiceToast.Pop(Localization.Get("pleaseLogin")); Print("leaderboards", "false"); return; }
        Games.ShowLeaderboardUI(null);
        // Asks for up to 10 places and prints the scores alone: entries of 1234 and 900 give
        // "1234,900".
        service.LoadScores(GPGSIds.leaderboard_classic_game_rank, LeaderboardPlaces, list =>
            Print("leaderboards", string.Join(",", list.Select(e => e.Score.ToString(CultureInfo.InvariantCulture)))));
    }

    static void MoreGames()
    {
        var catalogue = MoreGameManager.Instance;
        var manager = MenuManager.Instance.Live();
        var template = Engine.Assets.Resources.Load<Engine.Assets.Template>(MenuTemplates.Folder + "/" + MenuQuorvanMoreGames.TemplateName);
        // The menu opens only if the catalogue is open and both the manager and the template are
        // found; this check is what allows the "!" below.
        bool open = catalogue?.isOpen == true && manager != null && template != null;
        if (open) manager!.OpenMenu<MenuQuorvanMoreGames>(template!);
        // The count is printed even when the menu stays closed, with 0 for a missing catalogue.
        Print("more-games", string.Create(CultureInfo.InvariantCulture, $"{Lower(open)} {catalogue?.moreGames.Count ?? 0}"));
    }

    static void Restore()
    {
        PurchaseHandler.Instance?.RestorePurchases();
        // Tells whether the store has started, not what was restored; RestorePurchases gives
        // nothing back here.
        Print("restore", Lower(PurchaseHandler.Instance?.IsInitialized() == true));
    }
}
