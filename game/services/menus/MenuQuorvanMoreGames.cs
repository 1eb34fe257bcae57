using System.Globalization;
using Services;

namespace ZelPackage.Archery.Yol;

/// <summary>
/// The cross-promotion screen: up to twelve of the catalogue's games whose icon arrived, drawn
/// anew in random order at each opening. A tap opens the game's store page. The banner is
/// hidden while it is open. Closing sends "HOME" only when the way home opened it.
/// </summary>
public sealed class MenuQuorvanMoreGames : MenuImmediatly<MenuQuorvanMoreGames>
{
    public const string TemplateName = nameof(MenuQuorvanMoreGames);
    public const int SlotCount = 12;

    /// <summary>The draw's random source; tests seed it.</summary>
    public static Random Random { get; set; } = Engine.Core.Draws.Shared;

    public BtnQuorvanSlot[] moreSlot = [];
    public MoreGameInfo?[] gameInfo = new MoreGameInfo?[SlotCount];
    public bool requstBannerOpen;
    /// <summary>Set by the way home (the flow's more-games step), which waits for "HOME".</summary>
    public bool openedForHome;

    protected override void Awake()
    {
        base.Awake();
        for (int i = 0; i < moreSlot.Length; i++)
        {
            int slot = i;
            moreSlot[i].button?.Clicked.AddListener(() => ButtonAct_select(slot));
        }
    }

    public override void Opening()
    {
        base.Opening();
        Draw();
        UpdateUI();
        requstBannerOpen = AdmobHandler.isBannerOn;
        if (requstBannerOpen) RewardAds.HideBanner();
    }

    void Draw()
    {
        gameInfo = new MoreGameInfo?[SlotCount];
        var games = MoreGameManager.Instance?.moreGames ?? [];
        var candidates = Enumerable.Range(0, games.Count).Where(i => games[i].imgLoadComplete).ToList();
        for (int n = 0; n < SlotCount && candidates.Count > 0; n++)
        {
            int r = Random.Next(candidates.Count);
            var info = games[candidates[r]];
            info.CheckAppInstalled();
            gameInfo[n] = info;
            candidates.RemoveAt(r);
        }
    }

    public void UpdateUI()
    {
        for (int i = 0; i < moreSlot.Length; i++)
        {
            var info = i < gameInfo.Length ? gameInfo[i] : null;
            if (info == null) moreSlot[i].Clear();
            else moreSlot[i].InitButton(info.texture, info.gotIt, info.title);
        }
    }

    public override void Closing()
    {
        base.Closing();
        if (requstBannerOpen) RewardAds.ShowBanner();
        requstBannerOpen = false;
        if (openedForHome) FsmEntity.SendEventToCurrent(SharedControl.HomeEvent);
        openedForHome = false;
    }

    /// <summary>Opens the store page of the slot's game (the page format is a setting with {0} for the package id).</summary>
    public bool ButtonAct_select(int num)
    {
        if (num < 0 || num >= gameInfo.Length || gameInfo[num] is not { } info) return false;
        var format = ServiceSettings.Get(ServiceSettings.StoreAppPage);
        if (format == null || !MoreGameCatalogue.IsPackageId(info.appID)) return false;
        return BrowserLink.Open(string.Format(CultureInfo.InvariantCulture, format, Uri.EscapeDataString(info.appID)));
    }

    public void ButtonAct_moreGame()
    {
        if (ServiceSettings.Get(ServiceSettings.DeveloperPage) is { } page) BrowserLink.Open(page);
    }

    public void ButtonAct_Close() => MenuManager.Instance?.CloseMenu(this);
}
