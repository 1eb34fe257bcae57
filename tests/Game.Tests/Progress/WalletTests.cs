/*
 * Checks how the wallet spends, refuses and adds costs in two currencies, and how a cost is
 * multiplied by a factor. Make builds a wallet over a small in-memory purse and returns both, so a
 * test acts on the wallet and reads the balances from the purse. The rule behind most cases is
 * that a price is paid in full or not at all, with amounts held at the limits of long instead of
 * wrapping.
 */
using ZelPackage;

namespace Game.Tests.Progress;

public class WalletTests
{
    /// <summary>
    /// The methods return references to the fields themselves, so what the wallet writes through
    /// them is what a test reads from coins and bucks.
    /// </summary>
    sealed class Purse : IWallet
    {
        public ObservableLong coins, bucks;
        public ref ObservableLong Point() => ref coins;
        public ref ObservableLong CashPoint() => ref bucks;
    }

    static (Wallet, Purse) Make(long coins, long bucks)
    {
        var p = new Purse { coins = new ObservableLong(coins), bucks = new ObservableLong(bucks) };
        return (new Wallet(p), p);
    }

    /// <summary>
    /// A balance equal to the cost is enough: 100 of 100 leaves 0, while 99 is refused and kept.
    /// Free is paid whatever its amount and takes nothing, and a None cost on its own is refused.
    /// </summary>
    [Theory]
    [InlineData(CostType.Point, 100, 100, true, 0)]
    [InlineData(CostType.Point, 100, 99, false, 99)]
    [InlineData(CostType.None, 0, 50, false, 50)]
    [InlineData(CostType.Free, 500, 50, true, 50)]
    [InlineData(CostType.RewardAd, 0, 50, false, 50)]
    [InlineData(CostType.Point, -50, 10, false, 10)]
    [InlineData(CostType.Point, long.MinValue, 0, false, 0)]
    public void Spending_one_cost(CostType type, long cost, long coins, bool paid, long left)
    {
        var (w, p) = Make(coins, 0);
        Assert.Equal(paid, w.ConsumeCredit(type, cost));
        Assert.Equal(left, p.coins.Value);
    }

    [Fact]
    public void A_list_that_cannot_be_paid_in_full_changes_neither_balance()
    {
        var (w, p) = Make(60, 4);
        // The 50 coins are covered by 60 and come first, but 5 bucks are not covered by 4. Paying
        // entry by entry would leave 10 coins behind a refused purchase.
        Cost[] price = [new(CostType.Point, 50), new(CostType.CashPoint, 5)];
        Assert.False(w.IsExistCredit(price));
        Assert.Equal(CostType.CashPoint, w.GetLackCostType(price));
        Assert.False(w.ConsumeCredit(price));
        Assert.Equal((60, 4), (p.coins.Value, p.bucks.Value));
    }

    [Fact]
    public void Bucks_are_named_short_before_coins_and_a_covered_list_names_nothing()
    {
        var (w, _) = Make(10, 1);
        // Both currencies are short here and coins are listed first, yet bucks are named. Free is
        // the answer when nothing is short, and it also comes back for a list whose RealCash entry
        // the wallet cannot pay.
        Assert.Equal(CostType.CashPoint, w.GetLackCostType([new(CostType.Point, 50), new(CostType.CashPoint, 5)]));
        Assert.Equal(CostType.Point, w.GetLackCostType([new(CostType.Point, 50)]));
        Assert.Equal(CostType.Free, w.GetLackCostType([new(CostType.Point, 5), new(CostType.RealCash, 999)]));
        Assert.Equal(CostType.Free, w.GetLackCostType([]));
    }

    [Theory]
    [InlineData(CostType.RewardAd)]
    [InlineData(CostType.Package)]
    [InlineData(CostType.RealCash)]
    [InlineData(CostType.NotAvailable)]
    public void A_list_with_a_cost_the_wallet_cannot_pay_is_never_payable(CostType type)
    {
        // The balances are as high as they can be and the odd entry costs 0, so only its type can
        // be the reason for the refusal.
        var (w, p) = Make(long.MaxValue, long.MaxValue);
        Cost[] price = [new(CostType.Point, 1), new(type, 0)];
        Assert.False(w.IsExistCredit(price));
        Assert.False(w.ConsumeCredit(price));
        Assert.Equal(long.MaxValue, p.coins.Value);
    }

    [Fact]
    public void Free_and_none_entries_are_payable_and_change_nothing()
    {
        var (w, p) = Make(7, 3);
        // In a list None counts as payable, unlike a None cost spent alone, and an empty list is
        // paid as well.
        Assert.True(w.ConsumeCredit([Cost.Free, Cost.None]));
        Assert.True(w.ConsumeCredit([]));
        Assert.Equal((7, 3), (p.coins.Value, p.bucks.Value));
    }

    [Fact]
    public void A_list_naming_one_currency_twice_is_paid_only_when_the_sum_is_covered()
    {
        var (w, p) = Make(100, 0);
        // Each 60 fits into 100 alone but together they need 120, so entries of one currency have
        // to be added up before the check.
        Cost[] price = [new(CostType.Point, 60), new(CostType.Point, 60)];
        Assert.False(w.ConsumeCredit(price));
        Assert.Equal(100, p.coins.Value);
        p.coins.Value = 120;
        Assert.True(w.ConsumeCredit(price));
        Assert.Equal(0, p.coins.Value);
    }

    [Fact]
    public void Credits_go_to_their_own_balance_in_order_and_others_are_ignored()
    {
        var (w, p) = Make(0, 0);
        var seen = new List<long>();
        // Subscribing calls the listener at once with the current value, which is why seen starts
        // with 0. Then 0 + 30 = 30 and 30 - 5 = 25 follow in list order.
        p.coins.Listener += seen.Add;
        w.AddCredit([new(CostType.Point, 30), new(CostType.RealCash, 99), new(CostType.CashPoint, 2), new(CostType.Point, -5)]);
        w.AddCredit(CostType.RewardAd, 1000);
        Assert.Equal((25, 2), (p.coins.Value, p.bucks.Value));
        Assert.Equal([0, 30, 25], seen);
    }

    [Fact]
    public void Balances_saturate_instead_of_wrapping()
    {
        var (w, p) = Make(long.MaxValue - 1, long.MinValue + 1);
        w.AddCredit(CostType.Point, 10);
        w.AddCredit(CostType.CashPoint, -10);
        Assert.Equal(long.MaxValue, p.coins.Value);
        Assert.Equal(long.MinValue, p.bucks.Value);

        var (w3, _) = Make(long.MaxValue - 1, 0);
        // Two amounts of long.MaxValue would wrap to -2, which any balance seems to cover. Held at
        // the limit, the sum is still one more than the balance.
        Assert.False(w3.IsExistCredit([new(CostType.Point, long.MaxValue), new(CostType.Point, long.MaxValue)]));
    }

    [Theory]
    [InlineData(CostType.Point, -50)]
    [InlineData(CostType.CashPoint, -1)]
    [InlineData(CostType.CashPoint, long.MinValue)]
    public void A_negative_amount_is_never_spent_alone_or_in_a_list(CostType type, long amount)
    {
        var (w, p) = Make(100, 100);
        Assert.False(w.ConsumeCredit(type, amount));
        // Summing first would let a negative entry lower the price: 10 and -50 coins make -40.
        // Each entry is therefore refused for its own sign.
        Cost[] price = [new(CostType.Point, 10), new(type, amount)];
        Assert.False(w.IsExistCredit(price));
        Assert.False(w.ConsumeCredit(price));
        // A factor of -1 or below turns a price negative; it is refused the same way.
        Assert.False(w.ConsumeCredit([new Cost(type, 40) * -2f]));
        Assert.Equal((100, 100), (p.coins.Value, p.bucks.Value));
    }

    [Fact]
    public void Without_a_store_nothing_is_paid()
    {
        var w = new Wallet();
        // With no store even Free and an empty list are refused. GetLackCostType still answers
        // Free, so that answer alone does not mean a price can be paid, and AddCredit must simply
        // not throw.
        Assert.False(w.ConsumeCredit(CostType.Free, 0));
        Assert.False(w.IsExistCredit([]));
        Assert.Equal(CostType.Free, w.GetLackCostType([new(CostType.Point, 1)]));
        w.AddCredit(CostType.Point, 5);
    }

    /// <summary>
    /// The factor loses its fraction before multiplying: 1.9 becomes 1, so 40 stays 40 and does not
    /// become 76. Results beyond long stop at its limits, even for a factor as large as 3e30.
    /// </summary>
    [Theory]
    [InlineData(40, 2.5f, 80)]
    [InlineData(40, 1.9f, 40)]
    [InlineData(40, -1.5f, -40)]
    [InlineData(40, 0.5f, 0)]
    [InlineData(long.MaxValue, 2f, long.MaxValue)]
    [InlineData(-10, 3e30f, long.MinValue)]
    public void A_cost_times_a_factor_truncates_the_factor_first(long amount, float factor, long expected)
    {
        var c = new Cost(CostType.Point, amount) * factor;
        Assert.Equal(CostType.Point, c._type);
        Assert.Equal(expected, c._cost);
    }
}
