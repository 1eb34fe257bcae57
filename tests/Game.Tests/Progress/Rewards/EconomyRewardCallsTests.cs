/*
 * Presses the economy scene's reward buttons by finding the entry for a key in EconomyRewardCalls
 * and running its stored action. The boost test runs in a ShopWorld and the continue test in a
 * MenuWorld. Both advance simulated time after a press, so that the menu it opens can be found and
 * clicked.
 */
using Content;
using Game.Tests.Framework;
using ZelPackage;
using ZelPackage.Archery.Yol;

namespace Game.Tests.Progress.Rewards;

/// <summary>The economy scene's reward buttons on a fresh record.</summary>
public class EconomyRewardCallsTests
{
    /// <summary>
    /// Single throws when a key is missing or listed twice, so a renamed button fails here at once.
    /// </summary>
    static Action Call(string key) => EconomyRewardCalls.Calls.Single(c => c.key == key).run;

    [Fact]
    public void The_boost_button_opens_the_shop_where_the_first_boost_starts_free_for_three_games()
    {
        using var w = new Game.Tests.Progress.Shop.ShopWorld();
        Call("economyBoosts")();
        w.Seconds(0.5f);
        var shop = MenuManager.Instance!.FindMenuFromActived<MenuBoost>()!;
        var stable = shop.boostSlot[0].Node.GetComponent<UIBoostSlot>()!;
        stable.OnButtonSelect();
        Assert.Equal(3, UserData.Instance!.flag!.GetFlag("boost-stable"));
        Assert.Equal("3<size=48>/3</size>", stable.timerText!.Content);
    }

    [Fact]
    public void The_continue_button_pays_the_price_and_prints_yes()
    {
        using var w = new MenuWorld();
        var record = UserData.Instance!;
        // Keeps the starting 500 for the last check, which expects 500 - 150 = 350.
        long coins = record.coin.Value = 500;
        var output = new StringWriter();
        var old = Console.Out;
        Console.SetOut(output);
        try
        {
            Call("economyContinue")();
            w.Seconds(0.5f);
            w.Manager._menuActived.OfType<ModalAddArrow>().Single().yesButton!.Click();
            w.Seconds(0.5f);
            // Last with IsAlive takes the latest modal that is still alive, so one already closed
            // is not clicked.
            w.Manager._menuActived.OfType<ModalMenu>().Last(m => m.IsAlive).yesButton!.Click();
            w.Frames(1);
        }
        finally { Console.SetOut(old); }
        Assert.Contains("[economy] continue yes", output.ToString());
        Assert.Equal(coins - 150, record.coin.Value);
    }
}
