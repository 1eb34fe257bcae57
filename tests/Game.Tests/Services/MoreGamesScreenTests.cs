/*
 * Tests the screen that offers other games: which ones it draws, what its slots open and what
 * closing it does. Catalogue replaces the manager's list with made-up games and has to run before
 * Open, because the screen makes its draw when it opens. Links, banner state and flow events are
 * observed through static members, so the tests read results there as well as on the menu.
 */
using Content;
using Game.Tests.Framework;
using Services;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Services;

[Collection(ServiceCollection.Name)]
public sealed class MoreGamesScreenTests : IDisposable
{
    readonly MenuWorld world = new();

    public void Dispose()
    {
        ServiceSettings.Reset();
        world.Dispose();
    }

    MenuQuorvanMoreGames Open()
    {
        // Opened as the game opens it: the gallery's sample would fill the slots from the packaged catalogue.
        var menu = world.Manager.OpenMenu<MenuQuorvanMoreGames>(MenuQuorvanMoreGames.TemplateName)!;
        world.Frames(2);
        return menu;
    }

    /// <summary>
    /// The first withoutIcon games are marked as not loaded: with 16 and 2, game0 and game1 have no
    /// icon and 14 stay eligible for the twelve slots.
    /// </summary>
    static void Catalogue(int games, int withoutIcon)
    {
        var list = PackagedCatalogue.Load();
        var all = Enumerable.Range(0, games).Select(i => new MoreGameInfo
        {
            appID = "com.sample.game" + i.ToString(System.Globalization.CultureInfo.InvariantCulture),
            texture = list[0].texture,
            imgLoadComplete = i >= withoutIcon,
        }).ToList();
        MoreGameManager.Instance!.moreGames = all;
    }

    [Fact]
    public void Each_opening_draws_twelve_games_with_icons_none_twice()
    {
        Catalogue(games: 16, withoutIcon: 2);
        var menu = Open();
        var drawn = menu.gameInfo.Where(g => g != null).Select(g => g!.appID).ToList();
        Assert.Equal(MenuQuorvanMoreGames.SlotCount, drawn.Count);
        Assert.Equal(drawn.Count, drawn.Distinct().Count());
        Assert.DoesNotContain("com.sample.game0", drawn);
        Assert.DoesNotContain("com.sample.game1", drawn);
    }

    [Fact]
    public void Slots_without_a_game_are_hidden_and_open_nothing()
    {
        Catalogue(games: 3, withoutIcon: 0);
        ServiceSettings.Set(ServiceSettings.StoreAppPage, "https://store.example/app?id={0}");
        var opened = new List<Uri>();
        // Keeps each link in a list in place of opening it, so the test can count and compare
        // them.
        BrowserLink.Opener = opened.Add;
        var menu = Open();
        Assert.Equal(3, menu.moreSlot.Count(s => s.Node.ActiveSelf));
        // Three games leave slot 5 empty, so the press reports false and adds no link.
        Assert.False(menu.ButtonAct_select(5));
        Assert.True(menu.ButtonAct_select(0));
        Assert.Equal("https://store.example/app?id=" + menu.gameInfo[0]!.appID, Assert.Single(opened).AbsoluteUri);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Closing_brings_the_banner_back_and_sends_home_only_when_the_way_home_opened_it(bool forHome)
    {
        AdmobHandler.Presenter = null;
        // The banner has to be open first, or hiding it on opening and restoring it on closing
        // would prove nothing.
        RewardAds.ShowBanner();
        var menu = Open();
        Assert.False(RewardAds.IsBannerOpen());
        // Set after opening, so the flag must be read at closing time.
        menu.openedForHome = forHome;
        menu.ButtonAct_Close();
        world.Frames(2);
        Assert.True(RewardAds.IsBannerOpen());
        Assert.Equal(forHome, world.Game.Host.FlowLog.Any(e => e.ToString().Contains(SharedControl.HomeEvent, StringComparison.Ordinal)));
    }
}
