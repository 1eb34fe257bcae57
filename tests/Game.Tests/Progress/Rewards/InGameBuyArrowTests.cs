/*
 * Runs the in-play arrow offer against a tiny shop graph and compares the seat's arrows, the coin
 * balance and the graph's state as one tuple. Each case fills the quiver and wallet, installs the
 * graph as the current one, presses buy and steps one frame. A sale moves all three values; a
 * refusal leaves all three as they were.
 */
using Engine.Core;
using Engine.Flow;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Rewards;

/// <summary>The in-play offer of two arrows for 100 coins.</summary>
public class InGameBuyArrowTests
{
    /// <summary>A graph that leaves "shop" on "EXIT_SHOP".</summary>
    static FlowGraph ShopGraph()
    {
        var graph = new FlowGraph(FlowGraphDefinition.Parse("""
            { "name": "shop", "start": "shop", "states": { "shop": { "transitions": { "EXIT_SHOP": "left" } }, "left": {} } }
            """, "shop.json"));
        // The offer is handed no graph, so its EXIT_SHOP can reach this one only through the
        // static currentFsm.
        FsmEntity.currentFsm = graph;
        graph.Start();
        return graph;
    }

    /// <summary>
    /// In the first row 1 + 2 = 3 arrows and 500 - 100 = 400 coins. The third row is refused with
    /// two arrows left, although 2 + 2 would fit in 10.
    /// </summary>
    [Theory]
    [InlineData(1, 10, false, 500, 3, 400, "left")]
    [InlineData(0, 10, false, 500, 2, 400, "left")]
    [InlineData(2, 10, false, 500, 2, 500, "shop")]
    [InlineData(1, 2, false, 500, 1, 500, "shop")] // two arrows do not fit
    [InlineData(1, 10, true, 500, 1, 500, "shop")]
    [InlineData(1, 10, false, 99, 1, 99, "shop")]
    public void Two_arrows_are_sold_to_the_last_arrow_only_when_both_fit_and_the_price_is_covered(
        int remain, int capacity, bool infinite, long coins, int arrowsAfter, long coinsAfter, string state)
    {
        using var w = new MenuWorld();
        var seat = GameState.Instance!.playerState!;
        (seat.remainArrow, seat.quiverArrowCapacity, seat.infiniyArrowMode) = (remain, capacity, infinite);
        UserData.Instance!.coin.Value = coins;
        var graph = ShopGraph();
        var offer = new Node("Offer", w.Rig.Manager.Node).AddComponent<MenuInGameBuyArrow>();

        offer.OnButtonBuy();
        w.Frames(1);

        Assert.Equal((arrowsAfter, coinsAfter, state), (seat.remainArrow, UserData.Instance.coin.Value, graph.ActiveStateName));
    }
}
