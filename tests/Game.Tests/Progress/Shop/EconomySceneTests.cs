/*
 * Opens the economy scene's books and its older credit screen through the calls behind their
 * buttons, then checks that leaving them works. Each test case gets its own ShopWorld, disposed
 * afterwards. A book takes the flow out of the scene's layer and hides the top bar; closing it has
 * to bring both back, and opening it a second time shows that the graph still listens.
 */
using Content;
using Engine.Core;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Shop;

/// <summary>
/// Classes in one xUnit collection do not run in parallel, which matters because the menus, the
/// record and the current graph are static.
/// </summary>
[Collection(Services.ServiceCollection.Name)]
public sealed class EconomySceneTests : IDisposable
{
    readonly ShopWorld w = new();

    public void Dispose() => w.Dispose();

    static Menu? Live(string name) => MenuManager.Instance!.FindMenuFromActived<Menu>(name);

    /// <summary>Book button (index among the book calls), its menu, and whether it is left by the back key or its close button.</summary>
    [Theory]
    [InlineData(0, nameof(MenuMissionAndAtt), true)]
    [InlineData(0, nameof(MenuMissionAndAtt), false)]
    [InlineData(1, nameof(MenuPrize), false)]
    [InlineData(2, nameof(MenuRewardAdList), true)]
    public void A_book_button_shows_its_book_without_the_bar_and_closing_it_returns_the_graph_and_the_bar(int call, string book, bool backKey)
    {
        EconomyBookCalls.Calls[call].run();
        w.Seconds(0.5f);
        Assert.NotNull(Live(book));
        Assert.Null(Live(nameof(MenuTopPoint)));
        Assert.NotEqual(EconomyScene.FlowLayer, FsmEntity.CurrentStateName);

        // Both ways out must end in the same state. The click path finds its button by the node
        // name "Close", and Single fails if there is none or more than one.
        if (backKey) w.Game.Host.PressKey(Key.Escape);
        else Live(book)!.Node.GetComponentsInChildren<Engine.Ui.Button>().Single(b => b.Node.Name == "Close").Click();
        w.Seconds(1);
        Assert.Null(Live(book));
        Assert.Equal(EconomyScene.FlowLayer, FsmEntity.CurrentStateName);
        Assert.NotNull(Live(nameof(MenuTopPoint)));

        // The scene goes on: the next button is heard.
        EconomyBookCalls.Calls[call].run();
        w.Seconds(0.5f);
        Assert.NotNull(Live(book));
    }

    [Fact]
    public void The_back_key_closes_the_older_credit_screen_opened_by_name()
    {
        var credit = EconomyScene.Buttons.Single(b => b.key == "economyCreditScreen");
        credit.run();
        w.Seconds(0.5f);
        Assert.NotNull(Live(EconomyScene.OlderCreditScreen));
        w.Game.Host.PressKey(Key.Escape);
        w.Seconds(1);
        Assert.Null(Live(EconomyScene.OlderCreditScreen));
    }
}
